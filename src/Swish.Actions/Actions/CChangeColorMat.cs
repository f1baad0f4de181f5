using Swish.Platform.Rendering;

namespace Swish.Actions;

/// <summary>Fades a material's main colour (a text label's colour lives there too).</summary>
public sealed class CChangeColorMat : CColorAction
{
    /// <summary>The material faded.</summary>
    public Material? _TargetMaterial;

    /// <inheritdoc/>
    protected override bool HasTarget => _TargetMaterial is not null;

    /// <summary>Stores the material, the end colour and the duration in seconds.</summary>
    public void actionWith(Material pMaterial, Color pEndColor, float pDuration)
    {
        _TargetMaterial = pMaterial;
        SetPath(pEndColor, pDuration);
    }

    /// <inheritdoc/>
    protected override Color ReadColor() => _TargetMaterial!.Color;

    /// <inheritdoc/>
    protected override void WriteColor(Color color) => _TargetMaterial!.Color = color;
}
