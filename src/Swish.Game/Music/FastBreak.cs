/*
 * Lays drum, bass, chord and melody parts onto a 48-bar Arrangement, 96 seconds at 2 seconds a
 * bar, and returns its looping Sequence, which GameMusic turns into a clip. Each call names its
 * own start bar, so moving a section means changing every part that covers it.
 */
using Swish.Platform.Audio.Synthesis;
using static Swish.Game.Music.MusicPalette;

namespace Swish.Game.Music;

/// <summary>"Fast Break": a bright four-on-the-floor groove in A minor at 120 beats a minute, 48 bars.</summary>
internal static class FastBreak
{
    /// <summary>
    /// One chord a bar, picked by the song's bar number modulo 4, so a part entering at bar 20
    /// starts on the A2 chord.
    /// </summary>
    private static readonly Chord[] Changes = Chord.Progression(
        "A2 | A3 C4 E4 G4",
        "F2 | A3 C4 E4 F4",
        "C3 | G3 C4 E4",
        "G2 | G3 B3 D4");

    /// <summary>
    /// 64 eighth-note tokens fill eight bars; the spaces ending the first half keep its last '.'
    /// from fusing with the next 'E5'.
    /// </summary>
    private const string Hook =
        "E5 . E5 G5 - E5 D5 C5  A4 - - C5 - A4 C5 D5  E5 . E5 G5 - A5 G5 E5  D5 - - B4 - - . .  " +
        "E5 . E5 G5 - E5 D5 C5  A4 - C5 - F5 - E5 -  E5 - G5 - C6 - B5 G5  A5 - - - G5 - . .";

    public static Sequence Compose()
    {
        var song = new Arrangement(120f, 48);
        song.Sequence.Gain = 0.49f;
        song.Sequence.RoomSize = 0.45f;
        // Three sixteenths at this tempo (3 x 0.125 s); a new tempo needs a new delay to keep
        // echoes on the grid.
        song.Sequence.EchoDelay = 0.375f;

        // Intro 0-3, groove 4-11, hook 12-19, break 20-23, hook 24-31, groove 32-39, outro 40-47.
        song.Drums(Kick, "X...X...X...X...", 4, 16, 55f);
        song.Drums(Kick, "X...X...X...X...", 24, 20, 55f);
        song.Drums(Clap, "....X.......X...", 4, 16, 1f);
        song.Drums(Clap, "....X.......X...", 24, 16, 1f);
        song.Drums(Hat, "oxoxoxoxoxoxoxox", 0, 48, 1f, 0.8f);
        song.Drums(OpenHat, "..x...x...x...x.", 4, 36, 1f);
        song.Drums(Shaker, "x.x.x.x.x.x.x.x.", 20, 4, 1f);

        song.Bass(PluckBass, Changes, "R . O R . R O .", 0, 20);
        song.Bass(PluckBass, Changes, "R - - - R - - -", 20, 4, 0.8f);
        song.Bass(PluckBass, Changes, "R . O R . R O .", 24, 24);

        song.Chords(Stab, Changes, ". . X . . . X .", 4, 16);
        song.Chords(WarmPad, Changes, "X - - - - - - -", 16, 8, 1.2f);
        song.Chords(Stab, Changes, ". . X . . . X .", 24, 20);
        song.Arpeggio(Arp, Changes, "0 1 2 1u 2 1 0u 1", 24, 8, 0.8f);

        song.Melody(SawLead, Hook, 12);
        song.Melody(SawLead, Hook, 24);
        song.Melody(Bell, "E5 - - - G5 - - -  F5 - - - E5 - - -  E5 - - - G5 - - -  D5 - - - B4 - - -", 20);
        return song.Sequence;
    }
}
