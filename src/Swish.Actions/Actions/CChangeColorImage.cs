using Swish.Platform.Rendering;
using Swish.Platform.UI;

namespace Swish.Actions;

/// <summary>Fades a canvas image's tint.</summary>
public sealed class CChangeColorImage : CColorAction
{
    /// <summary>The image faded.</summary>
    public UiImage? _TargetTexture;

    /// <inheritdoc/>
    protected override bool HasTarget => _TargetTexture is not null;

    /// <summary>Stores the image, the end colour and the duration in seconds.</summary>
    public void actionWith(UiImage pTexture, Color pEndColor, float pDuration)
    {
        _TargetTexture = pTexture;
        SetPath(pEndColor, pDuration);
    }

    /// <inheritdoc/>
    protected override Color ReadColor() => _TargetTexture!.Color;

    /// <inheritdoc/>
    protected override void WriteColor(Color color) => _TargetTexture!.Color = color;
}
