using Orebound.Platform.Objects;

namespace Orebound.Ui;

/// <summary>Builds the payout list of the success screen: one row per resource mined in the level.</summary>
public sealed class FinalPayoutController : Component
{
    private readonly List<FinalInventoryItem> allInventoryItems = [];

    /// <summary>Template of one row; carries a <see cref="FinalInventoryItem"/>.</summary>
    public Template? RowTemplate { get; set; }

    /// <summary>The column the rows go in.</summary>
    public Transform? SpawnTransform { get; set; }

    /// <summary>The current rows, in the order of the records they show.</summary>
    public IReadOnlyList<FinalInventoryItem> AllInventoryItems => allInventoryItems.AsReadOnly();

    /// <summary>Replaces the rows with one per record and returns what they are worth together.</summary>
    public float Activate(IReadOnlyList<InventoryDisplayController.InventoryItem> allItems)
    {
        foreach (var row in allInventoryItems)
        {
            row.SceneObject.Destroy();
        }
        allInventoryItems.Clear();
        var total = 0f;
        foreach (var item in allItems)
        {
            // Only what a row shows is paid out, so a record without a row adds nothing to the total.
            if (RowTemplate is null || Host.Instantiate(RowTemplate, parent: SpawnTransform ?? Transform).GetComponent<FinalInventoryItem>() is not { } row)
            {
                continue;
            }
            row.Activate(item.Resource, item.NumItems);
            total += row.Payout;
            allInventoryItems.Add(row);
        }
        return total;
    }
}
