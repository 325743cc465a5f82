/*
 * Checks the doll's sing, look and turn-back cycle by stepping the game and timing it with
 * game.Now. The tests watch the doll's own flags: firsttime marks the start of a cycle, animcor
 * the look, isStartCountDie the armed part and startturn the turn back. Events are seen only at
 * frame ends, so times are compared within about one frame. Some tests set the doll's fields in
 * the lobby, where its timer stands still, to reach a late or short cycle quickly.
 */
using Engine;

namespace Game.Tests.Minigames.Game1;

/// <summary>The doll's cycle on the fixed clock: the pace table for a first play and after the first win, the turn
/// speed per cycle, the length of a look and its unarmed first quarter second.</summary>
public class DollTests
{
    /// <summary>
    /// One frame at 60 per second, the widest error a time read at frame ends should show.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Each row holds whether the game was won before, the song pitch per cycle, and the green time
    /// in seconds. The green time is 3.1 divided by the pitch: 3.1 / 1.2 = 2.583, and the slower
    /// 0.8 stretches it to 3.875.
    /// </summary>
    public static TheoryData<bool, float[], float[]> PaceTable => new()
    {
        // Cycle:            1     2      3      4      5      6      7
        { true, [1.0f, 1.2f, 1.4f, 1.6f, 1.8f, 2.0f, 2.0f], [3.1f, 2.583f, 2.214f, 1.938f, 1.722f, 1.55f, 1.55f] },
        { false, [1.0f, 0.8f, 1.0f, 1.2f, 1.4f, 1.6f, 1.6f], [3.1f, 3.875f, 3.1f, 2.583f, 2.214f, 1.938f, 1.938f] },
    };

    [Theory]
    [MemberData(nameof(PaceTable))]
    public void EachCycleSingsAtTheTabledPitchForTheTabledTime(bool wonBefore, float[] pitches, float[] greens)
    {
        using var game = new RedLightTestWorld(won: wonBefore);
        game.StartPlay();
        var doll = game.Doll;
        // Degrees per second: 112.5 times the cycle number, held at 562.5 from the fifth cycle on.
        float[] turnSpeeds = [112.5f, 225f, 337.5f, 450f, 562.5f, 562.5f, 562.5f];
        for (int cycle = 0; cycle < pitches.Length; cycle++)
        {
            game.RunUntil(() => doll.firsttime, $"cycle {cycle + 1} begins");
            float sangAt = game.Now;
            float yaw = doll.Yaw;
            // Keeps the yaw of the last frame before the look. Returning before the assignment
            // matters, since otherwise the first turned yaw would overwrite it and the difference
            // would be zero.
            game.RunUntil(() =>
            {
                if (doll.animcor) return true;
                yaw = doll.Yaw;
                return false;
            }, $"cycle {cycle + 1} looks");
            float green = game.Now - sangAt;
            Assert.InRange(green, greens[cycle] - Frame - 2e-3f, greens[cycle] + 2e-3f);
            // The yaw falls as the doll turns out, so old minus new is positive, and DeltaAngle
            // handles the step from 0 to just under 360. In cycle one it is 112.5 / 60 = 1.875
            // degrees.
            float turned = EulerAngles.DeltaAngle(doll.Yaw, yaw);
            Assert.Equal(turnSpeeds[cycle] * Frame, turned, 0.05f);
            game.RunUntilGreen();
        }
        var sung = game.SongPitches();
        // At least, not exactly: the next cycle may already have started its song when the loop
        // ends.
        Assert.True(sung.Count >= pitches.Length, $"the song started {sung.Count} times");
        for (int i = 0; i < pitches.Length; i++) Assert.Equal(pitches[i], sung[i], 0.001f);
    }

