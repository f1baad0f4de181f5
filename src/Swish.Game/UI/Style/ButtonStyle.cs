using Swish.Platform.Rendering;

namespace Swish.Game.UI.Style;

/// <summary>The fill of a button: a light top colour and a deeper bottom colour.</summary>
public readonly record struct ButtonStyle(Color Top, Color Bottom)
{
    /// <summary>The one main action of a screen.</summary>
    public static ButtonStyle Primary => new(UiPalette.Orange, UiPalette.OrangeDeep);

    public static ButtonStyle Secondary => new(UiPalette.Teal, UiPalette.TealDeep);

    public static ButtonStyle Accent => new(UiPalette.Violet, UiPalette.VioletDeep);

    /// <summary>The daily challenge, the day's own game.</summary>
    public static ButtonStyle Daily => new(UiPalette.Gold, UiPalette.GoldDeep);

    public static ButtonStyle Danger => new(UiPalette.Rose, UiPalette.RoseDeep);

    /// <summary>Quiet buttons: icons on the panel colour.</summary>
    public static ButtonStyle Quiet => new(UiPalette.PanelEdge, UiPalette.Panel);
}
