/*
 * Pairs Raylib's window keys with the engine's keys in one array, built once when the type is
 * initialised; InputPump walks it every frame and queues a key down or up for each pair whose
 * window key changed.
 */
using Mulbrecook.Engine.Input;
using Raylib_cs;

namespace Mulbrecook.Desktop.Input;

/// <summary>The keyboard keys passed to the game, with their engine names.</summary>
internal static class KeyMap
{
    /// <summary>Window key and game key, pairwise.</summary>
    public static readonly (KeyboardKey Window, Key Game)[] Keys = Build();

    private static (KeyboardKey, Key)[] Build()
    {
        // Both Enter keys map to Key.Enter, so the game cannot tell them apart.
        var list = new List<(KeyboardKey, Key)>
        {
            (KeyboardKey.Escape, Key.Escape),
            (KeyboardKey.Enter, Key.Enter),
            (KeyboardKey.KpEnter, Key.Enter),
            (KeyboardKey.Space, Key.Space),
            (KeyboardKey.Backspace, Key.Backspace),
            (KeyboardKey.Tab, Key.Tab),
            (KeyboardKey.F3, Key.F3),
            (KeyboardKey.F11, Key.F11),
            (KeyboardKey.Left, Key.Left),
            (KeyboardKey.Right, Key.Right),
            (KeyboardKey.Up, Key.Up),
            (KeyboardKey.Down, Key.Down),
            (KeyboardKey.LeftAlt, Key.LeftAlt),
            (KeyboardKey.RightAlt, Key.RightAlt),
        };
        for (var i = 0; i < 26; i++)
        {
            // Relies on both enums numbering their letters consecutively: i = 2 pairs C with C.
            list.Add((KeyboardKey.A + i, Key.A + i));
        }
        for (var i = 0; i < 10; i++)
        {
            // The digits need the same consecutive order: i = 3 pairs Three with D3.
            list.Add((KeyboardKey.Zero + i, Key.D0 + i));
        }
        return [.. list];
    }
}
