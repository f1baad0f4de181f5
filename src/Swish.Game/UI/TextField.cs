using System.Globalization;
using System.Numerics;
using System.Text;
using Swish.Game.UI.Text;
using Swish.Platform.Input;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.UI;

/// <summary>A one-line field the player types into: while editing it takes the keyboard and shows a caret after the text.</summary>
/// <remarks>
/// Typing adds characters that <see cref="Accepts"/> lets the text grow by, backspace takes off the last character
/// as a reader counts it, and Return, Escape or a press anywhere off <see cref="Box"/> end the editing. While
/// editing, the host sends backspace as typing rather than as the back key.
/// </remarks>
public sealed class TextField : Component
{
    // It stays lit: a blinking caret would shift the centred text by its width each time.
    private const string Caret = "|";

    /// <summary>The label that draws the text.</summary>
    public UiText? Label;

    /// <summary>The picture the field is pressed on; a press off it ends the editing.</summary>
    public UiImage? Box;

    /// <summary>Whether the text may become what a keystroke would make it; a keystroke that breaks the rule is ignored.</summary>
    public Func<string, bool> Accepts { get; set; } = _ => true;

    /// <summary>The text as typed, in reading order.</summary>
    public string Text { get; private set; } = "";

    /// <summary>True while the field has the keyboard.</summary>
    public bool IsEditing { get; private set; }

    /// <summary>Raised in the frame a keystroke changed the text.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised when the editing ends, with the text then.</summary>
    public event Action<string>? Finished;

    /// <summary>Puts <paramref name="text"/> in the field, without raising <see cref="Changed"/>.</summary>
    public void SetText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        Text = text;
        Show();
    }

    /// <summary>Gives the field the keyboard.</summary>
    public void StartEditing()
    {
        IsEditing = true;
        Engine.Input.TextEditing = true;
        Show();
    }

    /// <summary>Takes the keyboard back and raises <see cref="Finished"/>; nothing happens when the field is not editing.</summary>
    public void StopEditing()
    {
        if (!IsEditing)
        {
            return;
        }

        IsEditing = false;
        Engine.Input.TextEditing = false;
        Show();
        Finished?.Invoke(Text);
    }

    protected override void Update()
    {
        if (!IsEditing)
        {
            return;
        }

        var input = Engine.Input;
        var before = Text;
        var ended = input.GetKeyDown(KeyCode.Escape) || (input.PointerDown && !Pressed(input.MousePosition));
        foreach (var rune in input.TypedText.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                ended = true;
                break;
            }

            var next = rune.Value == '\b' ? WithoutLast(Text) : Rune.IsControl(rune) ? Text : Text + rune;
            if (next != Text && Accepts(next))
            {
                Text = next;
            }
        }

        if (Text != before)
        {
            Show();
            Changed?.Invoke(Text);
        }

        if (ended)
        {
            StopEditing();
        }
    }

    protected override void OnDestroy()
    {
        if (IsEditing)
        {
            Engine.Input.TextEditing = false;
        }
    }

    private static string WithoutLast(string text)
    {
        var info = new StringInfo(text);
        return info.LengthInTextElements == 0 ? text : info.SubstringByTextElements(0, info.LengthInTextElements - 1);
    }

    private bool Pressed(Vector2 pointer) =>
        Box is null || Box.Contains(new Vector2(pointer.X / Engine.Screen.Width, pointer.Y / Engine.Screen.Height));

    // Persian letters are joined and ordered for drawing whatever the language of the screen, and the caret stands
    // where the next letter goes: after an English name, left of a Persian one.
    private void Show()
    {
        if (Label is null)
        {
            return;
        }

        var persian = PersianShaper.NeedsShaping(Text);
        var drawn = persian ? PersianShaper.Shape(Text) : Text;
        Label.Text = !IsEditing ? drawn : persian ? Caret + drawn : drawn + Caret;
    }
}
