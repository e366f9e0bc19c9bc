using System.Globalization;
using Orebound.Content.Data;

namespace Orebound.Custom;

/// <summary>
/// A level on the editor's grid: cells by index (row 0 at the bottom), the start cell, the coin cells and
/// the title. It paints, resizes keeping what stands in the kept columns and rows, and writes a level file
/// that reads back as the same level.
/// </summary>
public sealed class LevelDraft
{
    public const int MinSide = 3;
    public const int MaxWidth = 12;
    public const int MaxHeight = 16;

    private string[] cells;
    private readonly HashSet<int> coins = [];
    private readonly IReadOnlyList<BlockKindDefinition> blockKinds;

    public LevelDraft(IReadOnlyList<BlockKindDefinition> blockKinds, string name, int width, int height, int fillKind = 0)
    {
        this.blockKinds = blockKinds;
        Name = name;
        Width = Math.Clamp(width, MinSide, MaxWidth);
        Height = Math.Clamp(height, MinSide, MaxHeight);
        cells = [.. Enumerable.Repeat(fillKind.ToString(CultureInfo.InvariantCulture), Width * Height)];
        StartCell = Index(Width / 2, Height - 1);
    }

    /// <summary>
    /// A draft of a level read from a file. A board larger than the editor's grid is only shown: the draft holds
    /// the part of it around the start cell, and <see cref="IsPart"/> tells the editor to leave the file alone.
    /// </summary>
    public static LevelDraft From(LevelDefinition level, IReadOnlyList<BlockKindDefinition> blockKinds)
    {
        var draft = new LevelDraft(blockKinds, level.Name, level.GridX, level.GridY)
        {
            BaselineEarnings = level.BaselineEarnings,
            Hint = level.Hint,
            Idea = level.Idea,
            WholeWidth = level.GridX,
            WholeHeight = level.GridY,
        };
        var (startX, startY) = (level.StartCell % level.GridX, level.StartCell / level.GridX);
        // A board narrower than the grid's least side is widened with empty cells.
        var left = Math.Clamp(startX - draft.Width / 2, 0, Math.Max(0, level.GridX - draft.Width));
        var bottom = Math.Clamp(startY - draft.Height / 2, 0, Math.Max(0, level.GridY - draft.Height));
        var layout = LevelLayout.Parse(level.Layout);
        for (var y = 0; y < draft.Height; y++)
        {
            for (var x = 0; x < draft.Width; x++)
            {
                var k = (bottom + y) * level.GridX + left + x;
                draft.cells[draft.Index(x, y)] = left + x < level.GridX && bottom + y < level.GridY && k < layout.Count ? Canonical(layout[k]) : "N";
            }
        }
        foreach (var k in level.EncrustedIndices)
        {
            var (x, y) = (k % level.GridX - left, k / level.GridX - bottom);
            if (x >= 0 && x < draft.Width && y >= 0 && y < draft.Height)
            {
                draft.coins.Add(draft.Index(x, y));
            }
        }
        draft.StartCell = draft.Index(startX - left, startY - bottom);
        return draft;
    }

    /// <summary>The size of the level the draft was read from; none for a new one.</summary>
    public int WholeWidth { get; private init; }

    /// <inheritdoc cref="WholeWidth"/>
    public int WholeHeight { get; private init; }

    /// <summary>True when the draft shows only part of a level too large for the grid: saving it would crop the level.</summary>
    public bool IsPart => WholeWidth > Width || WholeHeight > Height;

