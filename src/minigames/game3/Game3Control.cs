/*
 * Runs a candy round from fly-over to result. OnActive sends the camera along its path, and the
 * end of that path lets the player choose a case; the opened case draws its plate through
 * GetDalgona, and the needle's first press calls StartCoutnDown. The round ends when the countdown
 * reaches zero or when the needle reports a win or loss through GameMaster, and the two end
 * routines then play out timed steps. The countdown and the loss routine share _currentTime, which
 * also decides the loss caption.
 */
using System.Collections;
using Game.UI;
using MyLib;

namespace Game3;

/// <summary>Candy carving: the contract's hooks, the draw of the candy plate, the countdown that starts with the
/// needle's first press, and the win and loss sequences. A revive reloads the round from a fresh scene.</summary>
public sealed class Game3Control : GamePlayControl
{
    /// <summary>Seconds of the fly-over path, then of each of the two settling moves.</summary>
    public const float PathTime = 2.5f;
    public const float SettleTime = 0.5f;

    private const int MaxShownSeconds = 99;
    private const string TimeUpCaption = "TIME'S UP!";
    private const string CrackedCaption = "IT CRACKED!";
    private static readonly WaitSeconds s_oneSecond = new(1f);
    private static readonly WaitSeconds s_beforeWinView = new(0.5f);
    private static readonly WaitSeconds s_winView = new(1.5f);
    private static readonly WaitSeconds s_beforeLoseSound = new(1.5f);

    /// <summary>The controller of the loaded candy scene.</summary>
    public static Game3Control? I { get; private set; }

    static Game3Control() => GameStatics.OnReset(static () => I = null);

    internal NeedleControl? _needleControl;
    internal PlayerControl? _playerControl;
    internal Dalgona[] _allDalgonas = [];
    /// <summary>
    /// Whole seconds left, set by StartCoutnDown and lowered by IE_CountDown.
    /// </summary>
    internal int _currentTime;

    private Action? _onCamPathDone;

    public NeedleControl? NeedleControl => _needleControl;
    public PanelInGame? MyPanelInGame { get; private set; }

    protected override void OnCreate()
    {
        I = this;
        _onCamPathDone = OnCamPathDone;
    }

    protected override void OnDestroy()
    {
        // Clears the reference only if it still points here, so destroying an old controller
        // cannot wipe out a newer one that has already registered itself.
        if (I == this) I = null;
    }

    public override void OnInit()
    {
        MyPanelInGame = PanelInGame as PanelInGame;
        MyLib.SoundManager.I?.PlayMusicMX(CategorySound.Mx_Game3);
        // Switched on and off once in the lobby, the needle sets itself up before play rather than in the middle of it.
        var needle = _needleControl?.SceneObject;
        // A needle that is already active is left alone; an inactive one ends inactive again and
        // stays so until its Init switches it on.
        if (needle is { ActiveSelf: false })
        {
            needle.SetActive(true);
            needle.SetActive(false);
        }
    }

    public override void OnActive()
    {
        PanelStart?.DeActiveMe(null);
        PanelInGame?.ActiveMe(null);
        var camera = CameraControl.I;
        if (camera is null)
        {
            Log.Warning("The candy scene has no camera control; the case choice opens at once");
            OnCamPathDone();
            return;
        }
        camera.StartCamPath(PathTime, SettleTime, _onCamPathDone);
    }

    public override void OnGameWin() => StartRoutine(IE_GameWin());

    public override void OnGameOver() => StartRoutine(IE_GameOver());

    public override void OnReloadGame() { }

    public override void OnRevive() => GameMaster.I?.LoadGame(0f);

    /// <summary>One of the candy plates, drawn uniformly at random.</summary>
    public Dalgona? GetDalgona() => _allDalgonas.Length == 0 ? null : _allDalgonas[Random.Range(0, _allDalgonas.Length)];

    public void StartCoutnDown(int time)
    {
        // Set before the routine starts, because the routine reads it for the first text it shows.
        _currentTime = time;
        MyPanelInGame?.HideTut();
        MyPanelInGame?.ShowTimeCountDownBoard();
        StartRoutine(IE_CountDown());
    }

    private void OnCamPathDone()
    {
        _playerControl?.Active();
        MyPanelInGame?.ShowTut();
    }

    private IEnumerator IE_CountDown()
    {
        // With 15 seconds the board shows 15 at once, then 14 after one second, and the loss comes
        // as it shows 0, 15 waits after the start.
        while (true)
        {
            MyPanelInGame?.SetTextCountDown(SecondsText(_currentTime));
            yield return s_oneSecond;
            _currentTime--;
            // Checked after each wait and before the zero test, so a round already decided during
            // that second is not lost a second time.
            if (!IsRoundLive) yield break;
            if (_currentTime <= 0)
            {
                MyPanelInGame?.SetTextCountDown(SecondsText(_currentTime));
                _needleControl?.BreakDalgona();
                GameMaster.I?.GameOver();
                yield break;
            }
        }
    }

    private IEnumerator IE_GameWin()
    {
        // NeedleControl.Active reads this counter: any non-zero value gives later rounds 15
        // seconds instead of 20.
        StoredCounter.Increment(World, CandyMiniGame.WinKey);
        HapticManager.I?.PlayHaptic(HapticTypes.Success);
        var camera = CameraControl.I;
        if (camera is not null && camera.Transform.ChildCount > 0) camera.Transform.GetChild(0).SceneObject.SetActive(true);
        MyPanelInGame?.HideWaring();
        MyPanelInGame?.HideHint();
        yield return s_beforeWinView;
        camera?.MoveToCamWin(0.5f);
        _playerControl?.ShowWin();
        yield return s_winView;
        MyLib.SoundManager.I?.PlaySoundFX(CategorySound.Fx_Win, 0);
        GameMaster.I?.LoadResult();
    }

    private IEnumerator IE_GameOver()
    {
        HapticManager.I?.PlayHaptic(HapticTypes.Failure);
        _needleControl?.DeActive();
        MyPanelInGame?.HideWaring();
        MyPanelInGame?.HideHint();
        // Zero seconds left means the clock ended the round; a crack with 7 seconds left shows the
        // other caption.
        MyPanelInGame?.ShowLoss(_currentTime <= 0 ? TimeUpCaption : CrackedCaption);
        yield return s_beforeLoseSound;
        MyLib.SoundManager.I?.PlaySoundFX(CategorySound.Fx_Lose, 0);
        ShowReviveOrResult();
    }

    /// <summary>
    /// Keeps the text within 0 to 99, so 120 reads as 99 and -1 as 0.
    /// </summary>
    private static string SecondsText(int seconds) => NumberTexts.Of(Math.Clamp(seconds, 0, MaxShownSeconds));
}
