using Engine;

namespace Game.Tests.Support;

public static class WorldSpawnExtensions
{
    /// <summary>Brings <paramref name="component"/> to life on an object of its own, named after its type.</summary>
    public static T SpawnAlone<T>(this World world, T component) where T : Component
    {
        var obj = new SceneObject(typeof(T).Name);
        obj.AddComponent(component);
        world.Spawn(obj);
        return component;
    }
}
