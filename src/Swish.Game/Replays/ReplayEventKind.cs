namespace Swish.Game.Replays;

/// <summary>The kinds of event a replay carries beside its frames.</summary>
public enum ReplayEventKind : byte
{
    /// <summary>The continue offer was answered: A is the answer (see <see cref="ContinueAnswer"/>).</summary>
    Continue = 1,

    /// <summary>A Challenges stage began: A is its index from 0.</summary>
    Stage = 2,

    /// <summary>The window took a new size: A is the width, B the height in pixels.</summary>
    Resize = 3,
}
