using Swish.Game.UI;
using Swish.Platform.Input;
using Swish.Platform.Rendering;
using Swish.Platform.UI;

namespace Swish.Game.Localisation;

/// <summary>The language screen "LanguageSelection": one button per language, the chosen one highlighted, and a way back.</summary>
/// <remarks>
/// A choice takes effect at once for every screen opened afterwards; what is already shown keeps its texts. The
/// screen plays no click sound, and the back key works even while the screen is still coming in.
/// </remarks>
public sealed class LanguageSelection : GUIItemsManager
{
    private const string MainMenu = "MainMenu_1";

    private LanGuage headingLanguage;

    /// <summary>English name of the language shown as chosen.</summary>
    public string mCurrentLanguage { get; set; } = "";

    /// <summary>English name of the language chosen last on this screen.</summary>
    public string JustSelect { get; private set; } = "";

    /// <summary>The supported languages, read on each choice.</summary>
    public IReadOnlyList<SupportedLanguage> availableLanguages { get; private set; } = [];

    public UiImage? DefaultBtn { get; set; }

    public UiImage? PersianBtn { get; set; }

    public UiImage? SpanishBtn { get; set; }

    public UiImage? FrenchBtn { get; set; }

    public UiImage? ItelianBtn { get; set; }

    public UiImage? GermanBtn { get; set; }

    /// <summary>The highlighted button.</summary>
    public UiImage? _CurrentSelected { get; private set; }

    /// <summary>The face of the highlighted button.</summary>
    public Texture2D? _SelectedTexture { get; set; }

    /// <summary>The face of the other buttons.</summary>
    public Texture2D? NormalState { get; set; }

    /// <summary>The heading.</summary>
    public UiText? ChooseText { get; set; }

    /// <summary>The language shown as chosen, by its English name.</summary>
    public string SelectedGameLanguage
    {
        get => mCurrentLanguage;
        set => mCurrentLanguage = value;
    }

    public override void OnSelectedEvent(GUIItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (State != eGUI_ITEMS_MANAGER_STATE.Settled || _screenManager is null)
        {
            return;
        }

        if (Languages.ByItemName(item.Name) is { } language)
        {
            Choose(language);
        }
        else
        {
            _screenManager.LoadScreen(MainMenu);
        }

        SetHeadingSize();
    }

    protected override void Start()
    {
        base.Start();
        headingLanguage = Localization.GameLanguage;
        mCurrentLanguage = Engine.Store.GetString(Localization.StoreKey);
        Highlight(ButtonOf(Languages.ByEnglishName(mCurrentLanguage)?.Language ?? LanGuage.English));
        SetHeadingSize();
    }

    protected override void Update()
    {
        if (State is eGUI_ITEMS_MANAGER_STATE.Enter or eGUI_ITEMS_MANAGER_STATE.Settled && Engine.Input.GetKeyDown(KeyCode.Escape))
        {
            _screenManager?.LoadScreen(MainMenu);
        }
    }

    private void Choose(SupportedLanguage language)
    {
        JustSelect = mCurrentLanguage = language.EnglishName;
        availableLanguages = Localization.Tables.Supported;
        Localization.Choose(language.EnglishName);
        Engine.Store.SetString(Localization.StoreKey, language.EnglishName);

        Localization.GameLanguage = language.Language;
        Highlight(ButtonOf(language.Language));
    }

    private void Highlight(UiImage? button)
    {
        if (_CurrentSelected is not null)
        {
            _CurrentSelected.Texture = NormalState;
        }

        _CurrentSelected = button;
        if (button is not null)
        {
            button.Texture = _SelectedTexture;
        }
    }

    // The size is the one for the language the heading is written in: its text stays as the screen opened, and an
    // English heading at the larger Persian size runs to the screen's edges.
    private void SetHeadingSize()
    {
        if (ChooseText is not null)
        {
            ChooseText.FontSize = headingLanguage == LanGuage.Persian ? 50f : 40f;
        }
    }

    private UiImage? ButtonOf(LanGuage language) => language switch
    {
        LanGuage.Persian => PersianBtn,
        LanGuage.Spanish => SpanishBtn,
        LanGuage.French => FrenchBtn,
        LanGuage.Italian => ItelianBtn,
        LanGuage.German => GermanBtn,
        _ => DefaultBtn,
    };
}
