namespace Swish.Platform.Scene;

/// <summary>The scene's templates by name.</summary>
public sealed class TemplateLibrary
{
    private readonly Dictionary<string, Template> templates = new(StringComparer.Ordinal);

    /// <summary>Adds or replaces a template.</summary>
    public Template Add(Template template)
    {
        templates[template.Name] = template;
        return template;
    }

    /// <summary>Adds a template made from a name and a builder.</summary>
    public Template Add(string name, Action<GameObject> build) => Add(new Template(name, build));

    /// <summary>The template called <paramref name="name"/>, or null.</summary>
    public Template? Find(string name) => templates.GetValueOrDefault(name);

    /// <summary>Every template name.</summary>
    public IEnumerable<string> Names => templates.Keys;
}
