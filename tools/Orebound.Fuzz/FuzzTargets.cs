namespace Orebound.Fuzz;

/// <summary>The readers of outside input, each a target fed with raw bytes.</summary>
public static class FuzzTargets
{
    public static readonly IReadOnlyDictionary<string, Action<byte[]>> All = new Dictionary<string, Action<byte[]>>
    {
        ["layout"] = LayoutTarget.Run,
        ["mined"] = MinedTarget.Run,
        ["keys"] = KeysTarget.Run,
        ["prefs"] = PrefsTarget.Run,
        ["level-json"] = LevelJsonTarget.Run,
    };
}
