using Swish.Platform;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Online;

/// <summary>The game-video recording handler. The desktop has no game-video recorder, so every operation does nothing.</summary>
public sealed class VideoRecordingHandler : Component
{
    /// <summary>The name of the object that carries the handler.</summary>
    public const string ObjectName = "VideoRecordingHandler";

    /// <summary>The handler of <paramref name="engine"/>'s scene, made on a kept object when there is none.</summary>
    public static VideoRecordingHandler Instance(Engine engine) => SceneCarried<VideoRecordingHandler>.Get(engine, ObjectName);

    public void StartRecording()
    {
    }

    public void StopRecording()
    {
    }

    public void PlayLastRecording()
    {
    }

    public void PauseRecording()
    {
    }

    public void ResumeRecording()
    {
    }

    public void DisableVideoButton(UiButton button)
    {
    }
}
