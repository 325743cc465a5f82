namespace Game3;

/// <summary>The tutorial hand: taps (moves down and back up) once every <see cref="_period"/> seconds; with
/// <see cref="_press"/> it stays down longer, as a press that is held.</summary>
public sealed class CandyHandTap : Behaviour
{
    internal float _depth = 40f;
    internal float _period = 1f;
    internal bool _press;

    private RectTransform? _rect;
    private Vector2 _rest;

    protected override void OnCreate()
    {
        _rect = Transform as RectTransform;
        if (_rect is not null) _rest = _rect.AnchoredPosition;
    }

    protected override void OnFrame()
    {
        if (_rect is null) return;
        float phase = Time.Time / MathF.Max(0.05f, _period);
        phase -= MathF.Floor(phase);
        float down = _press ? Math.Clamp(MathF.Sin(phase * MathF.PI) * 1.6f, 0f, 1f) : MathF.Max(0f, MathF.Sin(phase * 2f * MathF.PI));
        _rect.AnchoredPosition = _rest - new Vector2(0f, _depth * down);
    }
}
