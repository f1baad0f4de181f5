using System.Globalization;
using System.Numerics;
using Swish.Game.Localisation;
using Swish.Game.Online;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;

namespace Swish.Game.Screens.Menus;

/// <summary>The rating pop-up's clicks: the five stars, submit and close go to its <see cref="UtilityManager"/>.</summary>
/// <remarks>A high rating opens this game's page in the store; a low one shows the thanks for feedback, which a click closes.</remarks>
public sealed class RatePopUpGUIItemsManager : GUIItemsManager
{
    private const string StarPrefix = "Star";

    private UtilityManager? rating;

    public override void OnSelectedEvent(GUIItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        // No screen manager shows this pop-up, so the settled state alone decides.
        if (rating is null || State != eGUI_ITEMS_MANAGER_STATE.Settled)
        {
            return;
        }

        PlayClickSound();

        if (rating.feedBackPop is { ActiveSelf: true })
        {
            rating.CloseRate();
        }
        else if (item.Name.StartsWith(StarPrefix, StringComparison.Ordinal)
            && int.TryParse(item.Name.AsSpan(StarPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var index))
        {
            rating.StarSelected(index);
        }
        else if (item.Name == "SubmitButton")
        {
            rating.Submit();
        }
        else if (item.Name is "CloseButton" or "Dim")
        {
            rating.CloseRate();
        }
    }

    protected override void Start()
    {
        Init();
        rating = GetComponent<UtilityManager>();
        if (rating is null)
        {
            return;
        }

        var engine = Engine;
        rating.openStorePage = () => WebPages.Open(engine, engine.Services.Settings.StorePageUrl);
        rating.feedBackPop = Thanks();
    }

    // Made after the dialog's items are counted: it has no entry of its own and waits hidden for a low rating.
    private GameObject Thanks()
    {
        var thanks = Engine.CreateObject("FeedbackPop", Transform);
        thanks.Transform.LocalPosition = new Vector3(0.5f, 0.5f, 5f);
        var panel = new Vector2(460f, 400f);
        CellParts.Image(thanks, "FeedbackPanel", Vector2.Zero, UiArt.Padded(panel), UiArt.Panel(panel), Color.NeutralTint, 0f);
        CellParts.Label(thanks, "FeedbackText", new Vector2(0f, -30f), UiType.Body, UiPalette.Ink, TextAnchor.MiddleCenter).Text = Localization.Drawn(Localization.Tr("Rate_Thanks"));
        CellParts.Label(thanks, "FeedbackHint", new Vector2(0f, 30f), UiType.Caption, UiPalette.Muted, TextAnchor.MiddleCenter, bold: false).Text = Localization.Drawn(Localization.Tr("Rate_TapToClose"));
        thanks.SetActive(false);
        return thanks;
    }

    protected override void Update()
    {
        if (BackKeyPressed())
        {
            rating?.CloseRate();
        }
    }
}
