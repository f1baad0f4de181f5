using System.Text.RegularExpressions;

namespace Swish.Tests.UI;

/// <summary>The interface and scroll frameworks build on the engine alone, so they could be lifted out of the game as the action library was.</summary>
public sealed partial class FrameworkLayerTests
{
    [Theory]
    [InlineData("UI", new[] { "UI" })]
    [InlineData("Scroll", new[] { "Scroll", "UI" })]
    public void AFrameworkFolderNamesNoGameFolderBelowIt(string folder, string[] allowed)
    {
        var reached = Directory.EnumerateFiles(Path.Combine(SourceTree.Root, "src", "Swish.Game", folder), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => GameNamespace().Matches(File.ReadAllText(file)).Select(m => $"{Path.GetFileName(file)}: {m.Groups[1].Value}"))
            .Where(use => !allowed.Contains(use[(use.IndexOf(": ", StringComparison.Ordinal) + 2)..]))
            .ToList();

        Assert.Empty(reached);
    }

    [GeneratedRegex(@"\bSwish\.Game\.([A-Za-z]+)")]
    private static partial Regex GameNamespace();
}
