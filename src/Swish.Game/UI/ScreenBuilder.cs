using System.Numerics;
using Swish.Actions;
using Swish.Game.UI.Style;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.UI;

/// <summary>Lays out the items of a screen template in reference pixels of a 540 x 960 screen, y down from the top, each with its entry animation.</summary>
/// <remarks>
/// Items are direct children of the screen's root. Buttons bind their canvas click to the screen's
/// <see cref="GUIItemsManager.Tapped"/>, which passes taps made on the settled screen to its
/// <see cref="GUIItemsManager.OnSelectedEvent"/>, so screens dispatch clicks by item name. A 9:16 screen shows
/// the layout as drawn; on a taller one the item animations pull it together vertically (sizes follow the width),
/// and on a wider one the layout keeps its proportions in a 9:16 column in the middle (sizes follow the height),
/// with only the backdrop and dims reaching the sides.
/// </remarks>
public sealed class ScreenBuilder
{
    private readonly GameObject root;
    private readonly GUIItemsManager controller;

    private readonly ScreenColumn column;

    /// <summary>Lays out the items of <paramref name="root"/>, whose clicks go to <paramref name="controller"/>.</summary>
    public ScreenBuilder(GameObject root, GUIItemsManager controller)
    {
        this.root = root;
        this.controller = controller;
        column = new ScreenColumn(root.Engine.Screen.Aspect);
        controller.mfEntrySeconds = EntrySeconds;
    }

    public const float ReferenceWidth = 540f;
    public const float ReferenceHeight = 960f;

    /// <summary>The longest a screen's entry takes, so that it takes clicks before a player would tap it.</summary>
    public const float EntrySeconds = 0.35f;

    /// <summary>How long an item takes to leave when its screen exits, and the size it shrinks to.</summary>
    public const float ExitSeconds = 0.18f;
    public const float ExitScale = 0.85f;

    /// <summary>The width of the layout's column in viewport fractions: 1, or less on a screen wider than 9:16.</summary>
    public float ColumnWidth => column.Squeeze;

    /// <summary>Whole screen widths added to the x of the items made next: page n of a sideways list is laid out n - 1 screens to the right.</summary>
    public int Page { get; set; }

    /// <summary>Where a point of the layout lies on the screen now, in viewport fractions, for things placed outside the screen's items.</summary>
    public Vector3 ViewportPoint(Vector2 centre, float depth) => column.ToViewport(centre, depth);

    /// <summary>How large a size of the layout is on the screen now, in viewport fractions.</summary>
    public Vector2 ViewportSize(Vector2 size) => column.ToViewportSize(size, false);

    /// <summary>A picture item; <paramref name="tint"/> is its final colour (neutral shows the texture as it is).</summary>
    /// <remarks>A <paramref name="fullScreen"/> item spans the whole screen, whatever its proportions.</remarks>
    public GameObject Image(string name, Vector2 centre, Vector2 size, Texture2D? texture, ItemEntry entry, float depth = 0f, Color? tint = null, bool fullScreen = false)
    {
        var item = Item(name, centre, depth, entry, size, fullScreen);
        item.AddComponent<UiImage>().Texture = texture;
        item.AddComponent<GUIItemImage>();
        Animate(item, entry, tint ?? Color.NeutralTint);
        return item;
    }

    /// <summary>A text item in <paramref name="fontSize"/> reference pixels.</summary>
    public GameObject Label(string name, Vector2 centre, string text, float fontSize, ItemEntry entry, Color? color = null, bool bold = true, float depth = 1f, TextAnchor anchor = TextAnchor.MiddleCenter)
    {
        var item = Item(name, centre, depth, entry, null, false);
        var label = item.AddComponent<UiText>();
        label.Text = text;
        Style(label, fontSize, bold, followsReading ? Along(anchor) : anchor);
        item.AddComponent<GUIItemText>();
        Animate(item, entry, color ?? UiPalette.Ink);
        return item;
    }

    /// <summary>Gives <paramref name="label"/> the screens' text style: its size and weight, aligned to the side it is anchored on, with a shadow.</summary>
    public static void Style(UiText label, float fontSize, bool bold, TextAnchor anchor)
    {
        label.FontSize = fontSize;
        label.Bold = bold;
        label.Anchor = anchor;
        label.Alignment = anchor switch
        {
            TextAnchor.MiddleLeft or TextAnchor.UpperLeft or TextAnchor.LowerLeft => TextAlignment.Left,
            TextAnchor.MiddleRight or TextAnchor.UpperRight or TextAnchor.LowerRight => TextAlignment.Right,
            _ => TextAlignment.Center,
        };
        label.Shadow = true;
    }

    /// <summary>True when the texts read right to left: rows then start on the right, so <see cref="RowCaption"/> and <see cref="RowValue"/> change sides.</summary>
    public static bool RightToLeft => Captions.RightToLeft;

