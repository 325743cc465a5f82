using System.Collections;

namespace Engine;

/// <summary>A component with game logic. Hooks, in the order they run:
/// OnCreate → OnEnable → OnStart → OnPhysicsStep (each fixed step) → contacts → OnFrame → routines → OnLateFrame
/// → OnDisable → OnDestroy; OnApplicationPause when the window loses or regains focus.</summary>
public abstract partial class Behaviour : Component
{
    internal bool Started;
    internal int RegistryIndex = -1;

    protected Clock Time => World.Clock;
    protected InputState Input => World.Input;
    protected RandomSource Random => World.Random;
    protected Engine.Logging.Log Log => World.Log;

    /// <summary>The first frame after creation, or when the object's scene starts.</summary>
    protected virtual void OnStart() { }
    protected virtual void OnPhysicsStep() { }
    protected virtual void OnFrame() { }
    protected virtual void OnLateFrame() { }
    /// <summary>True when the application goes to the background (window unfocused), false when it returns.</summary>
    protected virtual void OnApplicationPause(bool paused) { }

    internal void RunStart() => OnStart();
    internal void RunPhysicsStep() => OnPhysicsStep();
    internal void RunFrame() => OnFrame();
    internal void RunLateFrame() => OnLateFrame();
    internal void RunApplicationPause(bool paused) => OnApplicationPause(paused);

    /// <summary>Starts a resumable routine; it runs at once up to its first yield.</summary>
    public Routine StartRoutine(IEnumerator routine) => World.Routines.Start(this, routine);
    /// <summary>As <see cref="StartRoutine"/>, in a handle this behaviour kept from an earlier start (whatever it still
    /// runs is stopped first), so a routine started again and again allocates no handle. Only for handles nothing else
    /// waits on.</summary>
    public Routine RestartRoutine(Routine? handle, IEnumerator routine) => World.Routines.Restart(this, handle, routine);
    public void StopRoutine(Routine? routine) => routine?.Stop();
    public void StopAllRoutines() => World.Routines.StopAll(this);

    /// <summary>Calls the parameterless method of this behaviour named <paramref name="methodName"/> after <paramref name="delay"/> seconds of game time.</summary>
    public DelayedCall Invoke(string methodName, float delay) => World.DelayedCalls.ScheduleByName(this, methodName, delay, 0f);
    public DelayedCall InvokeRepeating(string methodName, float delay, float interval) => World.DelayedCalls.ScheduleByName(this, methodName, delay, interval);
    public DelayedCall InvokeLater(Action action, float delay) => World.DelayedCalls.Schedule(this, action, delay, 0f);
    public void CancelInvoke(string methodName) => World.DelayedCalls.CancelByName(this, methodName);
    public void CancelInvoke() => World.DelayedCalls.CancelAll(this);
    public bool IsInvoking(string methodName) => World.DelayedCalls.IsPending(this, methodName);

    public void Destroy(SceneObject target, float delay = 0f) => World.Destroy(target, delay);
    public void Destroy(Component target) => World.Destroy(target);
    public SceneObject Instantiate(Template template, Transform? parent = null) => World.Instantiate(template, parent);
    public SceneObject Instantiate(Template template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
        => World.Instantiate(template, position, rotation, parent);
}
