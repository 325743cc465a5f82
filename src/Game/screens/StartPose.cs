using Engine;
using Engine.Animation;

namespace Game.Screens;

/// <summary>Scenery: puts a character's animator into a chosen state when its scene starts (cheering, lying beaten).</summary>
public sealed class StartPose : Behaviour
{
    internal string _state = "Idle";

    protected override void OnStart() => GetComponent<Animator>()?.Play(_state);
}
