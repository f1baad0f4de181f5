namespace Swish.Game.Replays;

/// <summary>The constants and bounds of the replay file; docs/replays.md describes the layout.</summary>
/// <remarks>Every bound is checked while reading, so a file from outside can neither run long nor ask for much memory.</remarks>
public static class ReplayFormat
{
    /// <summary>The version this build writes and the newest it reads.</summary>
    public const ushort Version = 1;

    /// <summary>The file name's extension.</summary>
    public const string Extension = ".swishreplay";

    /// <summary>The longest stretch of play a replay may hold: an hour at 50 frames a second.</summary>
    public const int MaxFrames = 50 * 60 * 60;

    /// <summary>The most simulated seconds a replay may hold; no game lasts longer, pauses and continues included.</summary>
    public const double MaxSeconds = 3600;

    /// <summary>The longest frame the window runs (it clamps a hitch to this).</summary>
    public const float MaxFrameSeconds = 0.1f;

    /// <summary>How far outside the window, in pixels, a pointer may be recorded (a drag that leaves it).</summary>
    public const float MaxPointer = 16384f;

    /// <summary>The most events (continue answers, stages, resizes) one replay may carry.</summary>
    public const int MaxEvents = 4096;

    /// <summary>The longest build name kept, in bytes.</summary>
    public const int MaxBuildBytes = 64;

    /// <summary>The largest file read, in bytes; a real game is a few kilobytes.</summary>
    public const int MaxFileBytes = 4 * 1024 * 1024;

    /// <summary>The first four bytes of every replay: "SWRP".</summary>
    public static ReadOnlySpan<byte> Magic => "SWRP"u8;

    // The flags byte of a frame record.
    internal const byte TimeStep = 0x01;
    internal const byte Position = 0x02;
    internal const byte Pressed = 0x04;
    internal const byte Keys = 0x08;
    internal const byte Run = 0x10;
    internal const byte Unused = 0x20;
    internal const byte RawTimeStep = 0x40;
    internal const byte RawPosition = 0x80;

    /// <summary>Time steps that are whole milliseconds are written as such; the window rounds its frames to them.</summary>
    internal const float StepUnit = 0.001f;
}
