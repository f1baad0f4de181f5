namespace Swish.Game.Icon;

/// <summary>Writes the program's icon as the files a release ships: swish.png (256 px), swish.ico and swish.icns.</summary>
public static class IconExport
{
    /// <summary>The sizes painted: Windows' small ones and the macOS ones, each painted at its own size so small icons stay crisp.</summary>
    public static IReadOnlyList<int> Sizes { get; } = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>Writes the three files into <paramref name="directory"/>; returns their paths.</summary>
    public static IReadOnlyList<string> Write(string directory)
    {
        Directory.CreateDirectory(directory);
        var pictures = Sizes.Select(size => (Size: size, Png: IconFiles.Png(AppIcon.Paint(size)))).ToList();
        var files = new (string Name, byte[] Bytes)[]
        {
            ("swish.png", pictures.Single(p => p.Size == 256).Png),
            ("swish.ico", IconFiles.Ico(pictures.Where(p => p.Size <= 256).ToList())),
            ("swish.icns", IconFiles.Icns(pictures)),
        };
        return files.Select(file =>
        {
            var path = Path.Combine(directory, file.Name);
            File.WriteAllBytes(path, file.Bytes);
            return path;
        }).ToList();
    }

    /// <summary>The program's "--export-icon DIR": lists the files written and returns 0, or reports the failure and returns 1.</summary>
    public static int Run(string directory) => FolderExport.Run("the icon", directory, Write);
}
