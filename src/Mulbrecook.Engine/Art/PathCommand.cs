namespace Mulbrecook.Engine.Art;

/// <summary>One step of a <see cref="VectorPath"/>: the end point and, for curves, the control points.</summary>
public readonly record struct PathCommand(PathVerb Verb, float X, float Y, float C1X = 0, float C1Y = 0, float C2X = 0, float C2Y = 0);
