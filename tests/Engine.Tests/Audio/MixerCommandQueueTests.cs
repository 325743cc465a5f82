/*
 * Tests the way mixer commands travel from the game's thread to the one that mixes. The first two
 * tests use the ring directly, once for its limits on a single thread and once with a writer and a
 * reader running together. The last goes through a source and the backend, where a call waits in
 * the queue until RenderForDevice takes it.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class MixerCommandQueueTests
{
    [Fact]
    public void AFullRingRefusesAndCountsUntilTheReaderTakes()
    {
        // The asked capacity of 5 comes out as 8, so it takes eight posts to fill the ring.
        var queue = new MixerCommandQueue(capacity: 5);
        Assert.Equal(8, queue.Capacity);
        for (int i = 0; i < 8; i++) Assert.True(queue.TryPost(new MixerCommand(MixerCommandKind.SetVolume, i)));
        Assert.False(queue.TryPost(new MixerCommand(MixerCommandKind.SetVolume, 8)));
        Assert.Equal(1, queue.Dropped);

        Assert.True(queue.TryTake(out var first));
        Assert.Equal(0, first.Owner);
        Assert.True(queue.TryPost(new MixerCommand(MixerCommandKind.SetVolume, 9)));
        var owners = new List<int>();
        while (queue.TryTake(out var c)) owners.Add(c.Owner);
        // Command 8 is missing because a full ring refuses the new command and keeps the older
        // ones.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 9], owners);
        Assert.False(queue.TryTake(out _));
    }

    [Fact]
    public void CommandsPostedOnOneThreadArriveWholeAndInOrderOnAnother()
    {
        const int count = 200_000;
        // A small ring makes 200,000 commands wrap round it 3,125 times.
        var queue = new MixerCommandQueue(capacity: 64);
        var writer = new Thread(() =>
        {
            for (int i = 0; i < count; i++)
            {
                // Each field is worked out from i, so a command read half written would show
                // fields that disagree.
                var command = new MixerCommand(MixerCommandKind.SetPitch, i, Pitch: i * 0.5f, Volume: -i);
                while (!queue.TryPost(command)) Thread.Yield();
            }
        });
        writer.Start();
        int expected = 0;
        while (expected < count)
        {
            if (!queue.TryTake(out var c)) continue;
            Assert.Equal(expected, c.Owner);
            Assert.Equal(expected * 0.5f, c.Pitch);
            Assert.Equal(-expected, c.Volume);
            expected++;
        }
        writer.Join();
        Assert.False(queue.TryTake(out _));
    }

    [Fact]
    public void WithoutAClockTheBackendHoldsCallsUntilTheDeviceThreadMixes()
    {
        var world = new World();
        var mixer = new AudioMixer();
        var backend = new MixerAudioBackend(mixer);
        world.Audio.UseBackend(backend);
        var obj = new SceneObject("Tone");
        var source = obj.AddComponent(new AudioSource { Clip = Synth.Clip("tone", Synth.Tone(440f, 1f, volume: 0.5f)), Loop = true });
        world.Spawn(obj);
        new HeadlessHost(world).StepFrame();

        source.Play();
        Assert.Equal(0, mixer.VoicesInUse);
        var buffer = new float[2048];
        backend.RenderForDevice(buffer);
        Assert.Equal(1, mixer.VoicesInUse);
        Assert.InRange(AudioMeasure.SamplePeak(buffer), 0.45f, 0.51f);

        source.Pause();
        backend.RenderForDevice(buffer);
        // The first buffer after the pause still holds the fade and the delayed tail; only the
        // second has to be silent.
        backend.RenderForDevice(buffer);
        Assert.Equal(0f, AudioMeasure.SamplePeak(buffer));
        Assert.Equal(0, backend.DroppedCommands);
    }
}
