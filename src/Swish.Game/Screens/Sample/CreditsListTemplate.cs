/*
 * Builds the template of the credits' list: the callback sets up the paging manager on the root,
 * gives it dots, then turns the Rows table into pairs of labels. Four rows go on a page, and each
 * further page stands one reference width to the right. The manager's LateUpdate lights the dot of
 * the current page.
 */
using System.Numerics;
using Swish.Game.Scroll;
using Swish.Game.UI.Style;
using Swish.Game.UI;
using Swish.Platform.Scene;

namespace Swish.Game.Screens.Sample;

/// <summary>"CreditsList": the credits' rows on two pages side by side, paged sideways, with a dot lit for the page shown.</summary>
public static class CreditsListTemplate
{
    private static readonly (string Key, string Heading, string Line)[] Rows =
    [
        ("CreditsGame", "GAME", "Designed and built by the Swish team"),
        ("CreditsArt", "ART AND SOUND", "Every picture and note is made in code"),
        ("CreditsFont", "TYPE", "DejaVu Sans, Noto Sans Arabic"),
        ("CreditsTech", "TECHNOLOGY", "raylib, Jitter2 physics and SQLite"),
        ("CreditsMusic", "MUSIC", "Three tracks composed in code"),
        ("CreditsCourt", "COURT", "Wood, walls and nets painted at start"),
        ("CreditsPlayers", "THANKS", "To everyone who takes a shot"),
    ];

    public static Template Create() => new("CreditsList", root =>
    {
        root.Transform.LocalPosition = new Vector3(0f, 0f, 0.5f);
        var list = root.AddComponent<CreditsListGUIItemsManager>();
        list._ScrollType = eScrollType.ScorllHorizontal;
        // Must cover Rows at four a page: seven rows need two, and a ninth (index 8, 8 / 4 = 2)
        // would start a third.
        list._Pages = 2;
        list._PageSize = new Vector2(1f, 0f);
        list._Sensitivity = 1f / ScreenBuilder.ReferenceWidth;
        list._InvertContol = true;
        PageDots.Give(list, new Vector2(270f, 690f));

        var layout = new ScreenBuilder(root, list);
        for (var i = 0; i < Rows.Length; i++)
        {
            // Row 5, for example, gets page 1, x 270 plus one reference width, y 390 and a delay
            // of 0.37.
            var page = i / 4;
            var x = 270f + (page * ScreenBuilder.ReferenceWidth);
            var y = 290f + (i % 4 * 100f);
            var entry = ItemEntry.Fade(0.3f + (i % 4 * 0.07f));
            var (key, heading, line) = Rows[i];
            layout.Label(key + "Heading", new Vector2(x, y), Captions.Text(key + "Heading", heading), UiType.Caption, entry, UiPalette.Orange);
            layout.Label(key + "Text", new Vector2(x, y + 36f), Captions.Text(key, line), UiType.Body, entry, bold: false);
        }
    });
}
