using Orebound.Flow.State;
using Orebound.Platform.Animation;
using Orebound.Platform.Objects;

namespace Orebound.Mechanics;

/// <summary>
/// The level's exit: it counts the stored keys when it starts and whenever a new attempt begins, and
/// opens once there is a key for every indicator.
/// </summary>
public sealed class ExitDoor : Component
{
    public const string KeysLastKey = "KeysLast";
    private const string ActiveName = "Active";

    public event Action? OnDoorOpen;

    /// <summary>The point inside the door that an entering hammer turns to and flies to.</summary>
    public Transform? InsideTransform { get; set; }

    /// <summary>Set once the stored keys suffice; never reset.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>One indicator per key the door needs.</summary>
    public Animator[] KeyAnims { get; set; } = [];

    public Animator? MainAnim { get; set; }

    /// <summary>How many keys open the door: one indicator each.</summary>
    public int KeysNeeded => KeyAnims.Length;

    /// <summary>Opens the door when enough keys are stored and lights their indicators; what the previous check saw does not animate again.</summary>
    public void CheckKeys()
    {
        var stored = Host.Preferences.GetString(CollectableKey.KeysKey, "");
        var keys = CollectableKey.ReadKeys(stored).Length;
        var last = CollectableKey.ReadKeys(Host.Preferences.GetString(KeysLastKey, "")).Length;
        var needed = KeysNeeded;
        if (keys >= needed)
        {
            MainAnim?.SetBool(ActiveName, true);
            IsOpen = true;
            ClosePreGame();
            if (last >= needed)
            {
                MainAnim?.Play(ActiveName, 0, 1f);
                OnOpen();
            }
        }
        for (var j = 0; j < Math.Min(keys, needed); j++)
        {
            KeyAnims[j].SetBool(ActiveName, true);
            if (j < last)
            {
                KeyAnims[j].Play(ActiveName, 0, 1f);
            }
        }
        Host.Preferences.SetString(KeysLastKey, stored);
    }

    public void ChangeState(GameManager.GameState state)
    {
        if (state == GameManager.GameState.PreGame)
        {
            CheckKeys();
        }
    }

    protected internal override void Start()
    {
        CheckKeys();
        if (GameManager.Instance is { } manager)
        {
            manager.OnGameStateChanged += ChangeState;
        }
    }

    protected internal override void OnDestroy()
    {
        if (GameManager.HasInstance)
        {
            GameManager.Instance!.OnGameStateChanged -= ChangeState;
        }
    }

    /// <summary>The waiting hammer is told, and goes in.</summary>
    private void OnOpen()
    {
        ClosePreGame();
        OnDoorOpen?.Invoke();
    }

    /// <summary>The pre-game screen goes for the rest of the level, as soon as the door starts to open: nothing of it shows during the flight.</summary>
    private void ClosePreGame() => PlayEvents.Of(Host).TellDoorOpening();
}