    // True while the items made are laid out along the texts' reading direction (see AlongReading).
    private bool followsReading;

    /// <summary>A row's caption, anchored at the start of the row: on its left side at <paramref name="centre"/>, or on its right at the mirrored point when the texts read right to left.</summary>
    public GameObject RowCaption(string name, Vector2 centre, string text, float fontSize, ItemEntry entry, Color? color = null, bool bold = true) =>
        AlongReading(() => Label(name, centre, text, fontSize, entry, color, bold, anchor: TextAnchor.MiddleLeft));

    /// <summary>A row's value, anchored at the end of the row: on its right side at <paramref name="centre"/>, or on its left at the mirrored point when the texts read right to left.</summary>
    public GameObject RowValue(string name, Vector2 centre, string text, float fontSize, ItemEntry entry, Color? color = null, bool bold = true) =>
        AlongReading(() => Label(name, centre, text, fontSize, entry, color, bold, anchor: TextAnchor.MiddleRight));

    /// <summary><paramref name="centre"/> of a left-to-right layout, mirrored about the upright line at <paramref name="middle"/> (the screen's, unless given) when the texts read right to left.</summary>
    public static Vector2 Along(Vector2 centre, float middle = ReferenceWidth / 2f) => RightToLeft ? centre with { X = (2f * middle) - centre.X } : centre;

    /// <summary><paramref name="anchor"/> of a left-to-right layout, on the other side when the texts read right to left.</summary>
    public static TextAnchor Along(TextAnchor anchor) => !RightToLeft ? anchor : anchor switch
    {
        TextAnchor.MiddleLeft => TextAnchor.MiddleRight,
        TextAnchor.MiddleRight => TextAnchor.MiddleLeft,
        TextAnchor.UpperLeft => TextAnchor.UpperRight,
        TextAnchor.UpperRight => TextAnchor.UpperLeft,
        TextAnchor.LowerLeft => TextAnchor.LowerRight,
        TextAnchor.LowerRight => TextAnchor.LowerLeft,
        _ => anchor,
    };

    /// <summary>The anchor of a text at the start of a row: its left, or its right when the texts read right to left.</summary>
    public static TextAnchor StartAnchor => Along(TextAnchor.MiddleLeft);

    /// <summary>The anchor of a text at the end of a row: its right, or its left when the texts read right to left.</summary>
    public static TextAnchor EndAnchor => Along(TextAnchor.MiddleRight);

    /// <summary>Makes the items of <paramref name="make"/>, laid out as drawn for a left-to-right language, so that they follow the texts' reading direction: mirrored about the middle, texts anchored on the other side, when the texts read right to left.</summary>
    /// <remarks>For rows of caption and value and for ordered buttons, so that a Persian player reads them from the right; pictures that point a way (arrows of a track player) and the court are left as drawn.</remarks>
    public T AlongReading<T>(Func<T> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        var was = followsReading;
        followsReading = true;
        try
        {
            return make();
        }
        finally
        {
            followsReading = was;
        }
    }

    /// <summary>As <see cref="AlongReading{T}(Func{T})"/>, for items made without a result.</summary>
    public void AlongReading(Action make)
    {
        ArgumentNullException.ThrowIfNull(make);
        AlongReading(() =>
        {
            make();
            return true;
        });
    }

    /// <summary>A clickable card of <paramref name="size"/>; its shadow margin is part of the item; without a face it is a plain rectangle of its tint.</summary>
    public GameObject Button(string name, Vector2 centre, Vector2 size, Texture2D? face, ItemEntry entry, float depth = 0.5f, Color? tint = null, bool fullScreen = false)
    {
        var item = Item(name, centre, depth, entry, UiArt.Padded(size), fullScreen);
        item.AddComponent<UiImage>().Texture = face;
        var button = item.AddComponent<Button>();
        item.AddComponent<UiButton>().Clicked += () => controller.Tapped(button);
        Animate(item, entry, tint ?? Color.NeutralTint);
        return item;
    }

    /// <summary>Room a caption leaves to each side of its button, in reference pixels.</summary>
    public const float CaptionRoom = 12f;

    /// <summary>A button with a caption in the middle, named <paramref name="name"/> + "Text", which shrinks to fit the button.</summary>
    public GameObject CaptionButton(string name, Vector2 centre, Vector2 size, ButtonStyle style, string caption, ItemEntry entry)
    {
        var button = Button(name, centre, size, UiArt.Button(style, size), entry);
        Fit(Label(name + "Text", centre - new Vector2(0f, 3f), caption, UiType.Button, entry), size.X - (2f * CaptionRoom));
        return button;
    }

    /// <summary>Keeps <paramref name="label"/>'s text within <paramref name="width"/> reference pixels (<see cref="TextFit"/>): a caption beside an icon on its button.</summary>
    public static GameObject Fit(GameObject label, float width)
    {
        ArgumentNullException.ThrowIfNull(label);
        TextFit.Shrink(label.GetComponent<UiText>()!, width);
        return label;
    }

