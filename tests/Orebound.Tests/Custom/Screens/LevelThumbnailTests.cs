using System.Numerics;
using Orebound.Custom;
using Orebound.Custom.Screens;
using Orebound.Platform.Host;
using Orebound.Platform.Ui;

namespace Orebound.Tests.Custom.Screens;

public sealed class LevelThumbnailTests
{
    /// <summary>Up to 24 cells a side one square a cell; past that, squares of as many cells as keep the side within 24 (five a side for 100).</summary>
    [Theory]
    [InlineData(3, 3, 9)]
    [InlineData(24, 24, 24 * 24)]
    [InlineData(100, 100, 20 * 20)]
    [InlineData(100, 7, 20 * 2)]
    public void A_board_is_drawn_in_at_most_a_few_hundred_squares_its_key_and_start_kept(int width, int height, int squares)
    {
        var cells = Enumerable.Repeat("0", width * height).ToArray();
        var start = (height - 1) * width + width / 2;
        cells[start] = "N";
        cells[1] = "K";
        var host = HeadlessHost.Create();
        host.MakeCurrent();
        var thumbnail = new LevelThumbnail(host.CreateObject("Row").Transform, Vector2.Zero, 136, CustomFixtures.Shipped.BlockKinds);

        thumbnail.Show(CustomFixtures.Definition(string.Join('|', cells), width, height, start));

        var drawn = host.Scenes.FindObjectsOfType<Image>().ToList();
        // The start's square may be mostly empty when the start is all it holds; every other square is dirt or the key.
        Assert.InRange(drawn.Count(i => i.Name == "Cell"), squares - 1, squares);
        Assert.Single(drawn, i => i.Name == "Start");
        Assert.Single(drawn, i => i.Name == "Cell" && i.Color == CellLook.StartGold);
    }

    /// <summary>A start on the top row, on a board drawn a square a cell and on one drawn in squares of several.</summary>
    [Theory]
    [InlineData(3, 2)]
    [InlineData(100, 7)]
    public void The_start_mark_lies_whole_inside_its_cell(int width, int height)
    {
        var start = (height - 1) * width + width / 2;
        var host = HeadlessHost.Create();
        host.MakeCurrent();
        var thumbnail = new LevelThumbnail(host.CreateObject("Row").Transform, Vector2.Zero, 136, CustomFixtures.Shipped.BlockKinds);

        thumbnail.Show(CustomFixtures.Definition(string.Join('|', Enumerable.Repeat("0", width * height)), width, height, start));

        var drawn = host.Scenes.FindObjectsOfType<Image>().Select(image => image.GetComponent<RectTransform>()!).ToList();
        var mark = drawn.Single(r => r.SceneObject.Name == "Start");
        var cell = drawn.Where(r => r.SceneObject.Name == "Cell" && Math.Abs(r.AnchoredPosition.X - mark.AnchoredPosition.X) < 0.01f)
            .MinBy(r => Math.Abs(r.AnchoredPosition.Y - mark.AnchoredPosition.Y))!;
        var (markLow, markHigh) = (mark.AnchoredPosition - mark.SizeDelta / 2, mark.AnchoredPosition + mark.SizeDelta / 2);
        var (cellLow, cellHigh) = (cell.AnchoredPosition - cell.SizeDelta / 2, cell.AnchoredPosition + cell.SizeDelta / 2);
        Assert.True(markLow.X >= cellLow.X && markLow.Y >= cellLow.Y && markHigh.X <= cellHigh.X && markHigh.Y <= cellHigh.Y,
            $"the mark {markLow}-{markHigh} is not inside its cell {cellLow}-{cellHigh}");
        // It sits in the cell's top half, where the hammer comes down from.
        Assert.True(mark.AnchoredPosition.Y > cell.AnchoredPosition.Y);
    }
}
