/*
 * Compares the shipped icon images with what the drawing code produces now, and checks that the
 * icon containers are well formed. The PNG test decodes the copies beside the test binaries and
 * allows a few differing pixels, while the encoder test demands an exact round trip. The ICO and
 * ICNS files are read from the repository folder and walked by hand, entry by entry, with every
 * embedded PNG passed to Decode and its size held against the one its entry states.
 */
using System.Buffers.Binary;
using System.Text;
using Orebound.IconMaker;
using StbImageSharp;

namespace Orebound.Tests.Packaging;

/// <summary>The shipped icon files are the icon the tool draws, in files that other programs can read.</summary>
public sealed class IconFilesTests
{
    private static readonly string IconFolder = Path.Combine(AppContext.BaseDirectory, "assets", "icon");

    [Trait("Category", "Slow")]
    [Theory]
    [InlineData(16)]
    [InlineData(32)]
    [InlineData(256)]
    [InlineData(512)]
    public void Shipped_pngs_are_what_the_tool_draws_now(int size)
    {
        var shipped = Decode(File.ReadAllBytes(Path.Combine(IconFolder, $"orebound-{size}.png")));

        // The allowance is an integer division by 200, so it grows with the area: 1 pixel at size
        // 16, 5 at 32, 327 at 256 and 1310 at 512.
        Assert.Equal((size, size), (shipped.Width, shipped.Height));
        // A changed drawing needs the files written again (see the README); a last-bit difference in the
        // trigonometry of another machine may flip a few edge samples, no more.
        Assert.True(DifferingPixels(shipped.Data, OreboundIcon.Draw(size).ToRgba()) <= size * size / 200,
            $"orebound-{size}.png is not what OreboundIcon draws: run the icon tool again");
    }

    [Fact]
    public void Png_encoder_keeps_every_pixel_and_transparency()
    {
        var pixels = OreboundIcon.Draw(24).ToRgba();

        var decoded = Decode(PngFile.Encode(24, 24, pixels));

        Assert.Equal(pixels, decoded.Data);
        Assert.Equal(0, pixels[3]); // the corner lies outside the rounded tile
        // Four bytes per pixel with alpha last: the middle pixel (12, 12) has its alpha at (12 *
        // 24 + 12) * 4 + 3 = 1203 and must be opaque.
        Assert.Equal(255, pixels[(12 * 24 + 12) * 4 + 3]);
    }

    [Fact]
    public void Ico_and_icns_hold_a_readable_png_of_each_size_they_list()
    {
        var ico = File.ReadAllBytes(Path.Combine(Repository.Folder, "packaging", "icons", "orebound.ico"));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        var icoSizes = new List<int>();
        for (var i = 0; i < count; i++)
        {
            // The directory follows a 6-byte header, 16 bytes per image. Within an entry, bytes 8
            // to 11 hold the data's length and bytes 12 to 15 its offset from the start of the
            // file.
            var entry = ico.AsSpan(6 + 16 * i);
            // The size is a single byte, which cannot hold 256, so the format writes 0 for it.
            var stated = entry[0] == 0 ? 256 : entry[0];
            var png = Decode(entry.Slice(12, 4), entry.Slice(8, 4), ico);
            Assert.Equal((stated, stated), (png.Width, png.Height));
            icoSizes.Add(stated);
        }
        Assert.Equal([16, 24, 32, 48, 64, 128, 256], icoSizes);

        var icns = File.ReadAllBytes(Path.Combine(Repository.Folder, "packaging", "icons", "orebound.icns"));
        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        // Two types may share a pixel size, as ic13 and ic08 do, so chunks are checked by type. A
        // type missing from this table makes the lookup throw and fails the test.
        var pixelsByType = new Dictionary<string, int>
        {
            ["ic11"] = 32, ["ic12"] = 64, ["ic07"] = 128, ["ic13"] = 256, ["ic08"] = 256, ["ic14"] = 512, ["ic09"] = 512, ["ic10"] = 1024,
        };
        var seen = new List<string>();
        for (var offset = 8; offset < icns.Length;)
        {
            var type = Encoding.ASCII.GetString(icns, offset, 4);
            // The stated length includes the chunk's own 8-byte header, so the PNG is 8 bytes
            // shorter, while the step to the next chunk uses the full length.
            var length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(offset + 4));
            var png = Decode(icns.AsSpan(offset + 8, length - 8).ToArray());
            Assert.Equal((pixelsByType[type], pixelsByType[type]), (png.Width, png.Height));
            seen.Add(type);
            offset += length;
        }
        // Sorting both sides lets the chunks come in any order, yet a missing or repeated one
        // still fails.
        Assert.Equal(pixelsByType.Keys.Order(), seen.Order());
    }

    private static ImageResult Decode(ReadOnlySpan<byte> offsetField, ReadOnlySpan<byte> lengthField, byte[] file) =>
        Decode(file.AsSpan(BinaryPrimitives.ReadInt32LittleEndian(offsetField), BinaryPrimitives.ReadInt32LittleEndian(lengthField)).ToArray());

    private static ImageResult Decode(byte[] png)
    {
        // The image library reads other formats too, so the signature is checked first to make
        // sure the data really is a PNG.
        Assert.True(png.AsSpan().StartsWith((byte[])[0x89, (byte)'P', (byte)'N', (byte)'G']), "not a PNG");
        return ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);
    }

    /// <summary>
    /// Counts pixels, not bytes: a pixel counts once whether one or all four of its channels
    /// differ. Both arrays must be RGBA data of the same length.
    /// </summary>
    private static int DifferingPixels(byte[] a, byte[] b)
    {
        Assert.Equal(a.Length, b.Length);
        var differing = 0;
        for (var i = 0; i < a.Length; i += 4)
        {
            if (!a.AsSpan(i, 4).SequenceEqual(b.AsSpan(i, 4)))
            {
                differing++;
            }
        }
        return differing;
    }
}
