using Swish.Platform.Rendering;

namespace Swish.Actions;

/// <summary>Fades the scene's ambient light.</summary>
public sealed class CScreenChangeColor : CColorAction
{
    /// <inheritdoc/>
    protected override bool HasTarget => true;

    /// <summary>Stores the end colour and the duration in seconds.</summary>
    public void actionWith(Color pEndColor, float pDuration) => SetPath(pEndColor, pDuration);

    /// <inheritdoc/>
    protected override Color ReadColor() => Engine.RenderSettings.AmbientLight;

    /// <inheritdoc/>
    protected override void WriteColor(Color color) => Engine.RenderSettings.AmbientLight = color;
}
