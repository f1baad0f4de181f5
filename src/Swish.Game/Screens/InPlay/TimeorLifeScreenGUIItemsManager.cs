using Swish.Game.Scoring;
using Swish.Game.Session;
using Swish.Platform.Rendering;
using Swish.Platform.UI;

namespace Swish.Game.Screens.InPlay;

/// <summary>"TimeorLifeUpScreen": time is up or no life is left; a second later it opens the continue offer, the next stage or the game over screen.</summary>
public sealed class TimeorLifeScreenGUIItemsManager : TimedScreen
{
    /// <summary>Entry 0 for time over, entry 1 for lives over.</summary>
    public List<Texture2D> PopupsTexture = [];

    /// <summary>The captions that go with the two pictures.</summary>
    public List<string> PopupsCaption = [];

    public UiImage? PopupTextureObj;
    public UiText? PopupCaptionObj;
    public MainGameManager? maingamemanager;

    protected override float HoldSeconds => 1f;

    /// <summary>The end of play is written to the log as the screen is asked for.</summary>
    protected override void Awake()
    {
        if (MainGameManager.instance is { } game)
        {
            var score = game.RunningMode switch
            {
                (int)GameMode.SuddenDeath => game.SuddenDeathScore,
                (int)GameMode.Challenges => game.ChallengeModeScore,
                _ => game.TimeAttackScore,
            };
            Engine.Log.Write($"Session over: {game.CurrentGameMode} score {score}, baskets {game.BasketSinked}, multiplier {game.MultiplierValue}, best combo {game.HighestCombos}");
        }
    }

    protected override void OnShown()
    {
        maingamemanager = MainGameManager.instance;
        SoundManager.instance?.TimeorLifeOverSoundEvent();
        var entry = maingamemanager?.RunningMode == (int)GameMode.SuddenDeath ? 1 : 0;
        if (PopupTextureObj is not null && entry < PopupsTexture.Count)
        {
            PopupTextureObj.Texture = PopupsTexture[entry];
        }

        if (PopupCaptionObj is not null && entry < PopupsCaption.Count)
        {
            PopupCaptionObj.Text = PopupsCaption[entry];
        }
    }

    protected override void OnHeld()
    {
        var game = maingamemanager;
        if (game is null)
        {
            return;
        }

        // A stage is judged, and a continue offered, on the points the player saw land, not only those that have faded.
        ParticleManager.instance?.CreditPendingScores();
        switch (game.RunningMode)
        {
            case (int)GameMode.Challenges:
                if (game.ChallengeModeScore < (ScoreManager.instance?.TargetScore ?? 0))
                {
                    _screenManager?.LoadScreen(ScreenNames.GameOver);
                    game.CheckGameoverPageOneTime = true;
                }
                else
                {
                    _screenManager?.LoadScreen(ScreenNames.ChallengeDetails);
                }

                break;
            case (int)GameMode.SuddenDeath when game.eLanguage == 1:
                _screenManager?.LoadScreen(ScreenNames.GetMore);
                break;
            case (int)GameMode.SuddenDeath or (int)GameMode.Arcade:
                ContinueDecision.Decide(game, _screenManager);
                break;
        }
    }
}
