namespace Swish.Platform.Diagnostics;

/// <summary>The game's one log: plain lines without levels, to standard error, an optional file and memory.</summary>
/// <remarks>The last <see cref="KeptLines"/> lines stay readable through <see cref="Lines"/>, for tests.</remarks>
public sealed class Log : IDisposable
{
    /// <summary>How many recent lines <see cref="Lines"/> keeps.</summary>
    public const int KeptLines = 2000;

    private readonly Queue<string> recent = new();
    private readonly object gate = new();
    private TextWriter? file;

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
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            var writer = new StreamWriter(path, append: true) { AutoFlush = true };
            lock (gate)
            {
                file?.Dispose();
                file = writer;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Write($"Cannot open the log file {path}: {e.Message}");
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

            file?.WriteLine(line);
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
            file?.Dispose();
            file = null;
        }
    }
}
