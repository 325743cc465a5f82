using System.Collections;
using System.Globalization;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.MiniGames;
using Game.Scenes;

namespace Game.Trials;

/// <summary>The picture on each mini-game's gallery card: a frame of its own scene, drawn off screen from its camera
/// after a short warm-up without the interface, and kept in the data folder for the next runs of this build. Where
/// nothing draws (headless), or until a picture is made, the card shows a soft placeholder in the colour of its place
/// in the day.</summary>
public sealed class TrialPictures
{
    public const int Width = 320;
    public const int Height = 180;

    /// <summary>Frames a scene runs before its picture is drawn: the camera settles and the scenery is merged.</summary>
    public const int WarmUpFrames = 24;

    // Part of every picture's build: a change in how pictures are made is a new build of them.
    private const int FormatVersion = 1;

    private static readonly Color[] s_hues =
    [
        Color.FromHex(0x2FA36B), Color.FromHex(0x3D8BFD), Color.FromHex(0xE7A33B), Color.FromHex(0x8C5BD6), Color.FromHex(0xD9534F),
        Color.FromHex(0xEF3E7B), Color.FromHex(0x1FB5A8), Color.FromHex(0x5B7BD6), Color.FromHex(0x6CC3F0),
    ];

    private readonly World _world;
    private readonly PictureCache? _cache;
    private readonly HashSet<IMiniGame> _pictured = new();
    private readonly HashSet<IMiniGame> _looked = new();
    private readonly HashSet<IMiniGame> _failed = new();
    private int _toMake;
    private int _made;
    private Task _writes = Task.CompletedTask;

    /// <summary>Pictures are kept in <paramref name="folder"/>; null keeps them for this run only.</summary>
    public TrialPictures(World world, string? folder)
    {
        _world = world;
        _cache = folder is null ? null : new PictureCache(folder, world.Log);
    }

    /// <summary>How far the pictures being made are, 0 to 1.</summary>
    public float Progress => _toMake == 0 ? 0f : (float)_made / _toMake;

    public static string SpriteOf(IMiniGame game) => "trial_" + game.Key;

    /// <summary>The sprite of <paramref name="game"/>'s card: its picture when one of this build was made or kept,
    /// otherwise the placeholder.</summary>
    public string Ensure(IMiniGame game)
    {
        string name = SpriteOf(game);
        if (!Pictured(game) && !SpriteLibrary.Contains(name)) RegisterPlaceholder(game, name);
        return name;
    }

    /// <summary>Whether some of <paramref name="games"/> lack a picture this window could make now (never headless).</summary>
    public bool AnyToMake(IReadOnlyList<IMiniGame> games)
    {
        if (Capture is null) return false;
        for (int i = 0; i < games.Count; i++)
            if (!Pictured(games[i]) && !_failed.Contains(games[i])) return true;
        return false;
    }

    /// <summary>Draws a tiny picture and drops it, so the first-time costs of drawing off screen (the target, the
    /// shader variants for it) fall in a frame of their own rather than in the first real picture's.</summary>
    public void WarmUp()
    {
        try
        {
            Capture?.Capture(16, 9);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            _world.Log.Warning($"A first picture could not be drawn ({e.Message})");
        }
    }

