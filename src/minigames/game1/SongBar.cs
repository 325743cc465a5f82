/// <summary>A bar on the green-light sign that empties as the doll's song runs out, so a player can see the turn
/// coming instead of only hearing it.</summary>
public sealed class SongBar : Behaviour
{
    internal enemCtr? _doll;
    internal Image? _fill;

    private float _length = 1f;
    private bool _wasSinging;

    protected override void OnFrame()
    {
        if (_doll is null || _fill is null) return;
        bool singing = _doll.firsttime && !_doll.endcount;
        if (singing && !_wasSinging) _length = MathF.Max(_doll.mytimer, 0.01f);
        _wasSinging = singing;
        _fill.FillAmount = singing ? Math.Clamp(_doll.mytimer / _length, 0f, 1f) : 0f;
    }
}
