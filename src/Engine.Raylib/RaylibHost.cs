using System.Diagnostics;
using Engine.Audio;
using Engine.Raylib.Audio;
using Engine.Raylib.Rendering;
using Engine.Raylib.UI;
using Engine.Rendering;
using Engine.Storage;
using Raylib_cs;
using AudioSource = Engine.Audio.AudioSource;

namespace Engine.Raylib;

/// <summary>Runs a world in a desktop window: reads input, steps the world on the frame time (clamped), draws the scene
/// from the main camera and then the interface, and plays audio. Resizable, F11 for full screen, F3 for the debug
/// overlay; Esc never closes it. Losing focus pauses the game; the window's size and mode are remembered.
/// All calls must come from the thread that opened it.</summary>
public sealed partial class RaylibHost : IDisposable
{
    private readonly World _world;
    private readonly RaylibHostOptions _options;
    private readonly List<AudioSource> _pausedByHost = new();
    private SceneRenderer? _scene;
    private RaylibAudioOutput? _audio;
    private readonly AudioMixer _mixer = new();
    private DebugOverlay? _overlay;
    private WindowSettings _windowed;
    private bool _open;
    private bool _seenFocus;
    private bool _paused;
    private bool _resumeFrame;
    private float _workMs;
    private readonly FramePacer _pacer = new();
    private int _settleHeapIn;
    private bool _promoteBuiltScene;

    // Frames after a scene starts, behind the loading card, at which the heap is collected: the scenery is baked by
    // then, and play starts with the old scene's garbage gone and nothing young left to promote.
    private const int SettleHeapAfterFrames = 5;
    // A build's objects are all young, and each collection that keeps them copies them all, twice before they are
    // old. The youngest generation is emptied once a build's steps are done, as a load piece of its own, and the next
    // one at the start of the frame after the announcement, which waits for the activation; the settling after the
    // start then has only the start's objects to move. What the program made before its window opened is made old
    // there, before the first frame, so the first build's collections do not copy it too.
    private const int YoungestGeneration = 0;
    private const int BuiltSceneGeneration = 1;
    private static readonly Action s_collectYoungest = CollectYoungest;
    // What a frame gives to building and activating a scene behind the loading card, beside its own drawing.
    private const double LoadingStepBudgetMs = 8;

    public RaylibHost(World world, RaylibHostOptions? options = null)
    {
        _world = world;
        _options = options ?? new RaylibHostOptions();
    }

    /// <summary>Raylib crashes when it opens a window without a display: check first.</summary>
    public static bool DisplayAvailable => CheckDisplay(out _);

    /// <summary>Whether a window can be opened here; if not, why.</summary>
    public static bool CheckDisplay(out string problem)
    {
        problem = "";
        return !OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()
               || DisplayProbe.IsReachable(Environment.GetEnvironmentVariable("DISPLAY"), out problem);
    }

    public bool IsOpen => _open && !Raylib_cs.Raylib.WindowShouldClose();
    /// <summary>Meshes drawn in the last frame.</summary>
    public int DrawCalls => _scene?.DrawCalls ?? 0;
    /// <summary>The 3D pass, for benchmarks that time it alone.</summary>
    internal SceneRenderer? SceneRenderer => _scene;
    /// <summary>True once the frame of the screenshot asked for has come, whether or not the file could be written.</summary>
    public bool ScreenshotTaken { get; private set; }
    /// <summary>True when the screenshot was due but could not be written.</summary>
    public bool ScreenshotFailed { get; private set; }

