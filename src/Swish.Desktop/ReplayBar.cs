using System.Numerics;
using Raylib_cs;
using Swish.Game.Replays;

namespace Swish.Desktop;

/// <summary>The small bar over a replay in the window: pause, 1x, 2x, 4x, restart and leave, and how far the game has played.</summary>
/// <remarks>
/// It takes the window's mouse and keys for itself (Space pauses, 1, 2 and 4 set the speed, R restarts, Escape
/// leaves); the game sees only the replay's input, whose pointer the bar draws as a dot, filled while pressed.
/// </remarks>
internal sealed class ReplayBar
{
    private const int Height = 64;
    private const int Button = 48;
    private static readonly int[] Speeds = [1, 2, 4];
    private static readonly Color Panel = new(12, 16, 28, 210);
    private static readonly Color Face = new(236, 240, 248, 255);
    private static readonly Color Lit = new(255, 196, 64, 255);

    /// <summary>Whether play stands still.</summary>
    public bool Paused { get; private set; }

    /// <summary>Replay frames run per window frame: 1, 2 or 4.</summary>
    public int Speed { get; private set; } = 1;

    /// <summary>Set when the viewer asked to watch from the start again.</summary>
    public bool RestartAsked { get; private set; }

    /// <summary>Set when the viewer asked to leave.</summary>
    public bool LeaveAsked { get; private set; }

    /// <summary>Reads this frame's clicks and keys.</summary>
    public void Update(int width, int height)
    {
        if (Raylib.IsKeyPressed(KeyboardKey.Space))
        {
            Paused = !Paused;
        }

        foreach (var (key, speed) in new[] { (KeyboardKey.One, 1), (KeyboardKey.Two, 2), (KeyboardKey.Four, 4) })
        {
            if (Raylib.IsKeyPressed(key))
            {
                Speed = speed;
            }
        }

        RestartAsked |= Raylib.IsKeyPressed(KeyboardKey.R);
        LeaveAsked |= Raylib.IsKeyPressed(KeyboardKey.Escape);
        if (!Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            return;
        }

        var mouse = Raylib.GetMousePosition();
        for (var i = 0; i < 6; i++)
        {
            if (Raylib.CheckCollisionPointRec(mouse, Slot(i, width, height)))
            {
                Press(i);
            }
        }
    }

    /// <summary>Draws the bar, the replay's pointer and, once it is over, the verdict.</summary>
    public void Draw(int width, int height, ReplayPlayback playback, ReplayVerdict? verdict)
    {
        var frame = Math.Min(playback.Frame, playback.Replay.Frames.Count - 1);
        if (frame >= 0 && playback.Replay.Frames[frame] is var pointer)
        {
            var at = new Vector2(pointer.Pointer.X, height - pointer.Pointer.Y);
            Raylib.DrawCircleLinesV(at, 14f, Face);
            if (pointer.Pressed)
            {
                Raylib.DrawCircleV(at, 9f, Lit);
            }
        }

        var top = height - Height;
        Raylib.DrawRectangle(0, top, width, Height, Panel);
        var played = playback.Replay.Frames.Count == 0 ? 1f : playback.Frame / (float)playback.Replay.Frames.Count;
        Raylib.DrawRectangle(0, top, width, 4, new Color(255, 255, 255, 40));
        Raylib.DrawRectangle(0, top, (int)(width * played), 4, Lit);
        for (var i = 0; i < 6; i++)
        {
            DrawButton(i, Slot(i, width, height));
        }

        var text = verdict?.Line ?? $"{ReplayLibrary.ModeName(playback.Replay.Header)}  {Clock(playback.Frame)} / {Clock(playback.Replay.Frames.Count)}";
        var size = 18;
        while (size > 10 && Raylib.MeasureText(text, size) > width - (6 * (Button + 8)) - 24)
        {
            size--;
        }

        Raylib.DrawText(text, (6 * (Button + 8)) + 16, top + ((Height - size) / 2), size, verdict is null or { Kind: ReplayVerdictKind.Reproduces } ? Face : new Color(255, 110, 110, 255));
    }

    // Frames are 20 ms in the window's steady run; the clock shows the replay's own seconds closely enough.
    private static string Clock(int frames) => TimeSpan.FromSeconds(frames / 50.0).ToString(@"m\:ss", System.Globalization.CultureInfo.InvariantCulture);

    private static Rectangle Slot(int index, int width, int height) => new(8 + (index * (Button + 8)), height - Height + ((Height - Button) / 2) + 2, Button, Button);

    private void Press(int index)
    {
        switch (index)
        {
            case 0:
                Paused = !Paused;
                break;
            case 1 or 2 or 3:
                Speed = Speeds[index - 1];
                break;
            case 4:
                RestartAsked = true;
                break;
            default:
                LeaveAsked = true;
                break;
        }
    }

    private void DrawButton(int index, Rectangle slot)
    {
        var lit = index == 0 ? Paused : index is >= 1 and <= 3 && Speeds[index - 1] == Speed;
        Raylib.DrawRectangleRounded(slot, 0.3f, 6, lit ? new Color(255, 196, 64, 70) : new Color(255, 255, 255, 28));
        var centre = new Vector2(slot.X + (slot.Width / 2), slot.Y + (slot.Height / 2));
        var colour = lit ? Lit : Face;
        switch (index)
        {
            case 0 when Paused:
                Raylib.DrawTriangle(centre + new Vector2(-8, -12), centre + new Vector2(-8, 12), centre + new Vector2(12, 0), colour);
                break;
            case 0:
                Raylib.DrawRectangle((int)centre.X - 10, (int)centre.Y - 12, 7, 24, colour);
                Raylib.DrawRectangle((int)centre.X + 3, (int)centre.Y - 12, 7, 24, colour);
                break;
            case 1 or 2 or 3:
                var label = $"{Speeds[index - 1]}x";
                Raylib.DrawText(label, (int)centre.X - (Raylib.MeasureText(label, 22) / 2), (int)centre.Y - 11, 22, colour);
                break;
            case 4:
                Raylib.DrawRing(centre, 8f, 12f, 40f, 330f, 24, colour);
                Raylib.DrawTriangle(centre + new Vector2(4, -17), centre + new Vector2(4, -5), centre + new Vector2(14, -11), colour);
                break;
            default:
                Raylib.DrawLineEx(centre + new Vector2(-10, -10), centre + new Vector2(10, 10), 4f, colour);
                Raylib.DrawLineEx(centre + new Vector2(-10, 10), centre + new Vector2(10, -10), 4f, colour);
                break;
        }
    }
}
