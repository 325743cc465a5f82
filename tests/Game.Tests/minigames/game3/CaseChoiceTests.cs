/*
 * Plays the case choice of a candy round through scripted taps and keys and checks what the chosen
 * case sets in motion. Each test owns a CandyTestWorld, lets StartPlay or ToChoice bring the round
 * to the choice, sends input, and steps frames before it asserts. Waits given in seconds become
 * whole frames at 60 a second, so the time limits are exact in game time and do not depend on the
 * machine. Cases are named by their index in Player._cases, which is one less than the digit key
 * that marks them.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Minigames.Game3;

/// <summary>Choosing a case: when the choice opens, the tap by ray cast, the keys, the lid's slide and what the open case
/// hands to the needle.</summary>
public class CaseChoiceTests
{
    private static DalgonaCase CaseAt(CandyTestWorld w, int index) => w.Player._cases[index];

    [Fact]
    public void TheChoiceOpensThreeSecondsAfterPlayBeginsAndTheCharacterShows()
    {
        using var w = new CandyTestWorld();
        w.StartPlay();
        // Brackets the opening: 2.9 s is 174 frames and the next 0.2 s ends at 186, so the choice
        // has to open around frame 180.
        w.Seconds(2.9f);
        Assert.False(w.Player._isActive);
        w.Seconds(0.2f);
        Assert.True(w.Player._isActive);
        Assert.True(w.Player.SceneObject.ActiveSelf);
        Assert.True(w.Panel._tutObject!.ActiveSelf, "no tutorial while choosing");
        Assert.True(w.Panel._tutChoose!.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void ATapOnACaseOpensThatCase(int index)
    {
        using var w = new CandyTestWorld();
        w.ToChoice();
        w.Seconds(0.6f);
        var chosen = CaseAt(w, index);
        // The tap lands off the case's centre on purpose, so the ray has to hit the body of the
        // case and not just its pivot. The pixel comes from the camera's present pose and is stale
        // once the camera moves.
        w.Input.Press(w.ScreenOf(chosen.Transform.Position + new Vector3(0.2f, 0.1f, -0.3f)));
        w.Frames(2);
        w.Input.Release();
        w.Frames(1);

        Assert.True(w.Player._isSelectDone);
        Assert.False(w.Player.SceneObject.ActiveSelf, "the character stays while carving");
        Assert.Equal(1, w.Sounds("Fx_ChooseCase"));
        // The plate is found by its position, since its place in the list need not match the case
        // index. Single also fails if two plates lie in the same case.
        var plate = w.Control._allDalgonas.Single(p => p.Transform.Position == chosen.Transform.Position);
        Assert.True(plate.SceneObject.ActiveSelf);
        w.RunUntil(() => w.Needle.IsWaitToActive, "the needle stands ready", 3f);
        Assert.Same(plate, w.Needle._dalgona);
        Assert.Equal(chosen.Transform.Position + w.Needle._offsetPosInit, w.Needle.Transform.Position);
        Assert.True(w.Panel._tutCarve!.ActiveSelf);
    }

    [Fact]
    public void TapsOffTheCasesAndTapsAfterTheChoiceAreIgnored()
    {
        using var w = new CandyTestWorld();
        w.ToChoice();
        w.Seconds(0.6f);
        // The cloth between the two front cases.
        w.Input.Press(w.ScreenOf(new Vector3(0f, 0.95f, -1f)));
        w.Frames(2);
        w.Input.Release();
        w.Frames(1);
        Assert.False(w.Player._isSelectDone);

        w.Tap(Key.Enter);
        Assert.True(w.Player._isSelectDone);
        var other = CaseAt(w, 0);
        w.Input.Press(w.ScreenOf(other.Transform.Position));
        w.Frames(2);
        w.Input.Release();
        // Long enough for a second lid to have slid off and been hidden, which takes at most 1.1 s
        // in the lid test.
        w.Seconds(1.5f);
        Assert.Equal(1, w.Sounds("Fx_ChooseCase"));
        Assert.True(other._cover!.ActiveSelf, "a second case opened");
    }

    /// <summary>
    /// The marker starts on index 1 and wraps round: Left twice goes 1, 0, 4. A digit jumps
    /// straight to its case, so Digit5 then Left ends on index 3.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.Enter }, 1)]
    [InlineData(new[] { Key.Right, Key.Enter }, 2)]
    [InlineData(new[] { Key.Left, Key.Left, Key.Enter }, 4)]
    [InlineData(new[] { Key.Digit4, Key.Enter }, 3)]
    [InlineData(new[] { Key.Digit5, Key.Left, Key.Enter }, 3)]
    public void KeysMoveTheMarkerAndEnterOpensTheMarkedCase(Key[] keys, int opened)
    {
        using var w = new CandyTestWorld();
        w.ToChoice();
        foreach (var key in keys)
        {
            if (key == Key.Enter)
            {
                var marker = w.Player._marker!.Transform.Position;
                var target = CaseAt(w, opened).Transform.Position;
                // Height is left out of the comparison, so the marker may float above the case.
                Assert.True(MathF.Abs(marker.X - target.X) < 1e-4f && MathF.Abs(marker.Z - target.Z) < 1e-4f, "the marker is not on the case about to open");
            }
            w.Tap(key);
        }
        Assert.True(w.Player._isSelectDone);
        w.Seconds(1.2f);
        for (int i = 0; i < w.Player._cases.Length; i++) Assert.Equal(i != opened, CaseAt(w, i)._cover!.ActiveSelf);
    }

    [Theory]
    [InlineData(0, -10f)]
    [InlineData(1, 10f)]
    [InlineData(2, 10f)]
    [InlineData(3, -10f)]
    public void TheLidSlidesAwayOnItsOwnSideAndAtZeroTowardsPlusTen(int index, float endX)
    {
        using var w = new CandyTestWorld();
        w.ToChoice();
        var chosen = CaseAt(w, index);
        var lid = chosen._cover!;
        w.Tap(Key.Digit1 + index);
        w.Tap(Key.Enter);
        w.Seconds(0.5f);
        Assert.True(MathF.Sign(lid.Transform.Position.X - chosen.Transform.Position.X) == MathF.Sign(endX), "the lid slides the wrong way");
        w.Seconds(0.6f);
        Assert.False(lid.ActiveSelf);
        // endX is a world position and not an offset from the case, so lids on the same side end
        // at the same X.
        Assert.Equal(endX, lid.Transform.Position.X, 3);
    }

    [Fact]
    public void TheCameraZoomsAboveTheChosenCaseKeepingItsTurn()
    {
        using var w = new CandyTestWorld();
        w.ToChoice();
        w.Seconds(0.6f);
        var camera = global::Game3.CameraControl.I!;
        var turn = camera.Transform.Rotation;
        var chosen = CaseAt(w, 3);
        w.Tap(Key.Digit4);
        w.Tap(Key.Enter);
        w.RunUntil(() => w.Needle.IsWaitToActive, "the needle stands ready", 3f);
        var expected = chosen.Transform.Position + new Vector3(0f, camera._disLook, 0f);
        Assert.True(Vector3.Distance(expected, camera.Transform.Position) < 1e-3f);
        // A quaternion and its negative are the same turn, so the dot product is compared without
        // its sign.
        Assert.True(MathF.Abs(Quaternion.Dot(turn, camera.Transform.Rotation)) > 0.9999f);
    }
}
