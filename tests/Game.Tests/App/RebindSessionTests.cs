using Engine;
using Engine.Tests.Support;
using Engine.UI;
using Game.Core;
using Game.Options;
using global::App;

namespace Game.Tests.App;

/// <summary>A player rebinds cloud hop's jump in the real session by keys alone (or by the pad alone), plays a round
/// with the new key, and finds it still bound after a restart; the old key no longer jumps.</summary>
public sealed class RebindSessionTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public static TheoryData<bool> ByPad() => new() { false, true };

    [Theory]
    [MemberData(nameof(ByPad))]
    public void CloudHopsJumpRebound_PlaysARound_AndHoldsAfterARestart(bool pad)
    {
        using (var run = new Run(_folder.Path, pad))
        {
            run.WaitForTheLobby();
            run.PressFocused("SettingsFace");
            run.PressFocused("OptionsFace");
            var screen = OptionsScreen.Of(run.World)!;
            Assert.True(screen.IsShown);
            run.PressFocused("TabCONTROLSFace");
            var panel = screen.Bindings!;
            Assert.Equal("CLOUD HOP", panel.SheetTitle);
            var line = panel.Lines[0];
            Assert.Equal("Jump up", line.Binding!.Action.Caption);
            run.PressFocused(pad ? line.PadsButton : line.KeysButton);
            Assert.True(panel.IsWaiting);
            run.PressNew();
            Assert.False(panel.IsWaiting);
            Assert.Equal(pad ? "X" : "J", pad ? line.PadsText : line.KeysText);
            run.Back();
            Assert.False(screen.IsShown);

            run.StartTheRound();
            run.ExpectNoJumpFromTheOldInput();
            run.ExpectAJumpFromTheNewInput();
        }

        using (var again = new Run(_folder.Path, pad))
        {
            var jump = KeyBindings.Of(again.World)!.Find("clouds")!.Find("jump")!;
            if (pad) Assert.Equal([PadButton.X], jump.Pads);
            else Assert.Equal([Key.J], jump.Keys);
            again.StartTheRound();
            again.ExpectNoJumpFromTheOldInput();
            again.ExpectAJumpFromTheNewInput();
        }
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>One run of the game on its data folder, played by scripted keys or by scripted pad 0.</summary>
    private sealed class Run : IDisposable
    {
        private readonly GameSession _session;
        private readonly ScriptedInput _input = new();
        private readonly HeadlessHost _host;
        private readonly bool _pad;

        public Run(string folder, bool pad)
        {
            _pad = pad;
            _session = GameSession.Open(CommandLine.Parse(["--headless", "--game", "clouds", "--seed", "5", "--data-dir", folder]));
            World.Input.Source = _input;
            _input.GamepadConnected = pad;
            _host = new HeadlessHost(World);
        }

        public World World => _session.World;

        private Game9.PlayerControl Climber => Game9.Game9Control.I!._playerControl!;

        /// <summary>The lobby, after the first start's wait and advert, with its play button in reach.</summary>
        public void WaitForTheLobby()
            => RunUntil(() => World.Scenes.ActiveScene?.Name == "clouds" && World.UI.Focused?.SceneObject.Name == "PlayFace", "the lobby with its play button", 40f);

        /// <summary>From the lobby into live play by TAP TO PLAY.</summary>
        public void StartTheRound()
        {
            WaitForTheLobby();
            PressFocused("PlayFace");
            RunUntil(() => GameMaster.I is { IsRoundLive: true }, "the round");
            _host.StepFrames(10);
        }

        /// <summary>Esc, or the pad's Start.</summary>
        public void Back() => Tap(Key.Escape, PadButton.Start);

        /// <summary>Moves the focus onto the button named, by Tab on the keys or by the d-pad toward it, then presses it.</summary>
        public void PressFocused(string name)
        {
            for (int i = 0; i < 40 && World.UI.Focused?.SceneObject.Name != name; i++) Step(() => Find(name));
            Assert.True(name == World.UI.Focused?.SceneObject.Name, $"the focus is on {World.UI.Focused?.SceneObject.Name}, not {name}, among {string.Join(", ", World.UI.NavigableButtons().Select(b => b.SceneObject.Name))}");
            Confirm();
        }

        public void PressFocused(Button button)
        {
            for (int i = 0; i < 40 && World.UI.Focused != button; i++) Step(() => button);
            Assert.Same(button, World.UI.Focused);
            Confirm();
        }

        private Button? Find(string name)
        {
            foreach (var button in World.UI.NavigableButtons())
                if (button.SceneObject.Name == name) return button;
            return null;
        }

        /// <summary>One step of the focus: Tab on the keys; on the pad the d-pad's way to the target, along its longer
        /// side first.</summary>
        private void Step(Func<Button?> target)
        {
            if (!_pad)
            {
                Tap(Key.Tab, PadButton.Down);
                return;
            }
            if (target() is not { } to || World.UI.Focused is not { } from)
            {
                // Still sliding in.
                _host.StepFrames(10);
                return;
            }
            var d = to.RectTransform.ScreenRect.Center - from.RectTransform.ScreenRect.Center;
            var across = d.X < 0f ? PadButton.Left : PadButton.Right;
            var along = d.Y < 0f ? PadButton.Up : PadButton.Down;
            bool acrossFirst = MathF.Abs(d.X) > MathF.Abs(d.Y);
            Tap(Key.None, acrossFirst ? across : along);
            if (World.UI.Focused == from) Tap(Key.None, acrossFirst ? along : across);
        }

        /// <summary>The new jump: J on the keys, X on the pad.</summary>
        public void PressNew() => Tap(Key.J, PadButton.X);

        public void ExpectNoJumpFromTheOldInput()
        {
            int row = Climber.Row;
            Tap(Key.Space, PadButton.A);
            _host.StepFrames(5);
            Assert.False(Climber.IsJumping, "the old input jumped");
            Assert.Equal(row, Climber.Row);
        }

        public void ExpectAJumpFromTheNewInput()
        {
            Tap(Key.J, PadButton.X);
            Assert.True(Climber.IsJumping || Climber.IsFalling || Climber.Row > 0, "the new input did not jump");
        }

        private void Confirm() => Tap(Key.Enter, PadButton.A);

        private void Tap(Key key, PadButton button)
        {
            if (_pad) _input.PadDown(0, button);
            else _input.KeyDown(key);
            _host.StepFrames(2);
            _input.PadUp(0, button);
            _input.KeyUp(key);
            _host.StepFrame();
        }

        public void RunUntil(Func<bool> condition, string what, float maxSeconds = 20f)
        {
            for (int i = 0; i < maxSeconds * 60f && !condition(); i++) _host.StepFrame();
            Assert.True(condition(), $"never reached: {what}");
        }

        public void Dispose() => _session.Dispose();
    }
}
