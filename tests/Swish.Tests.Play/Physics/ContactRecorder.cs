/*
 * Records contact and trigger calls as "kind:tag" strings, in the order they arrive, so that tests
 * can compare whole sequences. The tag is that of the other object.
 */
using System.Numerics;
using Swish.Platform.Physics;
using Swish.Platform.Scene;

namespace Swish.Tests.Physics;

/// <summary>Writes down every contact and trigger call its object receives.</summary>
internal sealed class ContactRecorder : Component
{
    public List<string> Calls { get; } = [];

    public List<ContactPoint> FirstContacts { get; } = [];

    public Vector3 EnterRelativeVelocity { get; private set; }

    public Action<Collision>? OnEnter { get; set; }

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Calls.Add($"enter:{collision.Tag}");
        // Later contacts don't overwrite the first one's points and velocity, so tests can check
        // the impact after the ball has bounced or settled.
        if (FirstContacts.Count == 0)
        {
            FirstContacts.AddRange(collision.Contacts);
            EnterRelativeVelocity = collision.RelativeVelocity;
        }

        // Runs last, so the call is already recorded when the callback destroys objects.
        OnEnter?.Invoke(collision);
    }

    protected internal override void OnCollisionStay(Collision collision) => Calls.Add($"stay:{collision.Tag}");

    protected internal override void OnCollisionExit(Collision collision) => Calls.Add($"exit:{collision.Tag}");

    protected internal override void OnTriggerEnter(Collider other) => Calls.Add($"trigger-enter:{other.Tag}");

    protected internal override void OnTriggerExit(Collider other) => Calls.Add($"trigger-exit:{other.Tag}");
}
