namespace Swish.Game;

/// <summary>The program's export flags: write files into a folder, list them, and say plainly when the folder will not take them.</summary>
public static class FolderExport
{
    /// <summary>Lists the files <paramref name="write"/> puts into <paramref name="directory"/> and returns 0, or reports the failure for <paramref name="what"/> and returns 1.</summary>
    public static int Run(string what, string directory, Func<string, IReadOnlyList<string>> write)
    {
        try
        {
            foreach (var file in write(directory))
            {
                Console.WriteLine(file);
            }

            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Console.Error.WriteLine($"Cannot write {what} to {directory}: {e.Message}");
            return 1;
        }
    }
}
