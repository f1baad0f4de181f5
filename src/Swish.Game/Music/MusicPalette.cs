/*
 * Holds the shared sound settings that a track passes to Arrangement's part methods, which add
 * them to a Sequence with a time, length, pitch and velocity. The instances are static and shared,
 * so changing a value here alters every track that plays the instrument. Static fields are
 * initialised from top to bottom, which matters where one instrument is copied from another.
 */
using Swish.Platform.Audio.Synthesis;

namespace Swish.Game.Music;

/// <summary>The instruments the game's tracks are played on.</summary>
/// <remarks>Levels are set so a full arrangement peaks near -4 dB; each track trims them with its own gains.</remarks>
internal static class MusicPalette
{
    /// <summary>
    /// Drums passes the pitch, 55 in Fast Break; the short pitch movement at the start gives the
    /// hit its knock, and the zero sustain lets it die away without holding a tone.
    /// </summary>
    public static readonly Instrument Kick = new()
    {
        Wave = Waveform.Sine,
        PitchStart = 3.5f,
        PitchTime = 0.03f,
        Amp = new Envelope(0.001f, 0.22f, 0f, 0.08f),
        Gain = 0.55f,
    };

    /// <summary>
    /// Drums takes one instrument a call, so layering this pitched body with SnareNoise needs two
    /// calls with the same grid.
    /// </summary>
    public static readonly Instrument SnareTone = new()
    {
        Wave = Waveform.Triangle,
        PitchStart = 1.6f,
        PitchTime = 0.02f,
        Amp = new Envelope(0.001f, 0.06f, 0f, 0.05f),
        Gain = 0.2f,
        ReverbSend = 0.25f,
    };

    /// <summary>
    /// Noise has no pitch of its own, so the band around the cutoff gives this layer its colour; it
    /// decays a little longer than SnareTone, 0.09 against 0.06.
    /// </summary>
    public static readonly Instrument SnareNoise = new()
    {
        Wave = Waveform.Noise,
        Filter = FilterMode.BandPass,
        Cutoff = 2200f,
        Resonance = 0.6f,
        Amp = new Envelope(0.001f, 0.09f, 0f, 0.07f),
        Gain = 0.28f,
        ReverbSend = 0.3f,
    };

    public static readonly Instrument Clap = new()
    {
        Wave = Waveform.Noise,
        Filter = FilterMode.BandPass,
        Cutoff = 1300f,
        Resonance = 1.1f,
        Amp = new Envelope(0.003f, 0.07f, 0f, 0.06f),
        Gain = 0.35f,
        ReverbSend = 0.4f,
        Pan = 0.1f,
    };

    /// <summary>
    /// Must stay above OpenHat, whose initialiser copies it.
    /// </summary>
    public static readonly Instrument Hat = new()
    {
        Wave = Waveform.Noise,
        Filter = FilterMode.HighPass,
        Cutoff = 7500f,
        Amp = new Envelope(0.0005f, 0.025f, 0f, 0.02f),
        Gain = 0.13f,
        Pan = 0.25f,
    };

    /// <summary>
    /// Takes the noise wave, high-pass filter and 7500 cutoff from Hat, so retuning Hat retunes
    /// both; the longer decay makes it ring, and the opposite pan sets the two apart.
    /// </summary>
    public static readonly Instrument OpenHat = Hat with
    {
        Amp = new Envelope(0.001f, 0.12f, 0f, 0.08f),
        Gain = 0.09f,
        Pan = -0.2f,
        ReverbSend = 0.2f,
    };

    public static readonly Instrument Shaker = new()
    {
        Wave = Waveform.Noise,
        Filter = FilterMode.BandPass,
        Cutoff = 9000f,
        Resonance = 0.8f,
        Amp = new Envelope(0.008f, 0.03f, 0f, 0.03f),
        Gain = 0.1f,
        Pan = -0.35f,
    };

    public static readonly Instrument RoundBass = new()
    {
        Wave = Waveform.Triangle,
        SubMix = 0.5f,
        Filter = FilterMode.LowPass,
        Cutoff = 600f,
        Amp = new Envelope(0.005f, 0.3f, 0.6f, 0.08f),
        Gain = 0.42f,
    };

    /// <summary>
    /// An eighth in a bass line lasts 0.225 s at 120 beats a minute (0.25 x 0.9), longer than the
    /// 0.153 s of attack and decay, so even the shortest note reaches its sustain level.
    /// </summary>
    public static readonly Instrument PluckBass = new()
    {
        Wave = Waveform.Saw,
        SecondWave = Waveform.Square,
        SecondMix = 0.3f,
        SubMix = 0.4f,
        Filter = FilterMode.LowPass,
        Cutoff = 380f,
        Resonance = 1.4f,
        FilterSweep = 2.2f,
        FilterTime = 0.08f,
        Amp = new Envelope(0.003f, 0.15f, 0.5f, 0.06f),
        Gain = 0.34f,
    };

