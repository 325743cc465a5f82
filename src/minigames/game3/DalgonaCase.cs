using Game3;

/// <summary>A closed candy case on the table. Opened, its lid lifts and slides off sideways, a candy plate appears in
/// it and the camera zooms in; the needle then stands ready.</summary>
public sealed class DalgonaCase : Behaviour
{
    private const float SlideTo = 10f;
    private const float SlideTime = 1f;
    private const float LiftTime = 0.25f;

    internal SceneObject? _cover;
    /// <summary>How high the lid's model lifts as it slides, clear of the neighbouring lids.</summary>
    internal float _lift = 0.35f;

    private Dalgona? _dalgona;
    private Action? _hideCover;
    private Action? _onZoomed;

    protected override void OnCreate()
    {
        _hideCover = HideCover;
        _onZoomed = OnZoomed;
    }

    public void Active()
    {
        if (_cover is not null)
        {
            float x = Transform.Position.X >= 0f ? SlideTo : -SlideTo;
            _cover.Transform.MoveX(x, SlideTime).OnComplete(_hideCover);
            if (_cover.Transform.ChildCount > 0) _cover.Transform.GetChild(0).LocalMoveY(_lift, LiftTime);
        }

        var position = Transform.Position;
        _dalgona = Game3Control.I?.GetDalgona();
        if (_dalgona is not null)
        {
            _dalgona.SceneObject.SetActive(true);
            _dalgona.Transform.Position = position;
            _dalgona.Spline?.Rebuild();
        }
        Game3Control.I?.MyPanelInGame?.ShowCarveTut();
        var camera = Game3.CameraControl.I;
        if (camera is null) OnZoomed();
        else camera.ZoomToPos(position, 1f, _onZoomed);
    }

    private void HideCover() => _cover?.SetActive(false);

    private void OnZoomed()
    {
        if (_dalgona is null) return;
        Game3Control.I?.NeedleControl?.Init(_dalgona, Transform.Position);
    }
}
