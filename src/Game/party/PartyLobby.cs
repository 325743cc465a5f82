using System.Globalization;
using Engine;
using Engine.UI;
using Game.Core;
using Game.MiniGames;
using Game.Screens.Hats;
using Game.Services;
using Game.Trials;

namespace Game.Party;

/// <summary>The party lobby. A player joins with A on a pad or the action key of a keyboard half (Space on the left,
/// Enter on the right; the mouse joins with its button) and leaves with B (Q or Backspace on the halves). Each player
/// moves between their lines with up and down and changes them with left and right: a name (generated, or one of a
/// short list), an owned hat and a colour no one else has. The first player also picks the set (on its line left and
/// right move along the mini-games and the action takes one in or out, one always staying in) and the level, and
/// starts with their action (or a pad's Start) once two or more have joined. The lobby reads every pad on its own,
/// so no pad presses the buttons; the mouse clicks them.</summary>
public sealed class PartyLobby : PanelBase
{
    public const int MaxPlayers = 4;

    internal LobbySlot[] _slots = [];
    internal RectTransform _chipRoot = null!;
    internal Label[] _chips = [];
    internal RectTransform? _chipFocus;
    internal Image[] _chipFaces = [];
    internal Image[] _levelFaces = [];
    internal Label _setCaption = null!;
    internal Button _start = null!;
    internal Label _startCaption = null!;

    private readonly List<PartyPlayer> _players = new(MaxPlayers);
    private readonly int[] _line = new int[MaxPlayers];
    private readonly int[] _name = new int[MaxPlayers];
    private readonly List<int> _hats = new(HatCatalog.Count);
    private IReadOnlyList<IMiniGame> _games = [];
    private bool[] _chosen = [];
    private int _setFocus;
    private int _savedPads = -1;

    public IReadOnlyList<PartyPlayer> Players => _players;
    public PartyLevel Level { get; private set; } = PartyLevel.Normal;
    /// <summary>The mini-games of the day the party will play, in the day's order.</summary>
    public IReadOnlyList<IMiniGame> Games => _games;
    public bool IsChosen(int game) => _chosen[game];
    /// <summary>The mini-game the first player's keys are on while on the set's line.</summary>
    public int SetFocus => _setFocus;
    public bool CanStart => _players.Count >= 2 && ChosenCount() > 0;

    protected override void OnEnable()
    {
        var book = World.Services.Get<RecordBook>();
        if (book is null)
        {
            Log.Error("No record book is registered; the party lobby has no mini-games to offer");
        }
        else if (_games.Count == 0)
        {
            _games = book.Games;
            _chosen = new bool[_games.Count];
            Array.Fill(_chosen, true);
            PartyLobbyLayout.AddChips(this, _games.Count);
        }
        ReadOwnedHats();
        // The start panel's own buttons stay out of reach (and out of the built-in player's sight) under the lobby.
        StartPanel?.SetActive(false);
        _savedPads = World.Input.PadsAsKeys;
        World.Input.PadsAsKeys = 0;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (_savedPads >= 0) World.Input.PadsAsKeys = _savedPads;
        _savedPads = -1;
    }

    protected override void OnFrame()
    {
        if (World.Clock.IsHeld) return;
        var input = World.Input;
        for (int pad = 0; pad < InputFrame.MaxPads; pad++)
        {
            if (!input.PadConnected(pad)) continue;
            Poll(PartyDevice.Gamepad(pad), input);
            if (input.GetPadButtonDown(pad, PadButton.Start) && PlayerOf(PartyDevice.Gamepad(pad)) is not null) Start_OnClick();
        }
        Poll(PartyDevice.LeftKeys, input);
        Poll(PartyDevice.RightKeys, input);
    }

    private void Poll(PartyDevice device, InputState input)
    {
        var player = PlayerOf(device);
        if (player is null)
        {
            if (device.ActionDown(input)) Join(device);
            return;
        }
        if (device.LeaveDown(input)) Leave(player);
        else if (device.ActionDown(input))
        {
            if (player.Seat != 0) return;
            if (LineOf(0) == LobbyLine.Set) ToggleGame(_setFocus);
            else Start_OnClick();
        }
        else if (device.RowDown(input) is var row && row != 0) MoveLine(player, row);
        else if (device.StepDown(input) is var step && step != 0) Change(player, step);
    }

    /// <summary>Seats the player of <paramref name="device"/>, if a seat is free and the device has none yet.</summary>
    public PartyPlayer? Join(PartyDevice device)
    {
        if (_players.Count >= MaxPlayers || PlayerOf(device) is not null) return null;
        int seat = _players.Count;
        var player = Seat(device, -1, FreshName(seat));
        ClickSound.Play();
        Log.Info($"Party lobby: {player.Name} joins on {device.Label}");
        Refresh();
        return player;
    }

    public void Leave(PartyPlayer player)
    {
        int seat = _players.IndexOf(player);
        if (seat < 0) return;
        _players.RemoveAt(seat);
        for (int i = seat; i < _players.Count; i++)
        {
            _players[i].Seat = i;
            _line[i] = _line[i + 1];
            _name[i] = _name[i + 1];
        }
        ClickSound.Play();
        Refresh();
    }

    public PartyPlayer? PlayerOf(PartyDevice device)
    {
        for (int i = 0; i < _players.Count; i++)
            if (_players[i].Device == device) return _players[i];
        return null;
    }

    public void JoinMouse_OnClick() => Join(PartyDevice.Mouse);

    /// <summary>Fills the free seats up to <paramref name="count"/> players with built-in players.</summary>
    public void JoinBuiltIn(int count)
    {
        while (_players.Count < Math.Min(count, MaxPlayers))
        {
            int seat = _players.Count;
            Seat(PartyDevice.BuiltIn, seat, PartyNames.Listed[seat]);
        }
        Refresh();
    }

