namespace Swish.Tests;

/// <summary>The definition of the one-class collections of a shuffled run: they run one after another, never beside each other.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ShuffledClass
{
    public const string Name = "Shuffled class";
}
