/*
 * Builds one piece of synthesised music by layering parts onto a single Arrangement and returning
 * its Sequence. One chord list feeds pad, arpeggio and bass alike, so changing a chord moves all
 * three, while the melodies are fixed notes that must be refitted by hand. Pad and arpeggio run
 * throughout; the other parts enter and leave by section.
 */
using Swish.Platform.Audio.Synthesis;
using static Swish.Game.Music.MusicPalette;

namespace Swish.Game.Music;

/// <summary>"Night Arcade": a dreamy synth drive in D minor at 105 beats a minute, 36 bars.</summary>
internal static class NightArcade
{
    private static readonly Chord[] Changes = Chord.Progression(
        "D2 | D4 F4 A4",
        "Bb1 | D4 F4 Bb4",
        "F2 | C4 F4 A4",
        "C2 | C4 E4 G4");

    private const string Theme =
        "A4 - - - D5 - - -  F5 - - - E5 - D5 -  C5 - - - F5 - - -  E5 - - - G5 - E5 -  " +
        "F5 - - - A5 - - -  G5 - F5 - D5 - - -  C5 - D5 - F5 - A5 -  G5 - - - E5 - - -";

    public static Sequence Compose()
    {
        var song = new Arrangement(105f, 36);
        song.Sequence.Gain = 0.5f;
        song.Sequence.RoomSize = 0.75f;
        // Three quarters of a beat: 60 / 105 is about 0.571 s, giving about 0.429 s. The tempo is
        // repeated here, so it must change together with the one given to Arrangement.
        song.Sequence.EchoDelay = 60f / 105f * 0.75f;
        song.Sequence.EchoFeedback = 0.4f;

        // Intro 0-3, drive 4-11, theme 12-19, float 20-23, theme 24-31, outro 32-35.
        song.Chords(WarmPad, Changes, "X - - - - - - -", 0, 36, 1.3f);
        song.Arpeggio(Arp, Changes, "0 1 2 0u 2 1 0 1", 0, 36);

        // The whole numbers are a first bar and a count, not an end: 4, 16 fills bars 4 to 19 and
        // leaves 20 to 23 to the round bass.
        song.Bass(PluckBass, Changes, "R R R R R R R R", 4, 16, 0.85f);
        song.Bass(RoundBass, Changes, "R - - - - - - -", 20, 4);
        song.Bass(PluckBass, Changes, "R R R R R R R R", 24, 8, 0.85f);

        song.Drums(Kick, "X.......X.......", 4, 16, 50f);
        song.Drums(Kick, "X.......X.......", 24, 8, 50f);
        song.Drums(SnareNoise, "....X.......X...", 4, 16, 1f, 1.1f);
        song.Drums(SnareNoise, "....X.......X...", 24, 8, 1f, 1.1f);
        song.Drums(SnareTone, "....X.......X...", 4, 16, 170f);
        song.Drums(SnareTone, "....X.......X...", 24, 8, 170f);
        song.Drums(Hat, "x.x.x.x.x.x.x.x.", 4, 28, 1f);

        song.Melody(SawLead, Theme, 12);
        song.Melody(Flute, "D5 - - - - - - -  F5 - - - - - - -  A5 - - - - - - -  G5 - - - E5 - - -", 20, 0.8f);
        song.Melody(SawLead, Theme, 24);
        return song.Sequence;
    }
}
