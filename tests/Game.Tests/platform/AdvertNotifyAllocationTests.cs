using Engine;
using Engine.Tests.Support;
using Game.Platform;
using Game.Tests.Support;

namespace Game.Tests.Platform;

public class AdvertNotifyAllocationTests
{
    /// <summary>Counts what it is told; a closed advert loads the next at once, so events nest as in the game.</summary>
    private sealed class Listener(LocalAdvertNetwork network) : IAdvertListener
    {
        public int Loaded, Displayed, Rewarded, Closed;
        public void OnAdLoaded(AdFormat format) => Loaded++;
        public void OnAdLoadFailed(AdFormat format, string error) { }
        public void OnAdDisplayed(AdFormat format) => Displayed++;
        public void OnAdShowFailed(AdFormat format, string error) { }
        public void OnAdClicked(AdFormat format) { }
        public void OnAdRewarded(AdFormat format) => Rewarded++;

        public void OnAdClosed(AdFormat format)
        {
            Closed++;
            network.Load(format);
        }
    }

    [Fact]
    public void ShownAdvertsTellEveryListenerOnceAndAllocateNothing()
    {
        var network = new LocalAdvertNetwork(new World(), new FixedReachability(), new LocalAdvertSettings { CompleteAtOnce = true });
        var first = new Listener(network);
        var second = new Listener(network);
        network.AddListener(first);
        network.AddListener(second);
        network.Load(AdFormat.Rewarded);
        long allocated = SteadyAllocation.Of(_ => network.Show(AdFormat.Rewarded, "revive"), warmUpFrames: 5, measuredFrames: 10);

        // A copy of the listener list for each of the four events of an advert, and a closure at each load, used to be made.
        Assert.Equal(0, allocated);
        foreach (var listener in new[] { first, second })
        {
            Assert.Equal(25, listener.Displayed);
            Assert.Equal(25, listener.Rewarded);
            Assert.Equal(25, listener.Closed);
            // Each closed advert loads the next (the first listener asks; the second finds it loaded): one per close.
            Assert.Equal(1 + 25, listener.Loaded);
        }
        Assert.True(network.IsLoaded(AdFormat.Rewarded));
    }
}
