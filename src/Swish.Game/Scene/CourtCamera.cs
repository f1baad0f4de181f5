using System.Numerics;
using Swish.Platform;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;

namespace Swish.Game.Scene;

/// <summary>The player's camera ("Main Camera", tag "MainCamera") behind and above the near end, and the arena's lighting.</summary>
public static class CourtCamera
{
    public const string Name = "Main Camera";

    public static Camera Build(Engine engine, Transform court)
    {
        var holder = ScenePieces.Place(engine, Name, court, CourtLayout.CameraPosition, tag: "MainCamera");
        holder.Transform.LookAt(CourtLayout.CameraLookAt);
        var camera = holder.AddComponent<Camera>();
        camera.FieldOfView = CourtLayout.CameraFieldOfView;

        // A window taller than 9:16 sees more above and below rather than losing the lane's sides and the board's ends.
        camera.NarrowestAspect = 9f / 16f;
        camera.BackgroundColor = new Vector4(0.02f, 0.02f, 0.05f, 1f);

        // Arena lights: a cool fill everywhere and a warm key from above and behind the player.
        engine.RenderSettings.AmbientLight = new Color(0.42f, 0.42f, 0.52f);
        engine.RenderSettings.LightDirection = Vector3.Normalize(new Vector3(0.25f, -1f, 0.6f));
        engine.RenderSettings.LightColor = new Color(1f, 0.95f, 0.86f);
        return camera;
    }
}
