/*
 * Checks the resource, upgrade and block catalogs for mistakes that the JSON rules can't catch,
 * such as duplicate ids, values out of range and references to unknown entries. The checks report
 * to the DataFaults passed in and carry on, so one run can list several faults of a file. Blocks
 * are checked against the resource and upgrade catalogs, either of which may be null. The small
 * Check helpers at the end are shared by the catalog checks.
 */
using System.Text.RegularExpressions;

namespace Orebound.Content.Data;

public static partial class GameDataReader
{
    /// <summary>
    /// Reports each fault under a path such as "resources[2].colour", so the log leads straight to
    /// the entry.
    /// </summary>
    private static void CheckResources(ResourceCatalog catalog, DataFaults faults)
    {
        CheckIds(catalog.Resources.Select(r => r.Id).ToList(), "resources", faults);
        for (var i = 0; i < catalog.Resources.Count; i++)
        {
            var resource = catalog.Resources[i];
            var path = $"resources[{i}]";
            CheckName(resource.Name, $"{path}.name", faults);
            if (resource.ValuePerItem <= 0)
            {
                faults.Field($"{path}.valuePerItem", "must be positive");
            }
            CheckColour(resource.Colour, $"{path}.colour", faults);
            CheckChoice(resource.Icon, ResourceKindDefinition.Icons, $"{path}.icon", faults);
        }
    }

    private static void CheckUpgrades(UpgradeCatalog catalog, DataFaults faults)
    {
        // A wrong length doesn't stop the check: the entries that are present are still tested one
        // by one below.
        if (catalog.CostTable.Count != UpgradeCatalog.CostTableLength)
        {
            faults.Field("costTable", $"{catalog.CostTable.Count} entries, the table needs {UpgradeCatalog.CostTableLength}");
        }
        for (var i = 0; i < catalog.CostTable.Count; i++)
        {
            if (catalog.CostTable[i] <= 0)
            {
                faults.Field($"costTable[{i}]", "must be positive");
            }
        }
        // Upgrades are identified by upgradeString and not by id, so that field name is passed on
        // for the messages.
        CheckIds(catalog.Upgrades.Select(u => u.UpgradeString).ToList(), "upgrades", faults, "upgradeString");
        for (var i = 0; i < catalog.Upgrades.Count; i++)
        {
            var upgrade = catalog.Upgrades[i];
            CheckName(upgrade.Name, $"upgrades[{i}].name", faults);
            if (upgrade.MaxLevel < 1)
            {
                faults.Field($"upgrades[{i}].maxLevel", $"{upgrade.MaxLevel} leaves nothing to buy");
            }
            else if (upgrade.UpgradeString == UpgradeDefinition.HammerLevel && upgrade.MaxLevel >= GameData.HammerLevelModels)
            {
                // With 6 hammer models the levels run from 0 to 5, so a maximum level of 5 passes
                // and 6 is reported.
                faults.Field($"upgrades[{i}].maxLevel", $"{upgrade.MaxLevel} must stay below the {GameData.HammerLevelModels} hammer level models");
            }
        }
        // These two upgrades must exist under exactly these keys; further upgrades are optional.
        foreach (var key in new[] { UpgradeDefinition.HammerLevel, UpgradeDefinition.HammerHealth })
        {
            if (catalog.Find(key) is null)
            {
                faults.Field("upgrades", $"no upgrade is stored under '{key}'");
            }
        }
    }

