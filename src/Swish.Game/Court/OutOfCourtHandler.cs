using System.Numerics;
using Swish.Platform.Physics;
using Swish.Platform.Scene;

namespace Swish.Game.Court;

/// <summary>Puts a ball that has left the court back where it was made, above the near tray, from where it falls in again.</summary>
/// <remarks>
/// A ball squeezed over the glass or out past the near end would otherwise fall for ever, lost to the player and
/// ever faster for the physics. Put back rather than removed, so every spawner keeps its ball and the lists of
/// balls in play stay whole; its next floor contact brings it back among the balls lying in play.
/// </remarks>
public sealed class OutOfCourtHandler : Component
{
    /// <summary>How far past the walls, the near end and the back wall, in metres, a ball may go before it counts as gone.</summary>
    public const float Slack = 1f;

    /// <summary>Below this height a ball has fallen through or off the floor.</summary>
    public const float LowestHeight = -1f;

    private Rigidbody? body;
    private Vector3 home;

    /// <summary>Half the court's width between the side walls, in metres; the scene gives it.</summary>
    public float HalfWidth { get; set; }

    /// <summary>Where the court's near end lies along the lane, in metres; the scene gives it.</summary>
    public float NearEndZ { get; set; }

    /// <summary>Where the back wall stands along the lane, in metres; the scene gives it.</summary>
    public float BackZ { get; set; }

    /// <summary>Whether <paramref name="position"/> is still in or about the court.</summary>
    public bool InCourt(Vector3 position) =>
        MathF.Abs(position.X) <= HalfWidth + Slack
        && position.Z >= NearEndZ - Slack
        && position.Z <= BackZ + Slack
        && position.Y >= LowestHeight;

    protected override void Awake()
    {
        body = GetComponent<Rigidbody>();
        home = Transform.Position;
    }

    protected override void Update()
    {
        var position = Transform.Position;
        if (InCourt(position))
        {
            return;
        }

        Engine.Log.Write($"Ball left the court at {position}; put back at {home}");
        Transform.Position = home;
        if (body is not null)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            body.WakeUp();
        }
    }
}
