using Swish.Game.UI;

namespace Swish.Game.Screens.Sample;

/// <summary>The captions of the sample screens that are compared as well as shown.</summary>
internal static class SampleCaptions
{
    public static string On => Captions.Text("On", "ON");

    public static string Off => Captions.Text("Off", "OFF");
}
