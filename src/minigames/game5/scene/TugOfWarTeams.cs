using Engine.Animation;
using Engine.Characters;
using Engine.Physics;

namespace Game5;

/// <summary>The two teams on the rope: the player's in its colours on the negative-z side facing the gap, the player
/// last in line (nearest the camera) in the equipped hat, and the enemy team in theirs facing back.</summary>
internal static class TugOfWarTeams
{
    private static readonly Vector3 s_bodySize = new(0.6f, 1.8f, 0.5f);

    /// <summary>The player's team under <paramref name="rope"/>; <paramref name="player"/> is its last member.</summary>
    /// <remarks>In a match, <paramref name="leaders"/> are the players pulling on this side, each in their own colour
    /// and hat.</remarks>
    public static Character[] PlayerTeam(SceneObject rope, bool colourSafe, out SceneObject player, IReadOnlyList<HeadToHeadSeat>? leaders = null)
    {
        var team = new Character[TugOfWarTuning.TeamSize];
        player = null!;
        for (int i = 0; i < team.Length; i++)
        {
            bool isPlayer = i == team.Length - 1;
            var member = Member(rope, isPlayer ? "Player" : $"Ally{i}", i, -1f, TugOfWarTuning.PlayerTeamCue.For(colourSafe), isPlayer, Leader(leaders, TugOfWarTuning.TeamSize - 1 - i));
            if (isPlayer) player = member.SceneObject;
            team[i] = member;
        }
        return team;
    }

    public static Character[] EnemyTeam(SceneObject rope, bool colourSafe, IReadOnlyList<HeadToHeadSeat>? leaders = null)
    {
        var team = new Character[TugOfWarTuning.TeamSize];
        for (int i = 0; i < team.Length; i++) team[i] = Member(rope, $"Enemy{i}", i + 2, 1f, TugOfWarTuning.EnemyTeamCue.For(colourSafe), isPlayer: false, Leader(leaders, i));
        return team;
    }

    /// <summary>The player at <paramref name="nth"/> of a side's leaders, or null for a member of the crowd: the near
    /// side's lead from the back of the line, next to the camera, the far side's from the front, in view across the gap.</summary>
    private static HeadToHeadSeat? Leader(IReadOnlyList<HeadToHeadSeat>? leaders, int nth)
        => leaders is not null && nth < leaders.Count ? leaders[nth] : null;

    /// <summary>Member <paramref name="index"/> of the side <paramref name="side"/> (−1 the player's, +1 the enemy's).</summary>
    private static Character Member(SceneObject rope, string name, int index, float side, Color suit, bool isPlayer, HeadToHeadSeat? seat)
    {
        if (seat is not null) suit = seat.Colour;
        int place = side < 0f ? index : index - 2;
        var root = new SceneObject(name);
        if (isPlayer) root.Tag = Tag.Player;
        float x = (place % 2 == 0 ? 1f : -1f) * TugOfWarTuning.SideOffset * side;
        float z = side * (TugOfWarTuning.FrontZ + place * TugOfWarTuning.Spacing);
        root.Transform.LocalPosition = new Vector3(x, 0f, z);
        // Turned a little away from the rope, so that a thrown team fans out instead of landing in one heap.
        float turn = TugOfWarTuning.MemberTurn * MathF.Sign(x) * -side;
        root.Transform.LocalEulerAngles = new Vector3(0f, (side < 0f ? 0f : 180f) + turn, 0f);
        root.AddComponent(new RigidBody { Mass = TugOfWarTuning.MemberMass, Constraints = RigidBodyConstraints.FreezeRotation });
        // Frictionless, so a thrown member that lands short of the edge still slides on into the gap.
        root.AddComponent(new BoxCollider { Size = s_bodySize, Center = new Vector3(0f, s_bodySize.Y * 0.5f, 0f), Friction = 0f });

        var look = Cast.CrowdMember(Cast.Tracksuit(suit), index);
        var main = Figure(look, "Main", 0.9f + 0.05f * (index % 4));
        if (seat is not null) HatDressing.DressWith(main, seat.Hat);
        else if (isPlayer) HatDressing.DressPlayer(main);
        else HatDressing.DressExtra(main);
        // Frictionless as the body is, so a limp figure that lands short slides on into the gap with it.
        RagdollControl.Attach(main);
        foreach (var limb in main.GetComponentsInChildren<Collider>(includeInactive: true)) limb.Friction = 0f;
        root.AddChild(main);
        if (isPlayer || seat is not null)
        {
            var marker = main.AddChild(new SceneObject("Marker"));
            marker.Transform.LocalPosition = new Vector3(0f, 0.03f, 0f);
            marker.Transform.LocalScale = new Vector3(1.2f, 1f, 1.2f);
            marker.AddComponent(new MeshRenderer(Mesh.Ring, Material.Flat(seat?.Colour ?? TugOfWarTuning.PlayerMarker, "PlayerMarker")));
        }

        // Built shown so its animator binds with the scene; the member hides it when the scene starts.
        var dead = HumanoidFigure.Build(look, "Dead");
        root.AddChild(dead);
        var character = root.AddComponent(new Character { _mainObj = main, _deadObj = dead });
        rope.AddChild(root);
        return character;
    }

    private static SceneObject Figure(CharacterLook look, string name, float speed)
    {
        var figure = HumanoidFigure.Build(look, name);
        var animator = figure.GetComponent<Animator>()!;
        animator.Controller = TugPoses.Controller;
        animator.Speed = speed;
        return figure;
    }
}
