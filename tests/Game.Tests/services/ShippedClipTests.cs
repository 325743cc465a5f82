/*
 * Measures the clips of the sound categories and of the named tables, which are found by
 * reflection. Clips yields one case per clip; the main test checks that it exists, has a role, is
 * long enough and finite, and meets the peak, DC and loudness limits, then hands it to CheckLoop
 * or CheckOneShot by role. Loudness includes the volume of the row, so editing a volume can fail a
 * clip whose samples have not changed.
 */
using System.Reflection;
using Engine.Audio;
using MyLib;

namespace Game.Tests.Services;

/// <summary>Every clip the game ships, held to the loudness table and to a clean shape: each sound category and each
/// named clip table (any public static <c>Sounds[]</c> factory of the kit or a mini-game) is built with the game's own calls.</summary>
public class ShippedClipTests
{
    private static readonly float s_ceilingLinear = AudioMeasure.FromDb(ClipMastering.CeilingDbtp);

    /// <summary>
    /// Where names the clip in the test list and in failure messages. Clip may be null, so a
    /// missing clip fails as a case of its own and does not stop the cases from being gathered.
    /// </summary>
    public sealed record ShippedClip(string Where, AudioClip? Clip, float Volume)
    {
        public override string ToString() => Where;
    }

    public static TheoryData<ShippedClip> Clips()
    {
        var data = new TheoryData<ShippedClip>();
        GameSoundClips.CreateSoundData(global::App.ShippedMiniGames.All);
        // Category clips get volume 1, which adds 0 dB; the table rows below bring their own
        // volume.
        foreach (var category in Enum.GetValues<CategorySound>())
            data.Add(new ShippedClip($"CategorySound.{category}", GameSoundClips.For(category), 1f));
        foreach (var table in NamedTables())
            foreach (var row in (Sounds[])table.Invoke(null, null)!)
                data.Add(new ShippedClip($"{table.DeclaringType!.Name}.{row.name}", row.clip, row.volume));
        return data;
    }

    /// <summary>
    /// Distinct keeps an assembly that holds several mini-games from being scanned twice, which
    /// would repeat its cases. Methods with parameters are left out because the tables are invoked
    /// without arguments.
    /// </summary>
    private static IEnumerable<MethodInfo> NamedTables() => global::App.ShippedMiniGames.All
        .Select(game => game.GetType().Assembly).Append(typeof(Sounds).Assembly).Distinct()
        .SelectMany(assembly => assembly.GetTypes())
        .SelectMany(t => t.GetMethods(BindingFlags.Public | BindingFlags.Static))
        .Where(m => m.ReturnType == typeof(Sounds[]) && m.GetParameters().Length == 0);

    /// <summary>
    /// Guards the search itself: if it found nothing, the theory would lose the table clips without
    /// failing.
    /// </summary>
    [Fact]
    public void TheNamedTablesAreFound() => Assert.Contains(NamedTables(), m => m.DeclaringType == typeof(RedLightClips));

    [Theory]
    [MemberData(nameof(Clips))]
    public void EveryShippedClipIsCleanAndAsLoudAsItsRole(ShippedClip shipped)
    {
        var clip = shipped.Clip;
        Assert.True(clip is not null, $"{shipped} has no clip");
        var role = SoundMastering.RoleOf(clip!);
        Assert.True(role is not null, $"{shipped} was not made through SoundMastering, so it has no role and no mastering");
        var s = clip!.Samples;
        int rate = clip.SampleRate;
        // A fiftieth of the rate is 20 ms, so at 44100 Hz a clip needs more than 882 samples.
        Assert.True(s.Length > rate / 50, $"{shipped} is {s.Length} samples long");
        Assert.All(s, v => Assert.True(float.IsFinite(v)));

        float truePeak = AudioMeasure.TruePeak(s);
        Assert.True(truePeak <= s_ceilingLinear, $"{shipped}: true peak {AudioMeasure.ToDb(truePeak):F2} dBTP is over {ClipMastering.CeilingDbtp} dBTP");
        float dc = AudioMeasure.Dc(s);
        Assert.True(MathF.Abs(dc) <= 0.001f, $"{shipped}: DC {dc * 100:F3} % of full scale");

        bool loops = SoundLoudness.Loops(role.Value);
        // A loop is judged over its whole length and a one-shot by its loudest moment. Volume
        // multiplies samples, so in decibels it is added: 0.5 lowers the result by about 6 dB.
        float lufs = (loops ? AudioMeasure.IntegratedLufs(s, rate) : AudioMeasure.MomentaryMaxLufs(s, rate)) + AudioMeasure.ToDb(shipped.Volume);
        float target = SoundLoudness.Target(role.Value);
        Assert.True(MathF.Abs(lufs - target) <= SoundLoudness.Tolerance,
            $"{shipped} ({role}): {lufs:F1} LUFS, outside {target - SoundLoudness.Tolerance} .. {target + SoundLoudness.Tolerance}");

        if (loops) CheckLoop(shipped, s, rate);
        else CheckOneShot(shipped, role.Value, s, rate);
    }

