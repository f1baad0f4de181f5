namespace Swish.Platform.Services;

/// <summary>An achievement's progress: percent (0 to 100) and steps counted by increments.</summary>
public sealed record AchievementProgress(string AchievementId, double Percent, int Steps);
