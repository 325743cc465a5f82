using Engine;
using Engine.UI;
using Game.Scenes;

namespace Game.Tests.Screens;

/// <summary>A fresh installation played without the pointer: keys and gamepad buttons drive the lobby, a round,
/// the result side, the shop (buy and equip) and back.</summary>
public class KeyboardOnlyTests
{
    private static void Press(MenuScenes menus, Key key, bool gamepad)
    {
        var input = (ScriptedInput)menus.World.Input.Source!;
        if (gamepad) input.PadDown(key);
        else input.KeyDown(key);
        menus.Game.Host.StepFrame();
        if (gamepad) input.PadUp(key);
        else input.KeyUp(key);
        menus.Game.Host.StepFrames(2);
    }

    /// <summary>Moves the focus with Tab, or with the d-pad along the rows as a snake from the top row (right to the end of a
    /// row, down, left to its start, down …), until it rests on the button named <paramref name="name"/>.</summary>
    private static void FocusOn(MenuScenes menus, string name, bool gamepad)
    {
        var across = Key.Right;
        // From the top row.
        for (int i = 0; gamepad && i < 8; i++) Press(menus, Key.Up, gamepad);
        for (int i = 0; i < 60; i++)
        {
            if (menus.World.UI.Focused?.Name == name) return;
            if (!gamepad)
            {
                Press(menus, Key.Tab, gamepad);
                continue;
            }
            var before = menus.World.UI.Focused;
            Press(menus, across, gamepad);
            if (menus.World.UI.Focused != before) continue;
            Press(menus, Key.Down, gamepad);
            across = across == Key.Right ? Key.Left : Key.Right;
        }
        Assert.Fail($"the focus never reached '{name}' (it rests on '{menus.World.UI.Focused?.Name}')");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LobbyRoundResultAndShopWithoutThePointer(bool gamepad)
    {
        using var menus = new MenuScenes(beforeLoad: world => world.Input.Source = new ScriptedInput { GamepadConnected = gamepad }).Ready();
        var ui = menus.World.UI;
        Assert.Equal("PlayFace", ui.Focused!.Name);

        // A: Space and Enter on the gamepad; Enter on the keyboard.
        Press(menus, gamepad ? Key.Space : Key.Enter, gamepad);
        Assert.Equal(TypeStateGame.Playing, GameMaster.I!.TypeStateGame);
        // The round is the mini-game's own; here it ends in a win.
        GameMaster.I.GameWin();
        menus.Game.RunUntilShown(ResultScene.Name);
        menus.Game.Host.StepFrame();

        // The first win asks for a review: back out of it, then continue.
        if (menus.World.FindObject("NotNowFace") is { ActiveInHierarchy: true }) Press(menus, gamepad ? Key.Backspace : Key.Escape, gamepad);
        Assert.True(ui.Focused?.DefaultFocus, $"the focus starts on the main action, not '{ui.Focused?.Name}'");
        Press(menus, Key.Enter, gamepad);
        menus.Game.RunUntilShown("Round1");
        menus.Game.Host.StepFrame();

        DataManager.I!.GameData.Coin = 5000;
        FocusOn(menus, "ShopFace", gamepad);
        Press(menus, Key.Enter, gamepad);
        Assert.True(menus.Shop.SceneObject.ActiveInHierarchy, "the shop opened");
        menus.Game.Host.StepFrames(40);

        FocusOn(menus, "Item2", gamepad);
        Press(menus, Key.Enter, gamepad);
        FocusOn(menus, "BuyEquipFace", gamepad);
        Press(menus, Key.Enter, gamepad);
        Assert.True(menus.Record.PlayerSkinUnlocks[1], "hat 2 bought");
        Press(menus, Key.Enter, gamepad);
        Assert.Equal(1, menus.Record.IDSkinPlayerSelected);

        Press(menus, gamepad ? Key.Backspace : Key.Escape, gamepad);
        menus.Game.Host.StepFrames(30);
        Assert.False(menus.Shop.SceneObject.ActiveInHierarchy, "the shop closed");
        Assert.Equal("PlayFace", ui.Focused!.Name);
        Assert.Equal(gamepad, menus.World.Input.LastInputWasGamepad);
        Assert.Equal(0, menus.World.Input.TouchCount);
    }
}
