namespace Swish.Tests;

/// <summary>The repository the tests were built from, for tests that read its source files.</summary>
internal static class SourceTree
{
    /// <summary>The folder of Swish.sln above the test's output folder.</summary>
    public static string Root { get; } = FindRoot();

    private static string FindRoot()
    {
        var root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "Swish.sln")))
        {
            root = Path.GetDirectoryName(root) ?? throw new InvalidOperationException("Swish.sln not found above the test folder");
        }

        return root;
    }
}
