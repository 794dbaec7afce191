using System.Numerics;

namespace Mulbrecook.Engine.Input;

/// <summary>One queued input event.</summary>
internal readonly record struct InputEvent(InputEventKind Kind, Key Key, Vector2 Position, bool HasPosition, float Amount, PadButton Pad = PadButton.None);