    [Fact]
    public void TheDollStartsWithItsBackTurnedAndLooksDownTheFieldDuringALook()
    {
        using var game = new RedLightTestWorld();
        game.StartPlay();
        var doll = game.Doll;
        Assert.Equal(0f, doll.Yaw);
        Assert.True(game.Ui.green!.ActiveSelf && !game.Ui.red!.ActiveSelf, "green light while it sings");

        game.RunUntilLook();
        float lookedAt = game.Now;
        Assert.True(game.Ui.red!.ActiveSelf && !game.Ui.green!.ActiveSelf, "red light while it looks");
        // The yaw comes down from 360 towards 180, so falling to 181 means the half turn is all
        // but done.
        game.RunUntil(() => doll.Yaw <= 181f, "turned to the field");
        // The first cycle turns at 112.5 degrees per second: a half turn takes 1.6 s.
        Assert.InRange(game.Now - lookedAt, 1.55f, 1.65f);

        game.RunUntil(() => doll.startturn, "the turn back begins");
        Assert.InRange(game.Now - lookedAt, 3.5f - Frame, 3.5f + Frame);
        Assert.True(doll.isStartCountDie, "still armed while it turns back");
        game.RunUntilGreen();
        Assert.InRange(doll.Yaw, 349f, 360f);
        Assert.True(game.Ui.green!.ActiveSelf);
    }

    [Fact]
    public void ALookArmsAQuarterSecondAfterItStartsAndPlaysTheSearchSoundAtOneAndAHalf()
    {
        using var game = new RedLightTestWorld();
        game.StartPlay();
        var doll = game.Doll;
        game.RunUntilLook();
        float lookedAt = game.Now;
        Assert.False(doll.isStartCountDie);
        Assert.True(game.Ui._redWarning!.ActiveSelf, "the red warning shows during the look");
        game.RunUntil(() => doll.isStartCountDie, "armed");
        // Arming may come up to a frame late but not early; the 1e-3 only absorbs rounding.
        Assert.InRange(game.Now - lookedAt, 0.25f - 1e-3f, 0.25f + Frame);
        game.RunUntil(() => game.ClipsPlayed().Contains("search"), "search sound");
        Assert.InRange(game.Now - lookedAt, 1.5f - 1e-3f, 1.5f + Frame);
    }

    [Fact]
    public void AtALowFrameRateATurnBackThatPassesThreeSixtyTurnsOnUntilItLandsInTheSingingArc()
    {
        using var game = new RedLightTestWorld(won: true);
        game.ShowLobby();
        var doll = game.Doll;
        doll.i = 5;
        doll.mytimer = 0.5f;
        GameMaster.I!.StartGame();
        game.RunUntil(() => doll.startturn, "the turn back begins");
        // Out at 60 frames per second (9.375 degrees a frame) the doll stops at 172.5; back at 10, 56.25 a frame.
        Assert.Equal(172.5f, doll.Yaw, 0.01f);
        game.Host.FrameTime = 0.1f;
        int wraps = 0;
        float last = doll.Yaw;
        // From 172.5 in steps of 56.25 the third step reaches 341.25, short of the arc, and the
        // fourth wraps to 37.5. The sixteenth lands on 352.5 after two wraps, since 16 x 56.25 =
        // 900 = 180 + 720.
        game.RunUntil(() =>
        {
            if (doll.Yaw < last) wraps++;
            last = doll.Yaw;
            return !doll.startturn;
        }, "the cycle ends");
        Assert.True(wraps >= 1, "the turn back went past 360");
        Assert.Equal(352.5f, doll.Yaw, 0.01f);
        Assert.False(doll.animcor || doll.isStartCountDie);
        Assert.True(game.Ui.green!.ActiveSelf);
    }

    [Fact]
    public void TheDollStandsStillBeforePlayBegins()
    {
        using var game = new RedLightTestWorld();
        game.ShowLobby();
        float timer = game.Doll.mytimer;
        // Longer than the first song and look up to the turn back, 3.1 + 3.5 = 6.6 s, so a doll
        // running in the lobby would show it.
        game.Host.Advance(8f);
        Assert.Equal(timer, game.Doll.mytimer);
        Assert.Equal(0f, game.Doll.Yaw);
        Assert.Empty(game.SongPitches());
    }

    [Theory]
    [InlineData(false, 5f)]
    [InlineData(true, -10f)]
    public void TheCourseStartsNearerTheDollUntilTheGameIsFirstWon(bool wonBefore, float courseZ)
    {
        using var game = new RedLightTestWorld(won: wonBefore);
        game.ShowLobby();
        Assert.Equal(courseZ, game.World.FindObject("AllGame")!.Transform.Position.Z);
    }
}
