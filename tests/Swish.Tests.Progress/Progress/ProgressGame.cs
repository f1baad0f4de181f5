/*
 * Builds the progress scene on a headless engine and hands tests direct access to its managers,
 * store and clock. Start is the only way in: it makes a fixed clock and runs the constructor,
 * which wires everything and takes one step. Disposing a game and calling Start again on the same
 * folder acts as a restart.
 */
using Swish.Game.Economy;
using Swish.Platform;
using Swish.Platform.Hosting;
using Swish.Platform.Physics;
using Swish.Platform.Rendering;
using Swish.Platform.Storage;

namespace Swish.Tests.Progress;

/// <summary>The progress managers running headless on a data folder that outlives one start, so a test can restart the game.</summary>
public sealed class ProgressGame : IDisposable
{
    private ProgressGame(string dataDirectory, FixedClock clock)
    {
        Host = new HeadlessHost(new EngineOptions { DataDirectory = dataDirectory, LogToStandardError = false, Seed = 5 });
        Clock = clock;
        ProgressScene.Build(Host.Engine);
        // The manager exists only once the scene is built, and its materials are set before the
        // first step so that the stored ball and court have something to be applied to.
        Catalogue = BallandEnvironmentManager.instance!;
        Catalogue.BallMaterial = new Material("Ball");
        Catalogue.BallGlowMaterial = new Material("Ball glow");
        Catalogue.Textmeshesmaterial = new Material("Court texts");
        Catalogue.BallPhysicsMaterial = new PhysicMaterial();
        Catalogue.EnvironmentMaterials = Enumerable.Range(1, 7).Select(i => (Material?)new Material($"Court {i}")).ToArray();
        Save = GameSaveManager.instance!;
        // Has to be set before the first step, or first-start dates such as FutureDate would
        // follow the real day.
        Save.Clock = clock;
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public FixedClock Clock { get; }

    public KeyValueStore Store => Host.Engine.Store;

    public GameSaveManager Save { get; }

    public BallandEnvironmentManager Catalogue { get; }

    /// <summary>
    /// Looked up through the static instance at each call, unlike Save and Catalogue, which are
    /// fixed at construction. Keep one game alive at a time, or this may answer for another.
    /// </summary>
    public InGameCoinManager Wallet => InGameCoinManager.instance!;

    public SessionRewards Rewards => SessionRewards.instance!;

    public FreeCoinsAwardManager Awards => FreeCoinsAwardManager.Instance!;

    /// <summary>Starts the game on <paramref name="dataDirectory"/> (a fresh install when it is new) on <paramref name="today"/>.</summary>
    public static ProgressGame Start(string dataDirectory, DateTimeOffset? today = null) =>
        new(dataDirectory, new FixedClock(today ?? new DateTimeOffset(2026, 3, 10, 12, 0, 0, TimeSpan.Zero)));

    public void Dispose() => Host.Dispose();
}
