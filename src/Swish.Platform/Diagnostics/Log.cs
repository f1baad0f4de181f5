using System.Text;

namespace Swish.Platform.Diagnostics;

/// <summary>The game's one log: plain lines without levels, to standard error, an optional file and memory.</summary>
/// <remarks>
/// The last <see cref="KeptLines"/> lines stay readable through <see cref="Lines"/>, for tests. The file is
/// kept under <see cref="MaxFileBytes"/>: when it grows past that it is renamed with a ".1" suffix (replacing
/// the previous one) and a new file starts, so two files at most stay on disk. A file that cannot be written (a full
/// disk) is said once and tried again every <see cref="ReopenSeconds"/> of real time; the line that finds it
/// writable again says how many lines it missed.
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

    // While the file cannot be written: when it is tried again (Environment.TickCount64), and the lines it missed.
    private bool fileLost;
    private long reopenAt;
    private int missedLines;

    /// <summary>The size in bytes past which the data folder's growing files are rotated: 1 MiB.</summary>
    public const long DefaultMaxFileBytes = 1024 * 1024;

    /// <summary>Size in bytes past which the file is rotated; <see cref="DefaultMaxFileBytes"/> by default.</summary>
    public long MaxFileBytes { get; set; } = DefaultMaxFileBytes;

    /// <summary>Real seconds between two tries of a file that could not be written; 5 by default.</summary>
    public double ReopenSeconds { get; set; } = 5;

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

    /// <summary>Also appends every line to <paramref name="path"/>; a file that cannot be opened is reported and tried again later.</summary>
    public void OpenFile(string path)
    {
        string? failure;
        lock (gate)
        {
            CloseFileLocked();
            filePath = Path.GetFullPath(path);
            fileLost = false;
            missedLines = 0;
            failure = OpenFileLocked();
            if (failure is not null)
            {
                Lost();
            }
        }

        if (failure is not null)
        {
            Write(failure);
        }
    }

    /// <summary>Writes one line.</summary>
    public void Write(string line)
    {
        string? notice;
        lock (gate)
        {
            notice = WriteToFileLocked(line);
            if (notice is not null)
            {
                Keep(notice);
            }

            Keep(line);
        }

        if (ToStandardError)
        {
            if (notice is not null)
            {
                Console.Error.WriteLine(notice);
            }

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

    private void Keep(string line)
    {
        recent.Enqueue(line);
        if (recent.Count > KeptLines)
        {
            recent.Dequeue();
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
            return $"Cannot open the log file {filePath}: {e.Message}; its lines go to standard error until it can be written again";
        }
    }

    private void Lost()
    {
        fileLost = true;
        reopenAt = Environment.TickCount64 + (long)(ReopenSeconds * 1000);
    }

    // Writes the line to the file, first opening it again when it was lost and its time has come. Returns what there is
    // to say about the file (lost, or written again), which goes with the line to memory and standard error.
    private string? WriteToFileLocked(string line)
    {
        if (filePath is null)
        {
            return null;
        }

        string? back = null;
        if (file is null)
        {
            if (Environment.TickCount64 < reopenAt || OpenFileLocked() is not null)
            {
                missedLines++;
                Lost();
                return null;
            }

            back = $"Log file {filePath} is written again; {missedLines} lines went to standard error only";
        }

        try
        {
            foreach (var written in back is null ? [line] : new[] { back, line })
            {
                file!.WriteLine(written);
                fileBytes += Encoding.UTF8.GetByteCount(written) + 1;
            }

            fileLost = false;
            missedLines = 0;
            if (fileBytes >= MaxFileBytes)
            {
                CloseFileLocked();
                if (OpenFileLocked() is { } failure)
                {
                    Lost();
                    return failure;
                }
            }

            return back;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk must not stop the game; the lines still reach standard error and memory, and it is said once.
            var first = !fileLost;
            CloseFileLocked();
            missedLines++;
            Lost();
            return first ? $"Cannot write the log file {filePath}: {e.Message}; its lines go to standard error until it can be written again" : null;
        }
    }
}
