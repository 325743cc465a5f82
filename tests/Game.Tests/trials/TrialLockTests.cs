using Engine.Serialization;
using Game.Tests.Screens;
using Game.Trials;

namespace Game.Tests.Trials;

public class TrialLockTests
{
    private static int OpenCards(MenuScenes menus)
    {
        var book = menus.World.Services.Require<RecordBook>();
        int open = 0;
        foreach (var game in book.Games)
            if (book.IsOpen(game)) open++;
        return open;
    }

    [Theory]
    // A store from before the records: its round and day say how far the day got.
    [InlineData(0, 0, 1)]
    [InlineData(3, 0, 4)]
    [InlineData(8, 0, 9)]
    [InlineData(2, 1, 9)]
    public void AStoreWithoutRecordsOpensWhatItsRoundAndDayImply(int round, int day, int open)
    {
        using var menus = new MenuScenes(rounds: 9, prepare: store =>
            store.SetString(DataManager.KEY_DATA, JsonRecord.ToJson(new GameData { Round = round, Level = day })));
        menus.Game.RunUntilShown("Round" + round);
        Assert.Equal(open, OpenCards(menus));
    }

    [Fact]
    public void AFreshInstallationOpensTheFirstCardAndAStartedRoundStaysOpen()
    {
        using var menus = new MenuScenes(rounds: 4).Ready();
        var book = menus.World.Services.Require<RecordBook>();
        Assert.Equal(1, OpenCards(menus));
        Assert.True(book.IsOpen(book.Games[0]));

        GameMaster.I!.StartGame();
        GameMaster.I.GameWin();
        menus.Game.RunUntilShown(Game.Scenes.ResultScene.Name);
        GameMaster.I.LoadGame(0f);
        menus.Game.RunUntilShown("Round1");
        Assert.Equal(2, OpenCards(menus));
        menus.Start.StartGame_OnClick();
        Assert.True(book.Read(book.Games[1]).Reached);

        // Even if the stored round went back (a shorter day in a later version), a round once started stays open.
        menus.Record.Round = 0;
        Assert.Equal(2, OpenCards(menus));
    }
}
