using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Swish.Tests;

// A game started without a data folder of its own uses the user's: the tests would play on, and change, the
// player's real saved game and log. Every such game in this test process shares one temporary folder instead.
// The test assembly runs this initializer as it loads, before its first test.
internal static class TestDataHome
{
    private const string Prefix = "swish-tests-";

    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The test assembly runs it as it loads, before its first test; see above.")]
    internal static void Use()
    {
        // A process a test starts from this assembly shares its parent's folder, which the parent removes.
        if (Environment.GetEnvironmentVariable("XDG_DATA_HOME")?.Contains(Prefix, StringComparison.Ordinal) == true)
        {
            return;
        }

        var folder = Directory.CreateTempSubdirectory(Prefix).FullName;
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", folder);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
                // A store still open at exit stays behind in the temporary folder; nothing else depends on it.
            }
        };
    }
}
