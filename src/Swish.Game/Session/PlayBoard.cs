using System.Numerics;
using Swish.Platform;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;

namespace Swish.Game.Session;

/// <summary>The in-court board ("ScoreTimerText") above the backboard: clock or lives, multiplier or target, and score, each under its caption.</summary>
/// <remarks>
/// Its labels stand at their court places relative to the board's origin, so the session controller shows the
/// board by putting it at the world origin and hides it by parking it far away. World +x is the left of the screen.
/// </remarks>
public sealed class PlayBoard
{
    private const float ValueHeight = 3.3f;
    private const float CaptionHeight = 3.55f;
    private const float Depth = 6.5f;
    private const float Column = 0.48f;

    private PlayBoard(Engine engine)
    {
        Root = engine.CreateObject("ScoreTimerText");
        TimeLeftText = Label(engine, "TimeLeftText", new Vector3(Column, CaptionHeight, Depth), 28, Caption);
        Multiplier = Label(engine, "Multiplier", new Vector3(0f, CaptionHeight, Depth), 28, Caption);
        CountText = Label(engine, "CountText", new Vector3(-Column, CaptionHeight, Depth), 28, Caption);
        TimerCount = Label(engine, "TimerCount", new Vector3(Column, ValueHeight, Depth), 65, Value);
        CenterValue = Label(engine, "CenterValue", new Vector3(0f, ValueHeight, Depth), 70, Highlight);
        ScoreCount = Label(engine, "ScoreCount", new Vector3(-Column, ValueHeight, Depth), 65, Value);
        CenterText1 = Label(engine, "CenterText1", new Vector3(0f, CaptionHeight + 0.42f, Depth), 40, Caption);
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

    public static PlayBoard Build(Engine engine) => new(engine);

    private TextMesh Label(Engine engine, string name, Vector3 position, int size, Color color)
    {
        var holder = engine.CreateObject(name, Root.Transform);
        holder.Transform.LocalPosition = position;
        var label = holder.AddComponent<TextMesh>();
        label.FontSize = size;
        label.CharacterSize = 0.03f;
        label.Color = color;
        label.Bold = true;
        return label;
    }
}
