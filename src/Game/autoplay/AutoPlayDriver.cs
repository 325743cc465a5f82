using Engine;
using Engine.UI;
using Game.UI;

namespace Game.Autoplay;

/// <summary>The automated player of --autoplay and the tests: presses the start button, takes the revive offer,
/// presses continue on the result screens, lets reward adverts run to their end, and hands each round to the mini-game's
/// own <see cref="IAutoPlayer"/>. It acts like a patient person: a button is pressed only after it has been on screen
/// for <see cref="PressDelay"/>, never while a scene change blocks touches or an advert covers the game.</summary>
public sealed class AutoPlayDriver : Singleton<AutoPlayDriver>, IAutoPlayButtons
{
    private readonly List<AutoPlayButton> _buttons = new();
    private readonly List<float> _seenSince = new();
    private readonly List<IAutoPlayer> _players = new();

    /// <summary>Seconds a button stays on screen before it is pressed.</summary>
    public float PressDelay = 0.6f;

    /// <summary>Whom the mini-games' built-in players stand in for.</summary>
    public PlayerProfile Profile = PlayerProfile.Skilled;

    /// <summary>The first-time player's eyes and hands, drawn from a generator of their own.</summary>
    public NewcomerModel Newcomer { get; private set; } = new(0);

    /// <summary>Buttons pressed so far, for the tests and the log.</summary>
    public int Presses { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (I != this) return;
        World.Services.Register<IAutoPlayButtons>(this);
        Newcomer = new NewcomerModel(World.Random.Seed);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (World.Services.Get<IAutoPlayButtons>() == this) World.Services.Remove<IAutoPlayButtons>();
    }

    public void Register(AutoPlayButton button)
    {
        if (_buttons.Contains(button)) return;
        _buttons.Add(button);
        _seenSince.Add(Time.UnscaledTime);
    }

    public void Unregister(AutoPlayButton button)
    {
        int i = _buttons.IndexOf(button);
        if (i < 0) return;
        _buttons.RemoveAt(i);
        _seenSince.RemoveAt(i);
    }

    public void Register(IAutoPlayer player)
    {
        if (!_players.Contains(player)) _players.Add(player);
    }

    public void Unregister(IAutoPlayer player) => _players.Remove(player);

    protected override void OnFrame()
    {
        if (IsBlocked()) return;
        if (GameMaster.I is { TypeStateGame: TypeStateGame.Playing })
        {
            for (int i = 0; i < _players.Count; i++) _players[i].AutoPlay();
        }
        PressReadyButton();
    }

    private bool IsBlocked()
    {
        if (UIAllGame.I is { IsBusy: true }) return true;
        return World.Services.Get<IAdvertNetwork>() is { IsShowing: true };
    }

    /// <summary>A covering dialog first, then the revive, then continue, then start: one press per frame at most.</summary>
    private void PressReadyButton()
    {
        float now = Time.UnscaledTime;
        int chosen = -1;
        for (int i = 0; i < _buttons.Count; i++)
        {
            var button = _buttons[i].Button;
            if (button is null || !button.IsActiveAndEnabled || !button.IsInteractable)
            {
                _seenSince[i] = now;
                continue;
            }
            if (now - _seenSince[i] < PressDelay) continue;
            if (chosen < 0 || Priority(_buttons[i].Role) > Priority(_buttons[chosen].Role)) chosen = i;
        }
        if (chosen < 0) return;
        var pressed = _buttons[chosen];
        _seenSince[chosen] = now;
        Presses++;
        Log.Info($"Autoplay presses {pressed.Role} ('{pressed.Name}')");
        ReportIfUntouchable(pressed.Button!);
        pressed.Button!.Click();
    }

    /// <summary>Autoplay clicks directly, so a button no finger could reach (covered, or under a group that lets
    /// touches through) would still work for it: such a button is an error in the log.</summary>
    private void ReportIfUntouchable(Button button)
    {
        if (button.Transform is not RectTransform rect) return;
        var hit = World.UI.Raycast(rect.ScreenRect.Center);
        if (hit is not null && hit.Transform.IsChildOf(button.Transform)) return;
        Log.Error($"Autoplay: '{button.Name}' cannot be pressed by a touch at its centre (topmost there: {hit?.Name ?? "nothing"})");
    }

    private static int Priority(AutoPlayRole role) => role switch
    {
        AutoPlayRole.Dismiss => 4,
        AutoPlayRole.Revive => 3,
        AutoPlayRole.Continue => 2,
        _ => 1,
    };
}
