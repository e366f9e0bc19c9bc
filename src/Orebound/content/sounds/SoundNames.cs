namespace Orebound.Content.Sounds;

/// <summary>The names of every sound the game makes; the sound table's tags are these.</summary>
public static class SoundNames
{
    /// <summary>The whoosh of the hammer setting off.</summary>
    public const string Slide = "Slide";
    public const string BreakStone = "BreakStone";

    /// <summary>Dirt and other soft blocks.</summary>
    public const string BreakDirt = "BreakDirt";

    /// <summary>Ore and other metal blocks.</summary>
    public const string BreakOre = "BreakOre";

    /// <summary>Crystals and gems.</summary>
    public const string BreakCrystal = "BreakCrystal";

    /// <summary>The hammer stopped by a wall.</summary>
    public const string Bump = "Bump";
    public const string Woosh = "Woosh";
    public const string Explosion = "Explosion";
    public const string Evolve = "Evolve";
    public const string ChargeUp = "ChargeUp";
    public const string Lava = "Lava";
    public const string PowerUpHealth = "PowerUpHealth";
    public const string PowerUpExplode = "PowerUpExplode";
    public const string Sale = "Sale";

    /// <summary>One coin arriving; replayed with rising pitch.</summary>
    public const string Coin = "Coin";
    public const string SpawnCoins = "SpawnCoins";
    public const string KeyPickup = "KeyPickup";
    public const string EndScreenExplosion = "EndScreenExplosion";
    public const string ButtonClick = "ButtonClick";

    /// <summary>The level-complete fanfare.</summary>
    public const string LevelComplete = "LevelComplete";

    /// <summary>The knock of a hammer worn out.</summary>
    public const string OutOfHealth = "OutOfHealth";

    /// <summary>The background music, a seamless loop.</summary>
    public const string Music = "Music";

    /// <summary>Every sound but the music.</summary>
    public static IReadOnlyList<string> Effects { get; } =
    [
        Slide, BreakStone, BreakDirt, BreakOre, BreakCrystal, Bump, Woosh, Explosion, Evolve, ChargeUp, Lava,
        PowerUpHealth, PowerUpExplode, Sale, Coin, SpawnCoins, KeyPickup, EndScreenExplosion, ButtonClick, LevelComplete,
        OutOfHealth,
    ];

    public static IReadOnlyList<string> All { get; } = [.. Effects, Music];
}
