using System.Numerics;
using System.Text;
using Raylib_cs;
using Swish.Platform.Input;

namespace Swish.Desktop;

/// <summary>Feeds the window's mouse and keyboard to the engine: pointer pixels from the bottom left, y up.</summary>
internal sealed class DesktopInput
{
    private static readonly (KeyCode Code, KeyboardKey[] Keys)[] KeyMap =
    [
        (KeyCode.Escape, [KeyboardKey.Escape, KeyboardKey.Backspace]),
        (KeyCode.Space, [KeyboardKey.Space]),
        (KeyCode.Return, [KeyboardKey.Enter, KeyboardKey.KpEnter]),
        (KeyCode.LeftArrow, [KeyboardKey.Left]),
        (KeyCode.RightArrow, [KeyboardKey.Right]),
        (KeyCode.UpArrow, [KeyboardKey.Up]),
        (KeyCode.DownArrow, [KeyboardKey.Down]),
        (KeyCode.F12, [KeyboardKey.F12]),
    ];

    // In the order they were pressed, a key again for each press: a slow frame can hold several.
    private readonly List<KeyboardKey> pressedSincePoll = [];
    private readonly Queue<int> charactersSincePoll = new();
    private readonly StringBuilder typed = new();
    private bool cursorShown = true;

    public void Feed(InputState input, int screenHeight)
    {
        var mouse = Raylib.GetMousePosition();
        input.SetPointer(new Vector2(mouse.X, screenHeight - mouse.Y), Raylib.IsMouseButtonDown(MouseButton.Left));
        // A tap shorter than a frame is pressed and released between two polls; raylib's queue of presses keeps
        // it, so it still counts as down for one frame.
        pressedSincePoll.Clear();
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            pressedSincePoll.Add((KeyboardKey)key);
        }

        FeedTyping(input);
        foreach (var (code, keys) in KeyMap)
        {
            input.SetKey(code, keys.Any(key => Countable(input, key) && (Raylib.IsKeyDown(key) || pressedSincePoll.Contains(key))));
        }

        if (input.CursorVisible != cursorShown)
        {
            cursorShown = input.CursorVisible;
            if (cursorShown)
            {
                Raylib.ShowCursor();
            }
            else
            {
                Raylib.HideCursor();
            }
        }
    }

    // While a text field has the keyboard, backspace deletes what was typed instead of going back.
    private static bool Countable(InputState input, KeyboardKey key) => !(input.TextEditing && key == KeyboardKey.Backspace);

    // The characters typed since the last poll, and the editing keys as the characters a text field reads, in the
    // order they were pressed: raylib queues keys and characters apart, so each key that makes a character takes
    // the next one, and a backspace or return between two letters stays between them. Held backspace repeats as
    // the system's key repeat does.
    private void FeedTyping(InputState input)
    {
        typed.Clear();
        charactersSincePoll.Clear();
        for (var codepoint = Raylib.GetCharPressed(); codepoint != 0; codepoint = Raylib.GetCharPressed())
        {
            charactersSincePoll.Enqueue(codepoint);
        }

        foreach (var key in pressedSincePoll)
        {
            if (key == KeyboardKey.Backspace)
            {
                typed.Append('\b');
            }
            else if (key is KeyboardKey.Enter or KeyboardKey.KpEnter)
            {
                typed.Append('\n');
            }
            else if (MakesCharacter(key) && charactersSincePoll.TryDequeue(out var codepoint))
            {
                Append(codepoint);
            }
        }

        while (charactersSincePoll.TryDequeue(out var codepoint))
        {
            Append(codepoint);
        }

        if (!pressedSincePoll.Contains(KeyboardKey.Backspace) && Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
        {
            typed.Append('\b');
        }

        if (typed.Length > 0)
        {
            input.AddTypedText(typed.ToString());
        }
    }

    // The keys of a US layout's printing characters, the space and the keypad's; other layouts print other
    // characters from the same keys.
    private static bool MakesCharacter(KeyboardKey key) =>
        key == KeyboardKey.Space || key is >= KeyboardKey.Apostrophe and <= KeyboardKey.Grave || key is >= KeyboardKey.Kp0 and <= KeyboardKey.KpEqual and not KeyboardKey.KpEnter;

    private void Append(int codepoint)
    {
        if (codepoint is > 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF))
        {
            typed.Append(char.ConvertFromUtf32(codepoint));
        }
    }
}
