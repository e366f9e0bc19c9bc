using Orebound.Platform.Objects;

namespace Orebound.Board;

/// <summary>A coin set into a mineable block, as a child object of the block; it pays out when the block is mined.</summary>
public sealed class EncrustedCoin : Component
{
}
