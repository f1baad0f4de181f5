namespace Swish.Platform.Services;

/// <summary>The device's network availability, reported as the text "true" or "false".</summary>
public interface IConnectivity
{
    /// <summary>Asks for the current availability; <paramref name="report"/> gets "true" or "false" on the main thread, in a later frame.</summary>
    void Check(Action<string> report);
}
