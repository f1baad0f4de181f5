namespace Swish.Platform.Rendering;

/// <summary>Sits beside a merged mesh made by <see cref="StaticBatching"/> and names the pieces it draws, whose own renderers are off.</summary>
public sealed class StaticBatch : Scene.Component
{
    /// <summary>The renderers whose meshes the batch's mesh holds, in the order they were merged.</summary>
    public IReadOnlyList<MeshRenderer> Pieces { get; internal set; } = [];
}
