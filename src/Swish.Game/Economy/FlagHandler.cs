using Swish.Platform.Scene;

namespace Swish.Game.Economy;

/// <summary>The bridge through which the device reports whether it is online, as the text "true" or "false".</summary>
/// <remarks>
/// The first bridge to start is the one reports reach; later ones do not replace it. It asks the device when it
/// starts and each time the game returns from the background; the answer arrives in a later frame.
/// </remarks>
public sealed class FlagHandler : Component
{
    public static FlagHandler? mInstance => ManagerRegistry.Current<FlagHandler>();

    /// <summary>The bridge in use, or null before one started.</summary>
    public static FlagHandler? Instance => mInstance;

    /// <summary>Receives each report; nothing happens while none is installed.</summary>
    public Action<string>? mCallback { get; private set; }

    /// <summary>Called by the device side with its status text.</summary>
    public void CallBackFromExternal(string pStatus) => mCallback?.Invoke(pStatus);

    /// <summary>Installs <paramref name="pCallback"/> as the receiver of the reports.</summary>
    public void CheckForNetconnectivity(Action<string> pCallback) => mCallback = pCallback;

    protected override void Start()
    {
        if (Engine.Managers.Get<FlagHandler>() is null)
        {
            Engine.Managers.Register(this);
        }

        AskTheDevice();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            AskTheDevice();
        }
    }

    protected override void OnDestroy() => Engine.Managers.Forget(this);

    private void AskTheDevice()
    {
        if (Engine.Managers.Get<FlagHandler>() == this)
        {
            Engine.Services.Connectivity.Check(CallBackFromExternal);
        }
    }
}
