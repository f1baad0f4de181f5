namespace Swish.Game.Localisation;

/// <summary>The interface languages; the numbers are stored and compared, so they never change.</summary>
public enum LanGuage
{
    English = 0,
    Persian = 1,
    Spanish = 2,
    French = 3,
    Italian = 4,
    German = 5,
}
