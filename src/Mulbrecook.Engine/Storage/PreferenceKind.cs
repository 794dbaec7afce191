namespace Mulbrecook.Engine.Storage;

/// <summary>The type a preference was written with.</summary>
public enum PreferenceKind
{
    /// <summary>A 32-bit integer.</summary>
    Int,

    /// <summary>A 32-bit float.</summary>
    Float,

    /// <summary>A text.</summary>
    Text,
}
