/*
 * Steps small UI components through a headless world and compares captions, positions, scales and
 * colours with values worked out from their settings. Most tests spawn a widget through the Rig,
 * advance the clock and read the object's transform; several also switch the object off and on to
 * see what survives. The icon alignment test needs no world, since it calls its component
 * directly.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Tests.UI;

/// <summary>The round caption and the attention animations, each on its own object.</summary>
public class UIWidgetTests
{
    private sealed class Rig : IDisposable
    {
        public Rig()
        {
            GameStatics.ResetForNewRun();
            Host = new HeadlessHost(World);
        }

        /// <summary>
        /// The world is built by its initialiser, so it exists before the constructor body resets
        /// the statics and creates the host. The fixed seed makes random pauses repeatable.
        /// </summary>
        public World World { get; } = new(seed: 3);
        public HeadlessHost Host { get; }

        /// <summary>
        /// The components are attached in the given order before the object enters the world, so
        /// they can find one another when they start.
        /// </summary>
        public SceneObject Spawn(params Component[] components)
        {
            var obj = UIObject.Create("Widget");
            foreach (var c in components) obj.AddComponent(c);
            World.Spawn(obj);
            return obj;
        }

        public void Dispose() => World.Dispose();
    }

    [Theory]
    [InlineData(-1, -1, "Round 0\tLevel 0")]
    [InlineData(2, 0, "Round 3\tLevel 1")]
    [InlineData(0, 4, "Round 1\tLevel 5")]
    public void TheRoundCaptionCountsFromOne(int round, int level, string caption)
    {
        using var rig = new Rig();
        // Both indices count from zero and are set after the rig, whose constructor resets the
        // game statics. An index of -1 gives the caption number 0, and 2 gives 3.
        Static.CurrentRound = round;
        Static.CurrentLevel = level;
        var label = new Label();
        rig.Spawn(label, new UIRoundLevel());
        rig.Host.StepFrame();
        Assert.Equal(caption, label.Text);
    }

    [Fact]
    public void TheBreathingButtonPulsesEndlesslyAndStopsWhereItIsWhenDisabled()
    {
        using var rig = new Rig();
        // One half of the pulse takes 0.5 s: scale 1.2 at 0.5 s and back to 1 at 1 s. Another 0.75
        // s is a full rise and half a fall, hence 1.1.
        var obj = rig.Spawn(new UIScaleButton { _valueScale = new Vector3(1.2f), _time = 0.5f });
        rig.Host.Advance(0.5f);
        Assert.Equal(1.2f, obj.Transform.LocalScale.X, 0.02f);
        rig.Host.Advance(0.5f);
        Assert.Equal(1f, obj.Transform.LocalScale.X, 0.02f);
        rig.Host.Advance(0.75f);
        Assert.Equal(1.1f, obj.Transform.LocalScale.X, 0.03f);

        obj.SetActive(false);
        // The scale is compared exactly after re-enabling and 0.6 s more, so the pulse must
        // neither resume nor snap back to 1.
        float stopped = obj.Transform.LocalScale.X;
        obj.SetActive(true);
        rig.Host.Advance(0.6f);
        Assert.Equal(stopped, obj.Transform.LocalScale.X);
    }

    [Fact]
    public void TheShakingButtonShakesAgainAfterEachRandomPauseAndStopsWithItsObject()
    {
        using var rig = new Rig();
        // Equal ends of the interval turn the random pause into exactly one second, which makes
        // the number of shakes predictable.
        var obj = rig.Spawn(new UIShakeButton { _shakingRotation = new Vector3(0f, 0f, 20f), _duration = 0.1f, _numLoopPerShake = 2, _interval = new Vector2(1f, 1f) });
        int shakes = 0;
        bool wasShaking = false;
        float largest = 0f;
        // 200 frames cover about 3.33 s. A shake is counted when tweening begins after a frame
        // without it, so its length does not affect the count. The loop ends in the pause after
        // the fourth shake, when the rotation must be back at identity.
        for (int frame = 0; frame < 200; frame++)
        {
            rig.Host.StepFrame();
            bool shaking = rig.World.Tweens.IsTweening(obj.Transform);
            if (shaking && !wasShaking) shakes++;
            wasShaking = shaking;
            largest = MathF.Max(largest, MathF.Abs(obj.Transform.LocalRotation.Z));
        }
        // Shakes start at 0, 1, 2 and 3 seconds.
        Assert.Equal(4, shakes);
        // Z here is a quaternion component, the sine of half the angle, not degrees: 0.02 is a
        // turn of about 2.3°, while the full 20° would give about 0.17.
        Assert.True(largest > 0.02f, "the shake turns the button");
        Assert.Equal(Quaternion.Identity, obj.Transform.LocalRotation);

        obj.SetActive(false);
        obj.SetActive(true);
        rig.Host.Advance(2.5f);
        Assert.Equal(Quaternion.Identity, obj.Transform.LocalRotation);
    }

    [Fact]
    public void TheLightStreakSweepsFromLeftToRightAndStartsOver()
    {
        using var rig = new Rig();
        var streak = new Image();
        var streakObject = UIObject.Create("Streak");
        streakObject.AddComponent(streak);
        var button = UIObject.Create("Button");
        // The streak is a child of the button, so its local position runs from -200 to 200
        // relative to the button.
        button.AddChild(streakObject);
        button.AddComponent(new UILightningButton { _imgMove = streak, _posMoveX = 200f, _timeMove = 1f });
        rig.World.Spawn(button);
        rig.Host.StepFrame();
        Assert.Equal(-200f, streakObject.Transform.LocalPosition.X, 1f);
        Assert.Equal(1f, streak.Color.A, 0.02f);

        // Just before the end of the one-second sweep the streak is far right and its alpha has
        // dropped from 1 to about one half. The next 0.1 s crosses the end, and the position jumps
        // back to the left side.
        rig.Host.Advance(0.98f);
        Assert.True(streakObject.Transform.LocalPosition.X > 150f);
        Assert.InRange(streak.Color.A, 0.49f, 0.55f);
        rig.Host.Advance(0.1f);
        Assert.True(streakObject.Transform.LocalPosition.X < -100f, "the next sweep starts from the left");
    }

    [Fact]
    public void TheSlidingElementRestartsFromItsStartAtEveryEnable()
    {
        using var rig = new Rig();
        var obj = rig.Spawn(new AutoMoveUI { _posFrom = new Vector3(0f, 0f, 0f), _posTo = new Vector3(100f, 50f, 0f), _timeMove = 1f });
        var rect = obj.Rect();
        rig.Host.Advance(0.5f);
        Assert.Equal(50f, rect.AnchoredPosition.X, 1f);
        // At 1.25 s the element is a quarter of the way back from 100, hence 75. Starting over at
        // the left would give 25 instead.
        rig.Host.Advance(0.75f);
        Assert.Equal(75f, rect.AnchoredPosition.X, 1.5f);

        obj.SetActive(false);
        obj.SetActive(true);
        // The reset to the start happens on enabling, before a frame has run. A quarter second
        // later X is 25, counted from the new start.
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
        rig.Host.Advance(0.25f);
        Assert.Equal(25f, rect.AnchoredPosition.X, 1.5f);
    }

    [Theory]
    [InlineData("", 12f)]
    [InlineData("2000", 92f)]
    public void AnIconAfterATextMovesOneCharacterWidthPerCharacter(string text, float x)
    {
        var label = new Label();
        var labelObject = UIObject.Create("Label");
        labelObject.AddComponent(label);
        var icon = new SceneObject("Icon");
        icon.Transform.LocalPosition = new Vector3(-5f, 7f, 1f);
        // The X position is _offsetStart plus _spaceOneText per character: "2000" gives 12 + 4 ×
        // 20 = 92, and an empty text gives 12. The icon's former X of -5 is replaced, not added
        // to, while Y and Z stay.
        var align = new TextAlignIcon { _tmp = label, _icon = icon.Transform, _offsetStart = 12f, _spaceOneText = 20f };
        align.SetText(text);
        Assert.Equal(text, label.Text);
        Assert.Equal(new Vector3(x, 7f, 1f), icon.Transform.LocalPosition);

        label.Text = "12";
        // The label was changed behind the component's back, so Test must read the current text:
        // two characters give 12 + 2 × 20 = 52.
        align.Test();
        Assert.Equal(52f, icon.Transform.LocalPosition.X);
    }
}
