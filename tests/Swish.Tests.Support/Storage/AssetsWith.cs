namespace Swish.Tests.Storage;

/// <summary>The shipped assets in a fresh folder, with the text of one file under "config" replaced: a game booted on it reads that file.</summary>
/// <remarks>The other folders are linked, not copied, so making one costs next to nothing.</remarks>
public sealed class AssetsWith : IDisposable
{
    private static readonly string Shipped = System.IO.Path.Combine(AppContext.BaseDirectory, "assets");

    private readonly TempFolder folder = new();

    /// <summary>Shipped assets with config file <paramref name="name"/> (such as "tuning.json") holding <paramref name="text"/>.</summary>
    public AssetsWith(string name, string text)
    {
        foreach (var shipped in Directory.GetDirectories(Shipped).Where(d => System.IO.Path.GetFileName(d) != "config"))
        {
            Directory.CreateSymbolicLink(folder.File(System.IO.Path.GetFileName(shipped)), shipped);
        }

        var config = folder.File("config");
        Directory.CreateDirectory(config);
        foreach (var file in Directory.GetFiles(System.IO.Path.Combine(Shipped, "config")))
        {
            File.Copy(file, System.IO.Path.Combine(config, System.IO.Path.GetFileName(file)));
        }

        File.WriteAllText(System.IO.Path.Combine(config, name), text);
    }

    /// <summary>The folder to boot from.</summary>
    public string Path => folder.Path;

    /// <summary>The text of shipped config file <paramref name="name"/>.</summary>
    public static string ShippedText(string name) => File.ReadAllText(System.IO.Path.Combine(Shipped, "config", name));

    public void Dispose() => folder.Dispose();
}
