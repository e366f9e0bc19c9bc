namespace Orebound.Content.Data;

/// <summary>How many items of one resource kind a block releases.</summary>
public readonly record struct ResourceAmount
{
    /// <summary>The id of a resource kind.</summary>
    public required string Resource { get; init; }

    public required int Count { get; init; }
}
