/*
 * Builds the settings screen: a panel with the name field, the data folder and the version, and a
 * back button below it. The name and folder labels start empty and are handed to the manager,
 * whose Start fills them, so they must be wired here first. The version is written once during the
 * build and needs no field on the manager.
 */
using System.Numerics;
using Swish.Game.Localisation;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Screens.Menus;

/// <summary>"SettingsScreen": the player's name, the folder of the saved progress, the version, and the way back.</summary>
public static class SettingsScreenTemplate
{
    public static Template Create() => new(ScreenNames.Settings, root =>
    {
        var screen = root.AddComponent<SettingsScreenGUIItemsManager>();
        var layout = new ScreenBuilder(root, screen);
        layout.Backdrop();
        layout.Image("SettingsIcon", new Vector2(270f, 110f), new Vector2(72f), UiArt.Icon(UiIcon.Settings, 72f, UiPalette.Muted), ItemEntry.Pop(0.05f).AtTop());
        layout.Label("Title", new Vector2(270f, 190f), Localization.Tr("Settings"), UiType.Heading, ItemEntry.Drop(0.1f).AtTop());
        // Centred at 500 and 520 high, the panel covers 240 to 760, which holds the rows from 290
        // to 694 and ends above the back button's top edge at 818.
        var panel = new Vector2(470f, 520f);
        layout.Image("Panel", new Vector2(270f, 500f), UiArt.Padded(panel), UiArt.Panel(panel), ItemEntry.Pop(0.1f));
        var entry = ItemEntry.Fade(0.2f);
        layout.Label("PlayerNameCaption", new Vector2(270f, 290f), Localization.Tr("Settings_Name"), UiType.Body, entry, UiPalette.Orange);
        var box = new Vector2(400f, 64f);
        // This button only takes the tap: the manager matches its name and calls StartEditing on
        // the text field, which sits on the label made next.
        var field = layout.Button("PlayerNameField", new Vector2(270f, 346f), box, UiArt.Button(ButtonStyle.Quiet, box, 20f), entry);
        var name = layout.Label("PlayerNameText", new Vector2(270f, 343f), "", UiType.Body + 2f, entry, UiPalette.Ink).GetComponent<UiText>()!;
        screen.PlayerName = name.GameObject.AddComponent<TextField>();
        // The field gets the label that carries the name and the button's image as its box, so the
        // two separate items act as one input.
        screen.PlayerName.Label = name;
        screen.PlayerName.Box = field.GetComponent<UiImage>();
        layout.Label("PlayerNameHint", new Vector2(270f, 400f), Localization.Tr("Settings_NameHint"), UiType.Caption, entry, UiPalette.Muted, bold: false);
        layout.Label("DataFolderCaption", new Vector2(270f, 470f), Localization.Tr("Settings_DataFolder"), UiType.Body, entry, UiPalette.Orange);
        var folder = layout.Label("DataFolderText", new Vector2(270f, 520f), "", UiType.Caption - 2f, entry, UiPalette.Ink, bold: false).GetComponent<UiText>()!;
        // The width is given as a fraction of the reference width, not in pixels; 420 inside the
        // 470 panel leaves 25 on each side for a long folder path.
        folder.WrapWidth = 420f / ScreenBuilder.ReferenceWidth;
        screen.DataFolderText = folder;
        layout.Label("SavedHint", new Vector2(270f, 580f), Localization.Tr("Settings_Saved"), UiType.Caption, entry, UiPalette.Muted, bold: false);
        layout.Label("VersionCaption", new Vector2(270f, 650f), Localization.Tr("Settings_Version"), UiType.Body, entry, UiPalette.Orange);
        layout.Label("VersionText", new Vector2(270f, 694f), GameVersion.Number, UiType.Body, entry, UiPalette.Ink, bold: false);
        layout.CaptionButton("BackBG", new Vector2(270f, 860f), new Vector2(320f, 84f), ButtonStyle.Primary, Localization.Tr("Back"), ItemEntry.Rise(0.25f).AtBottom());
    });
}
