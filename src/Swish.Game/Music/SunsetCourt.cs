/*
 * Composes a looping piece by adding parts to one Arrangement and handing back its Sequence. Both
 * keyboards and the bass read the same eight chords, so they stay in harmony when a chord is
 * edited. The melodies are separate written-out lines placed by starting bar, which must be kept
 * from overlapping by hand.
 */
using Swish.Platform.Audio.Synthesis;
using static Swish.Game.Music.MusicPalette;

namespace Swish.Game.Music;

/// <summary>"Sunset Court": an unhurried, warm lo-fi groove in F major at 90 beats a minute, 32 bars.</summary>
internal static class SunsetCourt
{
    private static readonly Chord[] Changes = Chord.Progression(
        "F2 | F3 A3 C4 E4",
        "A2 | G3 A3 C4 E4",
        "Bb2 | F3 A3 Bb3 D4",
        "C3 | E3 G3 Bb3 D4",
        "D2 | F3 A3 C4 D4",
        "A2 | G3 A3 C4 E4",
        "G2 | F3 Bb3 D4",
        "C3 | E3 G3 Bb3 D4");

    private const string Tune =
        "A4 - C5 - E5 - D5 C5  E5 - - - . . C5 D5  D5 - F5 - E5 D5 C5 -  D5 - - - . . . .  " +
        "F5 - E5 - D5 - A4 -  C5 - - E5 - - . .  D5 - C5 - Bb4 - A4 -  G4 - - - . . . .";

    private const string Answer =
        "C5 - A4 C5 F5 - E5 -  E5 - C5 - A4 - . .  Bb4 - D5 F5 A5 - G5 F5  E5 - - - D5 - C5 -  " +
        "D5 - F5 - A5 - G5 F5  E5 - - - C5 - . .  Bb4 - A4 - G4 - E5 -  F5 - - - - - . .";

    public static Sequence Compose()
    {
        var song = new Arrangement(90f, 32) { Swing = 0.3f };
        song.Sequence.RoomSize = 0.6f;
        // Three quarters of a beat at 90 beats a minute: 60 / 90 * 0.75 = 0.5 s. It is a plain
        // number, so a new tempo needs a new delay.
        song.Sequence.EchoDelay = 0.5f;
        song.Sequence.Gain = 0.57f;

        // Intro and outro are keys and pad alone, so the loop's join is soft.
        song.Chords(ElectricPiano, Changes, "X - - - - X - -", 0, 32);
        song.Chords(WarmPad, Changes, "X - - - - - - -", 0, 32, 0.8f);
        // Start 4 and count 24 cover bars 4 to 27, as for kick, snare and hat, which leaves four
        // bars bare at either end.
        song.Bass(RoundBass, Changes, "R - - . R - F .", 4, 24);

        song.Drums(Kick, "X.....x...x.....", 4, 24, 52f);
        song.Drums(SnareTone, "....X.......X...", 4, 24, 190f, 0.8f);
        song.Drums(SnareNoise, "....X.......X..o", 4, 24, 1f, 0.8f);
        song.Drums(Hat, "x.o.x.o.x.o.x.oo", 4, 24, 1f);
        song.Drums(Shaker, "..x...x...x...x.", 12, 16, 1f);

        song.Melody(Flute, Tune, 12);
        // The tune's eight bars from 12 end at bar 19, so the answer follows at 20 and ends at 27,
        // where the rhythm stops too; the bell then has the outro.
        song.Melody(Flute, Answer, 20);
        song.Melody(Bell, "F5 - - - . . . .  . . . . . . . .  D5 - - - . . . .  . . . . . . . .", 28, 0.7f);
        return song.Sequence;
    }
}
