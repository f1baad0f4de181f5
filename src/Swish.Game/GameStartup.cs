using System.Numerics;
using Swish.Game.Economy;
using Swish.Game.Localisation;
using Swish.Game.Scene;
using Swish.Game.UI.Sample;
using Swish.Platform;

namespace Swish.Game;

/// <summary>Builds the scene the program opens on; every host (window, tests, benchmark) starts the game here.</summary>
public static class GameStartup
{
    /// <summary>Where the start-up ball is let go: high over the lane, so it bounces and then rolls home.</summary>
    public static readonly Vector3 DropPoint = new(0.15f, 2.4f, 4.2f);

    public static void Boot(Engine engine, CommandLine commandLine)
    {
        engine.Log.Write($"Swish starting at {commandLine.Width}x{commandLine.Height}");
        if (commandLine.UiSample is { } sample)
        {
            Localization.Load(engine);
            UiSampleScene.Build(engine, sample);
            return;
        }

        var court = Court.Build(engine);

        // Until the game's session takes over, the court shows a ball on each spawner and one dropped down the lane.
        foreach (var spawner in court.Spawners)
        {
            engine.Instantiate(court.BallTemplate, spawner.Transform.Position, Quaternion.Identity).Name = BasketBallTemplate.Name;
        }

        engine.Instantiate(court.BallTemplate, DropPoint, Quaternion.Identity).Name = BasketBallTemplate.Name;

        // The catalogue dresses the court: the ball in play and the chosen environment replace these materials' looks.
        var catalogue = ProgressScene.Build(engine).GetComponent<BallandEnvironmentManager>()!;
        catalogue.BallMaterial = court.Art.Ball;
        catalogue.BallPhysicsMaterial = court.Surfaces.Ball;
        catalogue.EnvironmentMaterials = [court.Art.LaneFloor, court.Art.Wall, court.Art.TrayFloor, null, court.Art.BackWall, null, null];
    }
}
