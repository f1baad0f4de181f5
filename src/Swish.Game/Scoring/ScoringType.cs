namespace Swish.Game.Scoring;

/// <summary>Points for one kind of basket: base points, a fixed bonus and the entry's multiplier.</summary>
public sealed class ScoringType
{
    public string TypeofScoring { get; set; } = "";

    public int scoremode { get; set; }

    public int NormalScore { get; set; }

    public int BonusScore { get; set; }

    public int Multiplier { get; set; } = 1;
}
