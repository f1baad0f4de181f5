using System.Diagnostics;

namespace Swish.Tests.Storage;

/// <summary>A tmpfs of its own for one test: a disk that can be filled to the last byte or made read-only.</summary>
/// <remarks>Mounting needs root (CI runs as root); <see cref="TryMount"/> says why it could not.</remarks>
public sealed class SmallDisk : IDisposable
{
    private readonly string filler;

    private SmallDisk(string path)
    {
        Path = path;
        filler = System.IO.Path.Combine(path, "filler");
    }

    public string Path { get; }

    /// <summary>Mounts a tmpfs of <paramref name="megabytes"/> MiB, or null with the reason it cannot be done here.</summary>
    public static SmallDisk? TryMount(int megabytes, out string why)
    {
        why = "";
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root")
        {
            why = "mounting a tmpfs needs root on Linux";
            return null;
        }

        var path = Directory.CreateTempSubdirectory("swish-disk-").FullName;
        if (Run("mount", "-t", "tmpfs", "-o", $"size={megabytes}m", "tmpfs", path) is { } failure)
        {
            Directory.Delete(path);
            why = $"mount refused a tmpfs: {failure}";
            return null;
        }

        return new SmallDisk(path);
    }

    /// <summary>Writes a file until the disk has no byte left.</summary>
    public void Fill()
    {
        using var file = new FileStream(filler, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.None);
        var block = new byte[64 * 1024];
        try
        {
            while (true)
            {
                file.Write(block);
            }
        }
        catch (IOException)
        {
            // Full: the remaining bytes go one at a time.
            try
            {
                while (true)
                {
                    file.WriteByte(0);
                }
            }
            catch (IOException)
            {
                // Not a byte left.
            }
        }
    }

    /// <summary>Frees what <see cref="Fill"/> took.</summary>
    public void Free() => File.Delete(filler);

    public void MakeReadOnly() => Remount("ro");

    public void MakeWritable() => Remount("rw");

    public void Dispose()
    {
        Run("umount", "-l", Path);
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // The temporary folder is cleaned anyway.
        }
    }

    private void Remount(string mode) => Assert.Null(Run("mount", "-o", $"remount,{mode}", Path));

    private static string? Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? null : error.Trim();
    }
}
