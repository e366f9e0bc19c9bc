using System.Globalization;
using Orebound.Flow.State;
using Orebound.Mechanics;
using Orebound.Platform.Host;
using static Orebound.Fuzz.HostChecks;

namespace Orebound.Fuzz;

/// <summary>
/// Starts a board of three keys and a door needing two on stored "Keys" and "KeysLast" values, then collects
/// every key left: a stored key never comes back, a collected one is added after the stored ones, and the door
/// opens exactly when enough are stored. Input: "Keys" and "KeysLast", one a line.
/// </summary>
public static class KeysTarget
{
    private const int Keys = 3;
    private const int DoorKeys = 2;

    public static void Run(byte[] input)
    {
        var lines = Lines(input, 2);
        Check(lines[0], lines[1]);
    }

    public static void Check(string keys, string keysLast)
    {
        var level = TinyBoard.Create(3, 2, "K|K|K|0", startCell: 4, doorKeys: DoorKeys, stored: p =>
        {
            p.SetString(CollectableKey.KeysKey, keys);
            p.SetString(ExitDoor.KeysLastKey, keysLast);
        });
        var stored = CollectableKey.ReadKeys(keys);
        That(level.Preferences.GetString(ExitDoor.KeysLastKey) == keys, "the door's check copies \"Keys\" to \"KeysLast\"");
        That(level.Door.IsOpen == stored.Length >= DoorKeys, $"the door is open exactly when {DoorKeys} keys are stored");
        var left = new List<CollectableKey>();
        for (var k = 0; k < Keys; k++)
        {
            var taken = stored.Contains(k.ToString(CultureInfo.InvariantCulture));
            var key = level.TileAt(k) as CollectableKey;
            That(taken == key is null, $"key {k} is on the board exactly when it is not stored");
            if (key is not null)
            {
                left.Add(key);
            }
        }
        That(level.Board.NumKeys == left.Count, "the key counter counts the keys on the board");

        foreach (var key in left)
        {
            var before = CollectableKey.ReadKeys(level.Preferences.GetString(CollectableKey.KeysKey));
            key.MineThis();
            var after = CollectableKey.ReadKeys(level.Preferences.GetString(CollectableKey.KeysKey));
            That(after.SequenceEqual([.. before, key.KeyString]), $"collecting key {key.KeyString} adds it after the stored keys");
        }
        level.Host.StepFrames(1);
        That(level.Board.NumKeys == 0, "no key is left once all are collected");
        level.Door.ChangeState(GameManager.GameState.PreGame);
        That(level.Door.IsOpen == stored.Length + left.Count >= DoorKeys, "the next check opens the door once enough keys are stored");
        OnlyExpectedErrors(level.Log);
    }
}
