namespace Game2;

/// <summary>Keeps a tutorial arrow bobbing just above a pane of the first step, wherever the camera shows it.</summary>
public sealed class TutorialHand : Behaviour
{
    internal Canvas? _canvas;
    internal Camera? _camera;
    internal int _lane;
    /// <summary>Counts the lane from the right-hand end of the step.</summary>
    internal bool _fromRight;
    internal float _lift = 0.3f;

    private StepObject? _pane;

    protected override void OnEnable() => _pane = null;

    protected override void OnLateFrame()
    {
        if (_canvas is null || _camera is null || Transform is not RectTransform rect) return;
        _pane ??= FindPane();
        if (_pane is null) return;
        var screen = _camera.WorldToScreenPoint(_pane.Transform.Position + new Vector3(0f, _lift, 0f));
        var point = _canvas.ScreenToCanvas(new Vector2(screen.X, screen.Y));
        float bob = MathF.Abs(MathF.Sin(Time.Time * 5f)) * 40f;
        rect.AnchoredPosition = point + new Vector2(0f, 60f + bob);
    }

    private StepObject? FindPane()
    {
        var level = Game2Control.I?.Level;
        if (level is null || level.AllSteps.Count == 0) return null;
        var panes = level.AllSteps[0].StepObjects;
        int index = _fromRight ? panes.Count - 1 - _lane : _lane;
        return (uint)index < (uint)panes.Count ? panes[index] : null;
    }
}
