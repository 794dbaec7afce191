namespace Mulbrecook.Engine.Animation;

/// <summary>When a boolean parameter turns to a value, play a state ("IsOpen" true → "Open").</summary>
public readonly record struct BoolTransition(string Parameter, bool Value, string TargetState);
