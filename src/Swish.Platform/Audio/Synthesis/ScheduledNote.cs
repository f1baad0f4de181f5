namespace Swish.Platform.Audio.Synthesis;

/// <summary>A note placed on a sequence's timeline, in sample frames.</summary>
internal readonly record struct ScheduledNote(Instrument Instrument, long StartFrame, long HeldFrames, long EndFrame, float Frequency, float Velocity);
