namespace Swish.Tests.Fuzz;

// Seeded, bounded fuzzing of every loader of outside text: mutants of a good document, none of which may throw out
// of its loader. The same mutants every run, so a failure names the one to look at.
public sealed class LoaderFuzzTests
{
    /// <summary>Mutants tried per loader.</summary>
    public const int MutantsPerLoader = 1000;

    /// <summary>Every loader of outside text; a new one adds its name here and its case to <see cref="FuzzRig.For"/>.</summary>
    public static TheoryData<string> Loaders => ["settings", "tuning", "upgrade levels", "stored boards", "stored achievements", "remote settings"];

    [Theory]
    [MemberData(nameof(Loaders))]
    public void NoMutantOfAGoodDocumentEscapesItsLoader(string loader)
    {
        using var rig = FuzzRig.For(loader);
        rig.Load(rig.Document);
        var tried = 0;
        foreach (var text in JsonMutator.Mutants(rig.Document, JsonMutator.SeedOf(loader), MutantsPerLoader))
        {
            try
            {
                rig.Load(text);
            }
            catch (Exception e) when (e is not Xunit.Sdk.XunitException)
            {
                Assert.Fail($"{loader}: mutant {tried} threw {e.GetType().Name}: {e.Message}\n{JsonMutator.Shown(text)}");
            }

            tried++;
        }

        Assert.Equal(MutantsPerLoader, tried);
    }
}
