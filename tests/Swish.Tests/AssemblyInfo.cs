// The game keeps its managers in class-wide references (MainGameManager.instance and the like), so two games at
// once in one process would share them: test classes run one after another, in the assembly's one collection.
// A class that starts no game (not even through a helper) and touches no other static state (the text tables,
// the painted pictures, environment variables) may run beside them: give it a collection of its own with
// [Collection(nameof(ItsClass))]. When unsure, leave the class in the shared collection.
// SWISH_TEST_ORDER=<seed> runs the shared collection's classes in a shuffled order (see ShuffledClasses).
[assembly: CollectionBehavior("Swish.Tests.TestCollections", "Swish.Tests")]
[assembly: TestCollectionOrderer("Swish.Tests.ShuffledClasses", "Swish.Tests")]
