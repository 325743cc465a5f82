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
    /// <summary>Where the blocks of each standing stand, first in the middle, second to its left, third to its right.</summary>
    private static readonly float[] s_slots = [0f, -1.55f, 1.55f, 3.1f];
    private static readonly Color s_sky = Color.FromHex(0x2A2550);
    private static readonly Color s_floor = Color.FromHex(0x3A3468);

    public static SceneObject Build(IReadOnlyList<PartyPlayer> players, int[] places)
    {
        var stage = new SceneObject("PodiumStage");
        stage.Transform.LocalPosition = Position;
        var cameraObject = stage.AddChild(new SceneObject("PodiumCamera") { Tag = Camera.MainCameraTag });
        cameraObject.AddComponent(new Camera { FieldOfView = 42f, NearClip = 0.5f, FarClip = 80f, Depth = 100f, ClearColor = s_sky });
        var lookAt = Position + new Vector3(players.Count > 3 ? 0.8f : 0f, 1.3f, 0f);
        cameraObject.Transform.LocalPosition = new Vector3(lookAt.X, 3.2f, 11.5f);
        cameraObject.Transform.LookAt(lookAt);
        var confetti = cameraObject.AddChild(CameraConfetti.Build(70, Palette.Confetti));

        var floor = stage.AddChild(new SceneObject("Floor"));
        floor.Transform.LocalScale = new Vector3(9f, 1f, 9f);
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
