using CsCheck;
using Orebound.Board;
using Orebound.Fuzz;
using Orebound.Mechanics;
using Orebound.Platform.Objects;

namespace Orebound.Tests.Board;

/// <summary>Random and edited layout strings, mined cells and stored keys: the board is built as written, plays on, and loses nothing stored.</summary>
public sealed class BoardInputProperties
{
    private const string Layout = "X|N|K|0||7|1|2|3|4|K|0";

    private static readonly string[] CellTexts = ["X", "K", "N", "", "0", "1", "2", "3", "4", "5", " 2", "+2", "x", "k", "-1", "2147483648", "0 "];

    private static readonly Gen<string> Cells = Gen.OneOf(Gen.Int[0, CellTexts.Length - 1].Select(i => CellTexts[i]), Gen.String[0, 3]);

    private static readonly Gen<string> Entries = Gen.OneOf(
        Gen.Int[-2, 13].Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        Gen.Const(""), Gen.Const(" 3"), Gen.Const("+1"), Gen.Const("x"), Gen.String[0, 2]);

    /// <summary>A stored bar-separated value, sometimes with a leading bar as the key writer leaves it.</summary>
    private static readonly Gen<string> Stored = Gen.Select(Entries.Array[0, 6], Gen.Bool, (e, lead) => (lead ? "|" : "") + string.Join('|', e));

    /// <summary>Text with a few characters cut, replaced or inserted, the way a damaged save or a slip of the designer's hand reads.</summary>
    private static Gen<string> Edited(string text) =>
        Gen.Select(Gen.Int[0, text.Length], Gen.Int[0, 3], Gen.Char["|XKN0123456789 -+x\n"].Array[0, 3]).Array[1, 4].Select(edits =>
        {
            foreach (var (at, cut, insert) in edits)
            {
                var start = Math.Min(at, text.Length);
                text = string.Concat(text.AsSpan(0, start), new string(insert), text.AsSpan(Math.Min(text.Length, start + cut)));
            }
            return text;
        });

    [Fact]
    public void Any_layout_with_any_stored_progress_builds_as_written_and_plays_without_a_fault()
    {
        var random = Gen.Select(Cells.Array[0, 14].Select(c => string.Join('|', c)), Stored, Stored);
        var edited = Gen.Select(Edited(Layout), Edited("3|5"), Edited("|1"));

        Gen.OneOf(random, edited).Sample((layout, mined, keys) => LayoutTarget.Check(layout, mined, keys), iter: 300);
    }

    [Fact]
    public void The_small_board_really_plays_a_slide()
    {
        // The property above is only as good as its board: the first Down must drop the hammer through the block under its start.
        var level = TinyBoard.Create(LayoutTarget.Columns, LayoutTarget.Rows, "0|0|0|0|0|0|0|0|0|0|0|0", LayoutTarget.StartCell);
        var blocks = level.Board.FullGridLayout.Count(t => t is MineableTile);

        level.Play([GameBoardManager.SlideDirection.Down]);

        Assert.True(level.Board.FullGridLayout.Count(t => t is MineableTile && t.IsPresent()) < blocks);
        Assert.Equal(0, level.Log.ErrorCount);
    }

    [Fact]
    public void Mined_cells_written_as_any_list_read_back_as_that_list_each_cell_once()
    {
        var cells = Gen.OneOf(Gen.Int[-2, 8], Gen.Int).List[0, 10];

        cells.Sample(list => MinedTarget.CheckList(list), iter: 300);
        Gen.OneOf(Stored, Edited("12|13|20"), Gen.String).Sample(MinedTarget.Check, iter: 300);
    }

    [Fact]
    public void Stored_keys_never_come_back_and_collecting_adds_after_them()
    {
        Gen.Select(Gen.OneOf(Stored, Edited("|0|1")), Gen.OneOf(Stored, Edited("|0"))).Sample(KeysTarget.Check, iter: 300);
    }
}
