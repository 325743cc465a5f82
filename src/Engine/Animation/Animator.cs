/*
 * Turns the states of a controller into bone transforms, one Advance at a time. Bind finds the
 * bones and records their rest pose, and has to run before a pose can reach them. Advance then
 * enters the default state if none is playing, checks the transitions, moves the clip time,
 * samples and blends the pose, and writes it to the bones through Apply. Parameter setters only
 * store values for the next Advance to test, whereas Play and CrossFade change the state at once
 * through Enter.
 */
using System.Numerics;

namespace Engine.Animation;

/// <summary>Plays the states of an <see cref="AnimatorController"/> on the bones below its object: parameters
/// (triggers, bools, integers, floats) drive the transitions, <see cref="Speed"/> scales playback (0 freezes the pose),
/// and state changes cross-fade briefly.</summary>
public sealed class Animator : Component, IRegistered
{
    private readonly Dictionary<string, bool> _bools = new();
    private readonly Dictionary<string, int> _ints = new();
    private readonly Dictionary<string, float> _floats = new();
    private readonly HashSet<string> _triggers = new();
    /// <summary>
    /// State names already looked up in vain, so that a Play repeated every frame warns once per
    /// name and not every time.
    /// </summary>
    private HashSet<string>? _reportedMissing;

    private AnimatorController? _controller;
    /// <summary>
    /// The controller the bone arrays were built for; when it differs from _controller, they have
    /// to be rebuilt by Bind.
    /// </summary>
    private AnimatorController? _boundController;
    private Transform?[] _bones = [];
    /// <summary>
    /// Read from the bones as they stand when Bind runs. Poses are offsets from these values.
    /// </summary>
    private Vector3[] _restPositions = [];
    private Quaternion[] _restRotations = [];
    private Pose _output = new(0), _target = new(0), _from = new(0);

    private AnimatorState? _current;
    /// <summary>
    /// Seconds of clip time since the state's start, never wrapped here, so NormalizedTime can
    /// count whole cycles.
    /// </summary>
    private float _time;
    private bool _blending;
    private float _blendTime, _blendDuration;
    /// <summary>
    /// Forces one sample and Apply even when no time passes, for instance after a state change at
    /// speed 0.
    /// </summary>
    private bool _poseDirty;

