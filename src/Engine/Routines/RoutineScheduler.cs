using System.Collections;

namespace Engine;

/// <summary>Steps every running routine once per frame, after the per-frame hooks.</summary>
public sealed class RoutineScheduler
{
    private const double TimeEpsilon = 1e-6;

    private readonly Clock _clock;
    private readonly Engine.Logging.Log _log;
    private readonly List<Routine> _running = new();

    internal RoutineScheduler(Clock clock, Engine.Logging.Log log)
    {
        _clock = clock;
        _log = log;
    }

    public int Count => _running.Count;

    /// <summary>Makes room for <paramref name="count"/> more routines to run at once, so a crowd starting theirs in
    /// play does not grow the list; called while the scene loads.</summary>
    public void Reserve(int count)
    {
        if (_running.Capacity < _running.Count + count) _running.Capacity = _running.Count + count;
    }

    /// <summary>Starts a routine owned by <paramref name="owner"/> (or by nobody) and runs it to its first yield.</summary>
    public Routine Start(Behaviour? owner, IEnumerator body)
    {
        var routine = new Routine(owner, body) { Listed = true };
        _running.Add(routine);
        Advance(routine);
        return routine;
    }

    /// <summary>A handle of <paramref name="owner"/> that runs nothing yet, made while the scene loads so that the
    /// first <see cref="Restart"/> in play allocates no handle.</summary>
    public Routine Prepare(Behaviour owner)
    {
        var routine = new Routine(owner, null);
        routine.Stop();
        return routine;
    }

    /// <summary>Starts a routine in a handle of the same owner from an earlier start; without one, as <see cref="Start"/>.</summary>
    public Routine Restart(Behaviour? owner, Routine? handle, IEnumerator body)
    {
        if (handle is null || handle.Owner != owner) return Start(owner, body);
        handle.Reuse(body);
        // A handle stopped since the last update is still in the list; adding it again would leave
        // two entries for one routine.
        if (!handle.Listed)
        {
            handle.Listed = true;
            _running.Add(handle);
        }
        Advance(handle);
        return handle;
    }

    public void StopAll(Behaviour owner)
    {
        for (int i = 0; i < _running.Count; i++)
            if (_running[i].Owner == owner) _running[i].Stop();
    }

    internal void Update()
    {
        // Routines started while others are stepped have already run to their first yield, so they
        // are left out of this pass.
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var routine = _running[i];
            if (routine.IsRunning && routine.StepFrame != _clock.FrameCount && IsReady(routine)) Advance(routine);
        }
        // Compacts in place and keeps the order: with A, stopped B and C, C moves to index 1 and
        // one slot is cut from the end. It reads the current Count, so routines added during the
        // pass are kept too.
        int write = 0;
        for (int read = 0; read < _running.Count; read++)
        {
            var routine = _running[read];
            if (routine.IsRunning) _running[write++] = routine;
            else routine.Listed = false;
        }
        _running.RemoveRange(write, _running.Count - write);
    }

    private bool IsReady(Routine routine) => routine.Wait switch
    {
        Routine.WaitKind.GameTime => _clock.TimeAsDouble >= routine.ResumeAt - TimeEpsilon,
        Routine.WaitKind.RealTime => _clock.UnscaledTimeAsDouble >= routine.ResumeAt - TimeEpsilon,
        Routine.WaitKind.Awaitable => routine.Awaited is null || routine.Awaited.IsCompleted,
        _ => true,
    };

    private void Advance(Routine routine)
    {
        // Set before the body runs, so that Update does not step a routine again on the frame it
        // was started or restarted.
        routine.StepFrame = _clock.FrameCount;
        while (routine.IsRunning)
        {
            var top = routine.Top;
            if (top is null) { routine.Stop(); return; }
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                _log.Error($"routine of {routine.Owner?.GetType().Name ?? "world"} failed: {ex}");
                routine.Stop();
                return;
            }
            // The body may have stopped its own routine during MoveNext; what it yielded then no
            // longer matters.
            if (!routine.IsRunning) return;
            if (!moved)
            {
                // When a nested routine ends, the loop goes on with the one that yielded it in the
                // same frame; when the body ends, the whole routine is over.
                if (!routine.Pop()) { routine.Stop(); return; }
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    // The nested routine becomes the top and runs to its own first yield without
                    // waiting for a frame.
                    routine.Push(nested);
                    continue;
                case WaitSeconds wait:
                    routine.Wait = Routine.WaitKind.GameTime;
                    // A 1.5 second wait yielded at game time 2.0 resumes on the first update at
                    // about 3.5.
                    routine.ResumeAt = _clock.TimeAsDouble + wait.Seconds;
                    return;
                case WaitRealSeconds wait:
                    routine.Wait = Routine.WaitKind.RealTime;
                    routine.ResumeAt = _clock.UnscaledTimeAsDouble + wait.Seconds;
                    return;
                case IAwaitable awaitable:
                    routine.Wait = Routine.WaitKind.Awaitable;
                    routine.Awaited = awaitable;
                    return;
                // Null and any value of another type mean a wait until the next frame.
                default:
                    routine.Wait = Routine.WaitKind.NextFrame;
                    return;
            }
        }
    }
}
