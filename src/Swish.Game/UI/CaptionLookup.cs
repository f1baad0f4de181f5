namespace Swish.Game.UI;

/// <summary>One engine's source of caption texts.</summary>
internal sealed class CaptionLookup
{
    public Func<string, string?>? Lookup { get; set; }
}
