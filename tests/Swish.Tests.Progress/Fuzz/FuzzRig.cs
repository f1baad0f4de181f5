/*
 * Puts the loaders of outside text behind one call for the fuzz tests. For picks a good document
 * and a load action by name; Load runs that action on one text and asserts that what came out can
 * be used. A loader that throws, or lets a wild value through, therefore fails inside Load. The
 * log, the folder and the engine belong to the rig and are kept from one text to the next, so the
 * actions clear or overwrite what the last text left.
 */
using System.Text.Json.Nodes;
using Swish.Game.Economy;
using Swish.Game.Online;
using Swish.Game.Session;
using Swish.Platform;
using Swish.Platform.App;
using Swish.Platform.Diagnostics;
using Swish.Platform.Hosting;
using Swish.Platform.Services;
using Swish.Tests.Storage;

namespace Swish.Tests.Fuzz;

/// <summary>One loader of outside text with the good document its mutants start from.</summary>
/// <remarks>A new loader of outside text gets a case here and a line in <see cref="LoaderFuzzTests.Loaders"/>.</remarks>
internal sealed class FuzzRig : IDisposable
{
    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");

    private readonly Log log = new() { ToStandardError = false };
    private readonly TempFolder folder = new();
    /// <summary>
    /// Made on first use, so loaders that only parse text never start an engine.
    /// </summary>
    private readonly Lazy<HeadlessHost> host;
    private readonly Action<FuzzRig, string> load;

    private FuzzRig(string document, Action<FuzzRig, string> load)
    {
        Document = document;
        this.load = load;
        host = new(() => new HeadlessHost(new EngineOptions { DataDirectory = folder.Path, LogToStandardError = false, Seed = 1 }));
    }

    public string Document { get; }

    private Platform.Engine Engine => host.Value.Engine;

    /// <summary>
    /// The names must match those the fuzz tests pass in; an unknown one throws. In the stored
    /// boards each empty list gets one score, so that the mutants have an entry to spoil.
    /// </summary>
    public static FuzzRig For(string loader) => loader switch
    {
        "settings" => new(Shipped("config/settings.json"), (_, text) => Settings(text)),
        "tuning" => new(Shipped("config/tuning.json"), (rig, text) => Tuning(PlayTuning.Parse(text, rig.log))),
        "upgrade levels" => new(Shipped("config/tuning.json"), (rig, text) => rig.Upgrades(text)),
        "stored boards" => new(Shipped("online/ScoreHandlerData.json").Replace("[]", """[{"Score":70,"Rank":0,"Date":"10:00 2026-01-01"}]""", StringComparison.Ordinal), (rig, text) => rig.Boards(text)),
        "stored achievements" => new(Shipped("online/AchievementData.json"), (rig, text) => rig.Achievements(text)),
        "remote settings" => new("""{"Time": 12, "BrisonetAdCount": 7, "VantrelAdCount": 4}""", (rig, text) => rig.Remote(text)),
        _ => throw new ArgumentOutOfRangeException(nameof(loader), loader, "no such loader"),
    };

    public void Load(string text)
    {
        load(this, text);

        // A loader that keeps logging an ever longer text would hide the next failure; the log keeps its last lines only.
        Assert.True(log.Lines.Count <= Log.KeptLines);
    }

    public void Dispose()
    {
        // Asking for Value here would start an engine just to close it. The host goes before the
        // folder, which is its data directory.
        if (host.IsValueCreated)
        {
            host.Value.Dispose();
        }

        log.Dispose();
        folder.Dispose();
    }

    private static string Shipped(string name) => File.ReadAllText(Path.Combine(Assets, name));

    private static void Settings(string text)
    {
        var settings = ServiceSettings.Parse(text, new Log { ToStandardError = false });
        // Building a real client shows whether the parsed limits can be used:
        // TimeSpan.FromSeconds, for one, throws on NaN or an overflowing number.
        using var web = new HttpWebRequests(new CompletionQueue(), new Log { ToStandardError = false }, TimeSpan.FromSeconds(settings.WebTimeoutSeconds), settings.WebMaxResponseBytes);
        Assert.All(settings.AllowedUrls, url => Assert.True(Uri.IsWellFormedUriString(url, UriKind.Absolute)));
    }

