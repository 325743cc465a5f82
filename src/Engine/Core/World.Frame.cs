namespace Engine;

public sealed partial class World
{
    private double _physicsAccumulator;

    /// <summary>Physics steps taken in the last frame.</summary>
    public int StepsLastFrame { get; private set; }

    /// <summary>Runs one frame: input → starts → physics steps → per-frame → routines and delayed calls → tweens
    /// → animation → late per-frame → scene loads → deferred destroys. The host draws afterwards.</summary>
    public void RunFrame(float realDeltaSeconds)
    {
        Clock.BeginFrame(realDeltaSeconds);
        Input.Update(Clock.FrameCount);
        ProcessUIInput();
        RunPendingStarts();
        RunPhysicsSteps();
        RunFrameHooks(FrameHook.Frame);
        Routines.Update();
        DelayedCalls.Update();
        RunTimedDestroys();
        UpdateTweens();
        UpdateAnimation();
        RunFrameHooks(FrameHook.LateFrame);
        Scenes.Step();
        FlushDestroys();
        CompactBehaviours();
        EndFrame();
    }

    private void RunPhysicsSteps()
    {
        StepsLastFrame = 0;
        float step = Clock.FixedDeltaTime;
        _physicsAccumulator += Clock.DeltaTime;
        while (_physicsAccumulator >= step - 1e-6)
        {
            _physicsAccumulator -= step;
            StepsLastFrame++;
            Clock.InPhysicsStep = true;
            try
            {
                RunFrameHooks(FrameHook.PhysicsStep);
                StepPhysics(step);
            }
            finally
            {
                Clock.InPhysicsStep = false;
            }
        }
    }

    private enum FrameHook { PhysicsStep, Frame, LateFrame }

    private void RunFrameHooks(FrameHook hook)
    {
        // New behaviours appended during the loop wait for their start next frame.
        int count = _behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            var behaviour = _behaviours[i];
            if (behaviour is null || !behaviour.Started) continue;
            try
            {
                switch (hook)
                {
                    case FrameHook.PhysicsStep: behaviour.RunPhysicsStep(); break;
                    case FrameHook.Frame: behaviour.RunFrame(); break;
                    default: behaviour.RunLateFrame(); break;
                }
            }
            catch (Exception ex)
            {
                Log.Error($"{behaviour.GetType().Name}.{hook} on '{behaviour.SceneObject.Name}' failed: {ex}");
            }
        }
    }

    /// <summary>Raised by the host when the window loses (true) or regains (false) focus.</summary>
    public void SetApplicationPaused(bool paused)
    {
        if (IsApplicationPaused == paused) return;
        IsApplicationPaused = paused;
        if (paused)
        {
            Input.CancelTouches();
            Clock.Hold(this);
        }
        else Clock.Release(this);
        for (int i = 0; i < _behaviours.Count; i++)
        {
            var behaviour = _behaviours[i];
            if (behaviour is null) continue;
            try
            {
                behaviour.RunApplicationPause(paused);
            }
            catch (Exception ex)
            {
                Log.Error($"{behaviour.GetType().Name}.OnApplicationPause on '{behaviour.SceneObject.Name}' failed: {ex}");
            }
        }
    }

    // Systems plug in here, each from its own partial file: the screen-space UI, physics, tweens, animation and audio.
    partial void ProcessUIInput();
    partial void StepPhysics(float step);
    partial void UpdateTweens();
    partial void UpdateAnimation();
    partial void EndFrame();
    partial void DisposePhysics();
}
