using System.Numerics;

namespace Swish.Platform.UI;

/// <summary>The user-interface canvas: finds its items, hit-tests the pointer and dispatches button clicks.</summary>
/// <remarks>
/// A click is a press and a release of the primary pointer on the same button; the topmost button (highest
/// depth, then the latest made) under the pointer takes it. Clicks are raised in the frame's click phase.
/// </remarks>
public sealed class UiSystem
{
    private readonly Engine engine;
    private readonly List<UiElement> drawList = [];
    private UiButton? pressed;
    private float pressedAt;
    private bool raisingClick;

    internal UiSystem(Engine engine) => this.engine = engine;

    /// <summary>The button the primary pointer went down on and is still held over, or null; for a pressed look.</summary>
    public UiButton? Pressed => engine.Input.PointerHeld ? pressed : null;

    /// <summary>Game time at which the primary pointer went down last.</summary>
    public float PressedAt => pressedAt;

    /// <summary>Game time at which the click being raised began: its press, or now for a click raised by code (<see cref="UiButton.Click"/>).</summary>
    /// <remarks>Lets a screen tell a tap begun on it from one begun on the screen before, which it replaced under the finger.</remarks>
    public float ClickBeganAt => raisingClick ? pressedAt : engine.Time.Time;

    /// <summary>Measures text labels; the host replaces the estimate with its font.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = new EstimatingTextMeasurer();

    /// <summary>The pixel size of <paramref name="label"/>'s text on the current screen, wrapped as it is drawn.</summary>
    public (float Width, float Height) MeasureText(UiText label)
    {
        if (label.Text.Length == 0)
        {
            return (0f, 0f);
        }

        var text = label.WrapWidth > 0f ? string.Join('\n', LinesOf(label)) : label.Text;
        return TextMeasurer.Measure(text, label.PixelFontSize, label.Bold);
    }

    /// <summary>The lines <paramref name="label"/> is drawn in: its own line breaks, and words wrapped at its wrap width.</summary>
    /// <remarks>
    /// Kept on the label until its text, size, wrap width, face or the measurer changes, as the canvas asks every
    /// frame: read the list, do not change it. A list rather than a read-only view, so a foreach over it allocates nothing.
    /// </remarks>
    public List<string> LinesOf(UiText label)
    {
        var size = label.PixelFontSize;
        var maxWidth = label.WrapWidth * engine.Screen.Width;
        var bold = label.Bold;
        var measurer = TextMeasurer;
        var key = (label.Text, maxWidth, size, bold, measurer);
        if (label.WrappedLines is null || label.WrappedFor != key)
        {
            label.WrappedLines = Wrap(label.Text, maxWidth, size, bold, measurer);
            label.WrappedFor = key;
        }

        return label.WrappedLines;
    }

    /// <summary>The visible canvas items in drawing order, back to front; the list is reused between calls.</summary>
    public IReadOnlyList<UiElement> ItemsInDrawOrder()
    {
        drawList.Clear();
        foreach (var obj in engine.Objects)
        {
            if (obj.IsDestroyed || !obj.ActiveInHierarchy)
            {
                continue;
            }

            // Indexed: a foreach over the read-only list boxes an enumerator per object, on every click.
            var components = obj.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is UiElement { IsVisible: true } element)
                {
                    drawList.Add(element);
                }
            }
        }

        // Stable: equal depths keep creation order, so later items stay in front.
        for (var i = 1; i < drawList.Count; i++)
        {
            var item = drawList[i];
            var j = i - 1;
            while (j >= 0 && drawList[j].Depth > item.Depth)
            {
                drawList[j + 1] = drawList[j];
                j--;
            }

            drawList[j + 1] = item;
        }

        return drawList;
    }

    /// <summary>True when a screen covers the whole view with an opaque picture: the 3D scene under the canvas cannot be seen.</summary>
    public bool CoversScreen()
    {
        var items = ItemsInDrawOrder();
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i] is UiImage { CoversScreen: true })
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The topmost clickable button under viewport point <paramref name="viewportPoint"/>, or null.</summary>
    public UiButton? ButtonAt(Vector2 viewportPoint)
    {
        var items = ItemsInDrawOrder();
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var button = items[i].GameObject.GetComponent<UiButton>();
            if (button is { CanClick: true } && button.HitArea == items[i] && items[i].Contains(viewportPoint))
            {
                return button;
            }
        }

        return null;
    }

    /// <summary>The screen pixel at the centre of the item on object <paramref name="objectName"/>, or null.</summary>
    public Vector2? CentreOf(string objectName)
    {
        var obj = engine.Find(objectName);
        var area = obj?.GetComponent<UiButton>()?.HitArea ?? (UiElement?)obj?.GetComponent<UiImage>() ?? obj?.GetComponent<UiText>();
        if (area is null)
        {
            return null;
        }

        var (x, y, w, h) = area.ViewportRect;
        return new Vector2((x + (w / 2f)) * engine.Screen.Width, (y + (h / 2f)) * engine.Screen.Height);
    }

    internal void DispatchClicks()
    {
        var input = engine.Input;
        if (!input.PointerDown && !input.PointerUp)
        {
            return;
        }

        var point = new Vector2(input.MousePosition.X / engine.Screen.Width, input.MousePosition.Y / engine.Screen.Height);
        if (input.PointerDown)
        {
            pressed = ButtonAt(point);
            pressedAt = engine.Time.Time;
            return;
        }

        var released = ButtonAt(point);
        var clicked = pressed;
        pressed = null;
        if (clicked is not null && released == clicked)
        {
            raisingClick = true;
            try
            {
                clicked.Click();
            }
            finally
            {
                raisingClick = false;
            }
        }
    }

    // Its own method, so the measuring closure is made only when the lines are, not on every call.
    private static List<string> Wrap(string text, float maxWidth, float size, bool bold, ITextMeasurer measurer) =>
        TextWrapping.Lines(text, maxWidth, line => measurer.Measure(line, size, bold).Width);
}
