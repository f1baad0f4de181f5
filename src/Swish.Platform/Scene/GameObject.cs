namespace Swish.Platform.Scene;

/// <summary>A named node of the scene: a transform, a tag, a layer, an active flag and components.</summary>
/// <remarks>Objects only come from <see cref="Engine.CreateObject"/> or <c>Engine.Instantiate</c>.</remarks>
public sealed class GameObject
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    internal GameObject(Engine engine, string name)
    {
        Engine = engine;
        Name = name;
        Transform = new Transform(this);
    }

    /// <summary>The engine that owns this object.</summary>
    public Engine Engine { get; }

    /// <summary>The object's name; lookups compare it exactly.</summary>
    public string Name { get; set; }

    /// <summary>The object's tag; "Untagged" by default.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>The object's layer, an index of <see cref="Layers"/>; 0 ("Default") by default.</summary>
    public int Layer { get; set; }

    /// <summary>The object's position, rotation, scale and place in the hierarchy.</summary>
    public Transform Transform { get; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and every parent are active.</summary>
    public bool ActiveInHierarchy => activeSelf && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);

    /// <summary>True once <see cref="Engine.Destroy"/> has been asked for this object or a parent.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Marks a piece that, once built, never moves nor changes its mesh, material or active flag, so <see cref="Rendering.StaticBatching"/> may draw it together with others.</summary>
    public bool IsStatic { get; set; }

    /// <summary>Kept alive when <see cref="Engine.LoadScene"/> replaces the scene.</summary>
    public bool KeepAcrossScenes { get; set; }

    /// <summary>The attached components, in the order they were added.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>Activates or deactivates the object; inactive objects get no calls and are not drawn.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }

        activeSelf = value;
        if (value)
        {
            Engine.AwakeActivated(this);
        }
    }

    /// <summary>Adds a new component of type <typeparamref name="T"/>.</summary>
    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    /// <summary>Adds a component made elsewhere; it must not belong to another object.</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component.GameObject is not null)
        {
            throw new ArgumentException("The component already belongs to an object.", nameof(component));
        }

        Attach(component);
        return component;
    }

    /// <summary>The first component of type <typeparamref name="T"/>, or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this object.</summary>
    public IEnumerable<T> GetComponents<T>()
        where T : class => components.OfType<T>();

    /// <summary>The first component of type <typeparamref name="T"/> on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this object and below it.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        Collect(this, includeInactive, found);
        return found;
    }

    /// <summary>True when the object is tagged <paramref name="tag"/>.</summary>
    public bool CompareTag(string tag) => Tag == tag;

    /// <inheritdoc/>
    public override string ToString() => Name;

    internal void RemoveComponent(Component component) => components.Remove(component);

    private static void Collect<T>(GameObject node, bool includeInactive, List<T> found)
        where T : class
    {
        if (!includeInactive && !node.ActiveInHierarchy)
        {
            return;
        }

        found.AddRange(node.components.OfType<T>());
        foreach (var child in node.Transform.Children)
        {
            Collect(child.GameObject, includeInactive, found);
        }
    }

    private void Attach(Component component)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add a component to the destroyed object \"{Name}\".");
        }

        component.GameObject = this;
        components.Add(component);
        Engine.Register(component);
    }
}
