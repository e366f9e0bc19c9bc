using Orebound.Mechanics;
using Orebound.Platform.Objects;

namespace Orebound.Ui;

/// <summary>
/// Counts the resources mined in the level: the level's totals per resource, and a counter row per resource
/// that shows what was gained lately and leaves two seconds after its last gain.
/// </summary>
public sealed class InventoryDisplayController : Component
{
    private readonly List<InventoryItemDisplay> allDisplays = [];
    private readonly List<InventoryItem> allItems = [];

    /// <summary>Template of one counter row; carries an <see cref="InventoryItemDisplay"/>.</summary>
    public Template? RowTemplate { get; set; }

    /// <summary>The row or column the counter rows go in.</summary>
    public Transform? InventoryLayoutTransform { get; set; }

    /// <summary>The level's totals, in the order the resources were first mined; the live list itself.</summary>
    public List<InventoryItem> AllItems => allItems;

    public IReadOnlyList<InventoryItemDisplay> AllDisplays => allDisplays;

    public void AddIncrementItem(ScriptableResource resource, int index, int increment)
    {
        var row = allDisplays.Find(d => d.ScriptableResource == resource);
        var record = allItems.Find(i => i.Resource == resource);
        if (record is not null)
        {
            record.NumItems += increment;
        }
        else
        {
            allItems.Add(new InventoryItem(resource, increment, index));
        }
        if (row is null)
        {
            if (RowTemplate is null)
            {
                return;
            }
            row = Host.Instantiate(RowTemplate, parent: InventoryLayoutTransform ?? Transform).GetComponent<InventoryItemDisplay>();
            if (row is null)
            {
                return;
            }
            allDisplays.Add(row);
            row.Removed += RemoveItem;
            row.Activate(resource);
        }
        row.IncrementAmount(increment);
    }

    public void RemoveItem(InventoryItemDisplay row) => allDisplays.Remove(row);

    /// <summary>Forgets the level's totals; the rows on screen stay.</summary>
    public void Clear() => allItems.Clear();

    protected internal override void OnDisable()
    {
        for (var i = allDisplays.Count - 1; i >= 0; i--)
        {
            allDisplays[i].SceneObject.Destroy();
        }
        allDisplays.Clear();
    }

    /// <summary>How many of one resource were mined in the level, and the block kind that first gave it.</summary>
    public sealed class InventoryItem(ScriptableResource resource, int numItems, int index)
    {
        public ScriptableResource Resource { get; } = resource;

        public int NumItems { get; set; } = numItems;

        public int Index { get; } = index;
    }
}
