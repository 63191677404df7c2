/*
 * Pairs engine keys with the window library's key codes in one array, built once when the type is
 * initialised: irregular keys are listed by hand, while letters, digits and function keys are
 * filled in by offset.
 */
using Raylib_cs;
using Runtime.Input;

namespace Runtime.Backends.Raylib;

/// <summary>Maps the engine's keys to the window library's key codes.</summary>
internal static class RaylibKeys
{
    /// <summary>
    /// A list to walk, not a table to index by key: a pair's position follows the order of adding,
    /// so Escape is at 0.
    /// </summary>
    public static readonly (Key Key, KeyboardKey Code)[] Map = Build();

    private static (Key, KeyboardKey)[] Build()
    {
        var map = new List<(Key, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape),
            (Key.Enter, KeyboardKey.Enter),
            (Key.Space, KeyboardKey.Space),
            (Key.Backspace, KeyboardKey.Backspace),
            (Key.Tab, KeyboardKey.Tab),
            (Key.Up, KeyboardKey.Up),
            (Key.Down, KeyboardKey.Down),
            (Key.Left, KeyboardKey.Left),
            (Key.Right, KeyboardKey.Right),
            (Key.LeftShift, KeyboardKey.LeftShift),
            (Key.LeftControl, KeyboardKey.LeftControl),
            (Key.KeypadPlus, KeyboardKey.KpAdd),
            (Key.KeypadMinus, KeyboardKey.KpSubtract),
            (Key.Keypad0, KeyboardKey.Kp0),
            (Key.Delete, KeyboardKey.Delete),
            (Key.Home, KeyboardKey.Home),
            (Key.End, KeyboardKey.End),
            (Key.RightShift, KeyboardKey.RightShift),
            (Key.RightControl, KeyboardKey.RightControl),
        };
        // Counting up from A needs both enums to keep the letters consecutive and in order; i = 25
        // pairs the two Z keys. A member inserted between them in Key would shift the later pairs
        // without a compile error.
        for (int i = 0; i < 26; i++)
        {
            map.Add((Key.A + i, KeyboardKey.A + i));
        }

        // The main row's digits, by the same rule: i = 9 gives Digit0 + 9 and the library's Nine.
        // Keypad0 has its own entry above.
        for (int i = 0; i < 10; i++)
        {
            map.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        }

        // F1 to F12, again relying on consecutive values.
        for (int i = 0; i < 12; i++)
        {
            map.Add((Key.F1 + i, KeyboardKey.F1 + i));
        }

        return map.ToArray();
    }
}
