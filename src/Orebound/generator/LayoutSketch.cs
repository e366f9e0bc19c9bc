using Orebound.Content.Data;

namespace Orebound.Generator;

/// <summary>
/// Draws one board for a target: the shape's walls first, then blocks of the target's kinds in every other cell,
/// then the keys, lava, hearts and blasts on cells drawn from what is left, and the coins on plain blocks. The
/// hammer starts in the top row.
/// </summary>
internal sealed class LayoutSketch
{
    private const string Wall = "X";
    private const string Key = "K";

    private readonly GeneratorTarget target;
    private readonly SeedSequence random;
    private readonly string[] cells;
    private readonly int lavaKind;
    private readonly int heartKind;
    private readonly int blastKind;

    private LayoutSketch(GeneratorTarget target, GameData data, SeedSequence random)
    {
        this.target = target;
        this.random = random;
        cells = new string[target.Columns * target.Rows];
        lavaKind = KindOf(data, BlockBehaviour.Lava);
        heartKind = KindOf(data, BlockBehaviour.HealthPowerup);
        blastKind = KindOf(data, BlockBehaviour.ExplodePowerup);
    }

    public static LevelDefinition Draw(GeneratorTarget target, GameData data, SeedSequence random) => new LayoutSketch(target, data, random).Draw();

    private int Columns => target.Columns;

    private int Rows => target.Rows;

    private LevelDefinition Draw()
    {
        var start = random.Range(0, Columns) + (Rows - 1) * Columns;
        switch (target.Shape)
        {
            case BoardShape.Lanes:
                DrawLanes(start);
                break;
            case BoardShape.Shafts:
                DrawShafts(start);
                break;
            default:
                DrawOpen(start);
                break;
        }
        for (var cell = 0; cell < cells.Length; cell++)
        {
            cells[cell] ??= Block();
        }
        // The hammer drops in: the cell under its start is never a wall.
        if (cells[start - Columns] == Wall && Rows > 1)
        {
            cells[start - Columns] = Block();
        }
        // The keys lie in the lowest third, where the hammer arrives worn.
        var deep = Enumerable.Range(0, cells.Length).Where(c => cells[c] != Wall && c / Columns < Math.Max(Rows / 3, 1)).ToList();
        Place(deep, target.Keys, Key);
        var free = Enumerable.Range(0, cells.Length).Where(c => c != start && cells[c] is not (Wall or Key) && c / Columns < Rows - 1).ToList();
        // In lanes, lava and power-ups are set into the walls: in the lane they would bar the way for good, and
        // at the wall's closed end, under the opening above, every hammer falls onto them.
        var setIn = target.Shape == BoardShape.Lanes ? LaneWallMiddles() : free;
        Place(setIn, lavaKind < 0 ? 0 : target.Lava, Number(lavaKind));
        Place(setIn, heartKind < 0 ? 0 : target.Hearts, Number(heartKind));
        Place(setIn, blastKind < 0 ? 0 : target.Blasts, Number(blastKind));
        var plain = free.Where(c => target.Kinds.Contains(int.Parse(cells[c], System.Globalization.CultureInfo.InvariantCulture))).ToList();
        var coins = new List<int>();
        for (var i = 0; i < target.Coins && plain.Count > 0; i++)
        {
            var at = random.Range(0, plain.Count);
            coins.Add(plain[at]);
            plain.RemoveAt(at);
        }
        coins.Sort();
        return new LevelDefinition
        {
            Name = target.Name,
            GridX = Columns,
            GridY = Rows,
            Layout = string.Join('|', cells),
            EncrustedIndices = coins,
            StartCell = start,
            BaselineEarnings = target.Baseline,
            KeysRequired = target.Keys,
        };
    }

    /// <summary>A wall row under every lane of one or two rows, open at one end, the ends taking turns.</summary>
    private void DrawLanes(int start)
    {
        var openLeft = random.Chance(0.5);
        int Lane() => target.LaneRows is 1 or 2 ? target.LaneRows : random.Range(1, 3);
        for (var y = Rows - 1 - Lane(); y >= 1; y -= Lane() + 1)
        {
            for (var x = 0; x < Columns; x++)
            {
                cells[x + y * Columns] = Wall;
            }
            var gap = openLeft ? 0 : Columns - 1;
            cells[gap + y * Columns] = Block();
            openLeft = !openLeft;
        }
        cells[start] = Block();
    }

    /// <summary>Columns of wall from the top row down, each with one gap low down.</summary>
    private void DrawShafts(int start)
    {
        var step = random.Range(2, 4);
        for (var x = 1 + random.Range(0, step); x < Columns; x += step)
        {
            var bottom = random.Range(0, Rows / 2);
            var gap = random.Range(bottom, Rows - 2);
            for (var y = bottom; y < Rows; y++)
            {
                cells[x + y * Columns] = y == gap ? Block() : Wall;
            }
        }
        cells[start] = Block();
    }

    private void DrawOpen(int start)
    {
        for (var cell = 0; cell < cells.Length; cell++)
        {
            cells[cell] = random.Chance(target.WallShare) ? Wall : Block();
        }
        cells[start] = Block();
    }

    /// <summary>The wall cells of the lanes away from both ends.</summary>
    private List<int> LaneWallMiddles() =>
        [.. Enumerable.Range(0, cells.Length).Where(c => cells[c] == Wall && c % Columns is > 0 and var x && x < Columns - 1)];

    private void Place(List<int> free, int count, string what)
    {
        for (var i = 0; i < count && free.Count > 0; i++)
        {
            var at = random.Range(0, free.Count);
            cells[free[at]] = what;
            free.RemoveAt(at);
        }
    }

    private string Block() => Number(random.Pick(target.Kinds));

    private static string Number(int kind) => kind.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static int KindOf(GameData data, BlockBehaviour behaviour)
    {
        for (var kind = 0; kind < data.BlockKinds.Count; kind++)
        {
            if (data.BlockKinds[kind].Behaviour == behaviour)
            {
                return kind;
            }
        }
        return -1;
    }
}
