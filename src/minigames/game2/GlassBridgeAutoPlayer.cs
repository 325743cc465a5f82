using Game.Autoplay;

namespace Game2;

/// <summary>The built-in player of the glass bridge: it watches the reveal and remembers each holding pane, then
/// presses the lane key of each step after a short think. Now and then it has forgotten a step and guesses among the
/// panes it has not yet seen break, so losses and revives happen. A newcomer recalls each step with a human's error.</summary>
public sealed class GlassBridgeAutoPlayer : AutoPlayer<KeyPulseInput>
{
    private static readonly Key[] s_laneKeys = [Key.Digit1, Key.Digit2, Key.Digit3];

    internal float _forgetChance = GlassBridgeTuning.AutoForgetChance;
    internal float _reactionMin = GlassBridgeTuning.AutoReactionMin, _reactionMax = GlassBridgeTuning.AutoReactionMax;

    private int[] _remembered = [];
    private int[] _tried = [];
    private float _pressAt = -1f;
    private int _plannedLane = -1;

    protected override void Play(KeyPulseInput input)
    {
        var control = Game2Control.I;
        var level = control?.Level;
        if (control is null || level is null) return;
        Watch(control, level);
        var player = control.Player;
        var step = control.CurrentStep;
        if (player is null || step is null || !player.IsActive || !player.IsCanJump || !step.IsCanJump)
        {
            _pressAt = -1f;
            return;
        }
        int index = control.CurrentStepIndex;
        if (_pressAt < 0f)
        {
            _plannedLane = Choose(index, step.NumberLane);
            _pressAt = Time.Time + ReactionTime(_reactionMin, _reactionMax);
            return;
        }
        if (Time.Time < _pressAt) return;
        _pressAt = -1f;
        _tried[index] |= 1 << _plannedLane;
        input.Pulse(s_laneKeys[_plannedLane]);
    }

    /// <summary>Notes the pane of each step that lights up during the reveal.</summary>
    private void Watch(Game2Control control, GameLevel level)
    {
        var steps = level.AllSteps;
        if (_remembered.Length != steps.Count)
        {
            _remembered = new int[steps.Count];
            _tried = new int[steps.Count];
            Array.Fill(_remembered, -1);
        }
        var revealed = control.TrueMat;
        for (int s = 0; s < steps.Count; s++)
        {
            var panes = steps[s].StepObjects;
            for (int p = 0; p < panes.Count; p++)
                if (panes[p].Look == revealed && panes[p].SceneObject.ActiveSelf) _remembered[s] = p;
        }
    }

    /// <summary>The remembered lane, unless this step has slipped its mind: then any lane not yet seen to break.</summary>
    private int Choose(int step, int lanes)
    {
        int lane = _remembered[step];
        if (lane >= 0 && lane < lanes && Recalls(_forgetChance)) return lane;
        int untried = 0;
        for (int l = 0; l < lanes; l++)
            if ((_tried[step] & (1 << l)) == 0) untried++;
        if (untried == 0) return Guess(lanes);
        int pick = Guess(untried);
        for (int l = 0; l < lanes; l++)
        {
            if ((_tried[step] & (1 << l)) != 0) continue;
            if (pick-- == 0) return l;
        }
        return 0;
    }
}
