/*
 * Checks how components are found, removed and copied through objects and worlds. A private marker
 * behaviour carries a label, so a query's result shows which object it came from. The query tests
 * put inactive objects beside active ones, while the removal and template tests follow a component
 * through a frame step or a build. Most tests make their own world; the child query test needs
 * only a bare object tree.
 */
using Engine;

namespace Engine.Tests.Core;

public class ComponentQueryTests
{
    private sealed class Marker : Behaviour
    {
        public string Label { get; init; } = "";
    }

    [Fact]
    public void ChildrenQueriesRespectInactiveObjects()
    {
        var root = new SceneObject("root");
        var active = root.AddChild(new SceneObject("on"));
        active.AddComponent(new Marker { Label = "on" });
        var hidden = root.AddChild(new SceneObject("off"));
        hidden.AddComponent(new Marker { Label = "off" });
        hidden.SetActive(false);

        // Without the flag, a component on an inactive object is left out; the next query asks for
        // it and gets both in child order.
        Assert.Equal(new[] { "on" }, root.GetComponentsInChildren<Marker>().Select(m => m.Label));
        Assert.Equal(new[] { "on", "off" }, root.GetComponentsInChildren<Marker>(includeInactive: true).Select(m => m.Label));
        Assert.Equal("on", root.GetComponentInChildren<Marker>()!.Label);
        Assert.Same(root.Transform, hidden.GetComponentInParent<Transform>()!.Root);
    }

    [Fact]
    public void FindFirstSkipsInactiveObjectsAndSearchesThePersistentScene()
    {
        var world = new World();
        world.Scenes.Register(0, "Main", scene =>
        {
            var off = new SceneObject("off");
            off.AddComponent(new Marker { Label = "off" });
            // The object is made inactive before it joins the scene, so the loaded scene holds a
            // marker that the search has to pass over.
            off.SetActive(false);
            scene.Add(off);
        });
        world.Scenes.LoadScene(0);
        Assert.Null(world.FindFirst<Marker>());

        var keeper = new SceneObject("keeper");
        keeper.AddComponent(new Marker { Label = "kept" });
        world.Spawn(keeper);
        world.Scenes.MakePersistent(keeper);
        Assert.Equal("kept", world.FindFirst<Marker>()!.Label);
        // One result shows two things: the inactive marker is still left out, and the keeper is
        // not reported twice after its move to the persistent scene.
        Assert.Single(world.FindAll<Marker>());
    }

    [Fact]
    public void RemovedComponentIsDestroyedAtTheEndOfTheFrame()
    {
        var world = new World();
        var host = new HeadlessHost(world);
        var obj = world.Spawn(new SceneObject("a"));
        var marker = obj.AddComponent(new Marker());
        obj.RemoveComponent(marker);
        // Removal is deferred: the component can still be found until the frame step ends, so code
        // running in the same frame may still meet it.
        Assert.NotNull(obj.GetComponent<Marker>());
        host.StepFrame();
        Assert.Null(obj.GetComponent<Marker>());
        Assert.True(marker.IsDestroyed);
    }

    [Fact]
    public void InstantiateBuildsAFreshCopyWithPose()
    {
        var world = new World();
        // Counts the template's runs; two instantiations must give 2, so no built object is reused
        // for the second.
        int built = 0;
        Template template = () =>
        {
            built++;
            var o = new SceneObject("copy");
            o.AddComponent<Marker>();
            return o;
        };
        var parent = world.Spawn(new SceneObject("parent"));
        // The parent stands away from the origin to tell world from local pose: (1, 2, 3) taken as
        // local would end up at (11, 2, 3) in the world.
        parent.Transform.Position = new System.Numerics.Vector3(10, 0, 0);
        var a = world.Instantiate(template, new System.Numerics.Vector3(1, 2, 3), System.Numerics.Quaternion.Identity, parent.Transform);
        var b = world.Instantiate(template, new System.Numerics.Vector3(4, 5, 6), System.Numerics.Quaternion.Identity);
        Assert.Equal(2, built);
        Assert.NotSame(a, b);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), a.Transform.Position);
        Assert.Same(parent.Transform, a.Transform.Parent);
        Assert.NotSame(a.GetComponent<Marker>(), b.GetComponent<Marker>());
        Assert.True(a.GetComponent<Marker>()!.IsActiveAndEnabled);
    }
}