    /// <summary>
    /// Null for resources or upgrades means that catalog isn't available. The resource lookup is
    /// then skipped, which avoids a misleading fault for each amount, and the hammer limit falls
    /// back to a default.
    /// </summary>
    private static void CheckBlocks(BlockCatalog catalog, ResourceCatalog? resources, UpgradeCatalog? upgrades, DataFaults faults)
    {
        CheckIds(catalog.Blocks.Select(b => b.Id).ToList(), "blocks", faults);
        // The highest level the hammer can be bought up to, so that each mineable block can be
        // mined in the end. Without that upgrade entry it is 5, the last of the 6 models.
        var hammerTop = upgrades?.Find(UpgradeDefinition.HammerLevel)?.MaxLevel ?? GameData.HammerLevelModels - 1;
        for (var i = 0; i < catalog.Blocks.Count; i++)
        {
            var block = catalog.Blocks[i];
            var path = $"blocks[{i}]";
            var mined = block.Behaviour == BlockBehaviour.Mineable;
            CheckName(block.Name, $"{path}.name", faults);
            // Lava with a mine index of 3 gets this fault alone, as the range test is skipped. An
            // index of 0 goes on to the range test.
            if (!mined && block.MineIndex != 0)
            {
                faults.Field($"{path}.mineIndex", "lava and power-ups hold 0");
            }
            else if (block.MineIndex < 0 || block.MineIndex > hammerTop)
            {
                faults.Field($"{path}.mineIndex", $"{block.MineIndex} is outside 0 to {hammerTop}, the hammer's levels");
            }
            if (!mined && block.Resources.Count > 0)
            {
                faults.Field($"{path}.resources", "lava and power-ups are never mined, so they release nothing");
            }
            // Amounts are checked whatever the behaviour, so lava that lists resources can get
            // faults for its entries as well as the one above.
            for (var j = 0; j < block.Resources.Count; j++)
            {
                var amount = block.Resources[j];
                if (resources is not null && !resources.Resources.Any(r => r.Id == amount.Resource))
                {
                    faults.Field($"{path}.resources[{j}].resource", $"no resource kind '{amount.Resource}'");
                }
                if (amount.Count < 1)
                {
                    faults.Field($"{path}.resources[{j}].count", "must be at least 1");
                }
            }
            CheckColour(block.Look.Colour, $"{path}.look.colour", faults);
            // The accent is optional, so only one that is present must be a valid colour.
            if (block.Look.Accent is { } accent)
            {
                CheckColour(accent, $"{path}.look.accent", faults);
            }
            CheckChoice(block.Look.Style, BlockLook.Styles, $"{path}.look.style", faults);
            CheckChoice(block.BreakSound, BlockKindDefinition.BreakSounds, $"{path}.breakSound", faults);
            for (var j = 0; j < block.Decorations.Count; j++)
            {
                CheckChoice(block.Decorations[j], BlockKindDefinition.DecorationNames, $"{path}.decorations[{j}]", faults);
            }
            CheckHealthShare(block, path, faults);
        }
    }

    /// <summary>
    /// Ties the field to the behaviour: required for a health power-up, forbidden for other kinds.
    /// A share of 0.5 or 1 passes, while 0 and 1.2 are reported.
    /// </summary>
    private static void CheckHealthShare(BlockKindDefinition block, string path, DataFaults faults)
    {
        var field = $"{path}.healthShare";
        if (block.Behaviour != BlockBehaviour.HealthPowerup)
        {
            if (block.HealthShare is not null)
            {
                faults.Field(field, "only a health power-up restores health");
            }
        }
        else if (block.HealthShare is not { } share)
        {
            faults.Field(field, "a health power-up needs the share of health it restores");
        }
        else if (share <= 0 || share > 1)
        {
            faults.Field(field, "must lie above 0 and at most 1");
        }
    }

    /// <summary>Reports an empty list, empty ids and ids used twice.</summary>
    private static void CheckIds(List<string> ids, string list, DataFaults faults, string idField = "id")
    {
        if (ids.Count == 0)
        {
            faults.Field(list, "the list is empty");
        }
        for (var i = 0; i < ids.Count; i++)
        {
            // Blank ids are reported here and never reach the duplicate test, so two blank ids
            // don't also count as a clash.
            if (string.IsNullOrWhiteSpace(ids[i]))
            {
                faults.Field($"{list}[{i}].{idField}", "must not be empty");
            }
            else if (ids.IndexOf(ids[i]) < i)
            {
                // IndexOf finds the first use, so for the ids a, b, a, a the entries 2 and 3 both
                // name entry 0, and the first use itself isn't reported.
                faults.Field($"{list}[{i}].{idField}", $"'{ids[i]}' is already used by {list}[{ids.IndexOf(ids[i])}]");
            }
        }
    }

    private static void CheckColour(string colour, string field, DataFaults faults)
    {
        if (!ColourPattern().IsMatch(colour))
        {
            faults.Field(field, $"'{colour}' is not a colour of the form #rrggbb");
        }
    }

    /// <summary>
    /// The match is exact and case-sensitive: "Stone" is not accepted for "stone". The message
    /// lists the valid choices.
    /// </summary>
    private static void CheckChoice(string value, IReadOnlyList<string> choices, string field, DataFaults faults)
    {
        if (!choices.Contains(value))
        {
            faults.Field(field, $"'{value}' is not one of {string.Join(", ", choices)}");
        }
    }

    /// <summary>
    /// Needs a hash and exactly six hex digits in either case: "#1a2B3c" matches, but "#fff" does
    /// not.
    /// </summary>
    [GeneratedRegex("^#[0-9a-fA-F]{6}$")]
    private static partial Regex ColourPattern();
}
