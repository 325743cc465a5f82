using System.Numerics;
using Engine;
using Engine.Characters;
using Engine.Rendering;
using Game.Core;
using Game.Screens.Hats;
using Game.Services;

namespace Game.Party;

/// <summary>The party's podium in 3D, far below any game field: each player's figure in their colour and hat on a block
/// as high as their place, under falling confetti, seen by a camera of its own drawn over the round's.</summary>
public static class PodiumStage
{
    public static readonly Vector3 Position = new(0f, -800f, 0f);

    private static readonly float[] s_heights = [1.3f, 0.9f, 0.55f, 0.25f];
    /// <summary>Where the blocks of each standing stand along x (the camera looks down +z, so +x is on the left): first
    /// in the middle, second on its left, third and fourth on its right.</summary>
    private static readonly float[] s_slots = [0f, 1.5f, -1.5f, -3f];
    private const float FieldOfView = 42f;
    private const float NearestView = 12f;
    /// <summary>How far above the middle of the view the figures stand, as a share of half the view: the party's
    /// banner covers the top and the standing the bottom.</summary>
    private const float RaisedBy = 0.22f;
    private static readonly Color s_sky = Color.FromHex(0x2A2550);
    private static readonly Color s_floor = Color.FromHex(0x3A3468);

    /// <param name="aspect">The window's width over its height: a tall window sees the podium from further back.</param>
    public static SceneObject Build(IReadOnlyList<PartyPlayer> players, int[] places, float aspect)
    {
        var stage = new SceneObject("PodiumStage");
        stage.Transform.LocalPosition = Position;
        var cameraObject = stage.AddChild(new SceneObject("PodiumCamera") { Tag = Camera.MainCameraTag });
        cameraObject.AddComponent(new Camera { FieldOfView = FieldOfView, NearClip = 0.5f, FarClip = 80f, Depth = 100f, ClearColor = s_sky });
        float middle = players.Count > 3 ? -0.75f : 0f;
        float halfWidth = players.Count > 3 ? 3.4f : 2.6f;
        float tanHalf = MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f);
        float distance = MathF.Max(NearestView, halfWidth / (tanHalf * MathF.Max(aspect, 0.3f)));
        float aimY = 1.8f - RaisedBy * distance * tanHalf;
        cameraObject.Transform.LocalPosition = new Vector3(middle, 2.6f, distance);
        cameraObject.Transform.LookAt(Position + new Vector3(middle, aimY, 0f));
        var confetti = cameraObject.AddChild(CameraConfetti.Build(70, Palette.Confetti));

        var floor = stage.AddChild(new SceneObject("Floor"));
        floor.Transform.LocalScale = new Vector3(30f, 1f, 30f);
        floor.AddComponent(new MeshRenderer(Mesh.Disc, Material.Flat(s_floor)));

        var order = PartyScoring.Order(places);
        for (int i = 0; i < order.Length; i++)
        {
            int seat = order[i];
            int place = places[seat];
            float height = s_heights[Math.Clamp(place, 1, s_heights.Length) - 1];
            float x = s_slots[i];
            var block = stage.AddChild(new SceneObject("Block" + (i + 1)));
            block.Transform.LocalPosition = new Vector3(x, height * 0.5f, 0f);
            block.Transform.LocalScale = new Vector3(1.4f, height, 1.4f);
            block.AddComponent(new MeshRenderer(Mesh.Cube, Material.Lit(place == 1 ? Palette.Gold : place == 2 ? Palette.Silver : Palette.Orange)));
            stage.AddChild(Figure(players[seat], new Vector3(x, height, 0f)));
        }
        confetti.SetActive(true);
        return stage;
    }

    private static SceneObject Figure(PartyPlayer player, Vector3 at)
    {
        var colour = player.Look.Colour;
        var look = new CharacterLook(CastColours.Skins[player.Seat % CastColours.Skins.Length], colour, colour, CastColours.Shoes, CastColours.Hair[0]);
        var figure = HumanoidFigure.Build(look, "Podium " + player.Name);
        figure.Transform.LocalPosition = at;
        figure.GetComponent<CharacterFigure>()?.SetHat(HatCatalog.Build(player.Hat));
        return figure;
    }
}
