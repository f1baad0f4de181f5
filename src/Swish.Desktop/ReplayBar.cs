using System.Numerics;
using Raylib_cs;
using Swish.Desktop.Rendering;
using Swish.Desktop.Text;
using Swish.Game.Localisation;
using Swish.Game.Replays;
using Swish.Game.UI.Style;
using Swish.Platform;

namespace Swish.Desktop;

/// <summary>The small bar over a replay in the window: pause, 1x, 2x, 4x, restart and leave, and how far the game has played.</summary>
/// <remarks>
/// It takes the window's mouse and keys for itself (Space pauses, 1, 2 and 4 set the speed, R restarts, Escape
/// leaves); the game sees only the replay's input, whose pointer the bar draws as a dot, filled while pressed.
/// Its words are the game's, in the replay's language and font, and it reads from the right in Persian.
/// </remarks>
internal sealed class ReplayBar
{
    private const int Height = 64;
    private const int Button = 48;
    private const int Gap = 8;
    private const int Buttons = 6;
    // The speeds in the buttons' order, each with the key that sets it.
    private static readonly (KeyboardKey Key, int Speed)[] Speeds = [(KeyboardKey.One, 1), (KeyboardKey.Two, 2), (KeyboardKey.Four, 4)];
    private static readonly Color Panel = Colors.ToRaylib(UiPalette.Night with { A = 0.86f });
    private static readonly Color Face = Colors.ToRaylib(UiPalette.Ink);
    private static readonly Color Muted = Colors.ToRaylib(UiPalette.Muted);
    private static readonly Color Lit = Colors.ToRaylib(UiPalette.Gold);
    private static readonly Color Wrong = Colors.ToRaylib(UiPalette.Rose);
    private readonly FontLibrary fonts;
    private readonly string mode;
    private readonly bool rightToLeft;

    /// <summary>A bar for <paramref name="replay"/> on <paramref name="engine"/>, whose language it speaks, drawn in <paramref name="fonts"/>.</summary>
    public ReplayBar(Engine engine, Replay replay, FontLibrary fonts)
    {
        this.fonts = fonts;
        engine.MakeCurrent();
        rightToLeft = Localization.RightToLeft;
        mode = Localization.TrDrawn(ReplayLibrary.ModeName(replay.Header) switch
        {
            "timeattack" => "TimeAttack",
            "suddendeath" => "SuddenDeath",
            "daily" => "Daily",
            _ => "Challenges",
        });
    }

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

        foreach (var (key, speed) in Speeds)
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
        for (var i = 0; i < Buttons; i++)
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
        var filled = (int)(width * played);
        Raylib.DrawRectangle(rightToLeft ? width - filled : 0, top, filled, 4, Lit);
        for (var i = 0; i < Buttons; i++)
        {
            DrawButton(i, Slot(i, width, height));
        }

        // The words fill the room the buttons leave, at the far side from them: the mode over the clock, or the verdict.
        var room = width - (Buttons * (Button + Gap)) - (3 * Gap);
        if (verdict is not null)
        {
            Words(verdict.Line, 18f, room, width, top + (Height / 2f), verdict.Kind == ReplayVerdictKind.Reproduces ? Face : Wrong);
            return;
        }

        Words(mode, 15f, room, width, top + 21f, Muted);
        Words($"{Clock(playback.Frame)} / {Clock(playback.Replay.Frames.Count)}", 20f, room, width, top + 43f, Face);
    }

    // One line of bold text centred on the height middle, at most room wide, against the bar's far edge.
    private void Words(string text, float size, float room, int width, float middle, Color colour)
    {
        var font = fonts.Get(true, size, text);
        var wide = FontTextMeasurer.LineWidth(font, text, size);
        for (; wide > room && size > 10f; wide = FontTextMeasurer.LineWidth(font, text, size))
        {
            size--;
            font = fonts.Get(true, size, text);
        }

        var x = rightToLeft ? Gap * 1.5f : width - (Gap * 1.5f) - wide;
        Raylib.DrawTextEx(font, text, new Vector2(x, middle - (size * FontTextMeasurer.LineHeight / 2f)), size, 0f, colour);
    }

    // Frames are 20 ms in the window's steady run; the clock shows the replay's own seconds closely enough.
    private static string Clock(int frames) => TimeSpan.FromSeconds(frames / 50.0).ToString(@"m\:ss", System.Globalization.CultureInfo.InvariantCulture);

    private Rectangle Slot(int index, int width, int height)
    {
        var x = Gap + (index * (Button + Gap));
        return new(rightToLeft ? width - x - Button : x, height - Height + ((Height - Button) / 2) + 2, Button, Button);
    }

    private void Press(int index)
    {
        switch (index)
        {
            case 0:
                Paused = !Paused;
                break;
            case 1 or 2 or 3:
                Speed = Speeds[index - 1].Speed;
                break;
            case 4:
                RestartAsked = true;
                break;
            default:
                LeaveAsked = true;
                break;
        }
    }

    // The game's button: a face over a deeper lip, orange when lit, the quiet panel colours otherwise.
    private void DrawButton(int index, Rectangle slot)
    {
        var lit = index == 0 ? Paused : index is >= 1 and <= 3 && Speeds[index - 1].Speed == Speed;
        var style = lit ? ButtonStyle.Primary : ButtonStyle.Quiet;
        Raylib.DrawRectangleRounded(slot, 0.3f, 6, Colors.ToRaylib(style.Bottom));
        Raylib.DrawRectangleRounded(slot with { Height = slot.Height - 4 }, 0.3f, 6, Colors.ToRaylib(style.Top));
        var centre = new Vector2(slot.X + (slot.Width / 2), slot.Y + ((slot.Height - 4) / 2));
        var colour = Face;
        var mirror = rightToLeft ? -1f : 1f;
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
                var label = $"{Speeds[index - 1].Speed}x";
                var font = fonts.Get(true, 22f, label);
                var wide = FontTextMeasurer.LineWidth(font, label, 22f);
                Raylib.DrawTextEx(font, label, centre - new Vector2(wide / 2f, 22f * FontTextMeasurer.LineHeight / 2f), 22f, 0f, colour);
                break;
            case 4:
                // Watching again turns back: the arrow points against the reading direction.
                Raylib.DrawRing(centre, 8f, 12f, rightToLeft ? 210f : 40f, rightToLeft ? 500f : 330f, 24, colour);
                var tip = centre + new Vector2(4 * mirror, -11);
                var (upper, lower) = (tip + new Vector2(0, -6), tip + new Vector2(0, 6));

                // raylib fills a triangle only when its corners go counter-clockwise, which the mirror turns about.
                Raylib.DrawTriangle(rightToLeft ? lower : upper, rightToLeft ? upper : lower, tip + new Vector2(10 * mirror, 0), colour);
                break;
            default:
                Raylib.DrawLineEx(centre + new Vector2(-10, -10), centre + new Vector2(10, 10), 4f, colour);
                Raylib.DrawLineEx(centre + new Vector2(-10, 10), centre + new Vector2(10, -10), 4f, colour);
                break;
        }
    }
}
