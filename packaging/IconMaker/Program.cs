using Orebound.IconMaker;

// Draws the game's icon at every size the systems ask for and writes the PNGs, the .ico and the .icns:
//   dotnet run --project packaging/IconMaker -- PNG_FOLDER PACKAGING_FOLDER
if (args.Length != 2)
{
    Console.Error.WriteLine("usage: Orebound.IconMaker PNG_FOLDER PACKAGING_FOLDER");
    return 2;
}
var pngFolder = args[0];
var packagingFolder = args[1];
Directory.CreateDirectory(pngFolder);
Directory.CreateDirectory(packagingFolder);

int[] sizes = [16, 24, 32, 48, 64, 128, 256, 512, 1024];
var pngs = sizes.ToDictionary(size => size, size => PngFile.Encode(size, size, OreboundIcon.Draw(size).ToRgba()));
foreach (var size in sizes.Where(size => size <= 512))
{
    File.WriteAllBytes(Path.Combine(pngFolder, $"orebound-{size}.png"), pngs[size]);
}

int[] windowsSizes = [16, 24, 32, 48, 64, 128, 256];
File.WriteAllBytes(Path.Combine(packagingFolder, "orebound.ico"), IconFiles.Ico([.. windowsSizes.Select(size => (size, pngs[size]))]));

// The type codes macOS gives PNG icons of each size; the @2x ones are twice the points in pixels.
(string Type, int Size)[] macTypes =
[
    ("ic11", 32), ("ic12", 64), ("ic07", 128), ("ic13", 256), ("ic08", 256), ("ic14", 512), ("ic09", 512), ("ic10", 1024),
];
File.WriteAllBytes(Path.Combine(packagingFolder, "orebound.icns"), IconFiles.Icns([.. macTypes.Select(t => (t.Type, pngs[t.Size]))]));

Console.WriteLine($"Icons written: {sizes.Length - 1} PNGs in {pngFolder}, orebound.ico and orebound.icns in {packagingFolder}");
return 0;
