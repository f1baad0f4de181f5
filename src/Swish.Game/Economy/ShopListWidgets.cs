using Swish.Platform.Rendering;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Economy;

/// <summary>The widgets of a shop list, indexed like the catalogue; any array, and any entry, may be absent.</summary>
/// <param name="temptext">Each entry's label.</param>
/// <param name="buttonobj">Each entry's button.</param>
/// <param name="bgtexture">Each entry's background image.</param>
/// <param name="Coinvalue">Each entry's price label.</param>
/// <param name="goldbar">Each entry's coin icon.</param>
public sealed record ShopListWidgets(
    UiText?[]? temptext = null,
    UiButton?[]? buttonobj = null,
    UiImage?[]? bgtexture = null,
    UiText?[]? Coinvalue = null,
    GameObject?[]? goldbar = null)
{
    /// <summary>No widgets at all, as the game over screen passes.</summary>
    public static ShopListWidgets None { get; } = new();

    /// <summary>Font size of every entry label the catalogue writes.</summary>
    public const float LabelSize = 28f;

    /// <summary>Sets entry <paramref name="i"/>'s label, if there is one.</summary>
    public void SetLabel(int i, string text, Color color)
    {
        if (At(temptext, i) is { } label)
        {
            label.Text = text;
            label.Color = color;
            label.FontSize = LabelSize;
        }
    }

    /// <summary>Sets entry <paramref name="i"/>'s background and whether its button can be pressed.</summary>
    public void SetState(int i, Texture2D? background, bool interactable)
    {
        if (At(bgtexture, i) is { } image)
        {
            image.Texture = background;
        }

        if (At(buttonobj, i) is { } button)
        {
            button.Interactable = interactable;
        }
    }

    /// <summary>Writes entry <paramref name="i"/>'s price label (empty to clear it) and shows or hides its coin icon.</summary>
    public void SetPrice(int i, string price, bool showCoin)
    {
        if (At(Coinvalue, i) is { } label)
        {
            label.Text = price;
        }

        At(goldbar, i)?.SetActive(showCoin);
    }

    /// <summary>Deactivates every price label.</summary>
    public void HidePrices()
    {
        foreach (var label in Coinvalue ?? [])
        {
            label?.GameObject.SetActive(false);
        }
    }

    private static T? At<T>(T?[]? items, int i)
        where T : class => items is not null && i >= 0 && i < items.Length ? items[i] : null;
}