    /// <summary>
    /// A SecondDetune of 12.03 puts the second wave just over an octave up; the extra 0.03 makes
    /// the two beat slowly against each other.
    /// </summary>
    public static readonly Instrument ElectricPiano = new()
    {
        Wave = Waveform.Sine,
        SecondWave = Waveform.Triangle,
        SecondMix = 0.35f,
        SecondDetune = 12.03f,
        Amp = new Envelope(0.004f, 0.8f, 0.25f, 0.5f),
        VibratoDepth = 0.04f,
        VibratoRate = 4.5f,
        Gain = 0.14f,
        ReverbSend = 0.35f,
        Pan = -0.15f,
    };

    /// <summary>
    /// The slow attack needs held chords: a full bar at 120 beats a minute sounds for 1.9 s, but a
    /// single eighth ends after about 0.24 s, before the 0.6 s swell is complete. The 1.2 s release
    /// overlaps the next bar's chord.
    /// </summary>
    public static readonly Instrument WarmPad = new()
    {
        Wave = Waveform.Saw,
        SecondWave = Waveform.Saw,
        SecondMix = 0.5f,
        SecondDetune = 0.12f,
        Filter = FilterMode.LowPass,
        Cutoff = 900f,
        Amp = new Envelope(0.6f, 1f, 0.8f, 1.2f),
        Gain = 0.06f,
        ReverbSend = 0.5f,
        Pan = 0.2f,
    };

    public static readonly Instrument Stab = new()
    {
        Wave = Waveform.Saw,
        SecondWave = Waveform.Square,
        SecondMix = 0.4f,
        SecondDetune = 0.07f,
        Filter = FilterMode.LowPass,
        Cutoff = 900f,
        FilterSweep = 1.8f,
        FilterTime = 0.07f,
        Amp = new Envelope(0.003f, 0.12f, 0.2f, 0.1f),
        Gain = 0.09f,
        ReverbSend = 0.3f,
        EchoSend = 0.15f,
        Pan = -0.25f,
    };

    /// <summary>
    /// A sixteenth at 120 beats a minute sounds for 0.1 s, about the length of attack plus decay,
    /// so each note has nearly fallen to its low sustain when it ends. The echo send then fills the
    /// gaps between notes.
    /// </summary>
    public static readonly Instrument Arp = new()
    {
        Wave = Waveform.Square,
        PulseWidth = 0.3f,
        Filter = FilterMode.LowPass,
        Cutoff = 1400f,
        FilterSweep = 1.2f,
        FilterTime = 0.05f,
        Amp = new Envelope(0.002f, 0.1f, 0.1f, 0.08f),
        Gain = 0.08f,
        EchoSend = 0.35f,
        Pan = 0.3f,
    };

    public static readonly Instrument Flute = new()
    {
        Wave = Waveform.Triangle,
        SecondWave = Waveform.Sine,
        SecondMix = 0.4f,
        NoiseMix = 0.03f,
        Filter = FilterMode.LowPass,
        Cutoff = 3200f,
        Amp = new Envelope(0.04f, 0.4f, 0.7f, 0.25f),
        VibratoDepth = 0.12f,
        VibratoRate = 5f,
        Gain = 0.17f,
        ReverbSend = 0.35f,
        EchoSend = 0.2f,
        Pan = 0.1f,
    };

    /// <summary>
    /// Two saws 0.1 of a semitone apart thicken the line, and a high sustain carries the notes that
    /// a melody holds with '-'.
    /// </summary>
    public static readonly Instrument SawLead = new()
    {
        Wave = Waveform.Saw,
        SecondWave = Waveform.Saw,
        SecondMix = 0.45f,
        SecondDetune = 0.1f,
        Filter = FilterMode.LowPass,
        Cutoff = 2400f,
        Resonance = 0.9f,
        FilterSweep = 0.8f,
        FilterTime = 0.15f,
        Amp = new Envelope(0.01f, 0.3f, 0.65f, 0.2f),
        VibratoDepth = 0.1f,
        VibratoRate = 5.5f,
        Gain = 0.1f,
        ReverbSend = 0.3f,
        EchoSend = 0.25f,
    };

    /// <summary>
    /// Zero sustain makes a held note fade after its 0.5 s decay, however long the melody holds it;
    /// the second sine sits about two octaves up.
    /// </summary>
    public static readonly Instrument Bell = new()
    {
        Wave = Waveform.Sine,
        SecondWave = Waveform.Sine,
        SecondMix = 0.3f,
        SecondDetune = 24.05f,
        Amp = new Envelope(0.002f, 0.5f, 0f, 0.6f),
        Gain = 0.1f,
        ReverbSend = 0.45f,
        EchoSend = 0.3f,
        Pan = -0.3f,
    };
}
