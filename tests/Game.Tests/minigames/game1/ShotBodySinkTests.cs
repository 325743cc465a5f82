using Game1;

namespace Game.Tests.Minigames.Game1;

/// <summary>A shot bot lies a little while, then sinks out of sight, so the field stays readable; the player's own
/// body stays where it fell.</summary>
public class ShotBodySinkTests
{
    [Fact]
    public void AShotBotLiesAWhileThenSinksOutOfSightAndThePlayersBodyStays()
    {
        using var game = new RedLightTestWorld();
        game.StartPlay();
        var bot = game.Bots[0];
        bot.Hit();
        var body = bot._deadObj!.Transform;
        float lying = body.Position.Y;
        game.Host.Advance(RedLightTuning.BodySinkAfter - 0.1f);
        Assert.Equal(lying, body.Position.Y, 3);

        game.Host.Advance(RedLightTuning.BodySinkSeconds + 0.2f);
        Assert.Equal(lying - RedLightTuning.BodySinkDepth, body.Position.Y, 2);

        var player = game.Player;
        player._deadObj!.SetActive(true);
        float fell = player._deadObj.Transform.Position.Y;
        game.Host.Advance(RedLightTuning.BodySinkAfter + RedLightTuning.BodySinkSeconds + 0.5f);
        Assert.Equal(fell, player._deadObj.Transform.Position.Y, 3);
    }
}
