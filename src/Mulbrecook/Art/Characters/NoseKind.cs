namespace Mulbrecook.Art.Characters;

/// <summary>The nose shapes of the looks.</summary>
internal enum NoseKind
{
    Button,
    Round,
    Long,
    Wide,
}
