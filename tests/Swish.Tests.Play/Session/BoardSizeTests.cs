using System.Numerics;
using Swish.Platform.Rendering;

namespace Swish.Tests.Session;

public sealed class BoardSizeTests
{
    // DejaVu Sans capitals stand 0.73 of the font's size: 19.2 px of size give 14 px capitals, 38.4 px give 28.
    private const float CaptionPixels = 19.2f;
    private const float ValuePixels = 38.4f;

    [Theory]
    [InlineData(0, 540, 960)]
    [InlineData(1, 540, 960)]
    [InlineData(2, 540, 960)]
    [InlineData(3, 540, 960)]
    [InlineData(4, 540, 960)]
    [InlineData(5, 540, 960)]
    [InlineData(0, 1000, 500)]
    [InlineData(1, 1000, 500)]
    public void TheBoardsCaptionsAndValuesStandTallEnoughToReadInEveryLanguage(int language, int width, int height)
    {
        using var play = PlayGame.Start("timeattack");
        play.Game.eLanguage = language;
        play.Game.TranslatedText();
        play.Game.hudmanager!.CheckSize();
        play.Engine.Screen.Resize(width, height);
        play.Host.Step();

        // In a window of another shape the board keeps its share of the height.
        var scale = height / 960f;
        foreach (var name in (string[])["TimeLeftText", "Multiplier", "CountText"])
        {
            Assert.True(Pixels(play, name) >= CaptionPixels * scale, $"{name} is {Pixels(play, name)} px");
        }

        foreach (var name in (string[])["TimerCount", "CenterValue", "ScoreCount"])
        {
            Assert.True(Pixels(play, name) >= ValuePixels * scale, $"{name} is {Pixels(play, name)} px");
        }
    }

    // The label's font size on the screen, from its glyph height in the world through the camera.
    private static float Pixels(PlayGame play, string name)
    {
        var label = play.Engine.Find(name)!.GetComponent<TextMesh>()!;
        var half = label.CharacterSize * label.FontSize / 10f / 2f;
        var at = label.Transform.Position;
        var camera = play.Engine.MainCamera!;
        return camera.WorldToScreenPoint(at + new Vector3(0f, half, 0f)).Y - camera.WorldToScreenPoint(at - new Vector3(0f, half, 0f)).Y;
    }
}
