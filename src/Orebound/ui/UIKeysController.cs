using System.Numerics;
using Orebound.Platform.Animation;
using Orebound.Platform.Objects;

namespace Orebound.Ui;

/// <summary>The row of key slots: filled as keys are collected; open while held, and for two seconds after a key.</summary>
public sealed class UIKeysController : Component
{
    public const float OpenSeconds = 2f;

    private readonly List<UIKey> keys = [];
    private bool isHeldActive;
    private float activeTimer;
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

    /// <summary>Opens the panel and flies the key into the next empty slot; past the last slot it only opens.</summary>
    public void IncrementKey(Vector3 worldSpace)
    {
        Anim?.SetBool("Active", true);
        activeTimer = OpenSeconds;
        if (keyOn < keys.Count)
        {
            keys[keyOn].SpawnKey(worldSpace);
            keyOn++;
        }
    }

    public void SetHeldOpenStatus(bool status)
    {
        isHeldActive = status;
        if (status || activeTimer <= 0f)
        {
            Anim?.SetBool("Active", status);
        }
    }

    protected internal override void Update()
    {
        if (activeTimer <= 0f)
        {
            return;
        }
        activeTimer -= Host.Clock.DeltaTime;
        if (activeTimer <= 0f && !isHeldActive)
        {
            Anim?.SetBool("Active", false);
        }
    }
}
