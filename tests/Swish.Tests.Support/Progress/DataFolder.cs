namespace Swish.Tests.Progress;

/// <summary>A data folder of its own for one test, removed afterwards.</summary>
public sealed class DataFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("swish-progress-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
