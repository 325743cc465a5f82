/*
 * Draws a text panel of figures from the world, the mixer and the haptic log over the current
 * frame. The host calls Draw once a frame while drawing is open, and a hidden overlay returns
 * before doing any work. The object count and the mix peak are held for 30 frames between
 * refreshes, while the other figures are read anew at each call.
 */
using System.Globalization;
using Engine.Audio;
using RlColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>The F3 overlay: frame rate, frame time, object count, draw calls, the mix (peak and voices) and the most
/// recent haptics.</summary>
internal sealed class DebugOverlay
{
    private const int FontSize = 18;
    private const int LineHeight = 22;
    private readonly World _world;
    private int _objectCount;
    /// <summary>
    /// Far enough back that the first visible draw counts at once: at frame 0 the gap is 1000,
    /// above the 30 needed.
    /// </summary>
    private long _countedAt = -1000;
    private float _peakGathering;
    private float _peakShown;

    public DebugOverlay(World world) => _world = world;

    public bool Visible { get; set; }

    public void Draw(float frameMs, float workMs, int drawCalls)
    {
        if (!Visible) return;
        // Counting walks the scene tree, so it is refreshed twice a second rather than every frame.
        if (_world.Clock.FrameCount - _countedAt >= 30)
        {
            _objectCount = CountObjects();
            _countedAt = _world.Clock.FrameCount;
            // Shows the highest peak of the finished interval and starts a new one, so a short
            // peak stays readable until the next refresh.
            _peakShown = _peakGathering;
            _peakGathering = 0f;
        }
        var mixer = (_world.Audio.Backend as MixerAudioBackend)?.Mixer;
        if (mixer is not null) _peakGathering = MathF.Max(_peakGathering, mixer.TakePeak());
        var haptics = _world.Services.Get<IHapticLog>()?.Recent;
        // The fixed lines are 5, or 6 with a mixer, which takes two lines instead of one. With a
        // mixer and 3 haptics that is 9 lines, so the box is 12 + 9 * 22 = 210 pixels high. Keep
        // this in step with the Line calls below.
        int lines = (mixer is null ? 5 : 6) + Math.Min(5, haptics?.Count ?? 0);
        Raylib_cs.Raylib.DrawRectangle(8, 8, 480, 12 + lines * LineHeight, new RlColor(0, 0, 0, 150));
        var c = CultureInfo.InvariantCulture;
        int y = 14;
        Line(string.Create(c, $"FPS {Raylib_cs.Raylib.GetFPS()}   frame {frameMs:F1} ms   work {workMs:F1} ms"), ref y);
        Line(string.Create(c, $"objects {_objectCount}   behaviours {_world.BehaviourCount}"), ref y);
        Line(string.Create(c, $"renderers {_world.Rendering.Renderers.Count}   draw calls {drawCalls}"), ref y);
        if (mixer is null) Line("mix: silent (no audio device)", ref y);
        else
        {
            Line(string.Create(c, $"mix peak {AudioMeasure.ToDb(_peakShown):F1} dBFS   limiting {MathF.Max(0f, -AudioMeasure.ToDb(mixer.LimiterGain)):F1} dB"), ref y);
            Line(string.Create(c, $"voices {mixer.VoicesInUse}/{mixer.Capacity}   clamped samples {mixer.ClampedSamples}"), ref y);
        }
        Line(haptics is null ? "haptics: no log" : haptics.Count == 0 ? "haptics: none yet" : "haptics (newest last):", ref y);
        if (haptics is null) return;
        // Starts at the last five entries: with 8 in the log, indices 3 to 7.
        for (int i = Math.Max(0, haptics.Count - 5); i < haptics.Count; i++) Line("  " + haptics[i], ref y);
    }

    private static void Line(string text, ref int y)
    {
        Raylib_cs.Raylib.DrawText(text, 16, y, FontSize, new RlColor(255, 255, 255, 255));
        y += LineHeight;
    }

    private int CountObjects()
    {
        int count = 0;
        var scenes = _world.Scenes.LoadedScenes;
        // Goes one step past the loaded scenes on purpose; that last turn counts the persistent
        // scene.
        for (int s = 0; s <= scenes.Count; s++)
        {
            var roots = (s < scenes.Count ? scenes[s] : _world.Scenes.Persistent).RootObjects;
            for (int i = 0; i < roots.Count; i++) count += Count(roots[i].Transform);
        }
        return count;
    }

    /// <summary>
    /// Counts the object itself plus its descendants, so a leaf gives 1.
    /// </summary>
    private static int Count(Transform t)
    {
        int n = 1;
        for (int i = 0; i < t.ChildCount; i++) n += Count(t.GetChild(i));
        return n;
    }
}
