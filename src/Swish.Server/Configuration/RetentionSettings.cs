namespace Swish.Server.Configuration;

/// <summary>How long the store keeps what it would otherwise keep for ever, and how the pruning job deletes it.</summary>
public sealed class RetentionSettings
{
    /// <summary>Past weeks whose weekly boards are kept besides the current one; at least 1, so last week's board stays readable.</summary>
    public int WeeklyBoardWeeks { get; set; } = 8;

    /// <summary>Past days whose daily boards are kept besides today's; at least 1, so yesterday's board stays readable.</summary>
    public int DailyBoardDays { get; set; } = 56;

    /// <summary>Days analytics events are kept after they arrive.</summary>
    public int AnalyticsDays { get; set; } = 90;

    /// <summary>Minutes between two pruning passes; the first runs at start.</summary>
    public int IntervalMinutes { get; set; } = 60;

    /// <summary>Rows one delete statement removes at most, so that scores and reads are never held up for long.</summary>
    public int BatchRows { get; set; } = 1000;
}
