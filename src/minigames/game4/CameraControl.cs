namespace Game4;

/// <summary>The marbles camera: it stands back for the start panel, watches the throw from behind the thrower and swings
/// round to the end-of-round pose.</summary>
public sealed class CameraControl : Singleton<CameraControl>
{
    internal Transform? _posCamPlay;
    internal Transform? _posCamWinLose;

    /// <summary>Cuts to the play pose at once: aim and throw are read from the first frame of play.</summary>
    public void SnapToPlay()
    {
        if (_posCamPlay is null) return;
        Transform.SetPositionAndRotation(_posCamPlay.Position, _posCamPlay.Rotation);
    }

    /// <summary>Moves and turns the camera to the end-of-round pose over <paramref name="time"/> seconds.</summary>
    public void MoveToPosCamWinLose(float time)
    {
        if (_posCamWinLose is null) return;
        Transform.MoveTo(_posCamWinLose.Position, time);
        Transform.RotateQuaternionTo(_posCamWinLose.Rotation, time);
    }
}
