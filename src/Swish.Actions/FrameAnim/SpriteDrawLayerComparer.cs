namespace Swish.Actions.FrameAnim;

/// <summary>Orders batched sprites by draw layer, lowest first; it remembers the last two sprites it compared.</summary>
public sealed class SpriteDrawLayerComparer : IComparer<Sprite>
{
    /// <summary>The first sprite of the last comparison.</summary>
    public Sprite? s1;

    /// <summary>The second sprite of the last comparison.</summary>
    public Sprite? s2;

    /// <inheritdoc/>
    public int Compare(Sprite? x, Sprite? y)
    {
        s1 = x;
        s2 = y;
        return (x?.DrawLayer ?? 0).CompareTo(y?.DrawLayer ?? 0);
    }
}