    /// <summary>Seats a new player in the next seat, on its first line, with the name list's entry
    /// <paramref name="nameIndex"/> (-1: a generated name).</summary>
    private PartyPlayer Seat(PartyDevice device, int nameIndex, string name)
    {
        int seat = _players.Count;
        _name[seat] = nameIndex;
        _line[seat] = 0;
        var player = new PartyPlayer(seat, device, name, FirstHat(seat), FreeColour(0, 1));
        _players.Add(player);
        return player;
    }

    public void MoveLine(PartyPlayer player, int step)
    {
        // The set and the level are the first player's lines alone.
        int lines = player.Seat == 0 ? (int)LobbyLine.Level + 1 : (int)LobbyLine.Colour + 1;
        _line[player.Seat] = (_line[player.Seat] + step + lines) % lines;
        Refresh();
    }

    public void Change(PartyPlayer player, int step)
    {
        switch ((LobbyLine)_line[player.Seat])
        {
            case LobbyLine.Name: StepName(player, step); break;
            case LobbyLine.Hat: StepHat(player, step); break;
            case LobbyLine.Colour: player.Colour = FreeColour(player.Colour + step, step, player); break;
            case LobbyLine.Set when _chosen.Length > 0: _setFocus = (_setFocus + step + _chosen.Length) % _chosen.Length; break;
            case LobbyLine.Level: Level = (PartyLevel)(((int)Level + step + 3) % 3); break;
        }
        ClickSound.Play();
        Refresh();
    }

    /// <summary>Takes <paramref name="game"/> into the set or out of it; the last one chosen stays in.</summary>
    public void ToggleGame(int game)
    {
        if (_chosen[game] && ChosenCount() == 1) return;
        _chosen[game] = !_chosen[game];
        ClickSound.Play();
        Refresh();
    }

    public void SetLevel(PartyLevel level)
    {
        Level = level;
        ClickSound.Play();
        Refresh();
    }

    public void Start_OnClick()
    {
        if (!CanStart || OffDayPlay.IsRunning(World)) return;
        var games = new List<IMiniGame>(_games.Count);
        for (int i = 0; i < _games.Count; i++)
            if (_chosen[i]) games.Add(_games[i]);
        var players = _players.ToArray();
        _players.Clear();
        ClickSound.Play();
        SceneObject.SetActive(false);
        PartyRun.Begin(World, players, games, Level);
    }

    public void Close_OnClick()
    {
        ClickSound.Play();
        StartPanel?.SetActive(true);
        DeActiveMe();
    }

    private SceneObject? StartPanel => GameMaster.I?.GamePlayControl?.PanelStart?.SceneObject;

    private int ChosenCount()
    {
        int n = 0;
        foreach (bool chosen in _chosen) if (chosen) n++;
        return n;
    }

    private void StepName(PartyPlayer player, int step)
    {
        int choices = PartyNames.Listed.Length + 1;
        int at = _name[player.Seat] + 1;
        for (int tries = 0; tries < choices; tries++)
        {
            at = (at + step + choices) % choices;
            string name = at == 0 ? PartyNames.Generated() : PartyNames.Listed[at - 1];
            if (NameTaken(name, player)) continue;
            _name[player.Seat] = at - 1;
            player.Name = name;
            return;
        }
    }

    private void StepHat(PartyPlayer player, int step)
    {
        if (_hats.Count == 0) return;
        int at = Math.Max(0, _hats.IndexOf(player.Hat));
        player.Hat = _hats[(at + step + _hats.Count) % _hats.Count];
    }

    private string FreshName(int seat)
    {
        for (int tries = 0; tries < 8; tries++)
        {
            string name = PartyNames.Generated();
            if (!NameTaken(name, null)) return name;
        }
        return PartyNames.Listed[seat];
    }

    private bool NameTaken(string name, PartyPlayer? except)
    {
        foreach (var other in _players)
            if (other != except && other.Name == name) return true;
        return false;
    }

    /// <summary>The first colour from <paramref name="from"/> on, stepping by <paramref name="step"/>, that no player but
    /// <paramref name="except"/> has.</summary>
    private int FreeColour(int from, int step, PartyPlayer? except = null)
    {
        int count = PartyColours.All.Length;
        for (int i = 0; i < count; i++)
        {
            int colour = ((from + i * step) % count + count) % count;
            if (!ColourTaken(colour, except)) return colour;
        }
        return 0;
    }

    private bool ColourTaken(int colour, PartyPlayer? except)
    {
        foreach (var other in _players)
            if (other != except && other.Colour == colour) return true;
        return false;
    }

    private void ReadOwnedHats()
    {
        _hats.Clear();
        if (DataManager.I?.GameData is { } data)
            foreach (var (id, owned) in data.PlayerSkinUnlocks)
                if (owned && id >= 0 && id < HatCatalog.Count && !_hats.Contains(id)) _hats.Add(id);
        if (_hats.Count == 0) _hats.Add(0);
        _hats.Sort();
    }

    /// <summary>The first player wears the equipped hat; the others the owned hats after it in turn.</summary>
    private int FirstHat(int seat)
    {
        int equipped = DataManager.I?.GameData.IDSkinPlayerSelected ?? 0;
        int at = Math.Max(0, _hats.IndexOf(equipped));
        return _hats[(at + seat) % _hats.Count];
    }

    /// <summary>The line each seat is on.</summary>
    public LobbyLine LineOf(int seat) => (LobbyLine)_line[seat];

    private void Refresh() => PartyLobbyView.Show(this);
}
