using System.Collections;
using Mulbrecook.Engine.SceneGraph;

namespace Mulbrecook.Engine.Routines;

/// <summary>One running routine: a stack of enumerators (nested routines run on top) and what it waits for.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();

    internal Routine()
    {
    }

    internal Behaviour Owner { get; private set; } = null!;

    internal string Name { get; private set; } = string.Empty;

    internal int Generation { get; private set; }

    internal bool IsRunning { get; private set; }

    internal RoutineWaitKind WaitKind { get; set; }

    internal double ResumeAt { get; set; }

    internal long ResumeFrame { get; set; }

    internal RoutineHandle Awaited { get; set; }

    internal void Begin(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Name = NameOf(body);
        Generation++;
        IsRunning = true;
        _stack.Clear();
        _stack.Push(body);
    }

    internal void End()
    {
        IsRunning = false;
        _stack.Clear();
    }

    internal IEnumerator? Top => _stack.Count > 0 ? _stack.Peek() : null;

    internal void Push(IEnumerator nested) => _stack.Push(nested);

    internal void Pop() => _stack.Pop();

    internal int Depth => _stack.Count;

    /// <summary>The name of the method that made an iterator: the compiler names its class "&lt;Method&gt;d__N".</summary>
    internal static string NameOf(IEnumerator body)
    {
        var n = body.GetType().Name;
        var open = n.IndexOf('<', StringComparison.Ordinal);
        var close = n.IndexOf('>', StringComparison.Ordinal);
        return open >= 0 && close > open ? n.Substring(open + 1, close - open - 1) : n;
    }
}
