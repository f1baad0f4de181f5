using System.Text;

namespace Swish.Platform.Diagnostics;

/// <summary>The game's one log: plain lines without levels, to standard error, an optional file and memory.</summary>
/// <remarks>
/// The last <see cref="KeptLines"/> lines stay readable through <see cref="Lines"/>, for tests. The file is
/// kept under <see cref="MaxFileBytes"/>: when it grows past that it is renamed with a ".1" suffix (replacing
/// the previous one) and a new file starts, so two files at most stay on disk.
/// </remarks>
public sealed class Log : IDisposable
{
    /// <summary>How many recent lines <see cref="Lines"/> keeps.</summary>
    public const int KeptLines = 2000;

    /// <summary>The log's file name inside the data folder.</summary>
    public const string DefaultFileName = "swish.log";

    private readonly Queue<string> recent = new();
    private readonly object gate = new();
    private StreamWriter? file;
    private string? filePath;
    private long fileBytes;

    /// <summary>The size in bytes past which the data folder's growing files are rotated: 1 MiB.</summary>
    public const long DefaultMaxFileBytes = 1024 * 1024;

    /// <summary>Size in bytes past which the file is rotated; <see cref="DefaultMaxFileBytes"/> by default.</summary>
    public long MaxFileBytes { get; set; } = DefaultMaxFileBytes;

    /// <summary>Whether lines are copied to standard error; on by default.</summary>
    public bool ToStandardError { get; set; } = true;

    /// <summary>The most recent lines, oldest first.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (gate)
            {
                return [.. recent];
            }
        }
    }

    /// <summary>Also appends every line to <paramref name="path"/>; a file that cannot be opened is reported and skipped.</summary>
    public void OpenFile(string path)
    {
        string? failure;
        lock (gate)
        {
            CloseFileLocked();
            filePath = Path.GetFullPath(path);
            failure = OpenFileLocked();
        }

        if (failure is not null)
        {
            Write(failure);
        }
    }

    /// <summary>Writes one line.</summary>
    public void Write(string line)
    {
        lock (gate)
        {
            recent.Enqueue(line);
            if (recent.Count > KeptLines)
            {
                recent.Dequeue();
            }

            WriteToFileLocked(line);
        }

        if (ToStandardError)
        {
            Console.Error.WriteLine(line);
        }
    }

    /// <summary>True when some kept line contains <paramref name="text"/>.</summary>
    public bool Contains(string text) => Lines.Any(l => l.Contains(text, StringComparison.Ordinal));

    /// <inheritdoc/>
    public void Dispose()
    {
        lock (gate)
        {
            CloseFileLocked();
            filePath = null;
        }
    }

    // Closing flushes what the writer still holds, and on a full disk that fails again: the file is closed all the same.
    private void CloseFileLocked()
    {
        try
        {
            file?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Cannot finish the log file {filePath}: {e.Message}");
        }

        file = null;
    }

    private string? OpenFileLocked()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(filePath)!);
            if (File.Exists(filePath) && new FileInfo(filePath).Length >= MaxFileBytes)
            {
                File.Move(filePath, filePath + ".1", overwrite: true);
            }

            file = new StreamWriter(filePath!, append: true) { AutoFlush = true };
            fileBytes = file.BaseStream.Length;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var failure = $"Cannot open the log file {filePath}: {e.Message}";
            filePath = null;
            return failure;
        }
    }

    private void WriteToFileLocked(string line)
    {
        if (file is null)
        {
            return;
        }

        try
        {
            file.WriteLine(line);
            fileBytes += Encoding.UTF8.GetByteCount(line) + 1;
            if (fileBytes >= MaxFileBytes)
            {
                CloseFileLocked();
                if (OpenFileLocked() is { } failure)
                {
                    Console.Error.WriteLine(failure);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk must not stop the game; the lines still reach standard error and memory.
            Console.Error.WriteLine($"Cannot write the log file {filePath}: {e.Message}");
            CloseFileLocked();
        }
    }
}
