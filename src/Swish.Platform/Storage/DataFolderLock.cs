using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Swish.Platform.Storage;

/// <summary>The operating system's lock on a data folder, held for a whole run so that two programs never play on one folder.</summary>
/// <remarks>
/// The lock is on <see cref="FileName"/> in the folder, and the system lets it go when the program ends however it
/// ends: a program that was killed leaves the file behind but no lock. A program that the holder starts to carry on its
/// run (<see cref="Start"/>) shares the lock from its first moment, so no third program gets in between the two.
/// </remarks>
public sealed partial class DataFolderLock : IDisposable
{
    /// <summary>The lock file's name inside the data folder.</summary>
    public const string FileName = "swish.lock";

    /// <summary>The environment variable that tells a program started by the holder which of its open files is the shared lock.</summary>
    public const string SharedVariable = "SWISH_DATA_LOCK_FD";

    // How .NET says that another program holds the file: Windows's sharing or lock violation, or on Linux and macOS
    // the errno of a lock that would wait (EWOULDBLOCK).
    private const int SharingViolation = 32;
    private const int LockViolation = 33;
    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;

    // Linux's flock and fcntl values.
    private const int LockExclusive = 2;
    private const int LockNonBlocking = 4;
    private const int GetDescriptorFlags = 1;
    private const int SetDescriptorFlags = 2;
    private const int CloseOnExec = 1;
    private const int ReadOnly = 0;
    private const int CloseOnExecOpen = 0x80000;

    private readonly SafeFileHandle? handle;

    private DataFolderLock(string folder, SafeFileHandle? handle, bool heldElsewhere, string? problem)
    {
        Folder = folder;
        this.handle = handle;
        HeldElsewhere = heldElsewhere;
        Problem = problem;
    }

    /// <summary>The data folder, as a full path.</summary>
    public string Folder { get; }

    /// <summary>True when another program holds the folder: this one must not touch it.</summary>
    public bool HeldElsewhere { get; }

    /// <summary>Why no lock could be taken although no other program holds one (a read-only folder), or null.</summary>
    public string? Problem { get; }

    /// <summary>Takes the lock on <paramref name="folder"/>, making the folder when it is missing; never throws for the file system.</summary>
    /// <remarks>A program started through <see cref="Start"/> takes the lock it shares with its starter instead.</remarks>
    public static DataFolderLock Take(string folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        folder = Path.GetFullPath(folder);
        var path = Path.Combine(folder, FileName);
        if (Shared(path) is { } shared)
        {
            return new DataFolderLock(folder, shared, heldElsewhere: false, problem: null);
        }

        try
        {
            Directory.CreateDirectory(folder);
            return new DataFolderLock(folder, Open(path), heldElsewhere: false, problem: null);
        }
        catch (IOException e) when (HeldByAnother(e))
        {
            return new DataFolderLock(folder, null, heldElsewhere: true, problem: null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(folder, null, heldElsewhere: false, problem: e.Message);
        }
    }

    /// <summary>Starts <paramref name="start"/> as a program that shares this lock, so it holds the folder even after this one ends.</summary>
    /// <remarks>
    /// On Linux the child inherits the locked file and takes it in <see cref="Take"/>. Elsewhere this lock is let go
    /// just before the child starts and the child takes it anew.
    /// </remarks>
    public Process Start(ProcessStartInfo start)
    {
        ArgumentNullException.ThrowIfNull(start);
        if (handle is null || !OperatingSystem.IsLinux())
        {
            handle?.Dispose();
            return Process.Start(start)!;
        }

        var descriptor = (int)handle.DangerousGetHandle();
        start.Environment[SharedVariable] = descriptor.ToString(CultureInfo.InvariantCulture);

        // Inherited only by this child: other programs this one starts later (a web browser) must not keep the folder locked.
        SetCloseOnExec(descriptor, false);
        try
        {
            return Process.Start(start)!;
        }
        finally
        {
            SetCloseOnExec(descriptor, true);
        }
    }

    /// <inheritdoc/>
    public void Dispose() => handle?.Dispose();

    private static bool HeldByAnother(IOException e) => OperatingSystem.IsWindows()
        ? (e.HResult & 0xFFFF) is SharingViolation or LockViolation
        : e.HResult == (OperatingSystem.IsMacOS() ? MacWouldBlock : LinuxWouldBlock);

    private static SafeFileHandle Open(string path)
    {
        try
        {
            // The system's lock comes with FileShare.None: flock on Linux and macOS, a sharing mode on Windows.
            return File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception e) when ((e is UnauthorizedAccessException || (e is IOException io && !HeldByAnother(io))) && File.Exists(path))
        {
            // A read-only folder: the lock itself needs no writing.
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.None);
        }
    }

    // The locked file a starter passed on, when it is there and is this folder's lock file.
    private static SafeFileHandle? Shared(string path)
    {
        var passed = Environment.GetEnvironmentVariable(SharedVariable);
        if (passed is null || !OperatingSystem.IsLinux())
        {
            return null;
        }

        // Not handed on to what this program starts.
        Environment.SetEnvironmentVariable(SharedVariable, null);
        if (!int.TryParse(passed, NumberStyles.None, CultureInfo.InvariantCulture, out var descriptor) || OpenPath(descriptor) is not { } shared)
        {
            return null;
        }

        // The system names an open file by its real path, links resolved: the lock file opened here shows its own.
        // Opened without .NET, which would ask for a lock of its own on it.
        var probe = OpenFile(path, ReadOnly | CloseOnExecOpen);
        if (probe < 0)
        {
            return null;
        }

        var real = OpenPath(probe);
        _ = CloseFile(probe);
        if (real != shared)
        {
            return null;
        }

        // Taking the lock again through the same open file succeeds only when it is the one that holds it, or nobody does.
        if (Lock(descriptor, LockExclusive | LockNonBlocking) != 0)
        {
            return null;
        }

        SetCloseOnExec(descriptor, true);
        return new SafeFileHandle(descriptor, ownsHandle: true);
    }

    private static string? OpenPath(int descriptor) => new FileInfo($"/proc/self/fd/{descriptor}").LinkTarget;

    private static void SetCloseOnExec(int descriptor, bool on)
    {
        var flags = Control(descriptor, GetDescriptorFlags, 0);
        if (flags >= 0)
        {
            Control(descriptor, SetDescriptorFlags, on ? flags | CloseOnExec : flags & ~CloseOnExec);
        }
    }

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Lock(int descriptor, int operation);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenFile(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int CloseFile(int descriptor);

    [LibraryImport("libc", EntryPoint = "fcntl", SetLastError = true)]
    private static partial int Control(int descriptor, int command, int argument);
}
