using Swish.Bench;

// With no arguments every table is printed; names ("scene", "crowd", "store", "audio", "server") pick some.
bool Wanted(string name) => args.Length == 0 || args.Contains(name);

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

if (Wanted("store"))
{
    StoreBenchmark.Run();
}

if (Wanted("audio"))
{
    AudioBenchmark.Run();
}

if (Wanted("server"))
{
    await ServerLoadBenchmark.RunAsync();
}
