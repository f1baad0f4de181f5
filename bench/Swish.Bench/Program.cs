using System.Globalization;
using Swish.Bench;
using Swish.Bench.Throws;

// A child process measuring its share of the throw map.
if (args is [ThrowMap.WorkerFlag, var spot, var aim, var throws])
{
    ThrowMapWorker.Run(int.Parse(spot, CultureInfo.InvariantCulture), float.Parse(aim, CultureInfo.InvariantCulture), int.Parse(throws, CultureInfo.InvariantCulture));
    return;
}

// A child process standing for a bare raylib program's start, the start-up rows' yardstick.
if (args is [StartupBenchmark.BareFlag])
{
    StartupBenchmark.BareWindow();
    return;
}

// A child process measuring its own memory (see MemoryBenchmark).
if (args is [MemoryBenchmark.ChildFlag, var kind])
{
    MemoryBenchmark.Child(kind);
    return;
}

// With no names every table is printed; names ("scene", "crowd", "render", "startup", "adapt", "memory", "store", "replays", "audio", "server", "verify", "bot", "throws") pick some.
// The render rows need a display (xvfb-run); without one they say so and the rest still runs.
var options = BenchOptions.Parse(args);
bool Wanted(string name) => options.Names.Count == 0 || options.Names.Contains(name);

if (Wanted("scene"))
{
    // First, while the catalogue's pictures are still unpainted: what the player's progress costs at start.
    ProgressBenchmark.Run();

    // Engine frames per second and bytes allocated per frame in steady state: one row per scene (see SceneRows).
    SceneBenchmark.PrintHeader();
    SceneBenchmark.Row("empty", SceneRows.Empty);
    SceneBenchmark.Row("court, 5 balls bouncing", SceneRows.CourtWithBouncingBalls);
    SceneBenchmark.Row("music with the equalizer", SceneRows.MusicWithEqualizer);
    SceneBenchmark.Row("menu settled, coin spinning", SceneRows.SettledMenu);
    SceneBenchmark.Row("time attack played by the bot", SceneRows.BotPlayedTimeAttack);
    PhysicsBenchmark.Run();
}

if (Wanted("crowd"))
{
    CrowdBenchmark.Run();
}

if (Wanted("render"))
{
    RenderBenchmark.Run();
}

if (Wanted("startup"))
{
    StartupBenchmark.Run(options.PublishedGame);
}

if (Wanted("adapt"))
{
    AdaptBenchmark.Run();
}

if (Wanted("memory"))
{
    MemoryBenchmark.Run();
}

if (Wanted("store"))
{
    StoreBenchmark.Run();
}

if (Wanted("replays"))
{
    ReplayBenchmark.Run();
}

if (Wanted("audio"))
{
    AudioBenchmark.Run();
}

if (Wanted("server"))
{
    await BoardViewBenchmark.RunAsync(options.PostgresBoardRows);
    await ServerLoadBenchmark.RunAsync();
}

if (Wanted("verify"))
{
    await VerificationBenchmark.RunAsync();
}

if (Wanted("bot"))
{
    BotBenchmark.Run(options.BotGames, options.HumanOnly);
}

if (Wanted("throws"))
{
    // Where swipes land: by swipe length, aim error and spawn spot.
    var map = ThrowMap.Measure(options.ThrowsPerCell);
    ThrowMap.Print(map);
    if (options.HeatMapPath is { } png)
    {
        HeatMap.Write(png, map);
        Console.WriteLine($"throw map drawn into {png}");
    }
}
