/*
 * Runs real rounds of several mini-games with the colour-safe choice on or off and looks at the
 * colours that reach the scene. Two kinds of cue are covered: HUD images that must change while
 * the round runs, and materials or fields that take their colour when the round is built. For the
 * second kind the choice has to be stored before the round exists, which the Round helper sees to.
 * One test also checks that toggling a tinted glow makes no garbage.
 */
using Engine;
using Engine.Rendering;
using Engine.Storage;
using Engine.Tests.Support;
using Engine.UI;
using Game.Core;
using Game.Tests.Minigames;

namespace Game.Tests.Options;

/// <summary>Colour-safe mode in play: a HUD cue turns at once when the choice changes, and what a round bakes into its
/// scene (the teams' suits, the revealed pane, the landing ring) is built in the safe colours when the choice is on.</summary>
public class ColourSafeModeTests
{
    /// <summary>
    /// Writes the choice into the preference store before the round is created, so that everything
    /// built on load already sees it. The caller owns the returned round and must dispose it.
    /// </summary>
    private static FairRound Round(string key, bool colourSafe)
    {
        var store = new MemoryPreferenceStore();
        if (colourSafe) store.SetInt(OptionSettings.ColourSafe.Key, 1);
        var round = new FairRound(key, store);
        round.ShowLobby();
        return round;
    }

    [Fact]
    public void TheLightSignsTurnAtOnceWhenTheChoiceChanges()
    {
        using var round = Round("redlight", colourSafe: false);
        round.Press(Key.Enter);
        // The sign must be active in the scene before its colour is read, and the light takes a
        // while to turn, hence the long limit.
        round.Game.RunUntil(() => round.World.FindObject("Green") is { ActiveInHierarchy: true }, "the green sign shows", 20f);
        var green = round.World.FindObject("Green")!.GetComponent<Image>()!;
        Assert.Equal(global::Game1.RedLightTuning.HudGreen, green.Color);

        round.World.Services.Require<PlayerOptions>().Set(OptionSettings.ColourSafe, 1);
        // No frame is stepped between the change and this check, so the recolouring must happen
        // inside Set itself.
        Assert.Equal(SafeCues.Go, green.Color);
        round.World.Services.Require<PlayerOptions>().Set(OptionSettings.ColourSafe, 0);
        Assert.Equal(global::Game1.RedLightTuning.HudGreen, green.Color);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTeamsAreBuiltInTheirColoursForTheChoice(bool colourSafe)
    {
        using var round = Round("tugofwar", colourSafe);
        var yours = colourSafe ? SafeCues.Go : global::Game5.TugOfWarTuning.PlayerTeam;
        var theirs = colourSafe ? SafeCues.Stop : global::Game5.TugOfWarTuning.EnemyTeam;
        Assert.True(Wears(round.World.FindObject("Ally0")!, yours), "an ally wears the player's colour");
        Assert.True(Wears(round.World.FindObject("Enemy0")!, theirs), "an enemy wears theirs");
        // Wears is content with one matching material, so this guards against an enemy that
        // carries both team colours.
        Assert.False(Wears(round.World.FindObject("Enemy0")!, yours), "and not the player's");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheRevealedPaneAndTheLandingRingTakeTheSafeColours(bool colourSafe)
    {
        // The block disposes the bridge round before the clouds round is built, so the two worlds
        // never live side by side.
        using (var bridge = Round("glassbridge", colourSafe))
        {
            var look = global::Game2.Game2Control.I!.TrueMat;
            Assert.Equal(colourSafe ? SafeCues.Go : global::Game2.GlassBridgeTuning.TrueRim, look.Rim);
        }
        using var clouds = Round("clouds", colourSafe);
        var ring = clouds.World.FindFirst<global::Game9.LandingMarker>()!;
        Assert.Equal(colourSafe ? SafeCues.Go : global::Game9.CloudTuning.MarkerCatch, ring._catchColour);
        Assert.Equal(colourSafe ? SafeCues.Stop : global::Game9.CloudTuning.MarkerMiss, ring._missColour);
    }

    [Fact]
    public void ATintedGlowShownAndHiddenOverAndOverAllocatesNothing()
    {
        using var round = Round("tugofwar", colourSafe: true);
        round.Press(Key.Enter);
        round.Game.RunUntil(() => GameMaster.I is { IsRoundLive: true }, "the round goes live", 20f);
        var control = global::Game5.Game5Control.I!;
        // The pull stands still, so only this test shows and hides the warning.
        control._playerControl!._isActive = false;
        // The parent is shown and one frame stepped first, so that first-time work is done before
        // measuring and only the glow's own toggling is counted.
        var warning = control.MyPanelInGame!._warningObject!;
        warning.SetActive(true);
        round.Host.StepFrame();
        var glow = warning.Transform.Find("Glow")!.SceneObject;
        // Odd steps show the glow and even ones hide it, so 100 measured frames hold 50 of each.
        long allocated = SteadyAllocation.Of(i => glow.SetActive(i % 2 == 1), warmUpFrames: 2, measuredFrames: 100);
        Assert.True(glow.ActiveInHierarchy, "the glow shows at the end");
        Assert.True(allocated == 0, $"{allocated} bytes for 50 shows and hides");
        // Alpha is set to 1 before comparing, since the glow is see-through and only its hue is in
        // question.
        Assert.Equal(SafeCues.Stop, glow.GetComponent<Image>()!.Color with { A = 1f });
    }

    /// <summary>
    /// Searches all renderers under the member, inactive ones included, for one material of exactly
    /// this colour; a shade slightly off does not count.
    /// </summary>
    private static bool Wears(SceneObject member, Color suit)
    {
        foreach (var renderer in member.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            foreach (var material in renderer.SharedMaterials)
                if (material.Color == suit) return true;
        return false;
    }
}
