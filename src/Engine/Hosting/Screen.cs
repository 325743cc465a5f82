namespace Engine;

/// <summary>The drawable area in window pixels; hosts keep it current.</summary>
public sealed class Screen
{
    public int Width { get; set; } = 540;
    public int Height { get; set; } = 960;
    public float Aspect => Height == 0 ? 1f : (float)Width / Height;
    public bool IsFullscreen { get; set; }
}
