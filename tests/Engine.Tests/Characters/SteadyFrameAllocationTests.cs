/*
 * Runs twenty animated figures, each with a looping source, and requires that a steady frame
 * allocates nothing. Frame changes triggers, speeds and one-shots before it steps the host, so the
 * measurement covers state changes as well as plain playback.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Characters;
using Engine.Tests.Support;

namespace Engine.Tests.Characters;

public class SteadyFrameAllocationTests
{
    [Fact]
    public void AnimatedFiguresAndPlayingSourcesAllocateNothingPerFrame()
    {
        var world = new World();
        world.Audio.UseBackend(new SilentAudioBackend());
        var host = new HeadlessHost(world);
        var figures = new List<CharacterFigure>();
        for (int i = 0; i < 20; i++)
        {
            var obj = world.Instantiate(HumanoidFigure.Template(CharacterLook.Neutral), new Vector3(i, 0, 0), Quaternion.Identity);
            obj.AddComponent(new AudioSource { Clip = Synth.Clip("loop", Synth.Tone(200f, 0.3f)), Loop = true, PlayOnEnable = true });
            figures.Add(obj.GetComponent<CharacterFigure>()!);
        }
        // Built once out here, since making a clip inside Frame would itself allocate.
        var blip = Synth.Clip("blip", Synth.Tone(900f, 0.05f));
        string[] states = ["Run", "Victory", "Punch", "Idle"];
        void Frame()
        {
            long n = world.Clock.FrameCount;
            for (int i = 0; i < figures.Count; i++)
            {
                var f = figures[i];
                // Adding i staggers the figures, and each moves on one state every 30 frames.
                // Figure 0 at frame 30 gets states[1], Victory.
                if ((n + i) % 30 == 0) f.Animator.SetTrigger(states[(int)((n / 30 + i) % states.Length)]);
                f.Animator.SetBool("IsWin", false);
                f.Animator.Speed = (n + i) % 90 < 10 ? 0f : 1f;
                if ((n + i) % 20 == 0) f.GetComponent<AudioSource>()!.PlayOneShot(blip);
                _ = f.GetComponent<AudioSource>()!.IsPlaying;
            }
            host.StepFrame();
        }
        // In 240 warm-up frames each figure goes through the four states twice, so first-use costs
        // fall before the measurement.
        Assert.Equal(0, SteadyAllocation.Of(_ => Frame(), warmUpFrames: 240, measuredFrames: 300));
    }
}
