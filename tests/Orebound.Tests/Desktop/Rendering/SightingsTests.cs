/*
 * Checks that a Sightings object, which keeps a part's sight between frames, gives the same answer
 * as a calculation from scratch. The constructor puts a camera and a rock, two parents deep, into
 * a headless host, and the tests share these through fields. A frame runs through Begin, which
 * hands the sightings the current view, and then Sees; See wraps both for frames where the rock
 * must be visible. AssertFresh works out the matrix, look and screen figures anew and compares
 * them with the sight returned.
 */
using System.Numerics;
using Orebound.Desktop.Rendering;
using Orebound.Platform.Host;
using Orebound.Platform.Objects;
using Orebound.Platform.Rendering;

namespace Orebound.Tests.Desktop.Rendering;

/// <summary>
/// A part's sight kept from frame to frame: whatever changes it, on the part, on a parent or in the view, shows in
/// the next frame as if it had been worked out afresh.
/// </summary>
public sealed class SightingsTests
{
    private const int Width = 540;
    private const int Height = 960;

    private readonly GameHost host = HeadlessHost.Create();
    private readonly Sightings sightings = new();
    private readonly Camera camera;
    private readonly SceneObject mine;
    private readonly SceneObject timber;
    private readonly MeshRenderer rock;
    private readonly DrawnPart part;

    /// <summary>
    /// xUnit builds a new instance for each test case, so a change made in one never reaches
    /// another. The offsets of mine and timber add up to (1, -2, 12), in front of the camera.
    /// </summary>
    public SightingsTests()
    {
        camera = host.CreateObject("Main Camera").AddComponent<Camera>();
        mine = host.CreateObject("Mine");
        mine.Transform.LocalPosition = new Vector3(0f, 0f, 12f);
        timber = host.CreateObject("Timber", mine.Transform);
        timber.Transform.LocalPosition = new Vector3(1f, -2f, 0f);
        rock = host.CreateObject("Rock", timber.Transform).AddComponent<MeshRenderer>();
        rock.Color = new Color(0.4f, 0.3f, 0.2f);
        rock.LocalSize = new Vector3(0.8f, 0.5f, 0.6f);
        part = new DrawnPart(rock);
    }

