using Orebound.Platform.Animation;
using Orebound.Platform.Objects;

namespace Orebound.Ui;

/// <summary>
/// The row of key slots, filled as keys are collected and open while the game holds it open, before the drop.
/// In play the play screen's key badge stands in its place and catches the keys, so a key taken then fills its
/// slot here unseen rather than opening the row over the badge.
/// </summary>
public sealed class UIKeysController : Component
{
    private readonly List<UIKey> keys = [];
    private int keyOn;

    /// <summary>Template of one slot; carries a <see cref="UIKey"/>.</summary>
    public Template? KeyObject { get; set; }

    public Transform? KeySpawnTransform { get; set; }

    /// <summary>Animator with the boolean "Active" (the panel open).</summary>
    public Animator? Anim { get; set; }

    public IReadOnlyList<UIKey> Keys => keys;

    public int KeyOn => keyOn;

    public void SpawnKeys(int num, int numOnCurrent)
    {
        foreach (var key in keys)
        {
            key.SceneObject.Destroy();
        }
        keys.Clear();
        for (var i = 0; i < num && KeyObject is not null; i++)
        {
            var slot = Host.Instantiate(KeyObject, parent: KeySpawnTransform ?? Transform).GetComponent<UIKey>();
            if (slot is null)
            {
                continue;
            }
            slot.SetEnabledStatus(i < numOnCurrent);
            keys.Add(slot);
        }
        keyOn = numOnCurrent;
    }

    /// <summary>Fills the next empty slot; past the last slot nothing changes.</summary>
    public void IncrementKey()
    {
        if (keyOn < keys.Count)
        {
            keys[keyOn].SetEnabledStatus(true);
            keyOn++;
        }
    }

    public void SetHeldOpenStatus(bool status) => Anim?.SetBool("Active", status);
}
