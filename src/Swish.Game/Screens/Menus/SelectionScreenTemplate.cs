/*
 * Builds the selection screen in code: the template's callback adds the manager to the root, then
 * lays out the items through a ScreenBuilder tied to that manager. The item names double as the
 * click keys the manager switches on, so both sides must change together. The callback also hands
 * the manager the pictures, button and caption it works with later. Heading and hint are read from
 * the session once, while the screen is built.
 */
using System.Numerics;
using Swish.Game.Localisation;
using Swish.Game.Session;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Screens.Menus;

/// <summary>"SelectionScreen": the mode as heading, two cards showing the ball and the court (each a way into the shop), play, help and back.</summary>
public static class SelectionScreenTemplate
{
    private static readonly Vector2 CardSize = new(220f, 250f);

    public static Template Create() => new(ScreenNames.Selection, root =>
    {
        var screen = root.AddComponent<SelectionScreenGUIItemsManager>();
        var layout = new ScreenBuilder(root, screen);
        layout.Backdrop();
        var top = ItemEntry.Drop(0.05f).AtTop();
        layout.IconButton("BackButton", new Vector2(62f, 64f), UiIcon.Back, ButtonStyle.Quiet, top, 70f);
        layout.IconButton("HelpButton", new Vector2(478f, 64f), UiIcon.Info, ButtonStyle.Quiet, top, 70f);
        layout.Label("HeadingText", new Vector2(270f, 160f), ModeCaption(), UiType.Heading, ItemEntry.Drop(0.1f));
        layout.Label("ModeHint", new Vector2(270f, 210f), ModeHint(), UiType.Body, ItemEntry.Fade(0.2f), UiPalette.Muted, bold: false);

        // The ball's card first, then the court's, as the shop's tabs: from the side the texts read from.
        layout.AlongReading(() =>
        {
            // The cards are 220 wide and centred at 150 and 390, so they span 40 to 260 and 280 to
            // 500: a gap of 20, even about the middle at 270.
            screen.SelectedBallTexutre = Card(layout, "BallButton", "BallText", Localization.Tr("Balls"), 150f, 0.25f);
            screen.SelectedEnvironmentTexutre = Card(layout, "EnvironmentButton", "EnvironmentText", Localization.Tr("Environments"), 390f, 0.32f);
        });

        layout.Label("ChangeHint", new Vector2(270f, 560f), Localization.Tr("ChangeInShop"), UiType.Caption, ItemEntry.Fade(0.4f), UiPalette.Muted, bold: false);

        var rise = ItemEntry.Rise(0.45f).AtBottom();
        screen.PlayButton = layout.CaptionButton("PlayButton", new Vector2(270f, 800f), new Vector2(UiType.ButtonWidth, UiType.ButtonHeight), ButtonStyle.Primary, Localization.Tr("Play"), rise);
        // Looked up by name, so it must come after CaptionButton; if no such child is found,
        // PlayText stays null and the pulse gets no caption.
        screen.PlayText = root.Transform.Find("PlayButtonText")?.GameObject;
    });

    private static UiImage Card(ScreenBuilder layout, string name, string captionName, string caption, float x, float delay)
    {
        // Face, picture and caption share one entry, so the card arrives as a whole.
        var entry = ItemEntry.Rise(delay);
        layout.Button(name, new Vector2(x, 400f), CardSize, UiArt.Panel(CardSize), entry);
        // Starts without a texture; the manager's Start passes this image to the catalogue, which
        // sets the selected item on it.
        var picture = layout.Image(name + "Picture", new Vector2(x, 385f), new Vector2(150f), null, entry, 0.6f).GetComponent<UiImage>()!;
        picture.PreserveAspect = true;
        layout.Label(captionName, new Vector2(x, 492f), caption, UiType.Body, entry);
        return picture;
    }

    /// <summary>
    /// The daily challenge is tested first because a daily game also has a running mode: with
    /// DailyDay set and sudden death running, the heading is "Daily". With no session controller it
    /// falls to time attack.
    /// </summary>
    private static string ModeCaption() => MainGameManager.instance switch
    {
        { DailyDay: not null } => Localization.Tr("Daily"),
        { RunningMode: (int)GameMode.SuddenDeath } => Localization.Tr("SuddenDeath"),
        { RunningMode: (int)GameMode.Challenges } => Localization.Tr("Challenges"),
        _ => Localization.Tr("TimeAttack"),
    };

    /// <summary>
    /// Looks only at the running mode, so a daily game shows the rule of the mode it is played in.
    /// </summary>
    private static string ModeHint() => MainGameManager.instance?.RunningMode switch
    {
        (int)GameMode.SuddenDeath => Localization.Tr("SuddenDeathRule"),
        (int)GameMode.Challenges => Localization.Tr("ChallengesRule"),
        _ => Localization.Tr("TimeAttackRule"),
    };
}
