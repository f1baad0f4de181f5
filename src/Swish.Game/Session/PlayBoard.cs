using System.Numerics;
using Swish.Platform;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;

namespace Swish.Game.Session;

/// <summary>The in-court board ("ScoreTimerText") above the backboard: clock or lives, multiplier or target, and score, each under its caption.</summary>
/// <remarks>
/// Its labels stand at their court places relative to the board's origin, so the session controller shows the
/// board by putting it at its origin and hides it by parking it far away. World +x is the right of the screen.
/// The board belongs to the screen more than to the court: it hangs under the camera where the camera's rest view
/// puts it, so a shaking court moves beneath it while the board stays on screen, and it is drawn over the court.
/// </remarks>
public sealed class PlayBoard
{
    private const float ValueHeight = 3.28f;
    private const float CaptionHeight = 3.62f;
    private const float StageHeight = 3.9f;
    private const float Depth = 6.5f;

    // Wider than the lane: the longest captions ("MULTIPLIER", "TIME LEFT") need most of the top of the screen.
    private const float Column = 1.15f;

    // The middle column stands a little left of the basket, so the right one ends short of the pause button (the
    // board and the button change sides together when the texts read right to left).
    private const float Middle = -0.37f;

    // Glyph heights: at 540x960 a caption's capitals stand about 14 px tall and a value's digits about 30 px; the
    // board keeps these proportions in any window, as the camera's view is fixed in height.
    private const float CaptionGlyph = 0.18f;
    private const float ValueCharacterSize = 0.06f;

    private PlayBoard(Engine engine, Transform camera)
    {
        // Made at the world origin and then hung under the camera as it stands, so at rest nothing moves.
        var view = engine.CreateObject("ScoreTimerTextView");
        view.Transform.SetParent(camera, worldPositionStays: true);
        Root = engine.CreateObject("ScoreTimerText", view.Transform);
        TimeLeftText = Label(engine, "TimeLeftText", new Vector3(Middle + Column, CaptionHeight, Depth), 28, CaptionGlyph / 2.8f, Caption);
        Multiplier = Label(engine, "Multiplier", new Vector3(Middle, CaptionHeight, Depth), 28, CaptionGlyph / 2.8f, Caption);
        CountText = Label(engine, "CountText", new Vector3(Middle - Column, CaptionHeight, Depth), 28, CaptionGlyph / 2.8f, Caption);
        TimerCount = Label(engine, "TimerCount", new Vector3(Middle + Column, ValueHeight, Depth), 65, ValueCharacterSize, Value);
        CenterValue = Label(engine, "CenterValue", new Vector3(Middle, ValueHeight, Depth), 70, ValueCharacterSize, Highlight);
        ScoreCount = Label(engine, "ScoreCount", new Vector3(Middle - Column, ValueHeight, Depth), 65, ValueCharacterSize, Value);
        CenterText1 = Label(engine, "CenterText1", new Vector3(Middle, StageHeight, Depth), 50, CaptionGlyph / 5f, Caption);
        Root.AddComponent<BoardColumns>();
    }

    public static Color Caption => new(0.75f, 0.85f, 1f, 1f);

    public static Color Value => Color.White;

    public static Color Highlight => new(1f, 0.78f, 0.2f, 1f);

    public GameObject Root { get; }

    public TextMesh TimeLeftText { get; }

    public TextMesh Multiplier { get; }

    public TextMesh CountText { get; }

    public TextMesh TimerCount { get; }

    public TextMesh CenterValue { get; }

    public TextMesh ScoreCount { get; }

    public TextMesh CenterText1 { get; }

    /// <summary>Builds the board under <paramref name="camera"/>, which must stand at rest.</summary>
    public static PlayBoard Build(Engine engine, Transform camera) => new(engine, camera);

    private TextMesh Label(Engine engine, string name, Vector3 position, int size, float characterSize, Color color)
    {
        var holder = engine.CreateObject(name, Root.Transform);
        holder.Transform.LocalPosition = position;
        var label = holder.AddComponent<TextMesh>();
        label.FontSize = size;
        label.CharacterSize = characterSize;
        label.Color = color;
        label.Bold = true;
        label.OnTop = true;
        return label;
    }
}
