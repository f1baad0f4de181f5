namespace Swish.Game.Scoring;

/// <summary>The seven stored values of the Challenges ladder, over any integer store.</summary>
public sealed class ChallengeLadderStore(Func<string, int> read, Action<string, int> write)
{
    public int GetInt(string key) => read(key);

    /// <summary>Writes the whole ladder under its seven keys.</summary>
    public void SetChallengeModeData(int targetScore, int challengeScore, int scoreCounter, int timeCounter, int challengeTime, int checkIndex, int checkValue)
    {
        write("TargetScore", targetScore);
        write("ChallengeScore", challengeScore);
        write("ScoreCounter", scoreCounter);
        write("TimeCounter", timeCounter);
        write("ChallengeTime", challengeTime);
        write("CheckIndex", checkIndex);
        write("CheckValue", checkValue);
    }
}
