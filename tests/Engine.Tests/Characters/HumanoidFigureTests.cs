/*
 * Checks the humanoid figure as a whole: its bone hierarchy, the animator states that move it, and
 * the swapping of looks and hats. Spawn instantiates the template at the origin of a new world, so
 * world heights are heights above the ground. Animation and the removal of old hats take effect as
 * the headless host steps frames, so most tests act, step and then look.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Characters;
using Engine.Rendering;

namespace Engine.Tests.Characters;

public class HumanoidFigureTests
{
    private static (World World, HeadlessHost Host, CharacterFigure Figure) Spawn()
    {
        var world = new World();
        var figure = world.Instantiate(HumanoidFigure.Template(CharacterLook.Neutral), Vector3.Zero, Quaternion.Identity);
        return (world, new HeadlessHost(world), figure.GetComponent<CharacterFigure>()!);
    }

    [Fact]
    public void EveryBoneOfTheHumanoidControllerExistsOnTheFigure()
    {
        var (_, _, figure) = Spawn();
        foreach (var name in HumanoidBones.Names)
            Assert.True(figure.SceneObject.Name == name || Find(figure.Transform, name) is not null, $"no bone {name}");
        Assert.True(figure.HatSlot.IsChildOf(figure.Head));
        Assert.InRange(figure.HatSlot.Position.Y, 1.7f, 1.95f);
    }

    /// <summary>
    /// Searches depth first, starting with the given transform itself, and returns the first match
    /// or null.
    /// </summary>
    private static Transform? Find(Transform t, string name)
    {
        if (t.SceneObject.Name == name) return t;
        for (int i = 0; i < t.ChildCount; i++)
            if (Find(t.GetChild(i), name) is { } found) return found;
        return null;
    }

    [Theory]
    [InlineData("Run", HumanoidBones.LegLeftName, 15)]
    [InlineData("Victory", HumanoidBones.ArmRightName, 15)]
    [InlineData("Dead", HumanoidBones.RootName, 30)]
    [InlineData("Punch", HumanoidBones.ArmRightName, 12)]
    [InlineData("Hit", HumanoidBones.BodyName, 8)]
    public void EachStateMovesTheBonesItIsAbout(string trigger, string boneName, int frames)
    {
        var (_, host, figure) = Spawn();
        var bone = Find(figure.Transform, boneName)!;
        // Lets the figure settle into its starting pose, so the comparison below measures the
        // triggered state.
        host.StepFrames(2);
        var before = bone.LocalRotation;
        figure.Animator.SetTrigger(trigger);
        host.StepFrames(frames);
        // Trigger and state share one name. The frame counts matter, since the state must still be
        // current when it is checked.
        Assert.Equal(trigger, figure.Animator.CurrentStateName);
        // The dot product is the cosine of half the angle between the rotations, so 0.995 demands
        // about 11 degrees. Abs is needed because q and -q are the same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(before, bone.LocalRotation)) < 0.995f, $"{boneName} barely moved in {trigger}");
    }

    [Fact]
    public void DeadFigureEndsLyingOnTheGround()
    {
        var (_, host, figure) = Spawn();
        figure.Animator.SetTrigger("Dead");
        host.Advance(1.5f);
        // The lower bound also rejects a head that has sunk into the ground.
        Assert.InRange(figure.Head.Position.Y, 0.05f, 0.5f);
    }

    /// <summary>
    /// The renderers sit on two children, so a hat adds two to the world's count and all of its
    /// hierarchy must go when it is replaced.
    /// </summary>
    private static SceneObject Hat(Color colour)
    {
        var hat = new SceneObject("Hat");
        hat.AddChild(new SceneObject("Crown")).AddComponent(new MeshRenderer(Mesh.Cube, Material.Lit(colour)));
        hat.AddChild(new SceneObject("Brim")).AddComponent(new MeshRenderer(Mesh.Cylinder, Material.Lit(colour)));
        return hat;
    }

    [Fact]
    public void ApplyLookRecoloursEveryPartAndHatsSwap()
    {
        var (world, host, figure) = Spawn();
        var look = CharacterLook.Neutral with { Shirt = Color.Blue, Pants = Color.Blue };
        figure.ApplyLook(look);
        Assert.Contains(figure.Renderers, r => r.SharedMaterial.Color == Color.Blue);
        // No part may keep the old shirt colour, which would reveal a renderer that ApplyLook
        // missed.
        Assert.DoesNotContain(figure.Renderers, r => r.SharedMaterial.Color == CharacterLook.Neutral.Shirt);

        var first = Hat(Color.Red);
        figure.SetHat(first);
        Assert.Same(figure.HatSlot, first.Transform.Parent);
        // Counted with the hat already on: the sum below holds only if the figure's own list
        // leaves hat renderers out.
        int body = figure.Renderers.Count;
        Assert.Equal(body + first.GetComponentsInChildren<MeshRenderer>().Length, world.Rendering.Renderers.Count);
        var second = Hat(Color.Green);
        figure.SetHat(second);
        // The replaced hat is checked only after a frame, which gives its destruction time to
        // complete.
        host.StepFrame();
        Assert.True(first.IsDestroyed);
        Assert.Equal(body + second.GetComponentsInChildren<MeshRenderer>().Length, world.Rendering.Renderers.Count);
        // Null takes the hat off without a replacement, leaving only the body's renderers in the
        // world.
        figure.SetHat(null);
        host.StepFrame();
        Assert.Null(figure.Hat);
        Assert.Equal(figure.Renderers.Count, world.Rendering.Renderers.Count);
    }
}
