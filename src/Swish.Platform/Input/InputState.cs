using System.Numerics;
using System.Text;

namespace Swish.Platform.Input;

/// <summary>The input of one frame: the primary pointer, touches and keys, as hosts feed them.</summary>
/// <remarks>
/// Hosts write the raw state (<see cref="SetPointer"/>, <see cref="SetKey"/>, <see cref="SetTouches"/>) at any
/// time; the engine latches it once at the start of each frame, so a frame sees one consistent picture and the
/// "down" and "up" edges last exactly one frame. Positions are pixels from the bottom left, y up.
/// </remarks>
public sealed class InputState
{
    private readonly HashSet<KeyCode> rawKeys = [];
    private readonly HashSet<KeyCode> heldKeys = [];
    private readonly HashSet<KeyCode> downKeys = [];
    private readonly HashSet<KeyCode> upKeys = [];
    private readonly List<Touch> rawTouches = [];
    private readonly List<Touch> touches = [];
    private readonly StringBuilder rawTyped = new();
    private Vector2 rawPointer;
    private bool rawPressed;
    private Vector2 lastPointer;
    private (Vector2 Position, bool Pressed)? scripted;

    /// <summary>Pointer position in pixels this frame.</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>Pointer movement since the last frame, in pixels.</summary>
    public Vector2 MouseDelta { get; private set; }

    /// <summary>True while the primary button is held.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>True in the frame the primary button went down.</summary>
    public bool PointerDown { get; private set; }

    /// <summary>True in the frame the primary button was released.</summary>
    public bool PointerUp { get; private set; }

    /// <summary>Number of touches this frame.</summary>
    public int TouchCount => touches.Count;

    /// <summary>Whether more than one finger is followed; the game turns it off.</summary>
    public bool MultiTouchEnabled { get; set; } = true;

    /// <summary>Whether the mouse cursor is shown.</summary>
    public bool CursorVisible { get; set; } = true;

    /// <summary>The touch at <paramref name="index"/> of this frame.</summary>
    public Touch GetTouch(int index) => touches[index];

    /// <summary>True in the frame <paramref name="button"/> (0 only: the primary pointer) went down.</summary>
    public bool GetMouseButtonDown(int button) => button == 0 && PointerDown;

    /// <summary>True while <paramref name="button"/> (0 only) is held.</summary>
    public bool GetMouseButton(int button) => button == 0 && PointerHeld;

    /// <summary>True in the frame <paramref name="button"/> (0 only) was released.</summary>
    public bool GetMouseButtonUp(int button) => button == 0 && PointerUp;

    /// <summary>True in the frame <paramref name="key"/> went down.</summary>
    public bool GetKeyDown(KeyCode key) => downKeys.Contains(key);

    /// <summary>True while <paramref name="key"/> is held.</summary>
    public bool GetKey(KeyCode key) => heldKeys.Contains(key);

    /// <summary>True in the frame <paramref name="key"/> was released.</summary>
    public bool GetKeyUp(KeyCode key) => upKeys.Contains(key);

    /// <summary>Host side: the pointer's position in pixels and whether its primary button is down.</summary>
    public void SetPointer(Vector2 position, bool pressed)
    {
        rawPointer = position;
        rawPressed = pressed;
    }

    /// <summary>A script (the autoplay bot) drives the pointer from the next frame on, whatever the host feeds.</summary>
    public void ScriptPointer(Vector2 position, bool pressed) => scripted = (position, pressed);

    /// <summary>Gives the pointer back to the host.</summary>
    public void ReleaseScriptedPointer() => scripted = null;

    /// <summary>The text typed since the last frame, in typing order; '\b' stands for each backspace and '\n' for Return.</summary>
    public string TypedText { get; private set; } = "";

    /// <summary>Set while a text field has the keyboard: hosts then send backspace as typing, not as the back key.</summary>
    public bool TextEditing { get; set; }

    /// <summary>Host side: <paramref name="text"/> was typed; it reaches the game in the next frame.</summary>
    public void AddTypedText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        rawTyped.Append(text);
    }

    /// <summary>Host side: whether <paramref name="key"/> is down.</summary>
    public void SetKey(KeyCode key, bool down)
    {
        if (down)
        {
            rawKeys.Add(key);
        }
        else
        {
            rawKeys.Remove(key);
        }
    }

    /// <summary>Host side: the touches for the coming frame.</summary>
    public void SetTouches(IEnumerable<Touch> current)
    {
        rawTouches.Clear();
        rawTouches.AddRange(current);
    }

    internal void Latch()
    {
        var (pointer, pressed) = scripted ?? (rawPointer, rawPressed);
        PointerDown = pressed && !PointerHeld;
        PointerUp = !pressed && PointerHeld;
        PointerHeld = pressed;
        MouseDelta = pointer - lastPointer;
        MousePosition = pointer;
        lastPointer = pointer;

        downKeys.Clear();
        upKeys.Clear();
        foreach (var key in rawKeys)
        {
            if (!heldKeys.Contains(key))
            {
                downKeys.Add(key);
            }
        }

        foreach (var key in heldKeys)
        {
            if (!rawKeys.Contains(key))
            {
                upKeys.Add(key);
            }
        }

        heldKeys.Clear();
        heldKeys.UnionWith(rawKeys);
        TypedText = rawTyped.ToString();
        rawTyped.Clear();

        touches.Clear();
        if (MultiTouchEnabled)
        {
            touches.AddRange(rawTouches);
        }
        else if (rawTouches.Count > 0)
        {
            touches.Add(rawTouches[0]);
        }
    }
}
