using Engine.Physics;

namespace Game4;

/// <summary>A rival marble: it only counts itself in and out of the hole.</summary>
public sealed class EnemyBall : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag != global::Tag.Hole || Game4Control.I is not { } control) return;
        control.EnemyBallInGoal++;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.Tag != global::Tag.Hole || Game4Control.I is not { } control) return;
        control.EnemyBallInGoal--;
    }
}
