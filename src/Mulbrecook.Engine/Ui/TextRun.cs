namespace Mulbrecook.Engine.Ui;

/// <summary>A stretch of a label's plain text with one style; colour and size are null where the label's own apply.</summary>
public readonly record struct TextRun(int Start, int Length, Color? Color, float? Size, bool Bold, bool Italic);
