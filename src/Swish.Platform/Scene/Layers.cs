namespace Swish.Platform.Scene;

/// <summary>The named layers; ray casts and cameras select objects by masks of these.</summary>
public sealed class Layers
{
    private readonly List<string> names = ["Default", "TransparentFX", "Ignore Raycast", "Water", "UI"];

    /// <summary>The index of layer <paramref name="name"/>, adding it if new; at most 32 layers.</summary>
    public int Get(string name)
    {
        var index = names.IndexOf(name);
        if (index >= 0)
        {
            return index;
        }

        if (names.Count == 32)
        {
            throw new InvalidOperationException("Only 32 layers can exist.");
        }

        names.Add(name);
        return names.Count - 1;
    }

    /// <summary>The name of layer <paramref name="index"/>, or the empty string.</summary>
    public string NameOf(int index) => index >= 0 && index < names.Count ? names[index] : "";

    /// <summary>A mask with the bits of the named layers.</summary>
    public int Mask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var name in layerNames)
        {
            mask |= 1 << Get(name);
        }

        return mask;
    }
}
