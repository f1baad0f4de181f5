using Swish.Actions.FrameAnim;
using Swish.Platform.Rendering;

namespace Swish.Actions;

/// <summary>Fades a batched sprite's colour.</summary>
public sealed class CChangeColor : CColorAction
{
    /// <summary>The sprite faded.</summary>
    public Sprite? _TargetSprite;

    /// <inheritdoc/>
    protected override bool HasTarget => _TargetSprite is not null;

    /// <summary>Stores the sprite, the end colour and the duration in seconds.</summary>
    public void actionWith(Sprite pTargetObjectSprite, Color pEndColor, float pDuration)
    {
        _TargetSprite = pTargetObjectSprite;
        SetPath(pEndColor, pDuration);
    }

    /// <inheritdoc/>
    protected override Color ReadColor() => _TargetSprite!.Color;

    /// <inheritdoc/>
    protected override void WriteColor(Color color) => _TargetSprite!.Color = color;
}