    /// <summary>Fades in over 5 ms and out over 10 ms: the first and last milliseconds stay under a ramp to the ceiling.</summary>
    private static void CheckOneShot(ShippedClip shipped, SoundRole role, float[] s, int rate)
    {
        int fadeIn = (int)(ClipMastering.FadeInSeconds * rate), fadeOut = (int)(ClipMastering.FadeOutSeconds * rate);
        // Tests the first half of the fade against a straight line from 0 to the ceiling. At 48000
        // Hz, 5 ms is 240 samples, so 0 to 119 are checked and sample 60 may reach a quarter of
        // the ceiling.
        for (int i = 0; i < fadeIn / 2; i++)
            Assert.True(MathF.Abs(s[i]) <= s_ceilingLinear * i / fadeIn + 1e-4f, $"{shipped} starts without a fade (sample {i}: {s[i]:F4})");
        // Walks backwards from the last sample, so i = 0 is the very end and the permitted level
        // grows inwards.
        for (int i = 0; i < fadeOut / 2; i++)
            Assert.True(MathF.Abs(s[^(i + 1)]) <= s_ceilingLinear * i / fadeOut + 1e-4f, $"{shipped} ends without a fade ({i} from the end: {s[^(i + 1)]:F4})");
        // Laptop speakers play little under 150 Hz: effects keep most of their energy above it.
        if (role == SoundRole.Effect)
        {
            float high = AudioMeasure.EnergyShareAbove(s, 150f, rate);
            Assert.True(high >= 0.5f, $"{shipped}: only {high * 100:F0} % of its energy is above 150 Hz");
        }
    }

    /// <summary>At least 30 s before it repeats, no repeat inside it, and no jump at the seam.</summary>
    private static void CheckLoop(ShippedClip shipped, float[] s, int rate)
    {
        Assert.True(s.Length >= 30 * rate, $"{shipped} loops after {(float)s.Length / rate:F1} s");
        float rms = AudioMeasure.Rms(s);
        // Compares the clip with itself shifted by a half and by a quarter of its length: a 32 s
        // loop is tested for repeats at 16 s and 8 s.
        foreach (int lag in new[] { s.Length / 2, s.Length / 4 })
        {
            double diff = 0;
            for (int i = 0; i + lag < s.Length; i++) diff += Math.Pow(s[i] - s[i + lag], 2);
            // The RMS of the difference over the RMS of the clip: 0 for an exact repeat, about 1.4
            // for unrelated stretches of equal level.
            float change = (float)Math.Sqrt(diff / (s.Length - lag)) / rms;
            Assert.True(change > 0.3f, $"{shipped} repeats itself after {(float)lag / rate:F1} s (change {change:F2})");
        }
        // The largest step between neighbouring samples sets the limit for the seam, where
        // playback goes from the last sample back to the first.
        float largestStep = 0f;
        for (int i = 1; i < s.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(s[i] - s[i - 1]));
        Assert.True(MathF.Abs(s[0] - s[^1]) <= largestStep, $"{shipped}: the seam jumps by {MathF.Abs(s[0] - s[^1]):F3}");
    }
}
