namespace Swish.Game.Session;

/// <summary>The three ways to play; <see cref="Default"/> means no session.</summary>
public enum GameMode
{
    Default = 0,
    Arcade = 1,
    SuddenDeath = 2,
    Challenges = 3,
}
