using System.Numerics;
using Orebound.Content.Data;
using Orebound.Content.Looks;
using Orebound.Platform.Host;
using Orebound.Platform.Logging;
using Orebound.Platform.Rendering;
using static Orebound.Content.Looks.LookMetrics;

namespace Orebound.Tests.Content.Looks;

/// <summary>
/// Which hammer mines a block is the game's main choice, so its strength must read without its colours: every
/// shipped mineable kind is pictured from the front, seen in grey and as a player with either red-green blindness
/// sees it, and the strength counted off the picture alone must be its own.
/// </summary>
public sealed class BlockStrengthLookTests
{
    private const int Side = 160;

    /// <summary>How much brighter than its groove a pixel must be to count as part of a stud.</summary>
    private const float StudContrast = 0.3f;

    /// <summary>Complete protanopia and deuteranopia on linear RGB (Machado, Oliveira and Fernandes, 2009); none for plain grey.</summary>
    public static TheoryData<string> Sights => new("greyscale", "protanopia", "deuteranopia");

    private static readonly Dictionary<string, Matrix4x4> Blindness = new()
    {
        ["protanopia"] = Rows(0.152286f, 1.052583f, -0.204868f, 0.114503f, 0.786281f, 0.099216f, -0.003882f, -0.048116f, 1.051998f),
        ["deuteranopia"] = Rows(0.367322f, 0.860646f, -0.227968f, 0.280085f, 0.672501f, 0.047413f, -0.011820f, 0.042940f, 0.968881f),
    };

    [Theory]
    [MemberData(nameof(Sights))]
    public void Every_mineable_kind_shows_its_own_strength_without_its_colours(string sight)
    {
        var kinds = GameDataReader.Read(ContentFixtures.ShippedData, new GameLog()).BlockKinds
            .Where(k => k.Behaviour == BlockBehaviour.Mineable).ToList();
        Assert.True(kinds.Select(k => k.MineIndex).Distinct().Count() >= 5);
        var host = HeadlessHost.Create();

        var read = kinds.ToDictionary(k => k.Id, k =>
        {
            var block = host.CreateObject(k.Id);
            BlockLooks.Block(block, k.Look, k.MineIndex, aura: false);
            var picture = FrontPicture.Of(block, HalfTile, Side);
            block.Destroy();
            return Studs(picture, k.MineIndex, c => Brightness(c, sight));
        });

        Assert.Equal(kinds.ToDictionary(k => k.Id, k => k.MineIndex + 1), read);
    }

    [Fact]
    public void The_count_reads_studs_not_colour_studs_in_the_grooves_own_colour_read_as_none()
    {
        var host = HeadlessHost.Create();
        var block = host.CreateObject("block");
        BlockLooks.Block(block, new BlockLook { Style = "ore", Colour = "#6e6150", Accent = "#f2c230" }, 3, aura: false);
        Assert.Equal(4, Studs(FrontPicture.Of(block, HalfTile, Side), 3, c => Brightness(c, "greyscale")));

        var parts = new List<MeshRenderer>();
        block.GetComponentsInChildren(parts);
        var groove = parts.First(p => p.SceneObject.Name == "Groove").Color;
        foreach (var stud in parts.Where(s => s.SceneObject.Name == "Stud"))
        {
            stud.Color = groove with { R = groove.R * 1.5f };
        }
        Assert.Equal(0, Studs(FrontPicture.Of(block, HalfTile, Side), 3, c => Brightness(c, "deuteranopia")));
    }

    /// <summary>Counts the bright islands inside the groove (a little within it, its corners left out), four ways connected.</summary>
    private static int Studs(FrontPicture picture, int mineIndex, Func<Color, float> brightness)
    {
        var centre = BlockLooks.MarkCentre(mineIndex);
        var size = BlockLooks.GrooveSize(mineIndex);
        var (straight, radius) = ((size.X - size.Y) / 2f, size.Y / 2f - 0.01f);
        var values = new Dictionary<(int, int), float>();
        for (var row = 0; row < Side; row++)
        {
            for (var column = 0; column < Side; column++)
            {
                var x = -HalfTile + (column + 0.5f) * 2 * HalfTile / Side - centre.X;
                var y = HalfTile - (row + 0.5f) * 2 * HalfTile / Side - centre.Y;
                if (new Vector2(MathF.Max(0f, MathF.Abs(x) - straight), y).Length() < radius)
                {
                    values[(column, row)] = picture[column, row] is { } colour ? brightness(colour) : 0f;
                }
            }
        }
        var groove = values.Values.Order().ElementAt(values.Count / 2);
        var bright = values.Where(v => v.Value - groove > StudContrast).Select(v => v.Key).ToHashSet();
        var islands = 0;
        while (bright.Count > 0)
        {
            islands++;
            var waiting = new Stack<(int, int)>([bright.First()]);
            while (waiting.TryPop(out var at))
            {
                if (!bright.Remove(at))
                {
                    continue;
                }
                var (x, y) = at;
                foreach (var next in new[] { (x + 1, y), (x - 1, y), (x, y + 1), (x, y - 1) })
                {
                    waiting.Push(next);
                }
            }
        }
        return islands;
    }

    /// <summary>The relative luminance of the colour as the sight sees it.</summary>
    private static float Brightness(Color colour, string sight)
    {
        var linear = new Vector3(Linear(colour.R), Linear(colour.G), Linear(colour.B));
        if (Blindness.TryGetValue(sight, out var matrix))
        {
            linear = Vector3.Clamp(Vector3.Transform(linear, matrix), Vector3.Zero, Vector3.One);
        }
        return Vector3.Dot(linear, new Vector3(0.2126f, 0.7152f, 0.0722f));
    }

    private static float Linear(float channel)
    {
        var c = Math.Clamp(channel, 0f, 1f);
        return c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
    }

    /// <summary>A 3 x 3 matrix given row by row, laid out for <see cref="Vector3.Transform(Vector3, Matrix4x4)"/> (which multiplies a row vector).</summary>
    private static Matrix4x4 Rows(float a, float b, float c, float d, float e, float f, float g, float h, float i) =>
        new(a, d, g, 0, b, e, h, 0, c, f, i, 0, 0, 0, 0, 1);
}
