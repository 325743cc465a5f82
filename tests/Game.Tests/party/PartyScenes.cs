using Engine;
using Engine.Storage;
using Game.Party;
using Game.Tests.Screens;

namespace Game.Tests.Party;

/// <summary>The real menus of <see cref="MenuScenes"/> with scripted input and the party's pieces at hand.</summary>
public sealed class PartyScenes : IDisposable
{
    public PartyScenes(int rounds, IPreferenceStore? preferences = null)
    {
        var input = Input;
        Menus = new MenuScenes(rounds, preferences, beforeLoad: world => world.Input.Source = input).Ready();
    }

    public ScriptedInput Input { get; } = new();
    public MenuScenes Menus { get; }
    public World World => Menus.World;
    public PartyRun? Run => World.Services.Get<PartyRun>();

    public void Step(int frames = 1) => Menus.Game.Host.StepFrames(frames);

    /// <summary>One press of <paramref name="key"/>: down for a frame, then up.</summary>
    public void Tap(Key key)
    {
        Input.KeyDown(key);
        Step();
        Input.KeyUp(key);
        Step();
    }

    public void TapPad(int pad, PadButton button)
    {
        Input.PadDown(pad, button);
        Step();
        Input.PadUp(pad, button);
        Step();
    }

    /// <summary>The device's own action, pressed once.</summary>
    public void Act(PartyDevice device)
    {
        switch (device.Kind)
        {
            case PartyDeviceKind.Pad: TapPad(device.Pad, PadButton.A); break;
            case PartyDeviceKind.LeftKeys: Tap(Key.Space); break;
            case PartyDeviceKind.RightKeys: Tap(Key.Enter); break;
            default: throw new ArgumentException("no scripted action for " + device.Label, nameof(device));
        }
    }

    public PartyLobby OpenLobby()
    {
        var start = Menus.Start;
        start.Party_OnClick();
        Step(2);
        return (PartyLobby)start._panelParty!;
    }

    /// <summary>Waits for the turn card of the current player, up and touchable.</summary>
    public PartyTurnCard TurnCard()
    {
        Menus.Game.RunUntil(() => World.FindFirst<PartyTurnCard>() is { IsWaiting: true, SceneObject.ActiveInHierarchy: true } && UIAllGame.I is { IsBusy: false }, "a party turn card");
        Step();
        return World.FindFirst<PartyTurnCard>()!;
    }

    public void Dispose() => Menus.Dispose();
}