    public string Name { get; set; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public int StartCell { get; private set; }

    public float BaselineEarnings { get; set; }

    public string? Hint { get; set; }

    public string? Idea { get; set; }

    public IReadOnlySet<int> Coins => coins;

    public int Keys => cells.Count(c => c == "K");

    public int Index(int x, int y) => y * Width + x;

    /// <summary>The cell's layout text: "N", "X", "K" or a block kind number.</summary>
    public string Cell(int index) => cells[index];

    /// <summary>The block kind in a cell, or -1 for an empty cell, a wall or a key.</summary>
    public int BlockKindAt(int index) => int.TryParse(cells[index], NumberStyles.None, CultureInfo.InvariantCulture, out var kind) ? kind : -1;

    /// <summary>
    /// Paints a cell with the tool. False when nothing was painted: the cell is off the grid, or it is the start
    /// cell and the tool would leave it holding what the hammer cannot drop onto (a wall, a key, lava or a
    /// power-up): the designer moves the start first, to where they want it; a paint never moves it.
    /// </summary>
    public bool Paint(int index, EditorTool tool)
    {
        if (index < 0 || index >= cells.Length || (index == StartCell && !HoldsHammer(tool)))
        {
            return false;
        }
        switch (tool.Kind)
        {
            case EditorToolKind.Start:
                // The hammer is set down on the start cell: only an empty cell or a plain block can take it.
                StartCell = index;
                if (!CanHoldHammer(index))
                {
                    cells[index] = "N";
                }
                return true;
            case EditorToolKind.Coin:
                if (IsMineable(index) && !coins.Remove(index))
                {
                    coins.Add(index);
                }
                return true;
            case EditorToolKind.Empty:
                cells[index] = "N";
                break;
            case EditorToolKind.Wall:
                cells[index] = "X";
                break;
            case EditorToolKind.Key:
                cells[index] = "K";
                break;
            case EditorToolKind.Block:
                cells[index] = tool.BlockKind.ToString(CultureInfo.InvariantCulture);
                break;
        }
        if (!IsMineable(index))
        {
            coins.Remove(index);
        }
        return true;
    }

    /// <summary>Whether the start cell stays one the hammer can drop onto once the tool has painted it.</summary>
    private bool HoldsHammer(EditorTool tool) => tool.Kind switch
    {
        EditorToolKind.Wall or EditorToolKind.Key => false,
        EditorToolKind.Block => IsMineableKind(tool.BlockKind),
        _ => true,
    };

    /// <summary>Changes the grid's size; cells in the kept columns and rows stay, new ones are empty.</summary>
    public void Resize(int width, int height)
    {
        width = Math.Clamp(width, MinSide, MaxWidth);
        height = Math.Clamp(height, MinSide, MaxHeight);
        var resized = new string[width * height];
        var kept = new HashSet<int>();
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var inside = x < Width && y < Height;
                resized[y * width + x] = inside ? cells[Index(x, y)] : "N";
                if (inside && coins.Contains(Index(x, y)))
                {
                    kept.Add(y * width + x);
                }
            }
        }
        var (startX, startY) = (StartCell % Width, StartCell / Width);
        var topRowStart = startY == Height - 1;
        StartCell = Math.Min(startX, width - 1) + width * (topRowStart ? height - 1 : Math.Min(startY, height - 1));
        coins.Clear();
        coins.UnionWith(kept);
        cells = resized;
        Width = width;
        Height = height;
        if (!CanHoldHammer(StartCell))
        {
            cells[StartCell] = "N";
        }
    }

    public LevelDefinition ToLevel() => new()
    {
        Name = string.IsNullOrWhiteSpace(Name) ? "My Level" : Name.Trim(),
        GridX = Width,
        GridY = Height,
        Layout = string.Join(LevelLayout.Separator, cells),
        EncrustedIndices = [.. coins.Order()],
        StartCell = StartCell,
        BaselineEarnings = BaselineEarnings,
        KeysRequired = Keys,
        Idea = Idea,
        Hint = Hint,
    };

    /// <summary>The level file's text, in the format of the shipped levels.</summary>
    public string ToJson() => LevelJson.Write(ToLevel());

    private bool CanHoldHammer(int index) => cells[index] == "N" || IsMineable(index);

    /// <summary>A plain block: one a coin can be set in and the hammer can start on.</summary>
    private bool IsMineable(int index) => IsMineableKind(BlockKindAt(index));

    private bool IsMineableKind(int kind) => kind >= 0 && kind < blockKinds.Count && blockKinds[kind].Behaviour == BlockBehaviour.Mineable;

    private static string Canonical(LayoutCell cell) => cell.Kind switch
    {
        LayoutCellKind.Wall => "X",
        LayoutCellKind.Key => "K",
        LayoutCellKind.Block => cell.BlockKind.ToString(CultureInfo.InvariantCulture),
        _ => "N",
    };
}
