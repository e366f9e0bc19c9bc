using Orebound.Rules;

namespace Orebound.Solver;

/// <summary>
/// Every state one attempt can reach from where it stands, shortest lines first: from a hammer at rest, or from
/// one waiting for the drop. Each state is kept once with the line that first reached it; a budget bounds how
/// many are kept, and <see cref="Complete"/> says whether every reachable state was.
/// </summary>
public sealed class AttemptSearch
{
    private static readonly Slide[] Ways = [Slide.Down, Slide.Left, Slide.Right, Slide.Up];

    private readonly StateTable table;
    private readonly RulesState scratch;

    public AttemptSearch(RulesLevel level)
    {
        Level = level;
        table = new StateTable(level.Words);
        scratch = RulesState.Start(level, default);
    }

    public RulesLevel Level { get; }

    /// <summary>States kept; state 0 is the one the search started from.</summary>
    public int Count => table.Count;

    /// <summary>True when the search met every state the attempt can reach.</summary>
    public bool Complete { get; private set; }

    public StateFigures FiguresOf(int index) => table.FiguresOf(index);

    public ReadOnlySpan<ulong> SpentOf(int index) => table.SpentOf(index);

    /// <summary>Slides from the first state to this one on the shortest line.</summary>
    public int DepthOf(int index) => table.DepthOf(index);

    public void Load(int index, RulesState into) => table.Load(index, into);

    /// <summary>Searches from a state (left as it was), keeping at most <paramref name="budget"/> states.</summary>
    public void Run(RulesState from, int budget)
    {
        table.Clear();
        table.Add(from, -1, Slide.Down, 0, out _);
        var next = 0;
        for (; next < table.Count && table.Count < budget; next++)
        {
            var phase = table.FiguresOf(next).Phase;
            if (phase is not (AttemptPhase.InPlay or AttemptPhase.Waiting))
            {
                continue;
            }
            foreach (var way in Ways)
            {
                if (phase == AttemptPhase.Waiting && way != Slide.Down)
                {
                    continue;
                }
                table.Load(next, scratch);
                if (GameRules.Play(scratch, way) != SlideResult.Refused)
                {
                    table.Add(scratch, next, way, table.DepthOf(next) + 1, out _);
                }
            }
        }
        Complete = next >= table.Count;
    }

    /// <summary>The slides of the shortest line to a state, in order, into <paramref name="slides"/>.</summary>
    public void LineTo(int index, List<Slide> slides)
    {
        slides.Clear();
        for (var at = index; table.ParentOf(at) >= 0; at = table.ParentOf(at))
        {
            slides.Add(table.SlideTo(at));
        }
        slides.Reverse();
    }

    /// <summary>The hammer's cells along the shortest line to a state, from where it starts (-1 above the board) to where it ends.</summary>
    public void CellsTo(int index, List<int> cells)
    {
        cells.Clear();
        for (var at = index; at >= 0; at = table.ParentOf(at))
        {
            cells.Add(table.FiguresOf(at).HammerCell);
        }
        cells.Reverse();
    }
}
