using System.Numerics;
using Engine;

namespace App;

/// <summary>A small scene to show the engine running until the game's own scenes are wired in.</summary>
public static class DemoScene
{
    public static void Register(World world) => world.Scenes.Register(0, "Demo", Build);

    private static void Build(Scene scene)
    {
        var spinner = new SceneObject("Spinner");
        spinner.AddComponent<Spin>();
        scene.Add(spinner);
    }

    private sealed class Spin : Behaviour
    {
        protected override void OnFrame() => Transform.Rotate(new Vector3(0f, 90f * Time.DeltaTime, 0f));
    }
}
