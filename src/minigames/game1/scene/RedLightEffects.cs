using Game.UI;

namespace Game1;

/// <summary>The effects of the red-light scene: the blood burst spawned on a shot runner and the win confetti.</summary>
internal static class RedLightEffects
{
    private static readonly Lazy<Mesh> s_drop = new(() => MeshFactory.Sphere(0.5f, 8, 6, "Drop"));

    /// <summary>A fresh blood burst: a few droplets that fly out, fall and vanish.</summary>
    public static SceneObject Blood()
    {
        var root = new SceneObject("Blood");
        var drops = new Transform[9];
        var material = Material.Lit(RedLightTuning.EffectBlood, "Blood");
        for (int i = 0; i < drops.Length; i++)
        {
            var drop = root.AddChild(new SceneObject("Drop"));
            drop.Transform.LocalScale = new Vector3(0.12f + (i % 3) * 0.05f);
            drop.AddComponent(new MeshRenderer(s_drop.Value, material));
            drops[i] = drop.Transform;
        }
        root.AddComponent(new BloodSplash { _drops = drops });
        return root;
    }

    /// <summary>The win effect (hidden): confetti raining down the screen and a banner.</summary>
    public static SceneObject WinOverlay(Transform canvas)
    {
        var root = UIObject.Create("WinEffect", canvas);
        root.Rect().Stretch();
        var pieces = new RectTransform[48];
        for (int i = 0; i < pieces.Length; i++)
        {
            var piece = UIObject.Create("Confetti", root.Transform, UiKit.Top, Vector2.Zero, new Vector2(22f + (i % 3) * 8f, 34f + (i % 2) * 12f));
            piece.AddComponent(new Image { Color = Palette.Confetti[i % Palette.Confetti.Length], RaycastTarget = false });
            pieces[i] = piece.Rect();
        }
        var banner = UiKit.Image(root.Transform, "Banner", sprite: "panel", colour: RedLightTuning.EffectBanner, anchor: UiKit.Center, position: new Vector2(0f, -330f), size: new Vector2(860f, 230f));
        UiKit.Text(banner.Transform, "Caption", "YOU MADE IT!", fontSize: 112f, colour: Color.White, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(800f, 190f), bold: true)
            .ShadowColor = RedLightTuning.EffectBannerShadow;
        root.AddComponent(new WinConfetti { _pieces = pieces, _banner = banner.RectTransform });
        root.SetActive(false);
        return root;
    }
}