    /// <summary>
    /// Each name needs a matching case in Change. The first seven alter the rock's placement or
    /// size, the last five its look.
    /// </summary>
    public static TheoryData<string> Changes => ["part moved", "parent moved", "grandparent turned", "part resized", "mesh moved on its object",
        "moved to another parent", "parent moved to another parent", "tinted", "whitened", "brightened", "glowing", "in danger"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_part_that_stood_still_for_frames_shows_any_change_to_it_or_above_it_in_the_next_frame(string change)
    {
        // Repeated unchanged frames give the sightings something to keep, so a stale answer would
        // show after the change.
        for (var frame = 0; frame < 5; frame++)
        {
            See(realTime: 0f);
        }

        Change(change);
        var sight = See(realTime: 0f);

        AssertFresh(sight, realTime: 0f);
    }

    [Fact]
    public void A_part_that_never_changes_is_seen_afresh_when_the_camera_moves_and_its_danger_pulse_follows_the_time()
    {
        rock.SetFloat(MaterialLook.DangerProperty, 1f);
        var first = See(realTime: 0f);
        // Taken out before the next frame, so the comparison holds even if the same sight object
        // is updated in place.
        var (screen, look) = (first.Screen, first.Look);

        camera.Transform.LocalPosition = new Vector3(0.5f, 0.3f, -1f);
        // Shade takes the rock and the time but no camera, so the new look can come only from the
        // time.
        var moved = See(realTime: 0.1f);

        Assert.NotEqual(screen, moved.Screen);
        Assert.NotEqual(look, moved.Look);
        AssertFresh(moved, realTime: 0.1f);
    }

    [Fact]
    public void A_part_the_moved_camera_no_longer_sees_is_left_out_and_comes_back_when_it_returns()
    {
        Assert.True(sightings.Sees(part, Begin(), camera.Transform.Forward, 0f, out _));

        // At depth 12 the view reaches about 3.9 units to each side, and the rock is now 39 units
        // to the left.
        camera.Transform.LocalPosition = new Vector3(40f, 0f, 0f);
        Assert.False(sightings.Sees(part, Begin(), camera.Transform.Forward, 0f, out _));

        camera.Transform.LocalPosition = Vector3.Zero;
        Assert.True(sightings.Sees(part, Begin(), camera.Transform.Forward, 0f, out var back));
        AssertFresh(back, realTime: 0f);
    }

    private void Change(string change)
    {
        switch (change)
        {
            case "part moved": rock.Transform.LocalPosition = new Vector3(0.3f, 0f, 0f); break;
            case "parent moved": timber.Transform.LocalPosition = new Vector3(-1f, 1f, 0f); break;
            case "grandparent turned": mine.Transform.LocalEulerAngles = new Vector3(0f, 0f, 25f); break;
            case "part resized": rock.LocalSize = new Vector3(1.2f, 0.5f, 0.6f); break;
            case "mesh moved on its object": rock.LocalOffset = new Vector3(0f, 0.7f, 0f); break;
            // Keeping the local position makes the rock jump to its new parent's place; keeping
            // the world position would leave nothing to detect.
            case "moved to another parent": rock.Transform.SetParent(mine.Transform, worldPositionStays: false); break;
            case "parent moved to another parent": timber.Transform.SetParent(Shaft(), worldPositionStays: false); break;
            case "tinted": rock.Color = new Color(0.9f, 0.1f, 0.1f); break;
            case "whitened": rock.SetFloat(MaterialLook.WhiteProperty, 0.8f); break;
            case "brightened": rock.SetFloat(MaterialLook.BrightnessProperty, 1.5f); break;
            case "glowing": rock.Emission = 0.6f; break;
            case "in danger": rock.SetFloat(MaterialLook.DangerProperty, 1f); break;
            default: throw new ArgumentOutOfRangeException(nameof(change), change, null);
        }
    }

    private Transform Shaft()
    {
        var shaft = host.CreateObject("Shaft");
        shaft.Transform.LocalPosition = new Vector3(-1f, 1f, 15f);
        return shaft.Transform;
    }

    private PartSight See(float realTime)
    {
        Assert.True(sightings.Sees(part, Begin(), camera.Transform.Forward, realTime, out var sight));
        return sight;
    }

    /// <summary>
    /// Must run once a frame before Sees. As an argument of that call it is evaluated first, so the
    /// sightings already hold the new view.
    /// </summary>
    private ViewCulling Begin()
    {
        var transform = camera.Transform;
        sightings.Begin(new ViewKey(transform.Position, transform.Forward, transform.Up, camera.FieldOfView,
            camera.NearClip, camera.FarClip, Width, Height, camera.Background));
        return new ViewCulling(camera, transform.Position, Width, Height);
    }

    private void AssertFresh(PartSight sight, float realTime)
    {
        var world = rock.WorldMatrix;
        Assert.True(Matrix4x4Near(world, sight.World), $"{sight.World} against {world}");
        Assert.Equal(MaterialLook.Shade(rock, realTime), sight.Look);
        // The result is ignored because callers have already asserted that the rock is seen.
        new ViewCulling(camera, camera.Transform.Position, Width, Height).Sees(world, out var depth, out var pixels, out var screen);
        Assert.Equal(screen, sight.Screen);
        Assert.Equal(depth, sight.Depth, 4);
        Assert.Equal(pixels, sight.Pixels, 3);
    }

    /// <summary>
    /// Compares element by element with a tolerance, since the same matrix reached by another order
    /// of multiplications can differ in its last bits.
    /// </summary>
    private static bool Matrix4x4Near(Matrix4x4 a, Matrix4x4 b)
    {
        var difference = a - b;
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 4; column++)
            {
                if (MathF.Abs(difference[row, column]) > 1e-5f)
                {
                    return false;
                }
            }
        }
        return true;
    }
}
