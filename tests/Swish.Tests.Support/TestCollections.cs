using Xunit.Abstractions;
using Xunit.Sdk;

namespace Swish.Tests;

/// <summary>Puts every test class in the assembly's one shared collection unless it names one of its own.</summary>
/// <remarks>
/// <para>
/// The game keeps its managers in class-wide references (MainGameManager.instance and the like), so two games at
/// once in one process would share them: the classes of one test assembly run one after another, and the game's
/// test projects (each its own process, named in tests/Swish.Tests.props) run beside each other. A class that
/// starts no game (not even through a helper) and touches no other static state (the text tables, the painted
/// pictures, environment variables) may run beside its assembly's shared collection: give it a collection of its
/// own with [Collection(nameof(ItsClass))]. When unsure, leave the class in the shared collection.
/// </para>
/// <para>
/// In a shuffled run (<see cref="ShuffledClasses.Variable"/> set) each class of the shared collection gets a
/// serial collection of its own instead, so that <see cref="ShuffledClasses"/> can order the classes.
/// </para>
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
