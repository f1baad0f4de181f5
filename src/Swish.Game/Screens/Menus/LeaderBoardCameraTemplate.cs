using System.Numerics;
using Swish.Game.Court;
using Swish.Game.Economy;
using Swish.Game.UI;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;

namespace Swish.Game.Screens.Menus;

/// <summary>"LeaderBoardCamera": the camera behind the board screen, drawing a turning ball over a night sky, far from the court.</summary>
/// <remarks>
/// Two orthographic cameras: the sky fills the window and is fitted to its proportions (<see cref="ScreenAdjust"/>);
/// the ball's camera keeps the 9:16 proportions of the layout by narrowing its viewport on a wider window
/// (<see cref="ResizingViewport"/>), so the ball stays round and above the table's column.
/// </remarks>
public static class LeaderBoardCameraTemplate
{
    public const string Name = "LeaderBoardCamera";

    /// <summary>The layer only this camera draws.</summary>
    public const string Layer = "LeaderBoard";

    // Far above the court, so the court's camera never sees the ball and this one never sees the court.
    private static readonly Vector3 Place = new(0f, 400f, 0f);

    public static Template Create() => new(Name, root =>
    {
        var engine = root.Engine;
        var layer = engine.Layers.Get(Layer);
        var sizes = ResizingDefaultSizes.Instance(engine);
        sizes.DefaultResolutionWidth = ScreenBuilder.ReferenceWidth;
        sizes.DefaultResolutionHeight = ScreenBuilder.ReferenceHeight;

        // The sky fills the whole window, fitted to its proportions; the ball's camera keeps the layout's 9:16 column.
        root.Transform.Position = Place;
        Camera(root, 0);
        var fit = root.AddComponent<ScreenAdjust>();
        fit.mfOriginalScreenRatio = ScreenBuilder.ReferenceWidth / ScreenBuilder.ReferenceHeight;
        var column = engine.CreateObject("BallCamera", root.Transform);
        Camera(column, engine.Layers.Mask(Layer));
        column.AddComponent<ResizingViewport>();

        var ball = engine.CreateObject("BoardBall", column.Transform);
        ball.Layer = layer;
        ball.Transform.LocalPosition = new Vector3(0f, 4.1f, 10f);
        var renderer = ball.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Sphere(0.45f, 32, 16);
        renderer.Material = BallandEnvironmentManager.instance?.BallMaterial ?? renderer.Material;
        renderer.CastShadows = false;
        ball.AddComponent<RotateObjectScript>().RotationSpeed = 40f;
    });

    private static Camera Camera(GameObject holder, int cullingMask)
    {
        var camera = holder.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 5f;
        camera.CullingMask = cullingMask;
        camera.BackgroundColor = new Vector4(0.043f, 0.063f, 0.149f, 1f);
        return camera;
    }
}