    /// <summary>A round button showing <paramref name="icon"/>.</summary>
    public GameObject IconButton(string name, Vector2 centre, UiIcon icon, ButtonStyle style, ItemEntry entry, float diameter = UiType.IconButton) =>
        Button(name, centre, new Vector2(diameter), UiArt.IconButton(icon, style, diameter), entry);

    /// <summary>The shared backdrop over the whole window, fading in first; in place of a screen whose backdrop was fully in, it shows at once.</summary>
    /// <remarks>
    /// The same picture fading in where it stood already would let the court behind show through for a moment, as
    /// when the main menu replaces the loading screen; a screen whose backdrop faded out as it left still gets the fade.
    /// </remarks>
    public GameObject Backdrop()
    {
        var picture = UiArt.Background();
        var entry = ItemEntry.Fade(0f, 0.25f);
        var replacesOne = root.Engine.Objects.Any(o => o.Name == BackdropName && o.GetComponent<UiImage>() is { Color.A: >= 0.5f } image && image.Texture == picture);
        var backdrop = Image(BackdropName, Middle, new Vector2(ReferenceWidth, ReferenceHeight), picture, replacesOne ? entry with { FadesIn = false } : entry, -1f, fullScreen: true);
        if (replacesOne)
        {
            // Not hidden through its entry either: the one it replaces was on screen until this frame.
            backdrop.GetComponent<MenuItemEntryAnim>()!._VisibleOnStart = true;
        }

        return backdrop;
    }

    /// <summary>The shade of a dialog over the whole window, tinted <paramref name="shade"/>: a button named "Dim", so clicks beside the dialog stop there.</summary>
    public GameObject Dim(Color shade) =>
        Button("Dim", Middle, new Vector2(ReferenceWidth, ReferenceHeight), null, ItemEntry.Fade(0f, 0.2f), -1f, shade, fullScreen: true);

    private const string BackdropName = "Background";

    private static Vector2 Middle => new(ReferenceWidth / 2f, ReferenceHeight / 2f);

    /// <summary>An item of <paramref name="size"/> reference pixels (none for text), with the layout it is placed by again after a resize.</summary>
    private GameObject Item(string name, Vector2 centre, float depth, ItemEntry entry, Vector2? size, bool fullScreen)
    {
        var item = root.Engine.CreateObject(name, root.Transform);
        var layout = item.AddComponent<ItemLayout>();
        layout.Centre = followsReading ? Along(centre) : centre;
        layout.Depth = depth;
        layout.Size = size;
        layout.FullScreen = fullScreen;
        layout.Alignment = entry.Alignment;
        layout.Page = Page;
        item.Transform.LocalPosition = layout.EndPosition(column);
        return item;
    }

    /// <summary>Gives the item its entry, into <paramref name="settledColor"/> at its layout's size, and a quick exit that shrinks and fades it.</summary>
    private void Animate(GameObject item, ItemEntry entry, Color settledColor)
    {
        var anim = item.AddComponent<MenuItemEntryAnim>();
        var end = item.Transform.LocalPosition;
        var layout = item.GetComponent<ItemLayout>()!;
        var endScale = layout.EndScale(column);
        item.Transform.LocalPosition = end + column.ToViewportOffset(entry.Offset);
        item.Transform.LocalScale = new Vector3(endScale * entry.StartScale, 1f);
        anim._EndPos = end;
        anim._StartScale = endScale * entry.StartScale;
        anim._EndScale = endScale;
        anim._EndColor = settledColor;
        anim._textColor = settledColor;
        anim._InitialStartDelay = entry.Delay;
        anim._duration = entry.Duration;
        anim._actionType = entry.Curve;
        anim._easeType = entry.Ease;
        anim._Alignment = entry.Alignment;
        anim.mfDefaultResolution = column.Reference;
        anim._adjustSizeAccordingToScreen = !layout.FullScreen;
        if (!entry.FadesIn)
        {
            anim._FadeIn = false;
            anim._StartColor = settledColor;
        }

        // Hidden through the delay, so nothing shows before it starts to fade in.
        anim._VisibleOnStart = false;

        var exit = item.AddComponent<MenuItemExitAnim>();
        exit._EndPos = end;
        exit._StartScale = endScale;
        exit._EndScale = endScale * ExitScale;
        exit._StartColor = settledColor;
        exit._EndColor = settledColor.WithAlpha(0f);
        exit._InitialStartDelay = 0f;
        exit._duration = ExitSeconds;
        exit._actionType = EaseActionType.EaseNormal;
        exit._Alignment = entry.Alignment;
        exit.mfDefaultResolution = anim.mfDefaultResolution;
        exit._adjustSizeAccordingToScreen = anim._adjustSizeAccordingToScreen;
    }
}
