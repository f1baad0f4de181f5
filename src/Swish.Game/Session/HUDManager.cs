using Swish.Game.Localisation;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;

namespace Swish.Game.Session;

/// <summary>The value labels of the in-court board: clock or lives, score, and multiplier or stage target.</summary>
/// <remarks>The session controller writes the values every frame of play; this resets them and sizes them.</remarks>
public sealed class HUDManager : SingletonComponent<HUDManager>
{
    private int shownStage = -1;
    private string? shownCaption;

    public TextMesh? TimerCount { get; set; }

    public TextMesh? ScoreCount { get; set; }

    public TextMesh? CenterValue { get; set; }

    public TextMesh? CenterText1 { get; set; }

    public TextMesh? CenterText2 { get; set; }

    public TextMesh? TimerLifeText { get; set; }

    public TextMesh? ScoreText { get; set; }

    /// <summary>Puts the board back to its starting values for the mode.</summary>
    public void SetObjectValues()
    {
        switch (MainGameManager.instance?.RunningMode ?? 0)
        {
            case (int)GameMode.Arcade or (int)GameMode.SuddenDeath:
                Set(TimerCount, "0");
                Set(ScoreCount, "0");
                Set(CenterValue, "X0");
                Set(CenterText1, "");
                break;
            case (int)GameMode.Challenges:
                Set(TimerCount, "0");
                Set(ScoreCount, "0");
                Set(CenterValue, "0");
                break;
        }

        CheckSize();
    }

    /// <summary>Label sizes for the interface language: English 0 and Persian 1 have their own.</summary>
    public void CheckSize()
    {
        var language = MainGameManager.instance?.eLanguage ?? 0;
        if (language is not (0 or 1))
        {
            return;
        }

        SetSize(CenterText1, 50);
        SetSize(CenterValue, 70);
        SetSize(CenterText2, 60);
        SetSize(ScoreText, language == 0 ? 65 : 60);
        SetSize(TimerLifeText, language == 0 ? 65 : 60);
    }

    /// <summary>The stage caption of Challenges: the caption, a space and the stage number.</summary>
    public void ShowStage(string caption, int stage)
    {
        if (stage == shownStage && caption == shownCaption)
        {
            return;
        }

        shownStage = stage;
        shownCaption = caption;
        // A Persian caption arrives shaped, in drawing order, so the number that follows it in reading goes to its left.
        Set(CenterText1, Localization.RightToLeft ? $"{stage} {caption}" : $"{caption} {stage}");
    }

    protected override void Awake()
    {
        EventManager.OnGameStart += OnGameStart;
        EventManager.OnGameOver += OnGameOver;
    }

    // Off once started, not at creation, so the first game's start finds it as every later one does.
    protected override void Start() => Enabled = false;

    private static void Set(TextMesh? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    private static void SetSize(TextMesh? label, int size)
    {
        if (label is not null)
        {
            label.FontSize = size;
        }
    }

    private void OnGameStart()
    {
        Enabled = true;
        EventManager.OnPause += OnPause;
        EventManager.OnResume += OnResume;
    }

    private void OnPause() => Enabled = false;

    private void OnResume() => Enabled = true;

    // Every game over, not only the first: these live as long as the court.
    private void OnGameOver() => Enabled = false;
}
