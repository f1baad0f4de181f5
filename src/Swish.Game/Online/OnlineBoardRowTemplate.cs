using System.Numerics;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Online;

/// <summary>"OnlineBoardRow": one line of an online board, its rank badge, the player's name and the score.</summary>
/// <remarks>The order of the children is what the board list fills: 0 the badge (its child 0 the rank), 1 the name, 2 the score; then the band and the play mark.</remarks>
public static class OnlineBoardRowTemplate
{
    public const string Name = "OnlineBoardRow";

    /// <summary>The row's band, which takes the tap on a row whose game can be watched.</summary>
    public const string Strip = "Strip";

    /// <summary>The play mark of a row whose game can be watched.</summary>
    public const string ReplayMark = "ReplayMark";

    private const float MarkSize = 26f;

    private const float Left = 0.14f;
    private const float Right = 0.86f;

    public static Template Create() => new(Name, row =>
    {
        var engine = row.Engine;
        var badge = engine.CreateObject("RankBadge", row.Transform);
        badge.Transform.LocalPosition = new Vector3(Left + 0.04f, 0f, 0.2f);
        Text(engine.CreateObject("Rank", badge.Transform), "", UiPalette.Gold, TextAnchor.MiddleCenter);

        var name = engine.CreateObject("Name", row.Transform);
        name.Transform.LocalPosition = new Vector3(Left + 0.1f, 0f, 0.2f);
        Text(name, "", UiPalette.Ink, TextAnchor.MiddleLeft);

        var score = engine.CreateObject("Score", row.Transform);
        score.Transform.LocalPosition = new Vector3(Right - 0.02f, 0f, 0.2f);
        Text(score, "", UiPalette.Ink, TextAnchor.MiddleRight);

        var strip = engine.CreateObject(Strip, row.Transform);
        strip.Transform.LocalPosition = new Vector3(0.5f, 0f, 0.1f);
        strip.Transform.LocalScale = new Vector3(Right - Left, 0.05f, 1f);
        strip.AddComponent<UiImage>().Color = new Color(1f, 1f, 1f, 0.06f);

        // Shown on rows whose game can be watched, just past the score, where the panel still has room.
        var mark = engine.CreateObject(ReplayMark, row.Transform);
        mark.Transform.LocalPosition = new Vector3(Right + 0.03f, 0f, 0.2f);
        mark.Transform.LocalScale = new Vector3(MarkSize / ScreenBuilder.ReferenceWidth, MarkSize / ScreenBuilder.ReferenceHeight, 1f);
        var icon = mark.AddComponent<UiImage>();
        icon.Texture = UiArt.Icon(UiIcon.Play, MarkSize, UiPalette.Teal);
        icon.PreserveAspect = true;
        icon.Enabled = false;
    });

    private static void Text(GameObject item, string text, Color color, TextAnchor anchor)
    {
        var label = item.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = UiType.Body;
        label.Color = color;
        label.Anchor = anchor;
        label.Alignment = anchor == TextAnchor.MiddleRight ? TextAlignment.Right : anchor == TextAnchor.MiddleLeft ? TextAlignment.Left : TextAlignment.Center;
        label.Shadow = true;
    }
}
