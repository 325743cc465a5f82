using System.Numerics;
using Engine;
using Engine.Characters;
using Engine.Rendering;
using Engine.UI;
using Game.Scenes;

/// <summary>The menus every game scene holds: the start panel with its day track, coin board, round caption and
/// settings board, the hat shop with its 3D preview, and the no-connection popup.</summary>
public static class MenuBuilders
{
    /// <summary>Where the shop's preview stage stands, far below any game field.</summary>
    public static readonly Vector3 ShopStagePosition = new(0f, -500f, 0f);

    private const float TopBarY = -110f;

    /// <summary>Builds the start panel (shown) and the shop (hidden, drawn above it) under <paramref name="canvas"/>, a
    /// full-screen UI object of the scene's canvas, and the shop's preview stage as a root of <paramref name="scene"/>.
    /// Build the canvas after the game master and the mini-game controller, so the round caption starts after them.
    /// The start button is marked for the autoplay driver; the round's title and rule show above it.</summary>
    public static PanelStart BuildStartPanel(Scene scene, Transform canvas, IMiniGame game)
    {
        ScreenSprites.Register();
        var root = ScreenKit.Fill(canvas, "PanelStart");
        var group = root.SceneObject.AddComponent(new CanvasGroup());
        var panel = new PanelStart();

        var top = ScreenKit.Fill(root, "Top");
        ScreenKit.CoinBoard(top, ScreenKit.TopLeft, new Vector2(230f, TopBarY));
        ScreenKit.RoundButton(top, "Settings", "gear", ScreenKit.Blue, ScreenKit.TopRight, new Vector2(-110f, TopBarY), 140f, panel.Setting_OnClick);

        var dayTrack = BuildDayTrack(top);
        var board = SettingsBoard.Build(top);

        var bottom = ScreenKit.Fill(root, "Bottom");
        ScreenKit.Title(bottom, "GameTitle", game.Title, 78f, ScreenKit.Gold, ScreenKit.Bottom, new Vector2(0f, 690f), new Vector2(1000f, 100f));
        ScreenKit.Title(bottom, "GameRule", game.Rule, 44f, ScreenKit.Cream, ScreenKit.Bottom, new Vector2(0f, 600f), new Vector2(1000f, 70f));
        var play = ScreenKit.Button(bottom, "Play", "TAP TO PLAY", ScreenKit.Teal, ScreenKit.Bottom, new Vector2(0f, 430f), new Vector2(760f, 210f), 92f,
            onClick: panel.StartGame_OnClick);
        ScreenKit.MarkForAutoplay(play, AutoPlayRole.Start);
        play.Transform.Parent!.SceneObject.AddComponent(new UIScaleButton { _valueScale = new Vector3(1.06f), _time = 0.8f, _ease = Ease.InOutSine });
        AddLightning(play, 760f, 210f);
        var shopButton = ScreenKit.Button(bottom, "Shop", "SHOP", ScreenKit.Pink, ScreenKit.Bottom, new Vector2(0f, 180f), new Vector2(480f, 160f), 72f,
            HatCatalog.IconSprite(0), panel.Shop_OnClick);
        shopButton.Transform.Parent!.SceneObject.AddComponent(new UIShakeButton { _shakingRotation = new Vector3(0f, 0f, 8f), _interval = new Vector2(2.5f, 4f) });

        panel._dayTrack = dayTrack.SceneObject;
        panel._settingBoard = board;
        panel.tmpDay = dayTrack.SceneObject.GetComponentInChildren<Label>(includeInactive: true);
        panel.m_elementAnims =
        [
            top.SceneObject.AddComponent(new UIMove { _showPos = Vector3.Zero, _hidePos = new Vector3(0f, 700f, 0f), _ease = Ease.InQuad, m_duration = 0.3f }),
            bottom.SceneObject.AddComponent(new UIMove { _showPos = Vector3.Zero, _hidePos = new Vector3(0f, -900f, 0f), _ease = Ease.InQuad, m_duration = 0.3f }),
        ];
        root.SceneObject.AddComponent(panel);

        panel._panelShop = BuildShop(scene, canvas, group);
        panel.noInternet = PopupInternetConnection.Build(canvas);
        return panel;
    }

    /// <summary>Builds the hat shop (hidden) under <paramref name="canvas"/> and its preview stage in <paramref name="scene"/>.
    /// <paramref name="cover"/>, when given, is faded out while the shop is open (the panels the preview would show).</summary>
    public static PanelShop BuildShop(Scene scene, Transform canvas, CanvasGroup? cover = null)
    {
        ScreenSprites.Register();
        var stage = BuildShopStage(out var turntable);
        scene.Add(stage);
        var shop = ShopLayout.Build(canvas, stage, turntable, cover);
        stage.SetActive(false);
        return shop;
    }

