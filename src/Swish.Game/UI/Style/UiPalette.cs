/*
 * Holds the interface's shared colours as static read-only values, set once when the type is
 * initialised, so an edit here recolours whatever paints with that entry.
 */
using Swish.Platform.Rendering;

namespace Swish.Game.UI.Style;

/// <summary>The colours every screen is painted with: a night-court indigo, a basketball orange and three accents.</summary>
public static class UiPalette
{
    public static readonly Color Night = Color.FromHex("0B1026");
    public static readonly Color Indigo = Color.FromHex("1C2458");
    public static readonly Color Panel = Color.FromHex("232C68");
    /// <summary>
    /// Each Deep entry is lower in all three channels than its namesake: Panel is 35, 44, 104 and
    /// this is 22, 28, 71.
    /// </summary>
    public static readonly Color PanelDeep = Color.FromHex("161C47");
    public static readonly Color PanelEdge = Color.FromHex("4656B0");
    public static readonly Color Orange = Color.FromHex("FF9A2E");
    public static readonly Color OrangeDeep = Color.FromHex("E4550B");
    public static readonly Color Teal = Color.FromHex("2FD6BE");
    public static readonly Color TealDeep = Color.FromHex("0C8F83");
    public static readonly Color Violet = Color.FromHex("8C6CFF");
    public static readonly Color VioletDeep = Color.FromHex("4F35CF");
    public static readonly Color Rose = Color.FromHex("FF6B86");
    public static readonly Color RoseDeep = Color.FromHex("C8264A");
    public static readonly Color Gold = Color.FromHex("FFD447");
    public static readonly Color GoldDeep = Color.FromHex("E39A10");
    public static readonly Color Ink = Color.White;
    public static readonly Color Muted = Color.FromHex("AEB8EC");
    /// <summary>
    /// Given as components from 0 to 1, with an opacity as the fourth: about 5, 8, 26 in bytes at
    /// 55 percent alpha.
    /// </summary>
    public static readonly Color Shadow = new(0.02f, 0.03f, 0.1f, 0.55f);
}
