using Engine;

namespace Game.Platform;

/// <summary>A simulated advert network: adverts load in the background after a few seconds (and fail to load while the
/// machine is offline); a shown advert covers the game with a full-screen overlay and a countdown. A reward is earned
/// only when the countdown ran out. Game time stands still while an advert covers the game, as a phone pauses the game
/// behind a full-screen advert.</summary>
public sealed class LocalAdvertNetwork : IAdvertNetwork
{
    private const int FormatCount = 4;

    private readonly World _world;
    private readonly IReachability _reachability;
    private readonly List<IAdvertListener> _listeners = new();
    private readonly List<IAdvertListener[]> _snapshots = new();
    private int _notifyDepth;
    private readonly bool[] _loaded = new bool[FormatCount];
    private readonly bool[] _loading = new bool[FormatCount];
    // One finishing call per format, made once: a closure over the format would be made at every load.
    private readonly Action[] _finishLoads = new Action[FormatCount];
    private AdvertOverlay? _overlay;

    public LocalAdvertNetwork(World world, IReachability reachability, LocalAdvertSettings settings)
    {
        _world = world;
        _reachability = reachability;
        Settings = settings;
        for (int i = 0; i < FormatCount; i++)
        {
            var format = (AdFormat)i;
            _finishLoads[i] = () => FinishLoad(format);
        }
    }

    public LocalAdvertSettings Settings { get; set; }

    public bool IsShowing { get; private set; }

    /// <summary>The overlay on screen, or null.</summary>
    public AdvertOverlay? Overlay => _overlay;

    public void AddListener(IAdvertListener listener)
    {
        if (!_listeners.Contains(listener)) _listeners.Add(listener);
    }

    public void RemoveListener(IAdvertListener listener) => _listeners.Remove(listener);

    public bool IsLoaded(AdFormat format) => _loaded[(int)format];

    public void Load(AdFormat format)
    {
        int i = (int)format;
        if (_loaded[i] || _loading[i]) return;
        if (Settings.CompleteAtOnce)
        {
            FinishLoad(format);
            return;
        }
        _loading[i] = true;
        _world.DelayedCalls.Schedule(null, _finishLoads[i], Settings.LoadSeconds, 0f);
    }

    public void Show(AdFormat format, string placement)
    {
        if (IsShowing || !_loaded[(int)format] || format == AdFormat.Banner)
        {
            Notify(format, static (l, f) => l.OnAdShowFailed(f, "no advert of this kind is ready to show"));
            return;
        }
        _loaded[(int)format] = false;
        IsShowing = true;
        Notify(format, static (l, f) => l.OnAdDisplayed(f));
        if (Settings.CompleteAtOnce)
        {
            OverlayFinished(format, watchedToEnd: true);
            return;
        }
        float seconds = format == AdFormat.Rewarded ? Settings.RewardSeconds : Settings.InterstitialSeconds;
        _world.Clock.Hold(this);
        _overlay = AdvertOverlay.Open(_world, this, format, seconds);
    }

    internal void OverlayClicked(AdFormat format) => Notify(format, static (l, f) => l.OnAdClicked(f));

    internal void OverlayFinished(AdFormat format, bool watchedToEnd)
    {
        _world.Clock.Release(this);
        _overlay = null;
        IsShowing = false;
        if (format == AdFormat.Rewarded && watchedToEnd) Notify(format, static (l, f) => l.OnAdRewarded(f));
        Notify(format, static (l, f) => l.OnAdClosed(f));
    }

    private void FinishLoad(AdFormat format)
    {
        int i = (int)format;
        _loading[i] = false;
        if (!_reachability.IsReachable)
        {
            Notify(format, static (l, f) => l.OnAdLoadFailed(f, "No internet connection"));
            return;
        }
        _loaded[i] = true;
        Notify(format, static (l, f) => l.OnAdLoaded(f));
    }

    private void Notify(AdFormat format, Action<IAdvertListener, AdFormat> send)
    {
        // A listener may add or remove listeners while it is told, and may cause another event (a closed advert loads
        // the next): each depth of telling has its own kept copy of the list.
        if (_snapshots.Count == _notifyDepth) _snapshots.Add([]);
        var listeners = _snapshots[_notifyDepth];
        int count = _listeners.Count;
        if (listeners.Length < count) listeners = _snapshots[_notifyDepth] = new IAdvertListener[count];
        _listeners.CopyTo(listeners);
        _notifyDepth++;
        try
        {
            for (int i = 0; i < count; i++)
            {
                var listener = listeners[i];
                try
                {
                    send(listener, format);
                }
                catch (Exception ex)
                {
                    _world.Log.Error($"Advert listener {listener.GetType().Name} failed on a {format} event", ex);
                }
            }
        }
        finally
        {
            _notifyDepth--;
            Array.Clear(listeners, 0, count);
        }
    }
}
