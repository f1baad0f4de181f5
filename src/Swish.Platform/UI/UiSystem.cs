namespace Swish.Platform.UI;

/// <summary>The user-interface canvas: items laid out in viewport fractions and the dispatch of button clicks.</summary>
public sealed class UiSystem
{
    private readonly Engine engine;

    internal UiSystem(Engine engine) => this.engine = engine;

    internal void DispatchClicks()
    {
        _ = engine;
    }
}
