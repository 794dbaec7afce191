using System.Collections;
using Mulbrecook.Engine.Calls;
using Mulbrecook.Engine.SceneGraph;

namespace Mulbrecook.Engine.Routines;

/// <summary>
/// Runs the routines and scheduled calls of a host. Routines whose first step has run wait for the
/// next frame, for seconds of game time, for the end of the frame or for another routine; scheduled
/// calls fire by name when due. Both belong to a behaviour and end with its object.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly Hosting.GameHost _host;
    private readonly List<Routine> _active = [];
    private readonly Stack<Routine> _pool = new();
    private readonly List<ScheduledCall> _calls = [];
    private long _nextSerial;

    internal RoutineScheduler(Hosting.GameHost host) => _host = host;

    /// <summary>Number of routines running.</summary>
    public int RunningCount => _active.Count;

    /// <summary>Number of routines of one behaviour made by a method of that name.</summary>
    public int CountByName(Behaviour owner, string methodName)
    {
        var n = 0;
        foreach (var r in _active)
        {
            if (r.IsRunning && ReferenceEquals(r.Owner, owner) && r.Name == methodName)
            {
                n++;
            }
        }
        return n;
    }

    internal RoutineHandle Start(Behaviour owner, IEnumerator body)
    {
        var r = _pool.Count > 0 ? _pool.Pop() : new Routine();
        r.Begin(owner, body);
        var handle = new RoutineHandle(r, r.Generation);
        if (!owner.Owner.IsLive)
        {
            _host.Log.Error($"Routine '{r.Name}' couldn't be started because '{owner.Owner.Name}' is not live");
            r.End();
            _pool.Push(r);
            return handle;
        }
        _active.Add(r);
        Step(r);
        return handle;
    }

    internal void Stop(RoutineHandle handle)
    {
        if (handle.IsRunning)
        {
            handle.Routine!.End();
        }
    }

    internal void StopByName(Behaviour owner, string name)
    {
        foreach (var r in _active)
        {
            if (r.IsRunning && ReferenceEquals(r.Owner, owner) && r.Name == name)
            {
                r.End();
            }
        }
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var r in _active)
        {
            if (r.IsRunning && ReferenceEquals(r.Owner, owner))
            {
                r.End();
            }
        }
    }

    internal void Schedule(Behaviour owner, string method, float seconds)
    {
        // Kept in order of due time (ties in order of scheduling), so calls crossed by one long
        // frame fire in the order they fell due.
        var call = new ScheduledCall(owner, method, _host.Time.Time + seconds, _nextSerial++);
        var i = _calls.Count;
        while (i > 0 && _calls[i - 1].DueAt > call.DueAt)
        {
            i--;
        }
        _calls.Insert(i, call);
    }

    internal void CancelScheduled(Behaviour owner, string? method)
    {
        for (var i = _calls.Count - 1; i >= 0; i--)
        {
            var c = _calls[i];
            if (ReferenceEquals(c.Owner, owner) && (method == null || c.Method == method))
            {
                _calls.RemoveAt(i);
            }
        }
    }

    internal bool IsScheduled(Behaviour owner, string method)
    {
        foreach (var c in _calls)
        {
            if (ReferenceEquals(c.Owner, owner) && c.Method == method)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Ends the routines and scheduled calls of a behaviour whose object stopped being live.</summary>
    internal void EndFor(Behaviour owner, bool alsoScheduled)
    {
        StopAll(owner);
        if (alsoScheduled)
        {
            CancelScheduled(owner, null);
        }
    }

    /// <summary>Resumes routines waiting for the next frame or for time, then fires due scheduled calls.</summary>
    internal void RunFrameAndTimeWaits()
    {
        var now = _host.Time.Time;
        var frame = _host.Time.FrameCount;
        var count = _active.Count;
        for (var i = 0; i < count && i < _active.Count; i++)
        {
            var r = _active[i];
            if (!r.IsRunning)
            {
                continue;
            }
            var due = r.WaitKind switch
            {
                RoutineWaitKind.NextFrame => r.ResumeFrame <= frame,
                RoutineWaitKind.Seconds => r.ResumeAt <= now,
                RoutineWaitKind.Routine => !r.Awaited.IsRunning,
                _ => false,
            };
            if (due)
            {
                Step(r);
            }
        }
        FireDueCalls(now);
        Compact();
    }

    /// <summary>Resumes routines waiting for the end of the frame.</summary>
    internal void RunEndOfFrameWaits()
    {
        var count = _active.Count;
        for (var i = 0; i < count && i < _active.Count; i++)
        {
            var r = _active[i];
            if (r.IsRunning && r.WaitKind == RoutineWaitKind.EndOfFrame)
            {
                Step(r);
            }
        }
        Compact();
    }

    private void FireDueCalls(double now)
    {
        // Calls scheduled while firing wait for the next frame, even with no delay: an operation
        // that schedules itself runs once a frame instead of looping here forever.
        var limit = _nextSerial;
        var i = 0;
        while (i < _calls.Count && _calls[i].DueAt <= now)
        {
            var c = _calls[i];
            if (c.Serial >= limit)
            {
                i++;
                continue;
            }
            _calls.RemoveAt(i);
            i = 0;
            if (c.Owner.Destroyed || !c.Owner.Owner.IsLive)
            {
                continue;
            }
            CallByName(c.Owner, c.Method);
        }
    }

    private void CallByName(Behaviour owner, string method)
    {
        var call = NamedCalls.FindParameterless(owner.GetType(), method);
        if (call == null)
        {
            _host.Log.Error($"Trying to Invoke method: {owner.GetType().Name}.{method} couldn't be called.");
            return;
        }
        try
        {
            call(owner);
        }
        catch (Exception e)
        {
            _host.Log.Exception($"{owner.GetType().Name}.{method}", e);
        }
    }

    private void Step(Routine r)
    {
        while (r.IsRunning)
        {
            var top = r.Top;
            if (top == null)
            {
                r.End();
                return;
            }
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                _host.Log.Exception($"routine {r.Owner.GetType().Name}.{r.Name}", e);
                r.End();
                return;
            }
            if (!r.IsRunning)
            {
                return;
            }
            if (!moved)
            {
                r.Pop();
                if (r.Depth == 0)
                {
                    r.End();
                    return;
                }
                continue;
            }
            switch (top.Current)
            {
                case null:
                    r.WaitKind = RoutineWaitKind.NextFrame;
                    r.ResumeFrame = _host.Time.FrameCount + 1;
                    return;
                case WaitSeconds w:
                    r.WaitKind = RoutineWaitKind.Seconds;
                    r.ResumeAt = _host.Time.Time + w.Seconds;
                    return;
                case WaitEndOfFrame:
                    r.WaitKind = RoutineWaitKind.EndOfFrame;
                    return;
                case WaitRoutine wr:
                    r.WaitKind = RoutineWaitKind.Routine;
                    r.Awaited = wr.Other;
                    return;
                case RoutineHandle h:
                    r.WaitKind = RoutineWaitKind.Routine;
                    r.Awaited = h;
                    return;
                case IEnumerator nested:
                    r.Push(nested);
                    continue;
                default:
                    r.WaitKind = RoutineWaitKind.NextFrame;
                    r.ResumeFrame = _host.Time.FrameCount + 1;
                    return;
            }
        }
    }

    private void Compact()
    {
        for (var i = _active.Count - 1; i >= 0; i--)
        {
            var r = _active[i];
            if (!r.IsRunning)
            {
                _active.RemoveAt(i);
                _pool.Push(r);
            }
        }
    }

    private readonly record struct ScheduledCall(Behaviour Owner, string Method, double DueAt, long Serial);
}
