namespace Swish.Tests.Art;

/// <summary>Tests that open the process's one store of painted pictures, which must not overlap.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PaintedPicturesCollection
{
    public const string Name = "Painted pictures";
}
