using Engine.Physics;

namespace Game1;

/// <summary>An invisible solid box standing where a map draws a prop the player must steer around.</summary>
internal static class RedLightObstacle
{
    public static void Add(Scene scene, Vector3 centre, Vector3 size)
    {
        var obstacle = new SceneObject("Obstacle");
        obstacle.Transform.LocalPosition = centre;
        obstacle.AddComponent(new BoxCollider { Size = size });
        scene.Add(obstacle);
    }
}
