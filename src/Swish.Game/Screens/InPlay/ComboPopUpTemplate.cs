using Swish.Game.Localisation;
using System.Globalization;
using System.Numerics;
using Swish.Game.Scoring;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Game.Screens.Sample;
using Swish.Platform.Scene;

namespace Swish.Game.Screens.InPlay;

/// <summary>The combo notice: the combo count on a small orange card over the far end of the lane, below the hoop it celebrates; it takes no clicks.</summary>
public static class ComboPopUpTemplate
{
    private static readonly Vector2 CardSize = new(300f, 84f);

    public static Template Create() => new(ScreenNames.ComboPopUp, root =>
    {
        root.Transform.LocalPosition = new Vector3(0f, 0f, SettingsPopUpTemplate.DialogDepth);
        var layout = new ScreenBuilder(root, root.AddComponent<PopupsScreenGUIItemsManager>());
        var combo = ScoreManager.instance?.Comboscounter ?? 0;
        var pop = ItemEntry.Pop(0f);
        layout.Image("ComboCard", new Vector2(270f, 410f), UiArt.Padded(CardSize), UiArt.Button(ButtonStyle.Primary, CardSize), pop);
        layout.Label("ComboText", new Vector2(270f, 407f), string.Format(CultureInfo.InvariantCulture, Localization.Tr("ComboCount"), combo), UiType.Button, pop);
    });
}