    /// <summary>The work done under the loading card: the scene of each of <paramref name="games"/> without a picture
    /// is loaded in turn, runs <see cref="WarmUpFrames"/> frames and is drawn; the picture is kept. The scenes replace
    /// the one shown: the caller brings it back.</summary>
    public IEnumerator MakeMissing(IReadOnlyList<IMiniGame> games, Func<IMiniGame, int> sceneOf)
    {
        // The scene the player is in goes first: it has long settled and is drawn as it stands.
        var missing = new List<IMiniGame>();
        int shown = _world.Scenes.ActiveScene?.BuildIndex ?? -1;
        for (int i = 0; i < games.Count; i++)
        {
            if (Pictured(games[i]) || _failed.Contains(games[i])) continue;
            if (sceneOf(games[i]) == shown) missing.Insert(0, games[i]);
            else missing.Add(games[i]);
        }
        _toMake = missing.Count;
        _made = 0;
        var drawn = new List<(IMiniGame Game, byte[] Pixels)>();
        foreach (var game in missing)
        {
            int scene = sceneOf(game);
            if (_world.Scenes.ActiveScene?.BuildIndex != scene)
            {
                yield return _world.Scenes.LoadSceneAsync(scene);
                for (int frame = 0; frame < WarmUpFrames; frame++) yield return null;
            }
            if (Capture is not { } capture) break;
            if (Draw(game, capture) is { } pixels) drawn.Add((game, pixels));
            _made++;
            // The next scene is built in a frame of its own, not on top of this picture.
            yield return null;
        }
        // Together, so the sprite atlas is packed and sent once.
        foreach (var (game, pixels) in drawn) SpriteLibrary.Register(SpriteDefinition.FromPixels(SpriteOf(game), Width, Height, pixels));
    }

    private byte[]? Draw(IMiniGame game, ISceneCapture capture)
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        byte[] pixels;
        try
        {
            pixels = capture.Capture(Width, Height);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            _failed.Add(game);
            _world.Log.Error($"The picture of '{game.Key}' could not be drawn ({e.Message}); its card keeps a placeholder");
            return null;
        }
        double ms = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        _pictured.Add(game);
        _world.Log.Info(string.Create(CultureInfo.InvariantCulture, $"Picture of '{game.Key}' drawn in {ms:0.0} ms"));
        // Written beside the frames: a flush to disk can take longer than a frame.
        if (_cache is { } cache)
        {
            string build = BuildOf(game, capture);
            _writes = _writes.ContinueWith(_ => cache.Store(game.Key, Width, Height, build, pixels), TaskScheduler.Default);
        }
        return pixels;
    }

    /// <summary>The pictures made so far are on disk once this completes.</summary>
    public Task Written => _writes;

    /// <summary>True once the card has its picture; the first ask of a run looks for one kept on disk.</summary>
    private bool Pictured(IMiniGame game)
    {
        if (_pictured.Contains(game)) return true;
        if (_cache is null || Capture is not { } capture || !_looked.Add(game)) return false;
        if (_cache.Load(game.Key, Width, Height, BuildOf(game, capture)) is not { } pixels) return false;
        SpriteLibrary.Register(SpriteDefinition.FromPixels(SpriteOf(game), Width, Height, pixels));
        _pictured.Add(game);
        return true;
    }

    private ISceneCapture? Capture => _world.Services.Get<ISceneCapture>();

    /// <summary>What a picture depends on: the mini-game's scene, the kit, the engine and the renderer that drew it.</summary>
    private static string BuildOf(IMiniGame game, ISceneCapture capture)
        => string.Create(CultureInfo.InvariantCulture,
            $"{FormatVersion}|{game.Key}|{Width}x{Height}|{WarmUpFrames}|{game.GetType().Module.ModuleVersionId}|{typeof(TrialPictures).Module.ModuleVersionId}|{typeof(World).Module.ModuleVersionId}|{capture.GetType().Module.ModuleVersionId}");

    private static void RegisterPlaceholder(IMiniGame game, string name)
    {
        var hue = s_hues[(Math.Max(1, game.PlaceInDay) - 1) % s_hues.Length];
        var deep = Color.Lerp(hue, Color.Black, 0.55f);
        SpriteLibrary.Register(name, Width, Height, (u, v) =>
        {
            // A sky over a floor, with a bright disc where the action is.
            var ground = v > 0.62f ? deep : Color.Lerp(hue, Color.White, 0.25f * (1f - v));
            float dx = (u - 0.5f) * 1.8f, dy = v - 0.58f;
            float disc = 1f - MathF.Min(1f, MathF.Sqrt(dx * dx + dy * dy) / 0.22f);
            return Color.Lerp(ground, Color.White, 0.6f * MathF.Max(0f, disc));
        });
    }
}
