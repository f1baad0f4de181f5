using Swish.Game.Economy;

namespace Swish.Game.Screens.Menus;

/// <summary>One line of the statistics pages: its value label, its caption, and how the value is written.</summary>
public sealed record StatsRow(string ValueLabel, Func<string> Caption, Func<PlayerStatistics, string> Value);