    private static RectTransform BuildDayTrack(RectTransform parent)
    {
        var track = ScreenKit.Node(parent, "DayTrack", ScreenKit.Top, new Vector2(0f, -420f), new Vector2(900f, 360f));
        ScreenKit.Panel(track, "Ribbon", new Color(0.1f, 0.07f, 0.24f, 0.72f), ScreenKit.Center, Vector2.Zero, new Vector2(900f, 360f));
        ScreenKit.Title(track, "Day", "DAY 1/8", 120f, ScreenKit.Gold, ScreenKit.Top, new Vector2(0f, -90f), new Vector2(760f, 140f));
        var marks = DayMarks.Build(track, ScreenKit.Center, new Vector2(0f, -20f), 82f, 18f);
        track.SceneObject.AddComponent(new DayTrackView { _doneDays = marks.Green, _comingDays = marks.Coming });
        var round = ScreenKit.Text(track, "RoundLevel", "Round 1\tLevel 1", 46f, new Color(1f, 1f, 1f, 0.85f), ScreenKit.Bottom, new Vector2(0f, 50f), new Vector2(700f, 60f));
        round.SceneObject.AddComponent(new UIRoundLevel());
        return track;
    }

    private static void AddLightning(Button button, float width, float height)
    {
        var streak = ScreenKit.Image(button.Transform, "Lightning", ScreenSprites.Streak, Color.White, ScreenKit.Center, Vector2.Zero, new Vector2(90f, height - 30f));
        streak.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0f, 0f, 0.35f);
        // Under the caption, over the face.
        streak.Transform.SetSiblingIndex(1);
        button.SceneObject.AddComponent(new UILightningButton { _imgMove = streak, _posMoveX = width * 0.5f - 70f, _timeMove = 1.1f });
    }

    private static SceneObject BuildShopStage(out Transform turntable)
    {
        var stage = new SceneObject("ShopStage");
        stage.Transform.LocalPosition = ShopStagePosition;

        var cameraObject = stage.AddChild(new SceneObject("ShopCamera") { Tag = Camera.MainCameraTag });
        cameraObject.AddComponent(new Camera { FieldOfView = 30f, NearClip = 0.5f, FarClip = 60f, Depth = 100f, ClearColor = Color.FromHex(0x6C5BC4) });
        cameraObject.Transform.LocalPosition = new Vector3(0f, 2.6f, 19.5f);
        cameraObject.Transform.LookAt(ShopStagePosition + new Vector3(0f, -0.89f, 0f));

        var wall = stage.AddChild(new SceneObject("Backdrop"));
        wall.Transform.LocalPosition = new Vector3(0f, 3f, -6f);
        wall.Transform.LocalScale = new Vector3(60f, 1f, 30f);
        wall.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0f, MathF.PI * 0.5f, 0f);
        wall.AddComponent(new MeshRenderer(Mesh.Quad, Material.Flat(Color.FromHex(0x7A69D6))));

        var floor = stage.AddChild(new SceneObject("Floor"));
        floor.Transform.LocalScale = new Vector3(6f, 1f, 6f);
        floor.AddComponent(new MeshRenderer(Mesh.Disc, Material.Flat(Color.FromHex(0x5E4DB2))));

        var stand = stage.AddChild(new SceneObject("Turntable"));
        turntable = stand.Transform;
        var plinth = stand.AddChild(new SceneObject("Plinth"));
        plinth.Transform.LocalPosition = new Vector3(0f, 0.15f, 0f);
        plinth.Transform.LocalScale = new Vector3(2.2f, 0.15f, 2.2f);
        plinth.AddComponent(new MeshRenderer(Mesh.Cylinder, Material.Lit(Color.FromHex(0xFFC61A))));
        var top = stand.AddChild(new SceneObject("PlinthTop"));
        top.Transform.LocalPosition = new Vector3(0f, 0.31f, 0f);
        top.Transform.LocalScale = new Vector3(1.9f, 0.02f, 1.9f);
        top.AddComponent(new MeshRenderer(Mesh.Cylinder, Material.Lit(Color.FromHex(0xEF3E7B))));

        var character = HumanoidFigure.Build(Cast.Contestant, "ShopCharacter");
        character.Transform.LocalPosition = new Vector3(0f, 0.32f, 0f);
        HatDressing.DressPlayer(character);
        stand.AddChild(character);
        return stage;
    }
}
