using Swish.Game.Localisation;
using Swish.Game.Online;
using Swish.Platform;
using Swish.Platform.Scene;

namespace Swish.Game.Economy;

/// <summary>Puts the player's progress into a scene: the text tables, the save store, wallet, catalogue, rewards, awards, the games-service sign-in and the online start-up.</summary>
public static class ProgressScene
{
    /// <summary>The object that carries the progress managers.</summary>
    public const string HandlersName = "Handlers";

    /// <summary>Loads the text tables (applying the stored language) and adds the managers to "Handlers" (made when missing) and the character list to <paramref name="hud"/>.</summary>
    /// <param name="engine">The engine whose scene is being built.</param>
    /// <param name="hud">The scene object "HUDManager"; made when null.</param>
    /// <returns>The object carrying the managers.</returns>
    public static GameObject Build(Engine engine, GameObject? hud = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        Localization.Load(engine);
        var handlers = engine.FindIncludingInactive(HandlersName) ?? engine.CreateObject(HandlersName);

        // Before the games service signs in, so a registration with the server already has the player's name.
        OnlineScene.Build(engine);
        engine.Build(() =>
        {
            handlers.AddComponent<InGameCoinManager>();
            handlers.AddComponent<BallandEnvironmentManager>();
            handlers.AddComponent<SessionRewards>();
            handlers.AddComponent<FreeCoinsAwardManager>();
            handlers.AddComponent<FlagHandler>();
            handlers.AddComponent<GameSaveManager>();
            handlers.AddComponent<SaveTroubleNotice>();
            handlers.AddComponent<PlayServiceHandler>();
            handlers.AddComponent<OnlineBoardDisplay>();
            handlers.AddComponent<CataloguePrepainter>();
            (hud ?? engine.FindIncludingInactive("HUDManager") ?? engine.CreateObject("HUDManager")).AddComponent<CharacterSelectionManager>();
        });
        return handlers;
    }
}
