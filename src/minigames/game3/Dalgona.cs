using Engine.Splines;

/// <summary>A candy plate: the ring of outer pieces round the shape, the inner pieces that make the shape, and the
/// outline the needle follows. The plate is won once every outer piece is off.</summary>
public sealed class Dalgona : Behaviour
{
    internal float _stableTime;
    internal float _unStableTime;

    private int _numberPartOut;
    private DalgonaPartOut[] _dalgonaPartOuts = [];
    private DalgonaPartIn[] _dalgonaPartIns = [];
    private SplinePath? _spline;

    /// <summary>Seconds of continuous holding before the needle starts to shake.</summary>
    public float StableTime => _stableTime;
    /// <summary>Seconds of shaking before the needle turns unstable.</summary>
    public float UnStableTime => _unStableTime;

    /// <summary>The outline; positions along it go by percent, 0 at the start to 1 at the end.</summary>
    public SplinePath? Spline => _spline ??= GetComponent<SplinePath>();

    public int NumberPartOut => _numberPartOut;
    public IReadOnlyList<DalgonaPartOut> PartOuts => _dalgonaPartOuts;
    public IReadOnlyList<DalgonaPartIn> PartIns => _dalgonaPartIns;

    protected override void OnCreate()
    {
        _dalgonaPartOuts = SceneObject.GetComponentsInChildren<DalgonaPartOut>(includeInactive: true);
        _dalgonaPartIns = SceneObject.GetComponentsInChildren<DalgonaPartIn>(includeInactive: true);
        _numberPartOut = _dalgonaPartOuts.Length;
        // Each outer piece flies off with a move and a turn, all of them at once when the time runs out.
        World.Tweens.Reserve(2 * _numberPartOut);
        _spline ??= GetComponent<SplinePath>();
    }

    public bool CheckDone(int numberPartBreak) => numberPartBreak == _numberPartOut;

    /// <summary>Every outer piece breaks, then every inner piece, each with its own sound. A piece the needle has
    /// already broken off is not broken a second time.</summary>
    public void BreakAll()
    {
        foreach (var part in _dalgonaPartOuts)
            if (!part.IsBroken) part.Break();
        foreach (var part in _dalgonaPartIns)
            if (!part.IsBroken) part.Break();
    }
}
