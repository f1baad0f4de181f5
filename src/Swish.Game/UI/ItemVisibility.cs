using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.UI;

/// <summary>Keeps a hidden item hidden: its entry animation switches its picture and text on as it starts, so the hiding is applied again late in every frame.</summary>
public sealed class ItemVisibility : Component
{
    public bool Hidden { get; set; }

    /// <summary>Switches the item's picture and text on or off now.</summary>
    public void Apply(bool shown)
    {
        if (GetComponent<UiImage>() is { } image)
        {
            image.Enabled = shown;
        }

        if (GetComponent<UiText>() is { } text)
        {
            text.Enabled = shown;
        }
    }

    protected override void LateUpdate()
    {
        if (Hidden)
        {
            Apply(false);
        }
    }
}
