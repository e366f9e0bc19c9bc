using System.Numerics;
using Orebound.Rules;

namespace Orebound.Solver;

/// <summary>
/// The states a search has met, each once: its figures, its cell words, and the state and slide it was first
/// reached from. States that differ only in how many stops or attempts it took to reach them count as one. The
/// storage grows by doubling and is kept for the next search, so a search allocates only while it outgrows it.
/// </summary>
internal sealed class StateTable
{
    private readonly int words;
    private StateFigures[] figures;
    private ulong[] spent;
    private int[] parents;
    private Slide[] slides;
    private int[] depths;
    private int[] buckets;
    private int mask;

    public StateTable(int words, int capacity = 1024)
    {
        this.words = words;
        capacity = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(capacity, 16));
        figures = new StateFigures[capacity];
        spent = new ulong[capacity * words];
        parents = new int[capacity];
        slides = new Slide[capacity];
        depths = new int[capacity];
        buckets = new int[capacity * 2];
        mask = buckets.Length - 1;
    }

    public int Count { get; private set; }

    public void Clear()
    {
        Array.Clear(buckets);
        Count = 0;
    }

    public ref readonly StateFigures FiguresOf(int index) => ref figures[index];

    public ReadOnlySpan<ulong> SpentOf(int index) => spent.AsSpan(index * words, words);

    /// <summary>The state it was first reached from; -1 for the first state.</summary>
    public int ParentOf(int index) => parents[index];

    public Slide SlideTo(int index) => slides[index];

    public int DepthOf(int index) => depths[index];

    public void Load(int index, RulesState into) => into.Restore(figures[index], SpentOf(index));

    /// <summary>Whether the state was met before.</summary>
    public bool Contains(RulesState state) => Find(Key(state.Figures), state.SpentWords, out _) >= 0;

    /// <summary>Keeps the state unless it was met before; the index it is kept under either way, and whether it is new.</summary>
    public int Add(RulesState state, int parent, Slide slide, int depth, out bool added)
    {
        var key = Key(state.Figures);
        var cells = state.SpentWords;
        var found = Find(key, cells, out var slot);
        if (found >= 0)
        {
            added = false;
            return found;
        }
        if (Count == figures.Length)
        {
            Grow();
            return Add(state, parent, slide, depth, out added);
        }
        var at = Count++;
        figures[at] = state.Figures;
        cells.CopyTo(spent.AsSpan(at * words, words));
        parents[at] = parent;
        slides[at] = slide;
        depths[at] = depth;
        buckets[slot] = at + 1;
        added = true;
        return at;
    }

    /// <summary>The index of the state, or -1 and the free slot where it would go.</summary>
    private int Find(in StateFigures key, ReadOnlySpan<ulong> cells, out int slot)
    {
        slot = (int)Hash(key, cells) & mask;
        while (buckets[slot] != 0)
        {
            var index = buckets[slot] - 1;
            if (Key(figures[index]) == key && SpentOf(index).SequenceEqual(cells))
            {
                return index;
            }
            slot = (slot + 1) & mask;
        }
        return -1;
    }

    private static StateFigures Key(in StateFigures f) => f with { Stops = 0, Attempt = 0 };

    private static ulong Hash(in StateFigures key, ReadOnlySpan<ulong> cells)
    {
        var hash = (ulong)(uint)key.GetHashCode() * 0x9E3779B97F4A7C15UL;
        foreach (var word in cells)
        {
            hash = BitOperations.RotateLeft((hash ^ word) * 0xBF58476D1CE4E5B9UL, 31);
        }
        return hash ^ (hash >> 32);
    }

    private void Grow()
    {
        var capacity = figures.Length * 2;
        Array.Resize(ref figures, capacity);
        Array.Resize(ref spent, capacity * words);
        Array.Resize(ref parents, capacity);
        Array.Resize(ref slides, capacity);
        Array.Resize(ref depths, capacity);
        buckets = new int[capacity * 2];
        mask = buckets.Length - 1;
        for (var index = 0; index < Count; index++)
        {
            var slot = (int)Hash(Key(figures[index]), SpentOf(index)) & mask;
            while (buckets[slot] != 0)
            {
                slot = (slot + 1) & mask;
            }
            buckets[slot] = index + 1;
        }
    }
}
