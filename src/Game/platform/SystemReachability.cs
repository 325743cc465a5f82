using System.Net.NetworkInformation;
using Engine;

namespace Game.Platform;

/// <summary>Asks the operating system whether any network interface is up.</summary>
public sealed class SystemReachability : IReachability
{
    public bool IsReachable
    {
        get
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
}
