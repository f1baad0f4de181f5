/*
 * Keeps one running total in which a collision's start counts once if it has contacts and a tag,
 * and a trigger entry counts once.
 */
using Swish.Platform.Physics;
using Swish.Platform.Scene;

namespace Swish.Bench;

/// <summary>Reads every contact report the way a ball component would.</summary>
internal sealed class ContactCounter : Component
{
    public int Contacts { get; private set; }

    protected internal override void OnCollisionEnter(Collision collision)
    {
        if (collision.Contacts.Count > 0 && collision.Tag.Length > 0)
        {
            Contacts++;
        }
    }

    /// <summary>
    /// Adds the number of contact points, so a lasting touch raises the total with each report.
    /// </summary>
    protected internal override void OnCollisionStay(Collision collision) => Contacts += collision.Contacts.Count;

    protected internal override void OnTriggerEnter(Collider other) => Contacts++;
}
