namespace Game6;

/// <summary>Hides its object once the scene has started. Objects shown only later in the round (the fallen looks, the
/// confetti, parts of the display) are built shown so that their parts are set up while the scene loads, not in the
/// middle of play.</summary>
public sealed class StartHidden : Behaviour
{
    protected override void OnStart() => SceneObject.SetActive(false);
}
