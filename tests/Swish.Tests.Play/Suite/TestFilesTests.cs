using System.Text.RegularExpressions;

namespace Swish.Tests.Suite;

/// <summary>Every test under tests/ is built and run by the README's test command, `dotnet test Swish.sln`.</summary>
public sealed partial class TestFilesTests
{
    private static readonly string Tests = Path.Combine(SourceTree.Root, "tests");

    // The folders a project compiles besides its own (Compile Include="../Folder/**/*.cs"), as the game's test project does.
    private static readonly string[] CompiledFolders =
        [.. Directory.EnumerateFiles(Tests, "*.csproj", SearchOption.AllDirectories)
            .SelectMany(project => CompiledFolder().Matches(File.ReadAllText(project))
                .Select(m => Path.GetFullPath(Path.Combine(Path.GetDirectoryName(project)!, m.Groups[1].Value))))];

    // A file in a folder that no project holds is never compiled, so its tests never run and nothing says so: a
    // test added to a folder that has since moved to another project ends up there.
    [Fact]
    public void EveryCSharpFileUnderTestsBelongsToAProject()
    {
        var homeless = Sources("*.cs").Where(file => !InAProject(file)).ToList();
        Assert.Empty(homeless);
    }

    [Fact]
    public void EveryProjectUnderTestsIsInTheSolution()
    {
        var solution = File.ReadAllText(Path.Combine(SourceTree.Root, "Swish.sln"));
        var missing = Sources("*.csproj").Where(project => !solution.Contains(project.Replace('/', '\\'), StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(Sources("*.csproj"));
        Assert.Empty(missing);
    }

    // The files of that pattern under tests/, relative to the repository's root, leaving out what builds write.
    private static IEnumerable<string> Sources(string pattern) =>
        Directory.EnumerateFiles(Tests, pattern, SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(SourceTree.Root, file))
            .Where(file => !file.Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj"));

    private static bool InAProject(string file)
    {
        for (var folder = Path.GetDirectoryName(Path.Combine(SourceTree.Root, file)); folder is not null && folder.Length > Tests.Length; folder = Path.GetDirectoryName(folder))
        {
            if (Directory.EnumerateFiles(folder, "*.csproj").Any() || CompiledFolders.Contains(folder))
            {
                return true;
            }
        }

        return false;
    }

    [GeneratedRegex(@"([^;""]+)/\*\*/\*\.cs")]
    private static partial Regex CompiledFolder();
}
