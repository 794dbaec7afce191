namespace Mulbrecook.Desktop.Scripting;

/// <summary>A script line that could not be read or carried out, reported as <c>script:LINE: reason</c>.</summary>
public sealed record ScriptError(int Line, string Reason)
{
    /// <inheritdoc/>
    public override string ToString() => $"script:{Line}: {Reason}";
}
