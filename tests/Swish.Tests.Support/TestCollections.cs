using Xunit.Abstractions;
using Xunit.Sdk;

namespace Swish.Tests;

/// <summary>Puts every test class in the assembly's one shared collection unless it names one of its own.</summary>
/// <remarks>
/// In a shuffled run (<see cref="ShuffledClasses.Variable"/> set) each class of the shared collection gets a
/// serial collection of its own instead, so that <see cref="ShuffledClasses"/> can order the classes.
/// </remarks>
public sealed class TestCollections(ITestAssembly testAssembly, IMessageSink diagnosticMessageSink) : IXunitTestCollectionFactory
{
    private readonly CollectionPerAssemblyTestCollectionFactory shared = new(testAssembly, diagnosticMessageSink);
    private readonly ITypeInfo serial = Reflector.Wrap(typeof(ShuffledClass));
    private readonly Dictionary<string, ITestCollection> ownCollections = new(StringComparer.Ordinal);

    public string DisplayName => "shared collection";

    public ITestCollection Get(ITypeInfo testClass)
    {
        ArgumentNullException.ThrowIfNull(testClass);
        if (ShuffledClasses.Seed is null || testClass.GetCustomAttributes(typeof(CollectionAttribute)).Any())
        {
            return shared.Get(testClass);
        }

        if (!ownCollections.TryGetValue(testClass.Name, out var own))
        {
            own = new TestCollection(testAssembly, serial, testClass.Name);
            ownCollections.Add(testClass.Name, own);
        }

        return own;
    }
}
