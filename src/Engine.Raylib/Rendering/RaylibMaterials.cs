namespace Engine.Raylib.Rendering;

/// <summary>Per-draw colour of a raylib material: its diffuse map colour, which DrawMesh hands to the shader.</summary>
internal static unsafe class RaylibMaterials
{
    /// <summary>The material's maps live in native memory, so a copy of the struct writes to the same place.</summary>
    public static void SetColor(Raylib_cs.Material material, Raylib_cs.Color color) => material.Maps[0].Color = color;
}
