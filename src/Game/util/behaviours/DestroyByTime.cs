using Engine;

/// <summary>Removes its object a set time of game time after its start.</summary>
public sealed class DestroyByTime : Behaviour
{
    internal float _timeDelay = 1f;

    protected override void OnStart() => Destroy(SceneObject, _timeDelay);
}
