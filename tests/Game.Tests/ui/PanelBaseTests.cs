/*
 * Runs UI panels and their element animations on a headless world and checks when callbacks fire,
 * which objects stay active and where animated values end. A test builds a Rig, which resets the
 * game statics, spawns a canvas and supplies the clock-stepping host. Panels and elements are then
 * created under that canvas, so they belong to a live world from the start. Showing or hiding
 * begins an animation, but time passes just when the test steps the host, so a test can look at
 * the state between the call and its completion.
 */
using System.Numerics;
using Engine;
using Engine.Logging;
using Engine.UI;
using Game.Core;

namespace Game.Tests.UI;

public class PanelBaseTests
{
    private sealed class Rig
    {
        public Rig()
        {
            // The statics are reset before the world exists, so leftovers of an earlier test
            // cannot reach it. The sink is attached before the world receives the log, so lines
            // written during construction are kept too.
            GameStatics.ResetForNewRun();
            Log.AddSink(Lines);
            World = new World(Log);
            Host = new HeadlessHost(World);
            Canvas = UIObject.CreateCanvas("Canvas");
            World.Spawn(Canvas);
        }

        public Log Log { get; } = new();
        public MemoryLogSink Lines { get; } = new();
        public World World { get; }
        public HeadlessHost Host { get; }
        public SceneObject Canvas { get; }

        /// <summary>
        /// Builds a panel with one scaling element per duration, each on its own child so that
        /// tests can disable or inspect it separately. The elements run from scale zero to one. No
        /// durations gives an empty array, not null. The active state is set last, after the
        /// element array is filled.
        /// </summary>
        public T Panel<T>(string name, bool active, params float[] durations) where T : PanelBase, new()
        {
            var obj = UIObject.Create(name, Canvas.Transform);
            var panel = obj.AddComponent(new T());
            var anims = new List<UIElementAnim>();
            for (int i = 0; i < durations.Length; i++)
            {
                var child = UIObject.Create(name + "Element" + i, obj.Transform);
                child.AddComponent(new Image());
                anims.Add(child.AddComponent(new UIScale { m_duration = durations[i], _hidePos = Vector3.Zero, _showPos = Vector3.One }));
            }
            panel.m_elementAnims = anims.ToArray();
            obj.SetActive(active);
            return panel;
        }

        /// <summary>Seconds until <paramref name="done"/> holds, stepping the fixed clock.</summary>
        public float SecondsUntil(Func<bool> done)
        {
            // The time is measured from this call, not from the start of the animation, so
            // anything advanced beforehand must be subtracted from the expected result. A
            // condition that never holds fails the assertion instead of looping forever.
            float start = World.Clock.Time;
            Assert.True(Host.RunUntil(done, 600), "never completed");
            return World.Clock.Time - start;
        }
    }

    [Fact]
    public void ShowingCompletesAfterTheLongestElementDuration()
    {
        var rig = new Rig();
        var panel = rig.Panel<PanelBase>("Panel", active: false, 0.2f, 0.5f, 0.3f);
        bool done = false;

        panel.ActiveMe(() => done = true);

        Assert.True(panel.SceneObject.ActiveSelf);
        // The longest of the three durations is 0.5 s, so 0.45 s is still too early although the
        // 0.2 s and 0.3 s elements have finished. About 0.05 s remains, and the range of 0.04 to
        // 0.08 s leaves room for rounding to whole frames.
        rig.Host.Advance(0.45f);
        Assert.False(done);
        Assert.InRange(rig.SecondsUntil(() => done), 0.04f, 0.08f);
    }

