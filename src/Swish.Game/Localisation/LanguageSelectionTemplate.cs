/*
 * Builds the language screen as a template whose callback adds a LanguageSelection to the root,
 * gives it two button faces and lays out the heading and one button per entry of Languages.All.
 * LanguageSelection later matches pressed items by the names given here and swaps faces on the
 * images stored here. No button is highlighted yet: its Start does that from the stored language.
 */
using System.Numerics;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Game.UI.Text;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Localisation;

/// <summary>"LanguageSelection": a heading, the six languages each written in itself, and a back button.</summary>
public static class LanguageSelectionTemplate
{
    /// <summary>The screen's object name.</summary>
    public const string Name = "LanguageSelection";

    private const float FirstRowY = 300f;
    private const float RowStep = 100f;

    public static Template Create() => new(Name, root =>
    {
        var screen = root.AddComponent<LanguageSelection>();
        var layout = new ScreenBuilder(root, screen);
        var size = new Vector2(UiType.ButtonWidth, 80f);
        screen._SelectedTexture = UiArt.Button(ButtonStyle.Primary, size);
        screen.NormalState = UiArt.Button(ButtonStyle.Quiet, size);

        layout.Backdrop();
        // This name matches no language's ItemName, so a press falls through to loading the main
        // menu.
        layout.IconButton("BackButton", new Vector2(62f, 64f), UiIcon.Back, ButtonStyle.Quiet, ItemEntry.Drop(0.05f).AtTop(), 70f);
        screen.ChooseText = layout.Label("ChooseText", new Vector2(270f, 190f), Localization.Tr("ChooseLanguage"), UiType.Heading, ItemEntry.Drop(0.15f)).GetComponent<UiText>();

        var buttons = new Dictionary<LanGuage, UiImage?>();
        for (var i = 0; i < Languages.All.Count; i++)
        {
            var language = Languages.All[i];
            // Row centres run from y 300 for English (i = 0) to 800 for German (i = 5).
            var centre = new Vector2(270f, FirstRowY + (i * RowStep));
            var entry = ItemEntry.Rise(0.2f + (i * 0.06f));

            // Each language is written in itself; the Persian name is shaped here, since it shows in every language.
            var caption = language.RightToLeft ? PersianShaper.Shape(language.NativeName) : language.NativeName;
            buttons[language.Language] = layout.Button(language.ItemName, centre, size, screen.NormalState, entry).GetComponent<UiImage>();
            layout.Label(language.ItemName + "Text", centre - new Vector2(0f, 3f), caption, UiType.Button, entry);
        }

        // The indexer throws if Languages.All lacks one of these languages, so list and
        // assignments must change together.
        screen.DefaultBtn = buttons[LanGuage.English];
        screen.PersianBtn = buttons[LanGuage.Persian];
        screen.SpanishBtn = buttons[LanGuage.Spanish];
        screen.FrenchBtn = buttons[LanGuage.French];
        screen.ItelianBtn = buttons[LanGuage.Italian];
        screen.GermanBtn = buttons[LanGuage.German];
    });
}
