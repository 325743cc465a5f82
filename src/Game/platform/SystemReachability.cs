using System.Net.NetworkInformation;
using Engine;

namespace Game.Platform;

/// <summary>Asks the operating system whether any network interface is up. Asking reads every interface (tens of
/// kilobytes), so the answer is kept until the system reports a change of addresses or availability; where it cannot
/// report changes, every question asks again.</summary>
public sealed class SystemReachability : IReachability
{
    private readonly bool _watching;
    private readonly Lock _gate = new();
    // Bumped by each reported change; an answer counts only while it was asked at the current one.
    private int _changes;
    private int _answeredAt = -1;
    private bool _answer;

    public SystemReachability()
    {
        try
        {
            NetworkChange.NetworkAddressChanged += (_, _) => Forget();
            NetworkChange.NetworkAvailabilityChanged += (_, _) => Forget();
            _watching = true;
        }
        catch (Exception e) when (e is NetworkInformationException or PlatformNotSupportedException)
        {
            _watching = false;
        }
    }

    public bool IsReachable
    {
        get
        {
            if (!_watching) return Ask();
            int changes;
            lock (_gate)
            {
                if (_answeredAt == _changes) return _answer;
                changes = _changes;
            }
            bool reachable = Ask();
            lock (_gate)
            {
                // A change reported while asking leaves the answer stale, so the next question asks again.
                if (changes == _changes)
                {
                    _answer = reachable;
                    _answeredAt = changes;
                }
            }
            return reachable;
        }
    }

    private void Forget()
    {
        lock (_gate) _changes++;
    }

    private static bool Ask()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable();
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }
}
