using Swish.Platform.Scene;

namespace Swish.Game.Online;

/// <summary>Signs the player in to the games service at start and offers its reports to buttons of the scene.</summary>
/// <remarks>Nothing in the game waits for the sign-in; reports made while signed out fail and are only logged.</remarks>
public sealed class PlayServiceHandler : SingletonComponent<PlayServiceHandler>
{
    private const int AchievementSteps = 20;

    /// <summary>Why the last sign-in failed; empty when it worked or has not finished.</summary>
    public string ErrorText { get; private set; } = "";

    /// <summary>Activates the games service and signs the local player in.</summary>
    public void SignIn()
    {
        var service = Engine.Services.GamesService;
        service.Activate();
        service.SignIn(ok =>
        {
            if (ok)
            {
                ErrorText = "";
                Engine.Log.Write($"Login Successful as {service.UserName}");
            }
            else
            {
                ErrorText = "The games service refused the sign-in";
                Engine.Log.Write("Login Unsuccessful");
            }
        });
    }

    /// <summary>Reports <paramref name="score"/> to online board <paramref name="index"/>.</summary>
    public void pushScore(int index, int score) => ScoreHandler.Instance(Engine).pushScore(index, score);

    /// <summary>Marks the configured achievement as earned.</summary>
    public void RevUnAchievement() =>
        Engine.Services.GamesService.ReportProgress(Engine.Services.Settings.AchievementId, 100d, ok => Engine.Log.Write($"Achievement reported: {ok}"));

    /// <summary>Adds steps to the configured achievement.</summary>
    public void incrementAchievement() =>
        Engine.Services.GamesService.IncrementAchievement(Engine.Services.Settings.AchievementId, AchievementSteps, ok => Engine.Log.Write($"Achievement incremented: {ok}"));

    protected override void Awake()
    {
        SignIn();
    }
}
