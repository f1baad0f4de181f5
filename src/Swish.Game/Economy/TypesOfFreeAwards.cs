namespace Swish.Game.Economy;

/// <summary>The kinds of reward that cost no coins.</summary>
public enum TypesOfFreeAwards
{
    Default = 0,
    FacebookShare = 1,
    GooglePlusShare = 2,
    TwitterShare = 3,
    WatchAVideo = 4,
    FacebookLike = 5,
    TwitterFollow = 6,
    ShareApp = 7,
}
