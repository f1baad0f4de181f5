namespace Swish.Game.UI.Style;

/// <summary>Type sizes and spacing in reference pixels of the 540 x 960 layout; everything scales with the screen.</summary>
public static class UiType
{
    public const float Title = 92f;
    public const float Heading = 44f;
    public const float Button = 32f;
    public const float Body = 25f;
    public const float Caption = 20f;

    /// <summary>The space between neighbouring items and from the screen's edges.</summary>
    public const float Gutter = 24f;

    public const float ButtonWidth = 400f;
    public const float ButtonHeight = 92f;
    public const float IconButton = 88f;
    public const float CornerRadius = 30f;
    public const float PanelRadius = 38f;

    /// <summary>A font size given for the 1080 x 1920 canvas the per-language caption sizes were tuned on, in this layout's pixels.</summary>
    public static float FromFullHd(float size) => size / 2f;
}
