using System.Numerics;
using System.Text.RegularExpressions;
using Mulbrecook.Engine.Input;

namespace Mulbrecook.Desktop.Scripting;

/// <summary>One parsed line of a script: the command, its 1-based line number and its arguments, already checked and converted.</summary>
public sealed record ScriptCommand(int Line, ScriptCommandKind Kind)
{
    /// <summary>The object path (wait-free commands on objects).</summary>
    public string Path { get; init; } = string.Empty;

    /// <summary>The canvas point of <c>click</c>: 1920 × 1080 units from the top-left corner, y down.</summary>
    public Vector2 Point { get; init; }

    /// <summary>Seconds for <c>wait</c>, the timeout for <c>until</c>.</summary>
    public float Seconds { get; init; }

    /// <summary>The key for <c>key</c>.</summary>
    public Key Key { get; init; }

    /// <summary>True for <c>key shift+NAME</c>: shift is held around the key.</summary>
    public bool Shift { get; init; }

    /// <summary>The button for <c>pad</c>.</summary>
    public PadButton Pad { get; init; }

    /// <summary>The component type name for <c>call</c>.</summary>
    public string Component { get; init; } = string.Empty;

    /// <summary>The operation name for <c>call</c>.</summary>
    public string Operation { get; init; } = string.Empty;

    /// <summary>Arguments of <c>call</c>, the values of <c>one-of</c>.</summary>
    public IReadOnlyList<string> Values { get; init; } = [];

    /// <summary>The text, value, file or dump kind.</summary>
    public string Text { get; init; } = string.Empty;

    /// <summary>The preference or field read or written.</summary>
    public ScriptTarget Target { get; init; }

    /// <summary>True for <c>expect pref KEY none</c>.</summary>
    public bool ExpectAbsent { get; init; }

    /// <summary>The pattern for <c>text-matches</c>.</summary>
    public Regex? Pattern { get; init; }
}
