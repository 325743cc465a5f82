using System.Collections;

namespace Game8;

/// <summary>The bridge: its lines in order, which one is next, and whether a shape button may start a jump.</summary>
public sealed class BoardControl : Singleton<BoardControl>
{
    private static readonly WaitSeconds s_settle = new(0.5f);

    internal Line[] _lines = [];
    internal int _nextLine;
    internal bool _isCanJump;
    /// <summary>This board's goal (where the jumper lands last) and the camera's win view beside it.</summary>
    internal Transform? _goal;
    internal Transform? _camWin;

    public BoardControl() => m_IsNeedDestroy = true;

    public IReadOnlyList<Line> Lines => _lines;
    public int NextLine => _nextLine;
    public Transform? Goal => _goal;
    public Transform? CamWin => _camWin;

    /// <summary>Registers (only the board of the level in play is ever activated) and gathers its lines.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        _lines = GetComponentsInChildren<Line>(includeInactive: true);
    }

    public void Init()
    {
        for (int i = 0; i < _lines.Length; i++) _lines[i].Init(i);
    }

    public void Active()
    {
        for (int i = 0; i < _lines.Length; i++) _lines[i].Active();
        _nextLine = -1;
        ShowNextLine(0.25f);
    }

    public void ShowNextLine(float delay)
    {
        _nextLine++;
        if (_nextLine == _lines.Length)
        {
            Game8Control.I?.PlayerControl?.JumpToWin();
            return;
        }
        StartRoutine(IE_ShowNextLine(delay));
    }

    public bool IsCanJump() => _isCanJump;

    public Tile? GetTileJump(TypeShape typeShape) => (uint)_nextLine < (uint)_lines.Length ? _lines[_nextLine].GetPos(typeShape) : null;

    /// <summary>The time-out: the line under the jumper breaks and it falls.</summary>
    public void BreakAll()
    {
        _isCanJump = false;
        int under = _nextLine - 1;
        if ((uint)under < (uint)_lines.Length) _lines[under].BreakAll();
        Game8Control.I?.PlayerControl?.Fall();
    }

    private IEnumerator IE_ShowNextLine(float delay)
    {
        if (delay > 0f) yield return new WaitSeconds(delay);
        if ((uint)_nextLine >= (uint)_lines.Length) yield break;
        _lines[_nextLine].Show();
        yield return s_settle;
        // A round decided while the line settled (the clock ran out) stays closed.
        _isCanJump = GamePlayControl.IsRoundLive;
    }
}
