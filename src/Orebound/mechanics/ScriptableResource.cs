namespace Orebound.Mechanics;

/// <summary>A kind of resource a block releases, with the cash value of one item.</summary>
public sealed class ScriptableResource
{
    public string DisplayName { get; set; } = "";

    public float ValuePerItem { get; set; }
}
