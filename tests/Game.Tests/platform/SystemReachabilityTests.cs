using Engine.Tests.Support;
using Game.Platform;

namespace Game.Tests.Platform;

public class SystemReachabilityTests
{
    [Fact]
    public void LaterQuestionsGetTheKeptAnswerWithoutReadingTheInterfacesAgain()
    {
        var reachability = new SystemReachability();
        bool first = reachability.IsReachable;
        var answers = new bool[20];

        long allocated = SteadyAllocation.Of(i => answers[i] = reachability.IsReachable, warmUpFrames: 0, measuredFrames: answers.Length / 2);

        // Reading the interfaces costs tens of kilobytes; an advert asked it twice or more each time it showed.
        Assert.Equal(0, allocated);
        Assert.All(answers, answer => Assert.Equal(first, answer));
    }
}
