namespace Swish.Platform.UI;

/// <summary>Makes its object's image or text clickable: a press and release inside it raises <see cref="Clicked"/>.</summary>
public sealed class UiButton : Scene.Component
{
    /// <summary>Whether clicks are taken; true by default.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Raised on a click, inside the frame's click phase.</summary>
    public event Action? Clicked;

    /// <summary>The item whose rectangle is hit: the object's image, else its text.</summary>
    public UiElement? HitArea => (UiElement?)GameObject.GetComponent<UiImage>() ?? GameObject.GetComponent<UiText>();

    /// <summary>True when the button can be clicked now.</summary>
    public bool CanClick => Interactable && IsActiveAndEnabled && HitArea is { IsVisible: true };

    /// <summary>Raises <see cref="Clicked"/> as a click would.</summary>
    public void Click() => Clicked?.Invoke();
}
