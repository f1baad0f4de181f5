using Swish.Game.Localisation;
using Swish.Platform.Scene;
using Swish.Platform.Services;

namespace Swish.Game.Economy;

/// <summary>Tells the player, once each time it begins, that their progress cannot be saved right now.</summary>
/// <remarks>The store keeps what it could not write and tries again by itself; play goes on meanwhile.</remarks>
public sealed class SaveTroubleNotice : Component
{
    /// <summary>The text key of the notice.</summary>
    public const string TextKey = "ProgressNotSaved";

    /// <summary>Seconds the notice stays up.</summary>
    public const float ShownSeconds = 5f;

    private int told;

    protected override void Update()
    {
        var failures = Engine.Store.SaveFailures;
        if (failures <= told)
        {
            return;
        }

        told = failures;
        ScreenNotice.Show(Engine, Localization.Drawn(Localization.Tr(TextKey)), ShownSeconds);
    }
}
