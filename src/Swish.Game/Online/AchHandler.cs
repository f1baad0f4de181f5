using Swish.Platform;

namespace Swish.Game.Online;

/// <summary>Reaches the local achievements, creating their scene object "AchievementHandler Instance" on first use.</summary>
/// <remarks>Destroying that object drops the achievements from memory; the next use makes them again from the store.</remarks>
public static class AchHandler
{
    /// <summary>The name of the object that carries the achievements.</summary>
    public const string ObjectName = "AchievementHandler Instance";

    /// <summary>The local achievements of <paramref name="engine"/>'s scene, made when there are none.</summary>
    public static AchHandlerImplementation Instance(Engine engine) => SceneCarried<AchHandlerImplementation>.Get(engine, ObjectName);
}
