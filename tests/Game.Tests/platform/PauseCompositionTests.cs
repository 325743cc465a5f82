/*
 * Checks that separate reasons to pause add up instead of overwriting each other. Each case builds
 * a headless world with a loaded advert and a hidden pause menu, takes the three holds in one
 * order and releases them in another. After each release it steps a few frames and looks at
 * whether the world clock moved.
 */
using Engine;
using Engine.UI;
using Game.Platform;
using Game.Tests.Support;

namespace Game.Tests.Platform;

/// <summary>The advert overlay, the pause menu and a lost window focus each hold the game still on their own; time
/// runs again only once the last of them lets go, whatever the order.</summary>
public class PauseCompositionTests
{
    private const string Advert = "advert", Menu = "menu", Focus = "focus";

    /// <summary>
    /// Pairs each of the 6 opening orders with each of the 6 closing orders, which gives 36 cases.
    /// </summary>
    public static TheoryData<string[], string[]> EveryOrder()
    {
        var data = new TheoryData<string[], string[]>();
        foreach (var open in Permutations([Advert, Menu, Focus]))
            foreach (var close in Permutations([Advert, Menu, Focus]))
                data.Add(open, close);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryOrder))]
    public void TimeRunsAgainOnlyWhenTheLastHoldIsReleased(string[] openOrder, string[] closeOrder)
    {
        var world = new World();
        var host = new HeadlessHost(world);
        var network = new LocalAdvertNetwork(world, new FixedReachability(), new LocalAdvertSettings());
        var pauseObject = new SceneObject("Pause");
        var menu = pauseObject.AddComponent(new PauseOverlay());
        world.Scenes.Persistent.Add(pauseObject);
        network.Load(AdFormat.Rewarded);
        // The advert loads in simulated time, so the clock has to run before any hold is taken;
        // Show needs a loaded advert.
        host.Advance(1.2f);
        Assert.True(network.IsLoaded(AdFormat.Rewarded));

        foreach (var holder in openOrder)
        {
            if (holder == Advert) network.Show(AdFormat.Rewarded, "test");
            else if (holder == Menu) menu.Show();
            else world.SetApplicationPaused(true);
        }
        for (int i = 0; i < closeOrder.Length; i++)
        {
            string holder = closeOrder[i];
            if (holder == Advert) network.Overlay!.Close();
            else if (holder == Menu) menu.Hide();
            else world.SetApplicationPaused(false);

            float before = world.Clock.Time;
            host.StepFrames(3);
            bool last = i == closeOrder.Length - 1;
            // The comparison binds before the equality, so this reads last == (time moved): the
            // clock must stand still after the first two releases and run after the third.
            Assert.True(last == world.Clock.Time > before,
                $"opened {string.Join(",", openOrder)}, closed {string.Join(",", closeOrder[..(i + 1)])}: time {(last ? "should run" : "should stand still")}");
        }
        // Moving time is not enough: the scale must be back at exactly 1, not at a value one hold
        // saved while another was active.
        Assert.Equal(1f, world.Clock.TimeScale);
    }

    private static IEnumerable<string[]> Permutations(string[] items)
    {
        if (items.Length <= 1)
        {
            yield return items;
            yield break;
        }
        // Takes each item in turn as the head and puts it before every ordering of the rest: for
        // A, B, C, head A gives A,B,C and A,C,B. Removing by index keeps equal items apart.
        for (int i = 0; i < items.Length; i++)
        {
            var rest = new List<string>(items);
            rest.RemoveAt(i);
            foreach (var tail in Permutations(rest.ToArray())) yield return [items[i], .. tail];
        }
    }
}
