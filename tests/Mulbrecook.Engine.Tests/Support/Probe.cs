using System.Collections;
using Mulbrecook.Engine.SceneGraph;

namespace Mulbrecook.Engine.Tests.Support;

/// <summary>A behaviour that writes every lifecycle call, notice and named operation into a journal.</summary>
public sealed class Probe : Behaviour
{
    public Journal Journal { get; set; } = new();

    public string Tag { get; set; } = "probe";

    /// <summary>Whether per-frame updates are journaled (off for allocation checks).</summary>
    public bool JournalUpdates { get; set; } = true;

    public int UpdateCount { get; private set; }

    public int PingCount { get; private set; }

    /// <summary>Runs inside OnCreated, OnEnabled, OnStarted or OnUpdate, after the line is written.</summary>
    public Action<Probe>? WhenCreated { get; set; }

    public Action<Probe>? WhenEnabled { get; set; }

    public Action<Probe>? WhenStarted { get; set; }

    public Action<Probe>? WhenUpdated { get; set; }

    /// <summary>A reference a template copy must point at its own part.</summary>
    public SceneObject? Target;

    public Probe? Partner;

    public SceneObject[] Slots = [];

    public List<Probe> Friends = [];

    public Action<Probe>? WhenPinged { get; set; }

    public void Ping()
    {
        PingCount++;
        Note("Ping");
        WhenPinged?.Invoke(this);
    }

    public void Pong() => Note("Pong");

    public void Boom()
    {
        Note("Boom");
        throw new InvalidOperationException("boom");
    }

    public void RepeatNow()
    {
        Note("RepeatNow");
        Invoke(nameof(RepeatNow), 0);
    }

    public void Note(string what) => Journal.Add(Tag + "." + what, Owner.Host?.Time.FrameCount ?? -1);

    /// <summary>A routine named by its method, for stop-by-name tests.</summary>
    public IEnumerator Ticker(string label)
    {
        while (true)
        {
            Note(label);
            yield return null;
        }
    }

    public IEnumerator OtherTicker(string label)
    {
        while (true)
        {
            Note(label);
            yield return null;
        }
    }

    /// <summary>Copies journal under the template's tag with a "+" so a test can tell them apart.</summary>
    protected internal override void OnCloned() => Tag += "+";

    protected internal override void OnCreated()
    {
        Note("created");
        WhenCreated?.Invoke(this);
    }

    protected internal override void OnEnabled()
    {
        Note("enabled");
        WhenEnabled?.Invoke(this);
    }

    protected internal override void OnStarted()
    {
        Note("started");
        WhenStarted?.Invoke(this);
    }

    protected internal override void OnUpdate()
    {
        UpdateCount++;
        if (JournalUpdates)
        {
            Note("update");
        }
        WhenUpdated?.Invoke(this);
    }

    protected internal override void OnDisabled() => Note("disabled");

    protected internal override void OnDestroyed() => Note("destroyed");

    protected internal override void OnFocusChanged(bool hasFocus) => Note(hasFocus ? "focus" : "blur");

    protected internal override void OnPauseChanged(bool paused) => Note(paused ? "paused" : "resumed");

    protected internal override void OnQuitting() => Note("quitting");
}
