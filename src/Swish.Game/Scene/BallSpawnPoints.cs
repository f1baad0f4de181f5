using Swish.Platform;
using Swish.Platform.Scene;

namespace Swish.Game.Scene;

/// <summary>Empty objects "BallSpawner1" to "BallSpawner5" over the near tray, where each ball spawner drops its ball.</summary>
public static class BallSpawnPoints
{
    public const string NamePrefix = "BallSpawner";

    public static IReadOnlyList<GameObject> Build(Engine engine, Transform court)
    {
        var spawners = new List<GameObject>();
        for (var i = 0; i < CourtLayout.SpawnPoints.Length; i++)
        {
            spawners.Add(ScenePieces.Place(engine, $"{NamePrefix}{i + 1}", court, CourtLayout.SpawnPoints[i]));
        }

        return spawners;
    }
}
