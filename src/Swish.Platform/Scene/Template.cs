namespace Swish.Platform.Scene;

/// <summary>A named builder of an object tree; copies are made with <c>Engine.Instantiate</c>.</summary>
/// <remarks>A copy of template "X" is named "X(Clone)"; the game finds copies by that name.</remarks>
public sealed class Template
{
    /// <summary>Makes a template that fills the copy's root object with <paramref name="build"/>.</summary>
    public Template(string name, Action<GameObject> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        Name = name;
        Build = build;
    }

    /// <summary>The template's name.</summary>
    public string Name { get; }

    /// <summary>Fills a freshly made root: children, components and their fields.</summary>
    public Action<GameObject> Build { get; }

    /// <summary>The name every copy gets.</summary>
    public string CloneName => Name + "(Clone)";
}
