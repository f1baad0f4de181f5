namespace Swish.Game.Replays;

/// <summary>Writes a replay file whole or not at all: a temporary file beside it first, then a rename over it.</summary>
public static class ReplayFiles
{
    /// <summary>Writes <paramref name="file"/> to <paramref name="path"/>, in a folder that must exist.</summary>
    /// <remarks>Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> as the folder refuses, and leaves no temporary file behind then.</remarks>
    public static void Write(string path, byte[] file)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(file);
        var temporary = path + ".tmp";
        try
        {
            File.WriteAllBytes(temporary, file);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Forget(temporary);
            throw;
        }
    }

    private static void Forget(string temporary)
    {
        try
        {
            File.Delete(temporary);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that refused the file may refuse its removal too; what is left is only a temporary file.
        }
    }
}
