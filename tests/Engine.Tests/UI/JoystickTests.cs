/*
 * Checks how a Joystick turns drags and held keys into two axes between -1 and 1. NewStick builds
 * a fresh UI world for each test, so no state passes between tests. A test then queues input,
 * steps the host one frame so that the stick sees it, and reads the axes. The order matters: press
 * and move go in separate frames, because the press sets the point from which the drag is
 * measured.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class JoystickTests
{
    // 540x960 window, 0.5 px per unit: a radius of 140 units is 70 window pixels.
    private static readonly Vector2 s_press = new(270f, 800f);

    /// <summary>
    /// The area spans the full width and the lowest 0.4 of the height: 0.4 of 960 is 384 px, so
    /// window y runs from 576 to 960. A press at y 800 lands in it and one at y 100 does not. The
    /// frame stepped here puts the stick into the running world before the first input.
    /// </summary>
    private static (UiTestWorld ui, Joystick stick) NewStick(float deadZone = 0f)
    {
        var ui = new UiTestWorld();
        var area = UIObject.Create("Stick", ui.Root);
        area.Rect().AnchorMin = Vector2.Zero;
        area.Rect().AnchorMax = new Vector2(1f, 0.4f);
        area.Rect().SizeDelta = Vector2.Zero;
        var stick = area.AddComponent(new Joystick { Radius = 140f, DeadZone = deadZone });
        ui.Host.StepFrame();
        return (ui, stick);
    }

    /// <summary>
    /// Each axis is the window offset over 70 with y negated, so (0, -35) gives 0.5 upwards. Past
    /// the circle the length is cut to 1 and the angle is kept: (300, -300) gives 0.7071 on both
    /// axes, where a clamp per axis would give 1 and 1.
    /// </summary>
    [Theory]
    // Window offsets (x right, y down) and the axes they give: half the radius, the full radius, far past it (clamped).
    [InlineData(35f, 0f, 0.5f, 0f)]
    [InlineData(0f, -35f, 0f, 0.5f)]
    [InlineData(-70f, 0f, -1f, 0f)]
    [InlineData(400f, 0f, 1f, 0f)]
    [InlineData(0f, 400f, 0f, -1f)]
    [InlineData(300f, -300f, 0.70710677f, 0.70710677f)]
    public void DragGivesAxesScaledByTheRadiusAndClampedToTheCircle(float dx, float dy, float horizontal, float vertical)
    {
        var (ui, stick) = NewStick();
        ui.Input.Press(s_press);
        ui.Host.StepFrame();
        ui.Input.MoveTo(s_press + new Vector2(dx, dy));
        ui.Host.StepFrame();

        Assert.True(stick.IsDragging);
        Assert.Equal(horizontal, stick.Horizontal, 4);
        Assert.Equal(vertical, stick.Vertical, 4);
        // The small margin allows for float rounding in the length of a diagonal.
        Assert.True(stick.Direction.Length() <= 1f + 1e-5f);
    }

    [Theory]
    // A drag of half the radius (35 window pixels) at each sensitivity.
    [InlineData(0.5f, 0.25f)]
    [InlineData(1f, 0.5f)]
    [InlineData(2f, 1f)]
    public void SensitivityScalesTheLeanOfADrag(float sensitivity, float horizontal)
    {
        var (ui, stick) = NewStick();
        // Set after the stick's first frame, so the value has to be read when the drag is, not
        // once at the start.
        stick.Sensitivity = sensitivity;
        ui.Input.Press(s_press);
        ui.Host.StepFrame();
        ui.Input.MoveTo(s_press + new Vector2(35f, 0f));
        ui.Host.StepFrame();
        Assert.Equal(horizontal, stick.Horizontal, 4);
    }

    [Fact]
    public void AxesAreExactlyZeroOnceReleased()
    {
        var (ui, stick) = NewStick(deadZone: 0.06f);
        ui.Input.Press(s_press);
        ui.Host.StepFrame();
        ui.Input.MoveTo(s_press + new Vector2(53f, -21f));
        ui.Host.StepFrame();
        // Guards the zeros below: the offset is about 57 px long, 0.81 of the radius, so the stick
        // really was leaning before the release.
        Assert.NotEqual(0f, stick.Horizontal);

        ui.Input.Release();
        ui.Host.StepFrame();
        Assert.False(stick.IsDragging);
        // Compared without a tolerance, because the release must set the axes to zero in one frame
        // and not let them fade towards it.
        Assert.Equal(0f, stick.Horizontal);
        Assert.Equal(0f, stick.Vertical);
        Assert.Equal(Vector2.Zero, stick.Knob!.AnchoredPosition);
    }

    [Fact]
    public void SmallWobbleInsideTheDeadZoneIsZeroAndTheRangeStaysContinuous()
    {
        var (ui, stick) = NewStick(deadZone: 0.1f);
        ui.Input.Press(s_press);
        ui.Host.StepFrame();
        // 5 of 70 px is 0.071 of the radius, under the dead zone of 0.1.
        ui.Input.MoveTo(s_press + new Vector2(5f, 0f));
        ui.Host.StepFrame();
        Assert.Equal(0f, stick.Horizontal);

        // 0.55 of the radius: (0.55 - 0.1) / 0.9 = 0.5 after the dead zone.
        ui.Input.MoveTo(s_press + new Vector2(38.5f, 0f));
        ui.Host.StepFrame();
        Assert.Equal(0.5f, stick.Horizontal, 4);
    }

    [Fact]
    public void BaseFollowsTheFingerPastTheRadiusSoTurningBackReactsAtOnce()
    {
        var (ui, stick) = NewStick();
        ui.Input.Press(s_press);
        ui.Host.StepFrame();
        // The base trails the finger by at most 70 px, so it moves 130 px to the right. Had it
        // stayed at the press, the move back to 165 would still read 1.
        ui.Input.MoveTo(s_press + new Vector2(200f, 0f));
        ui.Host.StepFrame();
        Assert.Equal(1f, stick.Horizontal, 4);

        // The base now sits 70 px left of the finger; 35 px back is half the radius.
        ui.Input.MoveTo(s_press + new Vector2(165f, 0f));
        ui.Host.StepFrame();
        Assert.Equal(0.5f, stick.Horizontal, 4);
    }

    /// <summary>
    /// Opposite keys cancel to zero, and two keys at a right angle are scaled to length 1 just as a
    /// diagonal drag is.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.D }, 1f, 0f)]
    [InlineData(new[] { Key.Left }, -1f, 0f)]
    [InlineData(new[] { Key.W }, 0f, 1f)]
    [InlineData(new[] { Key.Down }, 0f, -1f)]
    [InlineData(new[] { Key.A, Key.W }, -0.70710677f, 0.70710677f)]
    [InlineData(new[] { Key.A, Key.D }, 0f, 0f)]
    public void KeysDriveTheSameAxes(Key[] keys, float horizontal, float vertical)
    {
        var (ui, stick) = NewStick();
        foreach (var key in keys) ui.Input.KeyDown(key);
        ui.Host.StepFrame();
        Assert.Equal(horizontal, stick.Horizontal, 4);
        Assert.Equal(vertical, stick.Vertical, 4);

        foreach (var key in keys) ui.Input.KeyUp(key);
        ui.Host.StepFrame();
        Assert.Equal(0f, stick.Horizontal);
        Assert.Equal(0f, stick.Vertical);
    }

    [Fact]
    public void PressOutsideTheAreaDoesNotGrabTheStick()
    {
        var (ui, stick) = NewStick();
        ui.Input.Press(new Vector2(270f, 100f));
        ui.Host.StepFrame();
        // 130 px sideways would be a full lean if the press had taken hold.
        ui.Input.MoveTo(new Vector2(400f, 100f));
        ui.Host.StepFrame();
        Assert.False(stick.IsDragging);
        Assert.Equal(0f, stick.Horizontal);
    }
}
