using Swish.Game.UI.Text;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.UI;

/// <summary>Small helpers for a screen's items found by name.</summary>
/// <remarks>
/// Hiding switches an item's picture and text off rather than its object, so its entry animation still reports
/// and the screen settles; a hidden item is neither drawn nor clicked.
/// </remarks>
public static class ScreenItems
{
    /// <summary>Shows or hides the item <paramref name="name"/> of <paramref name="screen"/> and its caption (<paramref name="name"/> + "Text").</summary>
    public static void SetShown(Transform screen, string name, bool shown)
    {
        SetShown(screen.Find(name)?.GameObject, shown);
        SetShown(screen.Find(name + "Text")?.GameObject, shown);
    }

    /// <summary>Shows or hides <paramref name="item"/>'s picture and text; a hidden item stays hidden through its entry animation.</summary>
    public static void SetShown(GameObject? item, bool shown)
    {
        if (item is null)
        {
            return;
        }

        var visibility = item.GetComponent<ItemVisibility>() ?? item.AddComponent<ItemVisibility>();
        visibility.Hidden = !shown;
        visibility.Apply(shown);
    }

    /// <summary>The text label of item <paramref name="name"/> of <paramref name="screen"/>, if it has one.</summary>
    public static UiText? Text(Transform screen, string name) => screen.Find(name)?.GameObject.GetComponent<UiText>();

    /// <summary>Writes <paramref name="text"/> on <paramref name="label"/>, if there is one, ready to draw: shaped right to left in Persian.</summary>
    /// <remarks>For captions that change after the screen has shaped its labels; text shaped already is left as it is.</remarks>
    public static void Write(UiText? label, string text)
    {
        if (label is not null)
        {
            label.Text = Captions.RightToLeft ? PersianShaper.ShapeIfNeeded(text) : text;
        }
    }

    /// <summary>Lets <paramref name="item"/>'s button respond or not, and greys its picture while it does not, so a player sees which buttons work.</summary>
    public static void SetInteractable(GameObject? item, bool interactable)
    {
        if (item?.GetComponent<UiButton>() is { } button)
        {
            button.Interactable = interactable;
        }

        if (item?.GetComponent<UiImage>() is not { } image)
        {
            return;
        }

        var colour = interactable ? Color.NeutralTint : new Color(0.3f, 0.3f, 0.34f, 0.4f);
        image.Color = colour;

        // An entry still running would end on its own colour.
        if (item.GetComponent<MenuItemEntryAnim>() is { } entry)
        {
            entry._EndColor = colour;
        }
    }
}
