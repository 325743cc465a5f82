namespace Engine.UI;

/// <summary>The named sprites images draw, built in code. The built-in ones ("panel", "circle", "coin", "star"…)
/// exist from the start; the game adds its own with <see cref="Register(string, int, Func{float, float, Color}, int)"/>
/// (renderers pick additions up on their next frame).</summary>
public static class SpriteLibrary
{
    public const string White = "white";

    private static readonly object s_lock = new();
    private static readonly Dictionary<string, SpriteDefinition> s_sprites = new(StringComparer.Ordinal);
    private static readonly List<SpriteDefinition> s_ordered = new();
    private static int s_version;

    static SpriteLibrary()
    {
        foreach (var sprite in BuiltInSprites.Create()) Add(sprite);
    }

    /// <summary>Grows with every registration.</summary>
    public static int Version { get { lock (s_lock) return s_version; } }

    /// <summary>Adds or replaces a square sprite. <paramref name="pixel"/> gets (u, v) in the unit square, v up.</summary>
    public static void Register(string name, int size, Func<float, float, Color> pixel, int border = 0)
        => Register(new SpriteDefinition(name, size, size, pixel, border));

    public static void Register(string name, int width, int height, Func<float, float, Color> pixel, int border = 0)
        => Register(new SpriteDefinition(name, width, height, pixel, border));

    public static void Register(SpriteDefinition sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        lock (s_lock) Add(sprite);
    }

    public static bool Contains(string name)
    {
        lock (s_lock) return s_sprites.ContainsKey(name);
    }

    public static bool TryGet(string name, out SpriteDefinition sprite)
    {
        lock (s_lock) return s_sprites.TryGetValue(name, out sprite!);
    }

    /// <summary>Every sprite in registration order, with the version they belong to.</summary>
    public static SpriteDefinition[] Snapshot(out int version)
    {
        lock (s_lock)
        {
            version = s_version;
            return s_ordered.ToArray();
        }
    }

    private static void Add(SpriteDefinition sprite)
    {
        if (s_sprites.TryGetValue(sprite.Name, out var old)) s_ordered[s_ordered.IndexOf(old)] = sprite;
        else s_ordered.Add(sprite);
        s_sprites[sprite.Name] = sprite;
        s_version++;
    }
}
