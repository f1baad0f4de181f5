namespace Swish.Game.UI;

/// <summary>One engine's source of caption texts and its rule for the reading direction.</summary>
internal sealed class CaptionLookup
{
    public Func<string, string?>? Lookup { get; set; }

    public Func<bool>? RightToLeft { get; set; }
}
