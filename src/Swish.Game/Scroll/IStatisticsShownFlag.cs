namespace Swish.Game.Scroll;

/// <summary>The main screen's flag that the statistics pages are open, while which page turns are not passed to the shop.</summary>
public interface IStatisticsShownFlag
{
    bool StateScreen { get; }
}
