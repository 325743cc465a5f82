/*
 * Checks two components that turn scene events into callbacks: one reports changes of visibility
 * to the camera, the other a player entering a trigger. The tests move objects or the camera, step
 * frames so that the world notices, and then compare the recorded calls.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Tests.Util.Behaviours;

public class HookBehaviourTests
{
    [Fact]
    public void VisibleRenderEventReportsEachChangeOfTheCamerasView()
    {
        using var kit = new BehaviourKit();
        // The camera stays at the origin and looks along positive Z, so the sign at Z 10 starts in
        // view.
        var eye = kit.Spawn("Camera", new Camera { FieldOfView = 60f });
        var events = new List<string>();
        var hook = new VisibleRenderEvent { OnVisible = () => events.Add("visible"), OnInvisible = () => events.Add("invisible") };
        var obj = new SceneObject("Sign");
        obj.Transform.Position = new Vector3(0f, 0f, 10f);
        obj.AddComponent(new MeshRenderer(Mesh.Cube, Material.Lit(Color.White)));
        obj.AddComponent(hook);
        kit.World.Spawn(obj);

        kit.Host.StepFrames(3);
        Assert.Equal(["visible"], events);
        // Behind the camera, then just off the side of the view, then back in front.
        obj.Transform.Position = new Vector3(0f, 0f, -10f);
        kit.Host.StepFrames(2);
        // At X 30 and Z 10 the sign is about 72° off the view axis, well outside. It was already
        // out of sight behind the camera, so this move adds no second "invisible".
        obj.Transform.Position = new Vector3(30f, 0f, 10f);
        kit.Host.StepFrames(2);
        obj.Transform.Position = new Vector3(2f, 0f, 10f);
        kit.Host.StepFrames(2);
        Assert.Equal(["visible", "invisible", "visible"], events);
        // Turning the camera away hides it; so does hiding the object.
        eye.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        kit.Host.StepFrame();
        eye.Transform.Rotation = Quaternion.Identity;
        kit.Host.StepFrame();
        obj.SetActive(false);
        kit.Host.StepFrame();
        Assert.Equal(["visible", "invisible", "visible", "invisible", "visible", "invisible"], events);
    }

    [Theory]
    [InlineData("Player", 1)]
    [InlineData("Untagged", 0)]
    public void CheckTriggerWithPlayerCallsOnlyForThePlayer(string tag, int calls)
    {
        using var kit = new BehaviourKit();
        int called = 0;
        // The trigger box is 1 deep around Z 0 and the runner's box is 1 deep too, so they overlap
        // while the runner's Z lies between -1 and 1.
        kit.Spawn("Finish", new BoxCollider { Size = new Vector3(4f, 2f, 1f), IsTrigger = true },
            new CheckTriggerWithPlayer { OnTriggerWithPlayer = () => called++ });
        var runner = new SceneObject("Runner") { Tag = tag };
        runner.Transform.Position = new Vector3(0f, 0f, -3f);
        var body = runner.AddComponent(new RigidBody { IsKinematic = true, UseGravity = false });
        runner.AddComponent(new BoxCollider { Size = Vector3.One });
        kit.World.Spawn(runner);
        kit.Host.StepFrames(3);

        for (int i = 1; i <= 30; i++)
        {
            // Steps of 0.2 carry the runner from Z -3 to 3, right through the trigger. The overlap
            // lasts several frames, yet the player must cause a single call and an untagged runner
            // none.
            body.MovePosition(new Vector3(0f, 0f, -3f + i * 0.2f));
            kit.Host.StepFrame();
        }
        Assert.Equal(calls, called);
    }
}
