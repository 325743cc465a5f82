namespace Engine.Rendering;

/// <summary>Builds detached objects that show one mesh, for compact scene building.</summary>
public static class Primitive
{
    public static SceneObject Create(Mesh mesh, Material material, string? name = null)
    {
        var obj = new SceneObject(name ?? mesh.Name);
        obj.AddComponent(new MeshRenderer(mesh, material));
        return obj;
    }

    public static SceneObject Create(Mesh mesh, Color color, string? name = null) => Create(mesh, new Material(color), name);
}
