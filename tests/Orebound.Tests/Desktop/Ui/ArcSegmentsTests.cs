using Orebound.Desktop.Ui;

namespace Orebound.Tests.Desktop.Ui;

/// <summary>How many straight pieces the interface draws its rounded corners and rings with.</summary>
public sealed class ArcSegmentsTests
{
    [Theory]
    [InlineData(0.1f, 90f)]
    [InlineData(4f, 90f)]
    [InlineData(28f, 90f)]
    [InlineData(60f, 90f)]
    [InlineData(300f, 90f)]
    [InlineData(40f, 360f)]
    public void Every_arc_stays_within_a_quarter_pixel_of_its_circle(float radius, float degrees)
    {
        var segments = ArcSegments.For(radius, degrees);

        var piece = degrees / segments * MathF.PI / 180f;
        Assert.InRange(radius * (1f - MathF.Cos(piece / 2f)), 0f, 0.25f + 1e-4f);
    }

    [Fact]
    public void A_button_corner_takes_fewer_pieces_than_a_large_one_and_none_takes_more_than_sixty_four()
    {
        Assert.Equal(1, ArcSegments.For(0.2f, 90f));
        Assert.InRange(ArcSegments.For(28f, 90f), 2, 10);
        Assert.True(ArcSegments.For(28f, 90f) < ArcSegments.For(300f, 90f));
        Assert.Equal(64, ArcSegments.For(100_000f, 360f));
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(5f)]
    [InlineData(300f)]
    public void A_corner_takes_four_pieces_or_more_which_raylib_draws_as_given_and_stays_within_a_quarter_pixel(float radius)
    {
        // Fewer than four raylib takes as leave to choose, and it chooses one piece for a small corner.
        var segments = ArcSegments.ForCorner(radius);

        Assert.InRange(segments, 4, 64);
        Assert.InRange(radius * (1f - MathF.Cos(MathF.PI / 4f / segments)), 0f, 0.25f + 1e-4f);
    }
}
