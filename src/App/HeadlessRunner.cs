using System.Globalization;
using Engine;
using Engine.Audio;

namespace App;

/// <summary>Runs the session on the fixed 60 fps clock, without a window or a sound device, as fast as it can. The mix
/// is still made (and thrown away), so its levels and its cost are those of a windowed run.</summary>
public static class HeadlessRunner
{
    public static int Run(GameSession session)
    {
        var world = session.World;
        var mixer = new AudioMixer();
        world.Audio.UseBackend(new MixerAudioBackend(mixer, world.Clock));
        var host = new HeadlessHost(world);
        var stats = session.Options.Stats ? new FrameStats(session.World) : null;
        while (!session.IsFinished)
        {
            stats?.BeginFrame();
            host.StepFrame();
            stats?.EndFrame();
        }
        world.Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Mix: peak {AudioMeasure.ToDb(mixer.PeakEver):F1} dBFS, {mixer.ClampedSamples} samples clamped, at most {mixer.MostVoicesInUse} voices"));
        if (stats is not null) Console.WriteLine(stats.Format(session.World.Scenes.ActiveScene?.Name ?? "none"));
        return 0;
    }
}
