/*
 * Checks how health falls, rises and is shown, mostly with the runner held still or the drain
 * switched off so that one cause acts at a time. The run tests let the clock or a placed piece
 * change the health and read the state that follows; the bar tests look at the colour and the
 * warning on either side of a quarter. Health lies between 0 and 1, and reaching 0 is the loss.
 */
using Engine;
using Game6;

namespace Game.Tests.Minigames.Game6;

/// <summary>The runner's health: the drain of the run, what candy and thorns do to it, and how the bar shows it.</summary>
public class RunnerHealthTests
{
    [Fact]
    public void ARunnerThatTouchesNothingLosesWhenTheDrainHasTakenItsStartHealth()
    {
        using var game = new RunnerTestWorld();
        game.StartPlay();
        // Standing still, the runner meets no candy or thorns, so the drain is the only thing
        // acting on its health.
        game.Movement._speedMoveZ = 0f;
        float start = game.Now;
        Assert.Equal(RunnerTuning.StartHP, game.Player.CurrentHP, 4);
        float life = RunnerTuning.StartHP / RunnerTuning.SpeedHPDown;

        game.RunUntil(() => game.Now - start >= life - 0.1f, "the run short of its end", life + 1f);
        Assert.Equal(TypeStateGame.Playing, game.State);
        // A tenth of a second before the end, the health left is a tenth of the drain per second:
        // 0.001 at 0.01 per second, the middle of this range.
        Assert.InRange(game.Player.CurrentHP, 0.0005f, 0.0015f);
        game.RunUntil(() => game.State == TypeStateGame.GameOver, "the loss", 1f);
        Assert.InRange(game.Now - start, life - 0.02f, life + 0.02f);
        Assert.Equal(0f, game.Player.CurrentHP);
    }

    [Fact]
    public void TheCheckpointEndsTheDrainSoTheWalkToTheFightCostsNoHealth()
    {
        using var game = new RunnerTestWorld();
        game.StartPlay();
        game.JumpToCheckPoint();
        game.RunUntil(() => game.Player.IsFightBoss, "the checkpoint");
        float hp = game.Player.CurrentHP;
        game.Run(3f);
        Assert.Equal(hp, game.Player.CurrentHP);
        Assert.False(game.Player.IsActive);
        Assert.Equal(TypeStateGame.Playing, game.State);
    }

    /// <summary>
    /// Candy at 1.0 plus 0.2 is held at 1.0, and thorns at 0.5 take 0.12 to leave 0.38. Thorns at
    /// 0.12 take all of it, which ends the round.
    /// </summary>
    [Theory]
    [InlineData(TypeItemCollect.Candy, 1.0f, 0.2f, 1.0f, TypeStateGame.Playing)]
    [InlineData(TypeItemCollect.Candy, 0.5f, 0.1f, 0.6f, TypeStateGame.Playing)]
    [InlineData(TypeItemCollect.Thorns, 0.5f, -0.12f, 0.38f, TypeStateGame.Playing)]
    [InlineData(TypeItemCollect.Thorns, 0.12f, -0.12f, 0f, TypeStateGame.GameOver)]
    public void APieceChangesHealthByItsAmountClampedToOneAndALossAtZero(TypeItemCollect kind, float hp, float change, float expected, TypeStateGame state)
    {
        using var game = new RunnerTestWorld();
        game.StartPlay();
        game.Movement._speedMoveZ = 0f;
        game.Player._speedHPDown = 0f;
        game.Player._currentHP = hp;
        game.Player._configItems[kind] = change;
        var piece = game.Place(kind == TypeItemCollect.Candy ? TrackPiece.Candy : TrackPiece.Thorns, 0, 0f, 0.55f);

        game.Run(0.1f);
        Assert.Equal(expected, game.Player.CurrentHP, 4);
        Assert.Equal(state, game.State);
        // A pickup is used up with a light tap; an obstacle stays where it is and warns.
        Assert.Equal(kind != TypeItemCollect.Candy, piece.ActiveSelf);
        Assert.Contains(kind == TypeItemCollect.Candy ? "LightImpact" : "Warning", game.Haptics);
        Assert.Contains(kind == TypeItemCollect.Candy ? "Fx_Candy" : "Fx_Bump", game.Clips());
    }

    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(0.26f, false)]
    [InlineData(0f, true)]
    [InlineData(1f, false)]
    public void TheBarIsRedWithTheWarningAtAQuarterOrLessAndGreenWithoutAbove(float hp, bool low)
    {
        using var game = new RunnerTestWorld();
        game.StartPlay();
        // The bar is set directly and read before another frame runs, so the runner's own health
        // has no chance to overwrite it.
        game.Panel.UpdateUIPlayerHpBar(hp);
        var bar = game.Panel.PlayerHPBar!;
        Assert.Equal((low ? global::Game6.RunnerTuning.LowHealthCue : global::Game6.RunnerTuning.HealthCue).Standard, bar._fill!.Color);
        Assert.Equal(hp, bar._fill.FillAmount);
        Assert.Equal(low, game.Panel._warning!.ActiveSelf);
        Assert.Equal(low, bar._state!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(RunnerTuning.StartHP, false)]
    public void TheRunStartsWithTheWarningOnlyAtAQuarterOrLess(float startHP, bool warning)
    {
        using var game = new RunnerTestWorld();
        game.ShowLobby();
        game.Player._startHP = startHP;
        game.World.FindFirst<PanelStart>()!.StartGame_OnClick();
        game.RunUntil(() => game.Player.IsActive, "the run", 3f);
        // ActiveInHierarchy also needs the warning's parents to be active, so a warning inside a
        // hidden panel would not count as shown.
        Assert.Equal(warning, game.Panel._warning!.ActiveInHierarchy);
        Assert.Equal((warning ? global::Game6.RunnerTuning.LowHealthCue : global::Game6.RunnerTuning.HealthCue).Standard, game.Panel.PlayerHPBar!._fill!.Color);
    }

    [Fact]
    public void TheShippedRunStartsAboveTheLowMarkAndThePartsDefaultAtIt()
    {
        Assert.True(RunnerTuning.StartHP > UIHPBar.LowHealth, "the run starts as a start, not a warning");
        // A bare PlayerControl starts at the low mark itself, so a round that left _startHP alone
        // would open with the warning.
        Assert.Equal(0.25f, new PlayerControl()._startHP);
    }

    [Fact]
    public void TheBossHasANumberedName()
    {
        using var game = new RunnerTestWorld();
        game.StartPlay();
        game.Host.StepFrame();
        var name = game.Panel._tmpEnemyName!.Text;
        Assert.Matches(@"^No\.\d{1,3}$", name);
        // The pattern alone would let through 500 to 999. Skipping the three characters of "No."
        // leaves the number to bound.
        Assert.InRange(int.Parse(name[3..]), 0, 499);
    }
}
