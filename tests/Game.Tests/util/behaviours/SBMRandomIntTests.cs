/*
 * Checks the range and spread of the integers SBMRandomInt writes to an animator parameter. Enter
 * lets many animators share one controller and picker, runs a single frame and returns the value
 * each animator holds, so one call yields a whole sample.
 */
using Engine;
using Engine.Animation;
using Engine.Characters;
using Game.Scenes;

namespace Game.Tests.Util.Behaviours;

public class SBMRandomIntTests
{
    private static int[] Enter(SBMRandomInt picker, int animators)
    {
        using var kit = new BehaviourKit();
        var controller = HumanoidController.Create();
        controller.AddBehaviour(picker);
        var list = new List<Animator>();
        for (int i = 0; i < animators; i++)
        {
            var figure = HumanoidFigure.Build(Cast.Contestant);
            var animator = figure.GetComponent<Animator>()!;
            animator.Controller = controller;
            kit.World.Spawn(figure);
            list.Add(animator);
        }
        kit.Host.StepFrame();
        // ToArray reads the parameters now, while the kit is still alive; a lazy sequence would
        // read them after it is disposed.
        return list.Select(a => a.GetInteger(picker.parameterName)).ToArray();
    }

    [Fact]
    public void WithTheDefaultsEachAnimatorGetsZeroOrOneAboutHalfTheTime()
    {
        var values = Enter(new SBMRandomInt(), 300);
        Assert.All(values, v => Assert.InRange(v, 0, 1));
        // Among 300 even picks the expected count is 150 with a standard deviation near 8.7, so
        // the bounds lie about 3.5 deviations out.
        Assert.InRange(values.Count(v => v == 1), 120, 180);
    }

    [Fact]
    public void BothEndsOfTheRangeComeUp()
    {
        // With 120 picks from three values, missing one by chance is negligible, and seeing 5
        // proves that maxValue is inclusive.
        var values = Enter(new SBMRandomInt { parameterName = "Idle", minValue = 3, maxValue = 5 }, 120);
        Assert.Equal([3, 4, 5], values.Distinct().Order());
    }
}
