/*
 * Names the keys that input code passes around, as in TextField.Press and Input.IsKeyHeld.
 */
namespace Quillanor.Platform;

#pragma warning disable format
public enum Key
{
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Escape, Enter, Backspace, Tab, Space, BackQuote, Control, Shift, Up, Down, Left, Right,
}
