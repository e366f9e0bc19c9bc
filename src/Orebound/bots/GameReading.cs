using Orebound.Flow.State;

namespace Orebound.Bots;

/// <summary>What a player could tell about the game at one moment.</summary>
public readonly record struct GameReading(
    int Level,
    float Cash,
    int KeysStored,
    int MinedCells,
    int AttemptsEnded,
    GameManager.GameState? State,
    bool HasHammer,
    bool HammerAlive,
    float HammerHealth,
    int HammerCell,
    float PileValue);
