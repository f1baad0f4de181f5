using System.Reflection;
using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;

namespace Swish.Platform.Physics;

/// <summary>Makes a new Jitter world's table of nearby pairs small, so a step does not walk thousands of empty slots.</summary>
/// <remarks>
/// Jitter keeps the pairs of shapes whose bounding boxes meet in an open-addressed table of at least 16,384 slots and
/// walks every slot in each of its steps: about 10 µs a step, twice a frame, for a court whose bodies make some 30
/// pairs. A table of <see cref="Slots"/> holds them, and Jitter grows it back to its own size by itself once more than
/// half of it fills. Which pairs the table holds, and so every contact, does not depend on its size: only the walk's
/// length does. Jitter has no setting for it, so its private table is reached; should a later Jitter not have it, the
/// table keeps its size (a test says so).
/// </remarks>
internal static class PairTable
{
    /// <summary>Slots in a new world's table.</summary>
    public const int Slots = 512;

    private static readonly FieldInfo? PairsField = typeof(DynamicTree).GetField("potentialPairs", BindingFlags.NonPublic | BindingFlags.Instance);

    /// <summary>Shrinks <paramref name="world"/>'s table to <see cref="Slots"/> while it holds few enough pairs.</summary>
    public static void MakeSmall(World world)
    {
        var (size, count) = world.DynamicTree.HashSetInfo;
        if (size > Slots && count * 2 < Slots && PairsField?.GetValue(world.DynamicTree) is { } pairs)
        {
            Resize(pairs, Slots);
        }
    }

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "Resize")]
    private static extern void Resize([UnsafeAccessorType("Jitter2.Collision.PairHashSet, Jitter2")] object pairs, int size);
}