    [Fact]
    public void APanelWithoutElementsCompletesOnTheNextFrame()
    {
        var rig = new Rig();
        var panel = rig.Panel<PanelBase>("Panel", active: false);
        int shown = 0, hidden = 0;

        panel.ActiveMe(() => shown++);
        // Even with nothing to animate, the callback must not run inside ActiveMe itself; callers
        // can rely on it arriving with a later frame.
        Assert.Equal(0, shown);
        rig.Host.StepFrame();
        Assert.Equal(1, shown);

        panel.DeActiveMe(() => hidden++);
        Assert.True(panel.SceneObject.ActiveSelf, "still visible during its hide step");
        rig.Host.StepFrame();
        Assert.Equal(1, hidden);
        Assert.False(panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AnElementOnAnInactiveChildIsSkippedButItsDurationCounts()
    {
        var rig = new Rig();
        var panel = rig.Panel<PanelBase>("Panel", active: false, 0.2f, 0.6f);
        var skipped = panel.m_elementAnims[1]!;
        // The second element's object is switched off before the show. Its scale of 7 is neither
        // the hidden value 0 nor the shown value 1, so a write by the animation would be noticed.
        // The panel must still wait for its 0.6 s, not for the 0.2 s of the element that plays.
        skipped.SceneObject.SetActive(false);
        skipped.Transform.LocalScale = new Vector3(7f);
        bool done = false;

        panel.ActiveMe(() => done = true);
        float seconds = rig.SecondsUntil(() => done);

        Assert.InRange(seconds, 0.6f, 0.64f);
        Assert.Equal(new Vector3(7f), skipped.Transform.LocalScale);
        Assert.Equal(Vector3.One, panel.m_elementAnims[0]!.Transform.LocalScale);
    }

    [Fact]
    public void HidingAnAlreadyHiddenPanelStillCompletesAfterTheLongestDuration()
    {
        var rig = new Rig();
        var panel = rig.Panel<PanelBase>("Panel", active: false, 0.4f);
        bool done = false;

        // The panel is inactive already, yet the hide takes its full 0.4 s before reporting, and
        // it must not switch the panel on meanwhile.
        panel.DeActiveMe(() => done = true);

        Assert.InRange(rig.SecondsUntil(() => done), 0.4f, 0.44f);
        Assert.False(panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void MovesAndScalesStartFromTheirStatedValue()
    {
        var rig = new Rig();
        var obj = UIObject.Create("Mover", rig.Canvas.Transform);
        var move = obj.AddComponent(new UIMove { _hidePos = new Vector3(0f, -500f, 0f), _showPos = new Vector3(0f, 100f, 0f), m_duration = 0.5f });
        var rect = obj.Rect();
        // A position far from both ends proves that Show starts from _hidePos and not from
        // wherever the element happens to be. Two frames later Y is still near -500 and X is 0,
        // with nothing left of 999.
        rect.AnchoredPosition = new Vector2(999f, 999f);

        move.Show();
        rig.Host.StepFrames(2);
        Assert.InRange(rect.AnchoredPosition.Y, -500f, -400f);
        Assert.Equal(0f, rect.AnchoredPosition.X, 0.01f);
        rig.Host.Advance(0.5f);
        Assert.Equal(new Vector2(0f, 100f), rect.AnchoredPosition);

        move.Hide();
        rig.Host.Advance(0.6f);
        Assert.Equal(new Vector2(0f, -500f), rect.AnchoredPosition);
    }

    [Fact]
    public void AFadeShowsAgainEachTimeItsPanelShows()
    {
        var rig = new Rig();
        var obj = UIObject.Create("Panel", rig.Canvas.Transform);
        var panel = obj.AddComponent(new PanelBase());
        var image = obj.AddComponent(new Image());
        // The fade sits on the panel's own object, so hiding the panel deactivates the fade as
        // well. Its two colours differ in alpha alone.
        var fade = obj.AddComponent(new UIFade { _hideValue = new Color(1f, 0f, 0f, 0f), _showValue = new Color(1f, 0f, 0f, 1f), m_duration = 0.3f });
        panel.m_elementAnims = [fade];
        obj.SetActive(false);

        // The second round matters: the image was left opaque or partly faded by the first, and
        // the show must begin again from the hidden alpha.
        for (int round = 0; round < 2; round++)
        {
            panel.ActiveMe(null);
            rig.Host.StepFrames(2);
            Assert.True(image.Color.A < 0.3f, $"fade {round} starts from the hidden colour");
            rig.Host.Advance(0.35f);
            Assert.Equal(1f, image.Color.A, 0.001f);
            panel.DeActiveMe(null);
            // Read in the same frame as the call, the alpha is still 1, so starting a hide must
            // not jump to the hidden colour.
            Assert.Equal(1f, image.Color.A, 0.001f);
            rig.Host.Advance(0.35f);
            Assert.False(obj.ActiveSelf);
        }
    }

    [Fact]
    public void APanelAnimPlaysItsElementsWithoutShowingOrHidingItself()
    {
        var rig = new Rig();
        var obj = UIObject.Create("Anim", rig.Canvas.Transform);
        var anim = obj.AddComponent(new PanelAnim());
        var child = UIObject.Create("Element", obj.Transform);
        anim.m_elementAnims = [child.AddComponent(new UIScale { m_duration = 0.25f, _hidePos = Vector3.Zero, _showPos = new Vector3(2f) })];
        bool hidden = false;

        // A PanelAnim reports completion after its element's 0.25 s like a panel does, but its own
        // object stays active. The child ends at its hidden scale of zero.
        anim.Hide(() => hidden = true);
        Assert.InRange(rig.SecondsUntil(() => hidden), 0.25f, 0.29f);
        Assert.True(obj.ActiveSelf);
        Assert.Equal(Vector3.Zero, child.Transform.LocalScale);
    }

    [Fact]
    public void DestroyingAnElementStopsItsTweensWithoutCompletingThem()
    {
        var rig = new Rig();
        var obj = UIObject.Create("Element", rig.Canvas.Transform);
        var scale = obj.AddComponent(new UIScale { m_duration = 1f, _hidePos = Vector3.Zero, _showPos = Vector3.One });
        scale.Show();
        bool completed = false;
        // The callback is attached after Show, when the tween to watch is running.
        scale.Tweener.OnComplete(() => completed = true);
        rig.Host.Advance(0.3f);

        // The element is destroyed 0.3 s into a 1 s tween. The further second would carry a
        // surviving tween past its end at 1 s, so a missing callback shows that it was stopped and
        // not merely unfinished.
        rig.World.Destroy(obj);
        rig.Host.Advance(1f);

        Assert.False(completed);
        Assert.False(scale.Tweener.IsActive);
    }

    /// <summary>
    /// Two distinct empty types give the registry two keys: PanelA is present twice in the test
    /// below, PanelB not at all.
    /// </summary>
    private sealed class PanelA : PanelBase;

    private sealed class PanelB : PanelBase;

    [Fact]
    public void TheRegistryFindsPanelsByTypeAndWarnsAboutDuplicatesAndStrangers()
    {
        var rig = new Rig();
        var first = rig.Panel<PanelA>("A1", active: false);
        var second = rig.Panel<PanelA>("A2", active: false);
        // The manager is added after both panels exist, and the lookups follow without a frame in
        // between, so it must have registered them by then. Of the two PanelA instances the first
        // keeps the place and the second causes the warning.
        rig.Canvas.AddComponent(new UIManager { m_IsNeedDestroy = true });

        Assert.Same(first, UIManager.I!.GetPanel<PanelA>());
        Assert.True(rig.Lines.Contains(typeof(PanelA).FullName + "has been register !"));
        Assert.Null(UIManager.I.GetPanel<PanelB>());

        bool shown = false;
        UIManager.I.Show<PanelA>(() => shown = true);
        // The panels have no elements, so one frame is enough for the show to complete.
        rig.Host.StepFrame();
        Assert.True(shown && first.SceneObject.ActiveSelf && !second.SceneObject.ActiveSelf);

        UIManager.I.Show<PanelB>();
        UIManager.I.Hide<PanelB>();
        // The two expected texts differ in the space before "not", so one message cannot stand in
        // for the other.
        Assert.True(rig.Lines.Contains(typeof(PanelB).FullName + " not register"));
        Assert.True(rig.Lines.Contains(typeof(PanelB).FullName + "not register"));
    }
}