    public void Open()
    {
        if (_open) return;
        var held = IntPtr.Zero;
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            held = DisplayProbe.Connect(Environment.GetEnvironmentVariable("DISPLAY"), out string problem);
            if (held == IntPtr.Zero) throw new InvalidOperationException($"no display to open a window on: {problem}");
        }
        try
        {
            OpenWindow();
        }
        finally
        {
            DisplayProbe.Release(held);
        }
    }

    private void OpenWindow()
    {
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The UI faces are rasterised and its sprites packed on the CPU, and the audio device opened, while the window opens.
        PrepareUI();
        var backend = new MixerAudioBackend(_mixer);
        var audio = _options.OpenAudio ? Task.Run(() => RaylibAudioOutput.TryOpen(backend, _world.Log)) : null;
        // Multisampling is a hint raylib takes only before the window opens.
        bool multisampling = AntiAliasingSetting.WantsMultisampling(_world.Preferences);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        if (multisampling) flags |= ConfigFlags.Msaa4xHint;
        Raylib_cs.Raylib.SetConfigFlags(_options.VSync ? flags | ConfigFlags.VSyncHint : flags);
        var stored = WindowSettings.Load(_world.Preferences);
        var first = stored.FitTo(0, 0);
        Raylib_cs.Raylib.InitWindow(first.Width, first.Height, _options.Title);
        if (!Raylib_cs.Raylib.IsWindowReady()) throw new InvalidOperationException("the window could not be opened (is the display reachable?)");
        Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null);
        Raylib_cs.Raylib.SetWindowMinSize(WindowSettings.MinimumSize, WindowSettings.MinimumSize);
        int monitor = Raylib_cs.Raylib.GetCurrentMonitor();
        _windowed = stored.FitTo(Raylib_cs.Raylib.GetMonitorWidth(monitor), Raylib_cs.Raylib.GetMonitorHeight(monitor));
        if (_windowed.Width != first.Width || _windowed.Height != first.Height) Raylib_cs.Raylib.SetWindowSize(_windowed.Width, _windowed.Height);
        if (_windowed.Fullscreen) Raylib_cs.Raylib.ToggleBorderlessWindowed();
        // The host paces frames itself (see FramePacer).
        Raylib_cs.Raylib.SetTargetFPS(0);
        _open = true;
        RecordRenderer(multisampling);

        _world.Scenes.PrepareBuiltScene = CodeWarmer.PrepareAsync;
        _world.Scenes.PrepareBuild = CodeWarmer.PrepareBuildAsync;
        _world.Scenes.StepBudgetMs = LoadingStepBudgetMs;
        CodeWarmer.WarmProgramAsync(static assembly => assembly == typeof(Raylib_cs.Raylib).Assembly);
        _world.Scenes.SceneActivated += ScheduleHeapSettle;
        _world.Scenes.SettleBuiltScene = s_collectYoungest;
        _world.Scenes.SceneBuilt += SchedulePromotion;
        _world.Input.Source = new RaylibInputSource();
        UpdateScreen();
        _scene = new SceneRenderer(_world);
        _world.Services.Register<ISceneCapture>(new RenderTextureCapture(_scene));
        _overlay = new DebugOverlay(_world) { Visible = _options.ShowDebugOverlay };
        if (audio is not null)
        {
            _audio = audio.Result;
            _world.Audio.UseBackend(_audio is not null ? backend : SilentAudioBackend.Instance);
        }
        else _world.Audio.UseBackend(SilentAudioBackend.Instance);
        OpenUI();
        _world.Services.Register<IDisplayControl>(this);
        _world.Log.Info($"Window open at {Raylib_cs.Raylib.GetScreenWidth()}x{Raylib_cs.Raylib.GetScreenHeight()}");
        MakeStartUpOld();
    }

    /// <summary>One frame: window events, the world step (unless paused), drawing, audio. False once the window is closing.</summary>
    public bool StepFrame()
    {
        if (!_open) throw new InvalidOperationException("open the window first");
        if (Raylib_cs.Raylib.WindowShouldClose()) return false;
        long start = Stopwatch.GetTimestamp();
        HandleWindowKeys();
        UpdateFocus();
        UpdateScreen();

        PromoteBuiltSceneIfDue();
        if (!_paused)
        {
            // The world's clock cuts long stalls to its maximum frame time.
            float dt = Raylib_cs.Raylib.GetFrameTime();
            // The first frame after a pause would carry the whole pause: give it one ordinary frame instead.
            if (_resumeFrame || _options.FixedFrameSteps) dt = 1f / (_world.Clock.TargetFrameRate > 0 ? _world.Clock.TargetFrameRate : 60);
            _resumeFrame = false;
            _world.RunFrame(dt);
        }
        SettleHeapIfDue();

        Raylib_cs.Raylib.BeginDrawing();
        _scene!.Draw(Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());
        DrawUI();
        _workMs = (float)Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        _overlay!.Draw(Raylib_cs.Raylib.GetFrameTime() * 1000f, _workMs, _scene.DrawCalls + UIDrawCalls);
        TakeScreenshotIfDue();
        Raylib_cs.Raylib.EndDrawing();
        LastFrameWorkMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        FrameWorkDone?.Invoke();
        _pacer.Wait(_world.Clock.TargetFrameRate);
        return !Raylib_cs.Raylib.WindowShouldClose();
    }

    /// <summary>The last frame's own time, from its start to the buffer swap, without the wait for the frame rate.</summary>
    public double LastFrameWorkMs { get; private set; }

    /// <summary>Raised after the buffer swap and before the wait for the frame rate, for what measures a frame's own work.</summary>
    public event Action? FrameWorkDone;

    private void RecordRenderer(bool multisampling)
    {
        string renderer = GlRenderer.Query();
        AntiAliasingSetting.RecordRenderer(_world.Preferences, renderer);
        var choice = AntiAliasingSetting.Read(_world.Preferences);
        string kind = renderer.Length == 0 ? "unknown renderer" : AntiAliasingSetting.IsSoftwareRenderer(renderer) ? "software rasteriser" : "GPU";
        _world.Log.Info($"Drawing with '{(renderer.Length == 0 ? "?" : renderer)}' ({kind}); anti-aliasing {(multisampling ? "4x" : "off")} " +
                        $"(setting {AntiAliasingSetting.Format(choice)})");
    }

    private void ScheduleHeapSettle(Scene scene) => _settleHeapIn = SettleHeapAfterFrames;

    private static void CollectYoungest() => GC.Collect(YoungestGeneration, GCCollectionMode.Forced, blocking: true);

    private void SchedulePromotion(Scene scene) => _promoteBuiltScene = true;

    // Two full collections: a young survivor moves up one generation in each.
    private static void MakeStartUpOld()
    {
        GC.Collect();
        GC.Collect();
    }

    private void PromoteBuiltSceneIfDue()
    {
        if (!_promoteBuiltScene) return;
        _promoteBuiltScene = false;
        GC.Collect(BuiltSceneGeneration, GCCollectionMode.Forced, blocking: true);
    }

    private void SettleHeapIfDue()
    {
        if (_settleHeapIn <= 0 || --_settleHeapIn > 0) return;
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
    }

    private void HandleWindowKeys()
    {
        if (Raylib_cs.Raylib.IsKeyPressed(KeyboardKey.F3)) _overlay!.Visible = !_overlay.Visible;
        if (Raylib_cs.Raylib.IsKeyPressed(RaylibInputSource.ToRaylib(SystemKeys.Fullscreen))) ToggleFullscreen();
    }

    private void ToggleFullscreen()
    {
        bool toFullscreen = !Raylib_cs.Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (toFullscreen) _windowed = new WindowSettings(Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight(), false);
        Raylib_cs.Raylib.ToggleBorderlessWindowed();
        _windowed = _windowed with { Fullscreen = toFullscreen };
        _windowed.Save(_world.Preferences);
    }

    private void UpdateFocus()
    {
        bool focused = Raylib_cs.Raylib.IsWindowFocused() && !Raylib_cs.Raylib.IsWindowMinimized();
        // Some X servers never report focus (no window manager): only a focus that was seen can be lost.
        if (focused) _seenFocus = true;
        bool pause = _seenFocus && !focused;
        if (pause == _paused) return;
        _paused = pause;
        if (pause) PauseAudio();
        else
        {
            ResumeAudio();
            _resumeFrame = true;
        }
        _world.SetApplicationPaused(pause);
    }

    private void PauseAudio()
    {
        var sources = _world.Audio.Sources;
        for (int i = 0; i < sources.Count; i++)
        {
            var s = sources[i];
            if (s.IsPaused || !s.IsSounding) continue;
            s.Pause();
            _pausedByHost.Add(s);
        }
    }

    private void ResumeAudio()
    {
        foreach (var s in _pausedByHost)
            if (!s.IsDestroyed && s.IsInWorld) s.UnPause();
        _pausedByHost.Clear();
    }

    private void UpdateScreen()
    {
        _world.Screen.Width = Raylib_cs.Raylib.GetScreenWidth();
        _world.Screen.Height = Raylib_cs.Raylib.GetScreenHeight();
        _world.Screen.IsFullscreen = Raylib_cs.Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
    }

    private unsafe void TakeScreenshotIfDue()
    {
        if (ScreenshotTaken || _options.ScreenshotPath is null || _options.ScreenshotFrame is not long at) return;
        if (_world.Clock.FrameCount < at) return;
        ScreenshotTaken = true;
        ScreenshotFailed = true;
        Rlgl.DrawRenderBatchActive();
        string path;
        try
        {
            path = Path.GetFullPath(_options.ScreenshotPath);
            string? folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _world.Log.Error($"Screenshot folder for '{_options.ScreenshotPath}' cannot be made: {ex.Message}");
            return;
        }
        var image = Raylib_cs.Raylib.LoadImageFromScreen();
        int size = 0;
        byte* png;
        fixed (byte* type = ".png\0"u8) png = Raylib_cs.Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
        Raylib_cs.Raylib.UnloadImage(image);
        if (png is null || size <= 0)
        {
            _world.Log.Error($"Screenshot could not be encoded for '{path}'");
            return;
        }
        try
        {
            // Written whole or not at all, and never over a device or a pipe that happens to bear the name.
            AtomicFile.Write(path, new ReadOnlySpan<byte>(png, size), _world.Log);
            ScreenshotFailed = false;
            _world.Log.Info($"Screenshot of frame {_world.Clock.FrameCount} written to '{path}'");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _world.Log.Error($"Screenshot could not be written to '{path}': {ex.Message}");
        }
        finally
        {
            Raylib_cs.Raylib.MemFree(png);
        }
    }

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        if (!Raylib_cs.Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
            _windowed = new WindowSettings(Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight(), false);
        _windowed.Save(_world.Preferences);
        CloseUI();
        _world.Services.Remove<ISceneCapture>();
        _scene?.Dispose();
        _scene = null;
        if (_audio is not null)
        {
            _world.Audio.UseBackend(SilentAudioBackend.Instance);
            _audio.Dispose();
            _audio = null;
        }
        if (_world.Input.Source is RaylibInputSource) _world.Input.Source = null;
        _world.Scenes.SceneActivated -= ScheduleHeapSettle;
        if (_world.Scenes.SettleBuiltScene == s_collectYoungest) _world.Scenes.SettleBuiltScene = null;
        _world.Scenes.SceneBuilt -= SchedulePromotion;
        if (_world.Scenes.PrepareBuiltScene == CodeWarmer.PrepareAsync) _world.Scenes.PrepareBuiltScene = null;
        if (_world.Scenes.PrepareBuild == CodeWarmer.PrepareBuildAsync) _world.Scenes.PrepareBuild = null;
        _world.Scenes.StepBudgetMs = null;
        Raylib_cs.Raylib.CloseWindow();
    }
}
