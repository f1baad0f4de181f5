using Swish.Platform;
using Swish.Platform.Scene;

namespace Swish.Game.Online;

/// <summary>One component of type <typeparamref name="T"/> on its own object, made on first use and kept across scene loads.</summary>
internal static class SceneCarried<T>
    where T : Component, new()
{
    /// <summary>The component in <paramref name="engine"/>'s scene, on a new object <paramref name="objectName"/> when there is none.</summary>
    public static T Get(Engine engine, string objectName)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (engine.Managers.Get<T>() is not { GameObject.IsDestroyed: false } carried)
        {
            var carrier = engine.CreateObject(objectName);
            carrier.KeepAcrossScenes = true;
            carried = carrier.AddComponent<T>();
            engine.Managers.Register(carried);
        }

        return carried;
    }
}
