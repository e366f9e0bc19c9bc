using System.Numerics;
using Orebound.Board;
using Orebound.Flow.Economy;
using Orebound.Platform.Objects;
using Orebound.Platform.Particles;
using Orebound.Platform.Rendering;
using Orebound.Platform.Sequences;
using Orebound.Rules;
using Orebound.Services.Audio;

namespace Orebound.Mechanics;

/// <summary>
/// The player's piece: slides when the player swipes, mines the blocks and keys it passes at a cost in
/// health, dies when its health is gone at a stop, and flies into the exit door once it is open.
/// </summary>
public sealed partial class HammerTile : GameBoardTile
{
    public const string DangerProperty = "_IsDanger";
    public const string WhiteProperty = "_WhiteSaturation";

    private const float DangerShare = 0.25f;

    private CompletionSignal<bool>? evolveTask;
    private CompletionSignal<bool>? evolveTaskCompletion;
    private float health = 15f;
    private float maxHealth = 15f;
    private int mineIndex;
    private bool alive = true;
    private bool isGoingToWhite;
    private float whiteValue;
    private bool hasInitialized;
    private float shakeValue;
    private List<HammerStrike>? pendingStrikes;
    private bool exploded;
    private bool burstAtStop;

    public event Action<float>? OnHealthChanged;

    public event Action<float>? OnMaxHealthChanged;

    public event Action<int>? OnHammerLevelChanged;

    public event Action<bool>? OnAliveStatusChanged;

    /// <summary>The grid index of the hammer's first cell.</summary>
    public int StartingTileIndex { get; set; }

    /// <summary>True while a level change runs; the first slide waits for it.</summary>
    public bool IsEvolving { get; set; }

    public bool EnteringDoor { get; set; }

    /// <summary>
    /// Whether the attempt ends at the coming stop, as the rules decided the slide; a hammer they do not follow
    /// ends at a stop with no health left.
    /// </summary>
    public bool? EndsAtNextStop { get; set; }

    /// <summary>How long the hammer takes to die before the attempt is over: its death animation's length.</summary>
    public float DeathSeconds { get; set; } = 0.9f;

    /// <summary>What ended this hammer's attempt, once it has died.</summary>
    public HammerEnd EndedBy { get; private set; }

    public ExitDoor? ExitDoor { get; set; }

    /// <summary>Plays each struck tile's own break sound.</summary>
    public AudioSourceWrapper? BreakBlockWrapper { get; set; }

    /// <summary>The bump against a block too hard for the hammer.</summary>
    public AudioSourceWrapper? BoingWrapper { get; set; }

    public AudioSourceWrapper? WooshWrapper { get; set; }

    public AudioSourceWrapper? ExplodeWrapper { get; set; }

    public AudioSourceWrapper? EvolveWrapper { get; set; }

    public AudioSourceWrapper? ChargeUpWrapper { get; set; }

    /// <summary>The level models: entry n is the hammer's look at level index n.</summary>
    public MeshRenderer[] AttackIndexDisplay { get; set; } = [];

    /// <summary>Its stored level is the hammer's level index.</summary>
    public ScriptableUpgrade? HammerLevelUpgrade { get; set; }

    /// <summary>Its stored level raises the maximum health.</summary>
    public ScriptableUpgrade? HammerHealthUpgrade { get; set; }

    public ParticleSystem? ExplodeSystem { get; set; }

    public ParticleSystem? ExplodeSystemGold { get; set; }

    public ParticleSystem? SpawnSystem { get; set; }

    /// <summary>The death burst's emitter, which throws pieces shaped like the current model.</summary>
    public ParticleSystem? ExplodeHammer { get; set; }

    public ParticleSystem? ExplodeHammerGold { get; set; }

    /// <summary>Upper bound of the shake amplitude.</summary>
    public float ShakeValueMax { get; set; } = 0.75f;

    /// <summary>While set, the current level model jitters.</summary>
    public bool IsShaking { get; set; }

    public override bool IsBlock => true;

    public override bool IsMineable => false;

    public override bool CanSlide => true;

    /// <summary>The hammer level index; writing it tells the level listeners.</summary>
    public override int MineIndex
    {
        get => mineIndex;
        set
        {
            mineIndex = value;
            OnHammerLevelChanged?.Invoke(value);
        }
    }

    public float MaxHealth
    {
        get => maxHealth;
        set
        {
            maxHealth = value;
            OnMaxHealthChanged?.Invoke(value);
        }
    }

    /// <summary>Current health, kept within 0 and the maximum.</summary>
    public float CurrentHealth
    {
        get => health;
        set
        {
            health = Math.Clamp(value, 0f, Math.Max(0f, maxHealth));
            OnHealthChanged?.Invoke(health);
        }
    }

    public bool Alive
    {
        get => alive;
        set
        {
            alive = value;
            OnAliveStatusChanged?.Invoke(value);
        }
    }

    /// <summary>Pitch of the next strike sound: it rises with every strike of one move.</summary>
    public float BreakAudioPitch { get; private set; } = 1f;

    /// <summary>Stops made in this attempt.</summary>
    public int NumMoves { get; private set; }

    /// <summary>The flash value last written to the models.</summary>
    public float WhiteValue => whiteValue;

    public bool IsMaxLevel() => mineIndex >= AttackIndexDisplay.Length;

    /// <summary>The health a tile costs: the square of its level ratio to the hammer's, at most 1, as a negative number.</summary>
    public float GetHealthIncrement(GameBoardTile tile) => MiningCost.HealthChange(tile.MineIndex, MineIndex);

    public void IncrementHealth(float amount, bool allowKill)
    {
        CurrentHealth = health + amount;
        CurrentModel?.SetFloat(DangerProperty, health / maxHealth <= DangerShare ? 1f : 0f);
        if (allowKill && health <= 0f)
        {
            EndedBy = HammerEnd.GaveUp;
            KillThis();
        }
    }

    /// <summary>A fresh hammer's health at these levels of the health and hammer upgrades.</summary>
    public static float MaxHealthAt(int healthLevel, int hammerLevel) => healthLevel * 10f + 34f + hammerLevel * 2f;

    /// <summary>Sets the maximum from the health and hammer upgrades' levels, and refills the hammer.</summary>
    public void HammerHealthChanged(int healthLevel)
    {
        MaxHealth = MaxHealthAt(healthLevel, HammerLevelUpgrade?.GetUpgradeLevel() ?? 0);
        CurrentHealth = Math.Max(0f, maxHealth);
    }

    /// <summary>The model at the current level index; the property writes go to it.</summary>
    private MeshRenderer? CurrentModel => ModelAt(mineIndex);

    private MeshRenderer? ModelAt(int index) => index >= 0 && index < AttackIndexDisplay.Length ? AttackIndexDisplay[index] : null;

    private MeshRenderer? ClampedModel(int index) =>
        AttackIndexDisplay.Length == 0 ? null : AttackIndexDisplay[Math.Clamp(index, 0, AttackIndexDisplay.Length - 1)];
}
