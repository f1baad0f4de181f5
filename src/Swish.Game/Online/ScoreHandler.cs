using Swish.Platform;

namespace Swish.Game.Online;

/// <summary>Reaches the local leaderboards, creating their scene object "ScoreHandler Instance" on first use.</summary>
/// <remarks>Destroying that object drops the boards from memory; the next use makes them again from the store.</remarks>
public static class ScoreHandler
{
    /// <summary>The name of the object that carries the boards.</summary>
    public const string ObjectName = "ScoreHandler Instance";

    /// <summary>The local leaderboards of <paramref name="engine"/>'s scene, made when there are none.</summary>
    public static ScoreHandlerImplementation Instance(Engine engine) => SceneCarried<ScoreHandlerImplementation>.Get(engine, ObjectName);
}
