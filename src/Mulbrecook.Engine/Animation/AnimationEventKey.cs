namespace Mulbrecook.Engine.Animation;

/// <summary>At a time in a clip, call the operation of that name on the animator object's behaviours.</summary>
public readonly record struct AnimationEventKey(float Time, string Method);
