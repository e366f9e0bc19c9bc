namespace Orebound.Mechanics;

/// <summary>A kind of resource a block releases, with the cash value of one item.</summary>
public sealed class ScriptableResource
{
    /// <summary>The icon's sprite name: a resource style with its colour.</summary>
    public string? DisplaySprite { get; set; }

    public string DisplayName { get; set; } = "";

    public float ValuePerItem { get; set; }
}
