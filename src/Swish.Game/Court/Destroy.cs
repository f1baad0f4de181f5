using System.Collections;
using Swish.Platform.Scene;
using Swish.Platform.Timing;

namespace Swish.Game.Court;

/// <summary>Removes its object a fixed time after it starts.</summary>
public sealed class Destroy : Component
{
    /// <summary>Seconds the object lives.</summary>
    public float destroytime { get; set; }

    protected override void Start() => StartCoroutine(Later());

    private IEnumerator Later()
    {
        yield return new WaitForSeconds(destroytime);
        Engine.Destroy(GameObject);
    }
}