    private int _registryIndex = -1;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (_controller == value) return;
            _controller = value;
            // With no current state, the next Advance starts the new controller at its default
            // state, without a blend from the old one.
            _current = null;
            _blending = false;
            if (IsActiveAndEnabled) Bind();
        }
    }

    /// <summary>Playback speed factor; 0 holds the pose where it is.</summary>
    public float Speed { get; set; } = 1f;
    /// <summary>Plays on real time (on while the game's time scale is 0) instead of game time.</summary>
    public bool UseUnscaledTime { get; set; }

    public AnimatorState? CurrentState => _current;
    public string? CurrentStateName => _current?.Name;
    /// <summary>Cycles played in the current state (1.5 = one and a half loops).</summary>
    public float NormalizedTime => _current is null ? 0f : _time / _current.Clip.Length;
    public bool IsInTransition => _blending;
    /// <summary>The pose last applied, as offsets from rest.</summary>
    public Pose CurrentPose => _output;

    public bool IsInState(string name) => _current is not null && _current.Name == name;

    /// <summary>Switches to the state unless it is already playing.</summary>
    public void Play(string stateName)
    {
        if (IsInState(stateName)) return;
        var state = Find(stateName);
        if (state is not null) Enter(state, 0f, AnimatorController.DefaultBlendDuration);
    }

    /// <summary>Switches to the state at a normalised time (a looping state wraps), even when it is playing already.</summary>
    public void Play(string stateName, float normalizedTime)
    {
        var state = Find(stateName);
        if (state is not null) Enter(state, normalizedTime, AnimatorController.DefaultBlendDuration);
    }

    /// <summary>Layers are not used: every state lives on layer 0.</summary>
    public void Play(string stateName, int layer, float normalizedTime) => Play(stateName, normalizedTime);

    public void CrossFade(string stateName, float duration)
    {
        var state = Find(stateName);
        if (state is not null) Enter(state, 0f, duration);
    }

    public void SetTrigger(string name) => _triggers.Add(name);
    public void ResetTrigger(string name) => _triggers.Remove(name);
    public bool IsTriggerSet(string name) => _triggers.Contains(name);
    public void SetBool(string name, bool value) => _bools[name] = value;
    public bool GetBool(string name) => _bools.GetValueOrDefault(name);
    public void SetInteger(string name, int value) => _ints[name] = value;
    public int GetInteger(string name) => _ints.GetValueOrDefault(name);
    public void SetFloat(string name, float value) => _floats[name] = value;
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    int IRegistered.RegistryIndex { get => _registryIndex; set => _registryIndex = value; }

    protected override void OnEnable()
    {
        // Whatever moved the bones meanwhile (a ragdoll), the pose goes back on them at the next advance, frozen or not.
        _poseDirty = true;
        // Skipped when the arrays already match the controller: binding again would take wherever
        // the bones were moved meanwhile as their rest pose.
        if (_controller is not null && _boundController != _controller) Bind();
        World.Animation.Add(this);
    }

    protected override void OnDisable() => World.Animation.Remove(this);

    // A figure kept hidden until play (a dead look) would otherwise find its bones at its first showing.
    internal override void PrepareWhileLoading()
    {
        if (_controller is not null && _boundController != _controller) Bind();
    }

    internal void Advance(float deltaTime)
    {
        var controller = _controller;
        if (controller is null) return;
        if (_current is null)
        {
            var initial = controller.DefaultState is null ? null : controller.GetState(controller.DefaultState);
            if (initial is null) return;
            // Entered before the behaviours are called, so they find a current state and may
            // switch to another one.
            Enter(initial, 0f, 0f);
            EnterStateMachine(controller);
        }
        // Runs before the zero-step check, so a frozen animator still changes state. It also comes
        // before time moves, so an exit time reached in this advance is seen in the next.
        EvaluateTransitions(controller);

        float step = deltaTime * Speed;
        if (step == 0f && !_poseDirty) return;
        var state = _current!;
        // The state's own speed scales the clip but not the blend: with a step of 0.2 and state
        // speed 0.5, the clip moves 0.1 s and the cross-fade 0.2 s.
        _time += step * state.Speed;
        state.Clip.Sample(NormalizedTime, _target);
        if (_blending)
        {
            _blendTime += step;
            float t = _blendDuration <= 0f ? 1f : Math.Clamp(_blendTime / _blendDuration, 0f, 1f);
            // Smoothstep eases the fade in and out: a quarter of the way through, t = 0.25 gives a
            // weight of about 0.16.
            _output.Blend(_from, _target, t * t * (3f - 2f * t));
            if (t >= 1f) _blending = false;
        }
        else _target.CopyTo(_output);
        Apply();
        _poseDirty = false;
    }

    private void EnterStateMachine(AnimatorController controller)
    {
        var behaviours = controller.Behaviours;
        for (int i = 0; i < behaviours.Count; i++)
        {
            // Caught per behaviour, so the remaining ones are still told.
            try
            {
                behaviours[i].OnStateMachineEnter(this);
            }
            catch (Exception ex)
            {
                if (IsInWorld) World.Log.Error($"{behaviours[i].GetType().Name}.OnStateMachineEnter on '{SceneObject.Name}' failed: {ex}");
            }
        }
    }

    /// <summary>
    /// Takes at most one transition per call. Within each pass the order in which transitions were
    /// added decides, so the first match wins.
    /// </summary>
    private void EvaluateTransitions(AnimatorController controller)
    {
        var transitions = controller.Transitions;
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < transitions.Count; i++)
            {
                var tr = transitions[i];
                // Any-state transitions first, then those leaving the current state.
                if (pass == 0 ? tr.From is not null : tr.From != _current!.Name) continue;
                // Without this, an any-state transition whose bool stays true would restart its
                // own target at every advance.
                if (tr.From is null && !tr.CanTransitionToSelf && tr.To == _current!.Name) continue;
                // Compared with the unwrapped time: an exit time of 1.5 waits for one and a half
                // cycles, even in a looping state.
                if (tr.ExitTime is float exit && NormalizedTime < exit) continue;
                if (!ConditionsHold(tr.Conditions)) continue;
                var target = controller.GetState(tr.To);
                if (target is null) continue;
                // Triggers are consumed only once the transition is certain to fire; one that no
                // transition uses yet stays set for later advances.
                foreach (var c in tr.Conditions)
                    if (c.Kind == AnimatorConditionKind.Trigger) _triggers.Remove(c.Parameter);
                Enter(target, 0f, tr.Duration);
                return;
            }
        }
    }

    /// <summary>
    /// An empty list holds, so a transition without conditions depends on its state and exit time
    /// alone. Parameters never set read as false or 0, which satisfies BoolFalse.
    /// </summary>
    private bool ConditionsHold(AnimatorCondition[] conditions)
    {
        foreach (var c in conditions)
        {
            bool ok = c.Kind switch
            {
                AnimatorConditionKind.Trigger => _triggers.Contains(c.Parameter),
                AnimatorConditionKind.BoolTrue => GetBool(c.Parameter),
                AnimatorConditionKind.BoolFalse => !GetBool(c.Parameter),
                AnimatorConditionKind.IntEquals => GetInteger(c.Parameter) == c.Value,
                AnimatorConditionKind.IntNotEquals => GetInteger(c.Parameter) != c.Value,
                AnimatorConditionKind.IntGreater => GetInteger(c.Parameter) > c.Value,
                AnimatorConditionKind.IntLess => GetInteger(c.Parameter) < c.Value,
                _ => false,
            };
            if (!ok) return false;
        }
        return true;
    }

    private void Enter(AnimatorState state, float normalizedTime, float blendDuration)
    {
        bool hadPose = _current is not null;
        _current = state;
        // Normalised time becomes seconds: 0.5 in a 2 s clip starts at 1 s.
        _time = normalizedTime * state.Clip.Length;
        _poseDirty = true;
        if (hadPose && blendDuration > 0f)
        {
            // Copies the pose as last output, possibly halfway through another blend, so an
            // interrupted fade continues from what is on screen. A copy is needed because _output
            // is overwritten while the blend runs.
            _output.CopyTo(_from);
            _blending = true;
            _blendTime = 0f;
            _blendDuration = blendDuration;
        }
        else _blending = false;
    }

    private AnimatorState? Find(string stateName)
    {
        var state = _controller?.GetState(stateName);
        if (state is null && (_reportedMissing ??= new HashSet<string>()).Add(stateName) && IsInWorld)
            World.Log.Warning($"Animator on '{SceneObject.Name}' has no state \"{stateName}\"");
        return state;
    }

    /// <summary>
    /// Builds the arrays that share the controller's bone index. A name with no matching object
    /// leaves a null that Apply skips, so the indices of the others still line up with the poses.
    /// </summary>
    private void Bind()
    {
        var controller = _controller!;
        int n = controller.Bones.Count;
        _bones = new Transform?[n];
        _restPositions = new Vector3[n];
        _restRotations = new Quaternion[n];
        for (int i = 0; i < n; i++)
        {
            var bone = FindBone(Transform, controller.Bones[i]);
            _bones[i] = bone;
            _restPositions[i] = bone?.LocalPosition ?? Vector3.Zero;
            _restRotations[i] = bone?.LocalRotation ?? Quaternion.Identity;
        }
        _output = new Pose(n);
        _target = new Pose(n);
        _from = new Pose(n);
        _boundController = controller;
        _poseDirty = true;
    }

    /// <summary>
    /// Searches depth first, starting with the object itself; when names repeat, the first one met
    /// wins.
    /// </summary>
    private static Transform? FindBone(Transform t, string name)
    {
        if (t.SceneObject.Name == name) return t;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var found = FindBone(t.GetChild(i), name);
            if (found is not null) return found;
        }
        return null;
    }

    private void Apply()
    {
        for (int i = 0; i < _bones.Length; i++)
        {
            var bone = _bones[i];
            if (bone is null) continue;
            // Computed from the rest pose each time, so offsets never accumulate. With the rest
            // rotation on the left, the offset turns the bone about its own rest axes.
            bone.LocalPosition = _restPositions[i] + _output.Positions[i];
            bone.LocalRotation = _restRotations[i] * _output.Rotations[i];
        }
    }
}