    // Every factor the physics gets must be a modest finite number: 1e38 tears Jitter apart.
    private static void Tuning(PlayTuning tuning)
    {
        float[] factors = [tuning.Throw.NormalThrowSpeed1, tuning.Throw.NormalThrowSpeed2, tuning.Throw.NormalThrowSpeed3, tuning.Throw.TimeThrowSpeed1, tuning.Throw.TimeThrowSpeed2, tuning.BallBounciness, tuning.BallStaticFriction, tuning.BallDynamicFriction, .. tuning.BasketSpeeds, .. tuning.Combos.Select(c => c.basketspeed)];
        // Infinity and NaN fail this range too.
        Assert.All(factors, f => Assert.InRange(f, -10f, 10f));
        Assert.NotEmpty(tuning.NewScoring());
    }

    private void Upgrades(string text)
    {
        // This loader reads through Resources, so the text is written under the path it looks for,
        // over the one from the call before.
        Directory.CreateDirectory(folder.File("config"));
        File.WriteAllText(folder.File(UpgradeTables.Resource), text);
        var tables = UpgradeTables.Load(new Resources(folder.Path, log), log);
        Assert.All(tables.Coin.Concat(tables.Time).Concat(tables.Life), level => Assert.True(level.UpgradeCost >= 0));
    }

    private void Boards(string text)
    {
        var boards = Reloaded<ScoreHandlerImplementation>(ScoreHandlerImplementation.DataKey, text, () => ScoreHandler.Instance(Engine));
        // Posting a score makes the handler work on whatever it accepted from the text. What it
        // then holds must be empty or a JSON object, and no longer than MaxLength.
        boards.PostScore(50, "TimeAttack");
        Assert.True(boards.ScoreData.Length == 0 || JsonNode.Parse(boards.ScoreData) is JsonObject);
        Assert.True(boards.ScoreData.Length <= JsonDocumentStore.MaxLength);
        // Only has to return without throwing; the result does not matter.
        _ = boards.GetScoreDataFor("SuddenDeath");
    }

    private void Achievements(string text)
    {
        var achievements = Reloaded<AchHandlerImplementation>(AchHandlerImplementation.DataKey, text, () => AchHandler.Instance(Engine));
        // As with the boards, a change after loading shows whether the accepted data can still be
        // worked with and written out.
        achievements.AddPercentageAchieved("Collector", 20f);
        Assert.True(achievements.AchievementData.Length == 0 || JsonNode.Parse(achievements.AchievementData) is JsonObject);
    }

    private void Remote(string text)
    {
        // An existing component is used again, so many texts do not pile up objects in the engine.
        var fetch = Engine.FindComponent<ServerReqData>() ?? Engine.CreateObject("ServerReqData").AddComponent<ServerReqData>();
        // Hands over the text as a successful reply with status 200, without a web request.
        // Settings must exist afterwards, however bad the text.
        fetch.Received(new WebResult(true, 200, text, [], ""));
        Assert.NotNull(fetch.settings);
    }

    // Each mutant is read as a fresh start would read it: from an otherwise empty store, by a new handler.
    private T Reloaded<T>(string key, string text, Func<T> instance)
        where T : JsonDocumentStore
    {
        // The order matters: the store is emptied and filled first, then the old handler is
        // destroyed, and only then is a new one asked for, which reads the text as it starts.
        Engine.Store.DeleteAll();
        Engine.Store.SetString(key, text);
        if (Engine.FindComponent<T>() is { } old)
        {
            Engine.Destroy(old.GameObject);
            // One frame lets the destruction take effect, so that instance() builds a new handler
            // and does not find the old one with its data already loaded.
            host.Value.Step();
        }

        return instance();
    }
}
