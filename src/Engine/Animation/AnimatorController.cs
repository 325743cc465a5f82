namespace Engine.Animation;

/// <summary>The states an animator can be in, the transitions between them and the bones its clips move.
/// The first state added is the default one. Shared by every animator that uses it.</summary>
public sealed class AnimatorController
{
    public const float DefaultBlendDuration = 0.12f;

    private readonly Dictionary<string, AnimatorState> _states = new();
    private readonly List<AnimatorTransition> _transitions = new();
    private readonly List<StateMachineBehaviour> _behaviours = new();

    public AnimatorController(string name, IReadOnlyList<string> bones)
    {
        Name = name;
        Bones = bones;
    }

    public string Name { get; }
    /// <summary>Names of the child objects the clips move; pose index i drives the object named Bones[i].</summary>
    public IReadOnlyList<string> Bones { get; }
    public string? DefaultState { get; set; }
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;
    public IEnumerable<string> StateNames => _states.Keys;
    public IReadOnlyList<StateMachineBehaviour> Behaviours => _behaviours;

    /// <summary>Attaches logic to the state machine; every animator using this controller calls it.</summary>
    public T AddBehaviour<T>(T behaviour) where T : StateMachineBehaviour
    {
        _behaviours.Add(behaviour);
        return behaviour;
    }

    public AnimatorState AddState(string name, AnimationClip clip, float speed = 1f)
    {
        var state = new AnimatorState(name, clip, speed);
        _states[name] = state;
        DefaultState ??= name;
        return state;
    }

    public AnimatorState? GetState(string name) => _states.GetValueOrDefault(name);
    public bool HasState(string name) => _states.ContainsKey(name);

    /// <summary>A transition taken as soon as its conditions hold (from any state when <paramref name="from"/> is null).
    /// A trigger transition may restart its own state; others never lead to the state that is already playing.</summary>
    public AnimatorController AddTransition(string? from, string to, params AnimatorCondition[] conditions)
        => AddTransition(from, to, DefaultBlendDuration, conditions);

    public AnimatorController AddTransition(string? from, string to, float duration, params AnimatorCondition[] conditions)
    {
        bool byTrigger = false;
        foreach (var c in conditions) byTrigger |= c.Kind == AnimatorConditionKind.Trigger;
        _transitions.Add(new AnimatorTransition(from, to, conditions, null, duration, byTrigger));
        return this;
    }

    /// <summary>A transition taken once <paramref name="from"/> has played to <paramref name="exitTime"/> (normalised) and the conditions hold.</summary>
    public AnimatorController AddExitTransition(string from, string to, float exitTime = 1f, float duration = DefaultBlendDuration, params AnimatorCondition[] conditions)
    {
        _transitions.Add(new AnimatorTransition(from, to, conditions, exitTime, duration, canTransitionToSelf: false));
        return this;
    }
}
