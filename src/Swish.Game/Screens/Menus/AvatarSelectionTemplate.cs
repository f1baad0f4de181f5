using System.Numerics;
using Swish.Game.Economy;
using Swish.Game.Localisation;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Platform.Scene;

namespace Swish.Game.Screens.Menus;

/// <summary>"AvatarSelectionScreen": the catalogue's painted characters in a grid, the chosen one ringed in gold, and a way back.</summary>
public static class AvatarSelectionTemplate
{
    private const int Columns = 3;
    private const float Avatar = 100f;

    public static Template Create() => new(ScreenNames.AvatarSelection, root =>
    {
        var screen = root.AddComponent<AvatarSelectionGUIItemsManager>();
        var layout = new ScreenBuilder(root, screen);
        layout.Backdrop();
        layout.Label("Title", new Vector2(270f, 140f), Localization.Tr("Avatar_Title"), UiType.Heading, ItemEntry.Drop(0.05f).AtTop());
        layout.Label("Hint", new Vector2(270f, 196f), Localization.Tr("Avatar_Hint"), UiType.Body, ItemEntry.Fade(0.15f).AtTop(), UiPalette.Muted, bold: false);
        var panel = new Vector2(470f, 470f);
        layout.Image("Panel", new Vector2(270f, 474f), UiArt.Padded(panel), UiArt.Panel(panel), ItemEntry.Pop(0.1f));

        // The catalogue of the scene, so the ring follows the choice the store holds.
        var people = root.Engine.Find("HUDManager")?.GetComponent<CharacterSelectionManager>()?.characterselect ?? CharacterCatalogue.Create();
        // The avatars are met in reading order, row by row from the side the texts read from.
        layout.AlongReading(() =>
        {
            for (var i = 0; i < people.Length; i++)
            {
                var centre = new Vector2(120f + (i % Columns * 150f), 360f + (i / Columns * 200f));
                var entry = ItemEntry.Pop(0.15f + (i * 0.03f));
                if (people[i].isSelected)
                {
                    var ring = UiArt.Padded(new Vector2(Avatar)).X + 12f;
                    layout.Image("SelectedRing", centre, new Vector2(ring), UiArt.Dot(ring, UiPalette.Gold), entry, 0.2f);
                }

                layout.Button(people[i].ItemName, centre, new Vector2(Avatar), people[i].CharacterAvatar, entry);
                layout.Label(people[i].ItemName + "Name", centre + new Vector2(0f, 84f), people[i].CharacterName, UiType.Body, entry, people[i].isSelected ? UiPalette.Gold : UiPalette.Ink);
            }
        });

        layout.CaptionButton("BackButton", new Vector2(270f, 860f), new Vector2(320f, 84f), ButtonStyle.Primary, Localization.Tr("Back"), ItemEntry.Rise(0.3f).AtBottom());
        screen.BackBtnText = root.Transform.Find("BackButtonText")?.GameObject.GetComponent<Platform.UI.UiText>();
    });
}
