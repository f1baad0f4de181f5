namespace Swish.Platform.Services;

/// <summary>A games service: sign-in, score boards and achievements. Results reach the main thread in a later frame.</summary>
/// <remarks>Reports made before signing in are refused (completion false, with a log line), as the online services do.</remarks>
public interface IGamesService
{
    /// <summary>True once <see cref="SignIn"/> succeeded.</summary>
    bool IsSignedIn { get; }

    /// <summary>The signed-in player's id, or the empty string.</summary>
    string UserId { get; }

    /// <summary>The signed-in player's name, or the empty string.</summary>
    string UserName { get; }

    /// <summary>Raised with a board id when the game asks for the service's board display; the game's screen shows it.</summary>
    event Action<string>? BoardDisplayRequested;

    /// <summary>Makes the service ready; called once at start.</summary>
    void Activate();

    /// <summary>Signs the player in; <paramref name="completed"/> tells whether it worked.</summary>
    void SignIn(Action<bool> completed);

    /// <summary>Reports <paramref name="score"/> to board <paramref name="boardId"/>; a board keeps each player's best.</summary>
    /// <remarks><paramref name="replay"/> is the recorded game that made the score, as the game's own file; a service that checks scores sends it along.</remarks>
    void ReportScore(string boardId, long score, Action<bool>? completed = null, byte[]? replay = null);

    /// <summary>Raises achievement <paramref name="achievementId"/> to <paramref name="percent"/> (0 to 100); progress never falls.</summary>
    void ReportProgress(string achievementId, double percent, Action<bool>? completed = null);

    /// <summary>Adds <paramref name="steps"/> to the steps of achievement <paramref name="achievementId"/>.</summary>
    void IncrementAchievement(string achievementId, int steps, Action<bool>? completed = null);

    /// <summary>The best <paramref name="count"/> scores of board <paramref name="boardId"/>, highest first, ranked from 1.</summary>
    void LoadScores(string boardId, int count, Action<IReadOnlyList<BoardScore>> completed);

    /// <summary>The profiles of the players <paramref name="userIds"/> that the service knows.</summary>
    void LoadUsers(IReadOnlyList<string> userIds, Action<IReadOnlyList<PlayerProfile>> completed);

    /// <summary>The progress of every achievement reported so far.</summary>
    void LoadAchievements(Action<IReadOnlyList<AchievementProgress>> completed);

    /// <summary>Asks for the board display of <paramref name="boardId"/> (see <see cref="BoardDisplayRequested"/>).</summary>
    void ShowBoard(string boardId);
}
