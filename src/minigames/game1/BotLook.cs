using System.Collections;

/// <summary>One bot's reaction to a look of the doll, as a routine body the bot keeps and starts again at every look:
/// it stands (or twitches, when it is to be shot), waits out the look, and is shot or runs on. A crowd starting a
/// fresh routine per bot per look would feed the collector.</summary>
internal sealed class BotLook : IEnumerator
{
    private static readonly WaitSeconds s_shotToHit = new(0.1f);

    private readonly aiplayer _bot;
    private int _step;
    private bool _forced;
    private bool _shot;
    // Random waits as clock checks: no wait objects are drawn for them.
    private float _until;

    public BotLook(aiplayer bot) => _bot = bot;

    public object? Current { get; private set; }

    /// <summary>Rewinds to the start of a look; <paramref name="forced"/> (the time ran out) always shoots.</summary>
    public BotLook Begin(bool forced)
    {
        _forced = forced;
        _step = 0;
        Current = null;
        return this;
    }

    public bool MoveNext()
    {
        var world = _bot.World;
        switch (_step)
        {
            case 0:
                _shot = _bot.BeginLook(_forced);
                _until = world.Clock.Time + world.Random.Range(0.5f, 0.8f);
                _step = 1;
                goto case 1;
            case 1:
                if (world.Clock.Time < _until) return Wait(null);
                _bot.Freeze();
                _until = world.Clock.Time + world.Random.Range(0.8f, 1.5f);
                _step = 2;
                goto case 2;
            case 2:
                if (world.Clock.Time < _until) return Wait(null);
                _bot.Freeze();
                if (!_shot) return Done();
                _bot.Fire();
                _step = 3;
                return Wait(s_shotToHit);
            case 3:
                _bot.Hit();
                return Done();
            default:
                return false;
        }
    }

    public void Reset() => Begin(_forced);

    private bool Wait(object? until)
    {
        Current = until;
        return true;
    }

    private bool Done()
    {
        _step = 4;
        Current = null;
        return false;
    }
}
