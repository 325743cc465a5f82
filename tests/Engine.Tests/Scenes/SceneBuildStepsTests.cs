/*
 * Tests how a scene made of several steps is built during LoadSceneAsync, counting frames with a
 * headless host. Steps, settling and announcement write to one journal, so its order is the order
 * of the build. StepBudgetMs decides how much of the build goes into a frame, and the PrepareBuild
 * task can hold back the first step. Once SceneBuilt has been raised, one more frame makes the
 * scene active. The hooks and the budget must be set before the load is requested.
 */
using Engine.Tests.Core;

namespace Engine.Tests.Scenes;

/// <summary>A scene built in steps: all in one frame without a budget (headless), spread over frames with one, and
/// the code the build needs waited for when asked.</summary>
public class SceneBuildStepsTests
{
    private const int Steps = 4;

    private static (World World, HeadlessHost Host, List<string> Journal) WorldWithSteppedGame()
    {
        var journal = new List<string>();
        var world = new World();
        world.Scenes.Register(0, "Boot", scene => scene.Add(new SceneObject("Boot")));
        var steps = new List<Action<Scene>>();
        for (int n = 0; n < Steps; n++)
        {
            // A for loop has one variable for all its rounds; without this copy every step would
            // read its final value, 4.
            int step = n;
            steps.Add(scene =>
            {
                // Notes the number of root objects before adding its own, so "step2:2" proves both
                // the order and that the steps share one scene.
                journal.Add($"step{step}:{scene.RootObjects.Count}");
                var obj = new SceneObject($"Part{step}");
                // Recorder writes to the same journal, so an object that went live during the
                // build would show up as a line ending in ".create".
                obj.AddComponent(new Recorder { Journal = journal, Id = $"Part{step}" });
                scene.Add(obj);
            });
        }
        world.Scenes.Register(1, "Game", steps);
        world.Scenes.LoadScene(0);
        var host = new HeadlessHost(world);
        // Brings the Boot scene through a frame first, so the Game scene is loaded while another
        // one is running.
        host.StepFrame();
        return (world, host, journal);
    }

    [Theory]
    // budget (null: none), frames until every step has run and the scene is announced
    [InlineData(null, 1)]
    [InlineData(0.0, Steps + 1)]
    public void StepsRunInOrderOnOneSceneWithinTheFramesTheBudgetAllows(double? budget, int framesToBuild)
    {
        var (world, host, journal) = WorldWithSteppedGame();
        world.Scenes.StepBudgetMs = budget;
        Scene? built = null;
        world.Scenes.SceneBuilt += scene => built = scene;
        var op = world.Scenes.LoadSceneAsync(1);

        int frames = 0;
        // The limit of 8 frames ends the loop if the scene is never announced, so the test fails
        // instead of hanging.
        while (built is null && frames < 2 * Steps)
        {
            host.StepFrame();
            frames++;
            // Nothing of a scene still being built is live.
            Assert.DoesNotContain(journal, line => line.EndsWith(".create", StringComparison.Ordinal));
        }
        // A budget of zero still lets one step through per frame: four frames for the steps and a
        // fifth for the announcement. Without a budget it all fits in one.
        Assert.Equal(framesToBuild, frames);
        Assert.Equal(["step0:0", "step1:1", "step2:2", "step3:3"], journal);
        Assert.Equal(Steps, built!.RootObjects.Count);

        host.StepFrame();
        Assert.True(op.IsDone);
        Assert.Same(built, world.Scenes.ActiveScene);
        Assert.NotNull(world.FindObject("Part3"));
    }

    [Theory]
    // budget (null: none), frames until the scene is announced
    [InlineData(null, 1)]
    [InlineData(0.0, Steps + 2)]
    [InlineData(10_000.0, 2)]
    public void TheSettlingRunsOnceAfterTheLastStepAsAPieceOfItsOwnBeforeTheAnnouncement(double? budget, int framesToAnnounce)
    {
        var (world, host, journal) = WorldWithSteppedGame();
        world.Scenes.StepBudgetMs = budget;
        var frameOf = new Dictionary<string, int>();
        int frame = 0;
        world.Scenes.SettleBuiltScene = () =>
        {
            journal.Add("settle");
            frameOf["settle"] = frame;
        };
        world.Scenes.SceneBuilt += _ =>
        {
            journal.Add("built");
            frameOf["built"] = frame;
        };
        world.Scenes.LoadSceneAsync(1);

        while (!journal.Contains("built") && frame < 3 * Steps)
        {
            // Counted before the step, so the callbacks that run inside it note the current frame.
            frame++;
            host.StepFrame();
        }
        Assert.Equal(["step0:0", "step1:1", "step2:2", "step3:3", "settle", "built"], journal);
        // With a budget of zero, four frames go to the steps, the fifth to settling and the sixth
        // to the announcement. A budget of 10,000 ms fits steps and settling into frame 1 and
        // announces in frame 2.
        Assert.Equal(framesToAnnounce, frame);
        // With a budget, however large, the announcement waits for the frame after it.
        if (budget is not null) Assert.Equal(frameOf["built"] - 1, frameOf["settle"]);
    }

    [Theory]
    // frames until the work is done (null: never), frames the build waits
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(null, SceneManager.MaxPrepareBuildFrames - 1)]
    public void TheBuildWaitsForItsPreparationButNeverForLong(int? doneAfter, int waitedFrames)
    {
        var (world, host, journal) = WorldWithSteppedGame();
        var work = new TaskCompletionSource();
        SceneDefinition? asked = null;
        world.Scenes.PrepareBuild = definition =>
        {
            asked = definition;
            // With 0 the task is already complete when it is returned. The loop below also
            // completes it at waited = 0, so both use TrySetResult, which tolerates a second call.
            if (doneAfter == 0) work.TrySetResult();
            return work.Task;
        };
        world.Scenes.LoadSceneAsync(1);

        int waited = 0;
        while (journal.Count == 0 && waited < 2 * SceneManager.MaxPrepareBuildFrames)
        {
            // Finishing the work just before a step lets that step build. With 3, three frames
            // pass with an empty journal and the fourth runs the steps.
            if (doneAfter is int n && waited == n) work.TrySetResult();
            host.StepFrame();
            if (journal.Count == 0) waited++;
        }
        Assert.Equal("Game", asked?.Name);
        // If the work never ends, the build goes ahead in frame MaxPrepareBuildFrames, so one
        // frame fewer is counted as waiting.
        Assert.Equal(waitedFrames, waited);
        Assert.Equal(Steps, journal.Count);
    }
}
