/*
 * Lists the keys, with A to Z and D0 to D9 in unbroken runs because KeyNames converts them by
 * arithmetic.
 */
namespace Mulbrecook.Engine.Input;

/// <summary>The keys the game reacts to.</summary>
public enum Key
{
    None,
    Escape,
    Enter,
    Space,
    Backspace,
    Tab,
    F3,
    F11,
    Left,
    Right,
    Up,
    Down,
    LeftAlt,
    RightAlt,
    LeftShift,
    RightShift,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
}
