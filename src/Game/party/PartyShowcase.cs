using Engine;
using Game.MiniGames;

namespace Game.Party;

/// <summary>A developer aid behind --show, for screenshots: four players seated (two pads, the two keyboard halves)
/// start a party of the day's first mini-game played in turns and stop at its first turn card, its scoreboard or the
/// podium, the turns ending with sample scores instead of being played; or start the first mini-game they play all
/// together and leave it running.</summary>
public sealed class PartyShowcase : Behaviour
{
    public const string Turn = "party-turn";
    public const string Scores = "party-scores";
    public const string Podium = "party-podium";
    public const string Together = "party-together";
    /// <summary>The second mini-game they play all together.</summary>
    public const string TogetherSecond = "party-together-2";
    public static readonly string[] Stages = [Turn, Scores, Podium, Together, TogetherSecond];

    private static readonly TurnScore[] s_sample = [new(true, 31.4f), new(true, 27.9f), new(false, 12.5f), new(true, 27.9f)];

    private const float CardSeconds = 4f;

    private string _stage = "";
    private float _cardUpFor;
    private PartyRun? _run;

    public static SceneObject Create(string stage)
    {
        var obj = new SceneObject("PartyShowcase");
        obj.AddComponent(new PartyShowcase { _stage = stage });
        return obj;
    }

    /// <summary>Four players, one on each kind of device, seated in <paramref name="lobby"/>.</summary>
    public static void SeatFour(PartyLobby lobby)
    {
        lobby.Join(PartyDevice.Gamepad(0));
        lobby.Join(PartyDevice.LeftKeys);
        lobby.Join(PartyDevice.RightKeys);
        lobby.Join(PartyDevice.Gamepad(1));
    }

    /// <summary>The mini-games of the stage: those played in turns (all of them for the turn card, the first for the
    /// scores), or the first played all together.</summary>
    private List<IMiniGame> Pick(IReadOnlyList<IMiniGame> all, PartyPlayer[] players)
    {
        var games = new List<IMiniGame>();
        int skip = _stage == TogetherSecond ? 1 : 0;
        foreach (var game in all)
        {
            if (PartyRun.PlaysTogether(game, players) != IsTogether) continue;
            if (skip-- > 0) continue;
            games.Add(game);
            if (_stage != Turn) break;
        }
        return games;
    }

    private bool IsTogether => _stage is Together or TogetherSecond;

    protected override void OnFrame()
    {
        if (UIAllGame.I is not { IsBusy: false }) return;
        if (_run is null)
        {
            if (GameMaster.I is not { GamePlayControl.PanelStart: PanelStart { _panelParty: PartyLobby lobby } start }) return;
            if (!lobby.SceneObject.ActiveSelf)
            {
                start.Party_OnClick();
                return;
            }
            SeatFour(lobby);
            var players = new PartyPlayer[lobby.Players.Count];
            for (int i = 0; i < players.Length; i++) players[i] = lobby.Players[i];
            var games = Pick(lobby.Games, players);
            if (games.Count == 0)
            {
                Log.Error($"No mini-game fits the party's {_stage} (--show)");
                Destroy(SceneObject);
                return;
            }
            _run = PartyRun.Begin(World, players, games, PartyLevel.Normal);
            Log.Info($"Showing the party's {_stage} (--show)");
            if (_stage == Turn) Destroy(SceneObject);
            return;
        }
        if (IsTogether)
        {
            if (_run.TurnCard is not { IsWaiting: true } go) return;
            // The card stays up a while first, so it can be pictured too.
            _cardUpFor += Time.DeltaTime;
            if (_cardUpFor < CardSeconds) return;
            go.Go();
            Destroy(SceneObject);
            return;
        }
        if (_run.Podium is not null) Destroy(SceneObject);
        else if (_run.Scoreboard is { } board)
        {
            if (_stage == Podium) board.Next();
            else Destroy(SceneObject);
        }
        else if (_run.TurnCard is { IsWaiting: true } card)
        {
            card.SceneObject.SetActive(false);
            _run.EndTurn(s_sample[_run.Turn % s_sample.Length]);
        }
    }
}
