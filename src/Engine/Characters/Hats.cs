/*
 * Builds each hat as a small tree of scaled primitive meshes. Create wraps the style number, makes
 * an empty root and calls Add once per piece, which hangs a child with its own renderer under that
 * root. The cylinder and sphere in the lazy fields are made on first use and shared by later hats,
 * so proportions come from each piece's scale. The result is detached; CharacterFigure.SetHat can
 * then parent it to a figure.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Characters;

/// <summary>Low-poly hats to put in a figure's hat slot, one per style; the base sits at the slot's origin.</summary>
public static class Hats
{
    public const int StyleCount = 6;

    private static readonly Lazy<Mesh> s_brim = new(() => MeshFactory.Cylinder(0.5f, 1f, 18, "Brim"));
    private static readonly Lazy<Mesh> s_dome = new(() => MeshFactory.Sphere(0.5f, 14, 8, "Dome"));

    /// <summary>A hat of style 0 to <see cref="StyleCount"/> − 1 (wraps): top hat, cap, party hat, crown, beanie, cowboy hat.</summary>
    public static SceneObject Create(int style, Color color, string? name = null)
    {
        // The remainder keeps the sign of its left side, so a second pass is needed: -1 gives -1,
        // then 5, and stays 5, while 7 gives 1.
        style = ((style % StyleCount) + StyleCount) % StyleCount;
        var hat = new SceneObject(name ?? $"Hat{style}");
        var accent = Color.Lerp(color, Color.White, 0.55f);
        switch (style)
        {
            case 0:
                Add(hat, s_brim.Value, color, new Vector3(0f, 0.01f, 0f), new Vector3(0.56f, 0.03f, 0.56f));
                Add(hat, s_brim.Value, color, new Vector3(0f, 0.17f, 0f), new Vector3(0.34f, 0.32f, 0.34f));
                // Slightly wider than the 0.34 cylinder it circles, so the accent band shows
                // outside it instead of sharing its surface.
                Add(hat, s_brim.Value, accent, new Vector3(0f, 0.06f, 0f), new Vector3(0.35f, 0.06f, 0.35f));
                break;
            case 1:
                Add(hat, s_dome.Value, color, new Vector3(0f, -0.04f, 0f), new Vector3(0.44f, 0.3f, 0.44f));
                Add(hat, s_brim.Value, accent, new Vector3(0f, -0.03f, 0.2f), new Vector3(0.3f, 0.02f, 0.26f));
                break;
            case 2:
                Add(hat, Mesh.Cone, color, new Vector3(0f, 0.17f, 0f), new Vector3(0.3f, 0.36f, 0.3f));
                Add(hat, s_dome.Value, accent, new Vector3(0f, 0.37f, 0f), new Vector3(0.08f, 0.08f, 0.08f));
                break;
            case 3:
                Add(hat, s_brim.Value, color, new Vector3(0f, 0.04f, 0f), new Vector3(0.36f, 0.08f, 0.36f));
                for (int i = 0; i < 5; i++)
                {
                    // Five cones stand 72 degrees apart on a circle of radius 0.15; i = 1 lands at
                    // about x 0.046, z 0.143.
                    float a = i * MathF.PI * 2f / 5f;
                    Add(hat, Mesh.Cone, color, new Vector3(MathF.Cos(a) * 0.15f, 0.14f, MathF.Sin(a) * 0.15f), new Vector3(0.09f, 0.14f, 0.09f));
                }
                Add(hat, s_dome.Value, accent, new Vector3(0f, 0.06f, 0.18f), new Vector3(0.06f, 0.06f, 0.04f));
                break;
            case 4:
                Add(hat, s_dome.Value, color, new Vector3(0f, -0.02f, -0.01f), new Vector3(0.45f, 0.36f, 0.45f));
                Add(hat, s_dome.Value, accent, new Vector3(0f, 0.17f, -0.01f), new Vector3(0.12f, 0.12f, 0.12f));
                break;
            // Only 5 arrives here, because the style was wrapped into 0 to 5 above.
            default:
                Add(hat, s_brim.Value, color, new Vector3(0f, 0.01f, 0f), new Vector3(0.8f, 0.025f, 0.7f));
                Add(hat, s_dome.Value, color, new Vector3(0f, 0.06f, 0f), new Vector3(0.34f, 0.3f, 0.34f));
                Add(hat, s_brim.Value, accent, new Vector3(0f, 0.05f, 0f), new Vector3(0.35f, 0.04f, 0.35f));
                break;
        }
        return hat;
    }

    private static void Add(SceneObject hat, Mesh mesh, Color color, Vector3 position, Vector3 scale)
    {
        var part = hat.AddChild(new SceneObject("Part"));
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        // Each piece gets a material of its own, so recolouring one leaves the other pieces and
        // hats unchanged.
        part.AddComponent(new MeshRenderer(mesh, new Material(color, "Hat")));
    }
}
