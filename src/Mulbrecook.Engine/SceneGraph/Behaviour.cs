using System.Collections;
using Mulbrecook.Engine.Routines;

namespace Mulbrecook.Engine.SceneGraph;

/// <summary>
/// A component with game logic. Lifecycle, in order:
/// <list type="number">
/// <item><see cref="OnCreated"/> — once, when the object is first live (all components of a freshly built scene are created first);</item>
/// <item><see cref="OnEnabled"/> — each time the object becomes live;</item>
/// <item><see cref="OnStarted"/> — once, just before the first update, in the frame after creation;</item>
/// <item><see cref="OnUpdate"/> — every frame while live and enabled;</item>
/// <item><see cref="OnDisabled"/> — each time the object stops being live (its routines end then);</item>
/// <item><see cref="OnDestroyed"/> — once, when the object is destroyed (at the end of the frame).</item>
/// </list>
/// App notices reach every live behaviour: <see cref="OnFocusChanged"/>, <see cref="OnPauseChanged"/>, <see cref="OnQuitting"/>.
/// </summary>
public abstract class Behaviour : Component
{
    internal bool Started { get; set; }

    internal override void OnEnabledFlagChanged() => Host?.Lifecycle.BehaviourEnabledChanged(this);

    internal bool Destroyed { get; set; }

    /// <summary>Once, when the object is first live.</summary>
    protected internal virtual void OnCreated()
    {
    }

    /// <summary>Each time the object becomes live.</summary>
    protected internal virtual void OnEnabled()
    {
    }

    /// <summary>Once, just before the first update.</summary>
    protected internal virtual void OnStarted()
    {
    }

    /// <summary>Every frame while live and enabled.</summary>
    protected internal virtual void OnUpdate()
    {
    }

    /// <summary>Each time the object stops being live.</summary>
    protected internal virtual void OnDisabled()
    {
    }

    /// <summary>Once, when destroyed.</summary>
    protected internal virtual void OnDestroyed()
    {
    }

    /// <summary>The app gained (true) or lost (false) focus.</summary>
    protected internal virtual void OnFocusChanged(bool hasFocus)
    {
    }

    /// <summary>The app went into the background (true) or came back (false).</summary>
    protected internal virtual void OnPauseChanged(bool paused)
    {
    }

    /// <summary>The app is quitting.</summary>
    protected internal virtual void OnQuitting()
    {
    }

    /// <summary>Starts a resumable routine; its first step runs at once. It ends when this object is hidden or destroyed.</summary>
    public RoutineHandle StartRoutine(IEnumerator routine) => RequireHost().Routines.Start(this, routine);

    /// <summary>Stops every routine of this behaviour made by the method of that name.</summary>
    public void StopRoutine(string methodName) => Host?.Routines.StopByName(this, methodName);

    /// <summary>Stops one routine; a handle of a routine that already ended stops nothing.</summary>
    public void StopRoutine(RoutineHandle handle) => Host?.Routines.Stop(handle);

    /// <summary>Stops every routine of this behaviour.</summary>
    public void StopAllRoutines() => Host?.Routines.StopAll(this);

    /// <summary>Calls the parameterless operation of that name after the given seconds of game time.</summary>
    public void Invoke(string methodName, float seconds) => RequireHost().Routines.Schedule(this, methodName, seconds);

    /// <summary>Cancels the pending scheduled calls of that name.</summary>
    public void CancelInvoke(string methodName) => Host?.Routines.CancelScheduled(this, methodName);

    /// <summary>Cancels every pending scheduled call of this behaviour.</summary>
    public void CancelInvoke() => Host?.Routines.CancelScheduled(this, null);

    /// <summary>True while a call of that name is scheduled.</summary>
    public bool IsInvoking(string methodName) => Host?.Routines.IsScheduled(this, methodName) ?? false;

    private Hosting.GameHost RequireHost() =>
        Host ?? throw new InvalidOperationException($"'{Owner.Name}' is not in a running scene");
}
