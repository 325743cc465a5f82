using Engine.Physics;

/// <summary>A hook: calls <see cref="OnTriggerWithPlayer"/> when a collider tagged "Player" enters its trigger.</summary>
public sealed class CheckTriggerWithPlayer : Engine.Behaviour
{
    public Action? OnTriggerWithPlayer;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(global::Tag.Player)) OnTriggerWithPlayer?.Invoke();
    }
}
