namespace Swish.Platform.Audio.Synthesis;

/// <summary>The room and echo a sequence plays into, and its overall loudness.</summary>
internal readonly record struct EffectSettings(float RoomSize, float EchoDelay, float EchoFeedback, float Gain);
