/*
 * Compares the matrices that transforms report with ones built by hand from their scale, rotation
 * and position. The first test checks the order of composition, the second that a matrix already
 * read once does not go stale when the transform changes. Both build a small hierarchy on a
 * headless host and compare through AssertNear, which tolerates float rounding.
 */
using System.Numerics;
using Orebound.Platform.Host;

namespace Orebound.Tests.Platform;

/// <summary>A transform's matrices: scale, then rotation, then translation, and the parents' after its own.</summary>
public sealed class TransformMatrixTests
{
    /// <summary>
    /// The rows cover no scale or turn at all, uneven and mirrored scale with a turn on three axes,
    /// and a scale of 0 on X, which gives a matrix that cannot be inverted but must still compose
    /// correctly.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 0f, 0f, 0f)]
    [InlineData(2f, 0.5f, -1f, 30f, 45f, 60f)]
    [InlineData(0f, 3f, 1f, -90f, 10f, 180f)]
    public void The_local_matrix_scales_then_turns_then_moves(float sx, float sy, float sz, float ex, float ey, float ez)
    {
        var host = HeadlessHost.Create();
        var parent = host.CreateObject("Parent").Transform;
        parent.LocalPosition = new Vector3(1f, -2f, 3f);
        parent.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        var child = host.CreateObject("Child", parent).Transform;
        child.LocalScale = new Vector3(sx, sy, sz);
        child.LocalEulerAngles = new Vector3(ex, ey, ez);
        child.LocalPosition = new Vector3(4f, 5f, -6f);

        // System.Numerics multiplies row vectors from the left, so the leftmost factor acts first:
        // scale, then rotation, then translation. Swapping factors would, for instance, scale the
        // offset too.
        var expected = Matrix4x4.CreateScale(child.LocalScale) * Matrix4x4.CreateFromQuaternion(child.LocalRotation)
            * Matrix4x4.CreateTranslation(child.LocalPosition);

        AssertNear(expected, child.LocalMatrix);
        // The parent has no parent of its own, so its local matrix is also its world matrix.
        AssertNear(expected * parent.LocalMatrix, child.LocalToWorld);
    }

    public static TheoryData<string> Changes => ["local position", "local rotation", "local scale", "world position", "world rotation", "a new parent"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_local_matrix_follows_every_change_after_it_was_read(string change)
    {
        var host = HeadlessHost.Create();
        var parent = host.CreateObject("Parent").Transform;
        parent.LocalPosition = new Vector3(1f, -2f, 3f);
        parent.LocalScale = new Vector3(2f, 2f, 2f);
        var other = host.CreateObject("Other").Transform;
        other.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        other.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
        var child = host.CreateObject("Child", parent).Transform;
        child.LocalPosition = new Vector3(4f, 5f, -6f);
        // This read matters beyond supplying a value to compare: if the matrix is cached, it is
        // filled here, and a setter that forgets to invalidate it is caught below.
        var before = child.LocalMatrix;

        // The world setters have to work back through the parent. With the parent at (1, -2, 3)
        // and scale 2, world position (-3, 2, 8) corresponds to local (-2, 2, 2.5), since -2 * 2 +
        // 1 = -3. The last case needs a parent with a different pose, so that the local values
        // change when the child moves over.
        switch (change)
        {
            case "local position": child.LocalPosition = new Vector3(7f, 0f, 1f); break;
            case "local rotation": child.LocalEulerAngles = new Vector3(10f, 20f, 30f); break;
            case "local scale": child.LocalScale = new Vector3(3f, 1f, 0.5f); break;
            case "world position": child.Position = new Vector3(-3f, 2f, 8f); break;
            case "world rotation": child.Rotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f); break;
            default: child.SetParent(other); break;
        }

        var expected = Matrix4x4.CreateScale(child.LocalScale) * Matrix4x4.CreateFromQuaternion(child.LocalRotation)
            * Matrix4x4.CreateTranslation(child.LocalPosition);
        // The expected matrix is rebuilt from the child's current local values, so this guards
        // against a change that did nothing, which would let the next check pass for no reason.
        Assert.NotEqual(before, expected);
        AssertNear(expected, child.LocalMatrix);
    }

    /// <summary>
    /// Compares to 5 decimal places, because products taken in a different order of operations may
    /// differ in their last bits.
    /// </summary>
    private static void AssertNear(Matrix4x4 expected, Matrix4x4 actual)
    {
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 4; column++)
            {
                Assert.Equal(expected[row, column], actual[row, column], 5);
            }
        }
    }
}
