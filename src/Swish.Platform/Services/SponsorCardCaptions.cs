using System.Globalization;

namespace Swish.Platform.Services;

/// <summary>The words on the sponsor card, ready to draw as they are; the game hands them over in the player's language.</summary>
public sealed class SponsorCardCaptions
{
    /// <summary>The card's English words.</summary>
    public static SponsorCardCaptions English { get; } = new()
    {
        Heading = "SPONSORED",
        Close = "Close",
        Hint = "Closing early gives no reward",
        Countdown = seconds => "Reward in " + seconds.ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>The heading over the sponsor's badge.</summary>
    public required string Heading { get; init; }

    /// <summary>The close button's caption.</summary>
    public required string Close { get; init; }

    /// <summary>The line that warns that closing early gives nothing.</summary>
    public required string Hint { get; init; }

    /// <summary>The count-down line for the whole seconds left.</summary>
    public required Func<int, string> Countdown { get; init; }
}
