using System.Text;
using Engine;
using Engine.Logging;
using Engine.Storage;
using Engine.UI;
using Game.Core;
using Game.Scenes;
using Game.UI;

namespace Game.Tests.UI;

/// <summary>A hint's marks name the keys as bound: the key itself while it still drives its action, the new key once
/// rebound; a run and the arrows shorten only while every key in them is its own.</summary>
public class KeyHintTests
{
    public static TheoryData<string, string, string?, string> Cases() => new()
    {
        { "clouds", "TAP OR {Space}: JUMP UP", null, "TAP OR SPACE: JUMP UP" },
        { "clouds", "TAP OR {Space}: JUMP UP", "jump=J", "TAP OR J: JUMP UP" },
        { "runner", "click or {Space}", "punch=P", "click or P" },
        { "candy", "pick with {Digit1..Digit5}, press {Enter}", null, "pick with 1-5, press Enter" },
        { "candy", "pick with {Digit1..Digit5}, press {Enter}", "case3=Q", "pick with 1 / 2 / Q / 4 / 5, press Enter" },
        { "hammer", "OR {arrows} + {Space}", null, "OR ARROWS + SPACE" },
        { "hammer", "OR {arrows} + {Space}", "left=J", "OR UP / DOWN / J / RIGHT + SPACE" },
        { "redlight", "DRAG OR {W} {A} {S} {D} TO RUN", null, "DRAG OR W A S D TO RUN" },
        { "redlight", "DRAG OR {W} {A} {S} {D} TO RUN", "forward=I", "DRAG OR I A S D TO RUN" },
        // Space left hit for hole 7, so hit is named by what drives it now.
        { "hammer", "HIT {Space}", "hole7=Space", "HIT ENTER/7" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheMarksNameTheBoundKeys(string game, string template, string? rebind, string expected)
    {
        using var world = new World(new Log(), new MemoryPreferenceStore());
        var bindings = new KeyBindings(world, [MenuActions.Context, .. global::App.ShippedMiniGames.All.Select(GameBootstrap.ContextOf)]);
        var set = bindings.Find(game)!;
        if (rebind is not null)
        {
            string[] parts = rebind.Split('=');
            bindings.Rebind(set, set.Find(parts[0])!, Enum.Parse<Key>(parts[1]));
        }
        Assert.Equal(expected, KeyHint.Fill(new StringBuilder(), template, set).ToString());
    }
}

/// <summary>A hint with an assisted wording shows it while the option is on, and turns at once when it changes.</summary>
public class KeyHintOptionTests
{
    [Theory]
    [InlineData(0, "HOLD SPACE")]
    [InlineData(1, "PRESS SPACE TWICE")]
    public void TheOptionPicksTheWording(int heldActions, string expected)
    {
        using var world = new World(new Log(), new MemoryPreferenceStore());
        var options = PlayerOptions.Of(world);
        options.Set(OptionSettings.HeldActions, heldActions);
        var label = UIObject.Create("Hint").AddComponent(new Label());
        world.Spawn(label.SceneObject);
        KeyHint.Attach(label, "HOLD {Space}").WhenOption(OptionSettings.HeldActions, 1, "PRESS {Space} TWICE");
        new HeadlessHost(world).StepFrame();
        Assert.Equal(expected, label.Text);

        options.Set(OptionSettings.HeldActions, 1 - heldActions);
        Assert.NotEqual(expected, label.Text);
    }
}
