/*
 * Runs StableMath and System.Numerics side by side on the same random input and compares the
 * results number by number. A row of Operations names one operation; the test draws its inputs,
 * computes the pair in a switch, flattens both through Elements and allows a small difference per
 * element. Inverse stands between the two for matrices, turning a failed inversion into an
 * exception. A separate test covers a matrix that has no inverse.
 */
using System.Numerics;
using Swish.Platform.Numerics;

namespace Swish.Tests.Engine;

// The processor-independent forms must be the same operations as System.Numerics' own, a rounding apart: a sign
// wrong in one cofactor of the inverse would still give a matrix, and the court would stand where the physics is not.
public sealed class StableMathTests
{
    private const int Samples = 200;

    /// <summary>
    /// Each name must match an arm of the switch in the test below; an unknown one throws.
    /// </summary>
    public static readonly TheoryData<string> Operations = new(
        ["lerp", "lerp 2d", "multiply", "invert", "transform point", "transform normal", "transform vector4", "rotate 2d", "reflect", "yaw pitch roll", "axis angle", "perspective"]);

    [Theory]
    [MemberData(nameof(Operations))]
    public void EachOperationAgreesWithSystemNumerics(string operation)
    {
        var random = new Random(11);
        // Draws from -2 up to 2. The helpers below all take their numbers from the same generator,
        // so the order of the calls decides the values.
        float F() => (float)((random.NextDouble() * 4) - 2);
        Vector3 V() => new(F(), F(), F());
        // A uniform scale of at least 0.5, a rotation and a move: the determinant stays at about
        // 0.125 or more, so an inverse exists.
        Matrix4x4 Pose() => Matrix4x4.CreateScale(0.5f + MathF.Abs(F())) * Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(new Quaternion(F(), F(), F(), F())))
            * Matrix4x4.CreateTranslation(V());
        // Sixteen unrelated elements, so the fourth column, which is fixed in a pose, is exercised
        // too.
        Matrix4x4 Any() => new(F(), F(), F(), F(), F(), F(), F(), F(), F(), F(), F(), F(), F(), F(), F(), F());

        for (var i = 0; i < Samples; i++)
        {
            // Everything is drawn even if the operation uses only part of it, so all operations
            // see the same samples. The switch keeps arguments valid: with t from -2 to 2 the
            // field of view, 1.5 + 0.5t, runs from 0.5 to 2.5 radians, below pi, and the aspect
            // ratio is at least 0.5.
            var (v, w, t, m, pose) = (V(), V(), F(), Any(), Pose());
            var flat = new Vector2(v.X, v.Y);
            (object Ours, object Theirs) both = operation switch
            {
                "lerp" => (StableMath.Lerp(v, w, t), Vector3.Lerp(v, w, t)),
                "lerp 2d" => (StableMath.Lerp(flat, new Vector2(w.X, w.Y), t), Vector2.Lerp(flat, new Vector2(w.X, w.Y), t)),
                "multiply" => (StableMath.Multiply(m, pose), m * pose),
                "invert" => (Inverse(pose, StableMath.Invert(pose, out var ours), ours), Inverse(pose, Matrix4x4.Invert(pose, out var theirs), theirs)),
                "transform point" => (StableMath.Transform(v, m), Vector3.Transform(v, m)),
                "transform normal" => (StableMath.TransformNormal(v, m), Vector3.TransformNormal(v, m)),
                "transform vector4" => (StableMath.Transform(new Vector4(v, t), m), Vector4.Transform(new Vector4(v, t), m)),
                "rotate 2d" => (StableMath.Rotate(flat, 3f * t), Vector2.Transform(flat, Matrix3x2.CreateRotation(3f * t))),
                "axis angle" => (StableMath.FromAxisAngle(Vector3.Normalize(w), 3f * t), Quaternion.CreateFromAxisAngle(Vector3.Normalize(w), 3f * t)),
                "perspective" => (StableMath.Perspective(1.5f + (0.5f * t), 0.5f + (v.X * v.X), 0.1f, 50f), Matrix4x4.CreatePerspectiveFieldOfView(1.5f + (0.5f * t), 0.5f + (v.X * v.X), 0.1f, 50f)),
                "reflect" => (StableMath.Reflect(v, Vector3.Normalize(w)), Vector3.Reflect(v, Vector3.Normalize(w))),
                "yaw pitch roll" => (StableMath.FromYawPitchRoll(3f * v.X, 3f * v.Y, 3f * v.Z), Quaternion.CreateFromYawPitchRoll(3f * v.X, 3f * v.Y, 3f * v.Z)),
                _ => throw new ArgumentException(operation),
            };

            var (a, b) = (Elements(both.Ours), Elements(both.Theirs));
            for (var k = 0; k < a.Length; k++)
            {
                // The tolerance is absolute up to a size of 1 and relative above it: 0.0001 for an
                // element of 0.3, but 0.002 for one of 20.
                Assert.True(MathF.Abs(a[k] - b[k]) <= 1e-4f * MathF.Max(1f, MathF.Abs(b[k])), $"{operation}, sample {i}, element {k}: {a[k]} against {b[k]}");
            }
        }
    }

    [Fact]
    public void AMatrixWithoutAnInverseSaysSo()
    {
        // Flattening y makes the determinant zero. Invert must then return false and also fill the
        // result with NaN, so that using it by mistake shows.
        var flat = Matrix4x4.CreateScale(1f, 0f, 1f);

        Assert.False(StableMath.Invert(flat, out var inverse));
        Assert.True(float.IsNaN(inverse.M11));
    }

    /// <summary>
    /// Throws when either side reports failure, so that the contents of a failed result are not
    /// compared.
    /// </summary>
    private static Matrix4x4 Inverse(Matrix4x4 m, bool found, Matrix4x4 inverse) => found ? inverse : throw new InvalidOperationException($"{m} has no inverse");

    /// <summary>
    /// Matrices are laid out row by row: element 6 in a failure message is row 2, column 3, or M23.
    /// </summary>
    private static float[] Elements(object value) => value switch
    {
        Vector2 v => [v.X, v.Y],
        Vector3 v => [v.X, v.Y, v.Z],
        Vector4 v => [v.X, v.Y, v.Z, v.W],
        Quaternion q => [q.X, q.Y, q.Z, q.W],
        Matrix4x4 m => [m.M11, m.M12, m.M13, m.M14, m.M21, m.M22, m.M23, m.M24, m.M31, m.M32, m.M33, m.M34, m.M41, m.M42, m.M43, m.M44],
        _ => throw new ArgumentException(value.GetType().Name),
    };
}
