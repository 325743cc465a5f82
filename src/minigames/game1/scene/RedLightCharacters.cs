using Engine.Characters;
using Engine.Physics;

namespace Game1;

/// <summary>The runners of the red-light field: the player and the bots, each with a living and a dead look.</summary>
internal static class RedLightCharacters
{
    private static readonly Vector3 s_bodySize = new(0.7f, 1.8f, 0.6f);
    // A runner shorter than this on screen is drawn coarser: the crowd is most of what the rasteriser draws.
    private const float LowDetailBelowPixels = 110f;

    /// <summary>The player's runner; in a race <paramref name="seat"/>'s, in their colour and hat, and the first
    /// seat's alone carries the player tag.</summary>
    public static PlayerController Player(Vector3 localPosition, float moveSpeed, float maxX, float maxZ, HeadToHeadSeat? seat = null, int seatIndex = 0)
    {
        var root = new SceneObject(seatIndex == 0 ? "Player" : "Player" + (seatIndex + 1)) { Layer = LayerTable.PlayerLayer };
        if (seatIndex == 0) root.Tag = Tag.Player;
        root.Transform.LocalPosition = localPosition;
        var body = root.AddComponent(new RigidBody
        {
            UseGravity = false,
            Drag = RedLightTuning.PlayerDrag,
            Constraints = RigidBodyConstraints.FreezePositionY | RigidBodyConstraints.FreezeRotation,
        });
        root.AddComponent(new BoxCollider { Size = s_bodySize, Center = new Vector3(0f, s_bodySize.Y * 0.5f, 0f) });

        var look = Cast.Tracksuit(seat?.Colour ?? RedLightTuning.CharacterPlayerSuit);
        var main = HumanoidFigure.Build(look, "Main");
        if (seat is null) HatDressing.DressPlayer(main);
        else
        {
            HatDressing.DressWith(main, seat.Hat);
            main.AddChild(Pointer(seat.Colour));
        }
        main.AddComponent(FarDetail());
        root.AddChild(main);
        var marker = root.AddChild(new SceneObject("Marker"));
        marker.Transform.LocalPosition = new Vector3(0f, 0.03f, 0f);
        marker.Transform.LocalScale = new Vector3(1.3f, 1f, 1.3f);
        var markerRenderer = marker.AddComponent(new MeshRenderer(Mesh.Ring, Material.Flat(seat?.Colour ?? RedLightTuning.CharacterMarker, "PlayerMarker")));
        var dead = root.AddChild(DeadLook(look, sinks: false));

        return root.AddComponent(new PlayerController
        {
            thisRigidbody = body,
            moveSpeed = moveSpeed,
            maxX = maxX,
            maxZ = maxZ,
            _mainObj = main,
            _deadObj = dead,
            _marker = markerRenderer,
        });
    }

    /// <summary>A cone in the player's colour pointing down at their runner from above its hat, so each player finds
    /// theirs in the crowd; it goes with the living look.</summary>
    private static SceneObject Pointer(Color colour)
    {
        var pointer = new SceneObject("Pointer");
        pointer.Transform.LocalPosition = new Vector3(0f, 2.65f, 0f);
        pointer.Transform.LocalEulerAngles = new Vector3(180f, 0f, 0f);
        pointer.Transform.LocalScale = new Vector3(0.45f, 0.55f, 0.45f);
        pointer.AddComponent(new MeshRenderer(Mesh.Cone, Material.Flat(colour, "SeatPointer")));
        return pointer;
    }

    /// <summary>Bot number <paramref name="index"/>; its skin and hair follow the number so the crowd is varied.</summary>
    public static aiplayer Bot(int index, Vector3 localPosition)
    {
        var root = new SceneObject($"Bot{index:00}") { Layer = RedLightLayers.BotLayer };
        root.Transform.LocalPosition = localPosition;
        root.AddComponent(new RigidBody { IsKinematic = true, UseGravity = false });
        root.AddComponent(new BoxCollider { Size = s_bodySize, Center = new Vector3(0f, s_bodySize.Y * 0.5f, 0f) });

        var look = Cast.CrowdMember(Cast.Contestant, index);
        var main = HumanoidFigure.Build(look, "Main");
        HatDressing.DressExtra(main);
        main.AddComponent(FarDetail());
        root.AddChild(main);
        var dead = root.AddChild(DeadLook(look, sinks: true));

        return root.AddComponent(new aiplayer { _mainObj = main, _deadObj = dead });
    }

    private static LevelOfDetail FarDetail() => new() { Size = HumanoidFigure.Height, LowDetailBelowPixels = LowDetailBelowPixels };

    /// <summary>The same figure, hatless, that topples over onto a spreading pool of blood; hidden until needed. A bot's
    /// sinks away a little later; the player's stays in view.</summary>
    private static SceneObject DeadLook(CharacterLook look, bool sinks)
    {
        var dead = HumanoidFigure.Build(look, "Dead");
        dead.AddComponent(FarDetail());
        var pool = dead.AddChild(new SceneObject("BloodPool"));
        pool.Transform.LocalPosition = new Vector3(0f, 0.02f, -0.9f);
        pool.AddComponent(new MeshRenderer(Mesh.Disc, Material.Lit(RedLightTuning.CharacterBlood, "BloodPool")));
        dead.AddComponent(new DeadBody
        {
            _figure = dead.GetComponent<CharacterFigure>()!.Animator,
            _pool = pool.Transform,
            _sinkAfter = sinks ? RedLightTuning.BodySinkAfter : 0f,
            _sinkSeconds = RedLightTuning.BodySinkSeconds,
            _sinkDepth = RedLightTuning.BodySinkDepth,
        });
        dead.SetActive(false);
        return dead;
    }
}
