using Orebound.Board;

namespace Orebound.Mechanics;

/// <summary>A key on the board: mined like a level-0 block, and stored at once when collected.</summary>
public sealed class CollectableKey : CollectableTile
{
    public const string KeysKey = "Keys";
    public const char Separator = '|';

    public override bool IsBlock => false;

    public override bool IsMineable => true;

    public override bool CanSlide => false;

    /// <summary>Nothing sets it: a key is a level-0 tile.</summary>
    public override int MineIndex { get; set; }

    /// <summary>The key's number within its level, given by the board in layout order.</summary>
    public string KeyString { get; set; } = "";

    /// <summary>The board whose key counter this key belongs to.</summary>
    public GameBoardManager? GameBoard { get; set; }

    /// <summary>The stored keys of the level; the stored text begins with a separator, so empty entries are dropped.</summary>
    public static string[] ReadKeys(string stored) => stored.Split(Separator, StringSplitOptions.RemoveEmptyEntries);

    public override void Collect()
    {
        var stored = Host.Preferences.GetString(KeysKey, "").Split(Separator).ToList();
        stored.Add(KeyString);
        Host.Preferences.SetString(KeysKey, string.Join(Separator, stored));
        PlayEvents.Of(Host).TellKeyStored(Transform.Position);
    }

    protected internal override void Start()
    {
        if (ReadKeys(Host.Preferences.GetString(KeysKey, "")).Contains(KeyString))
        {
            SceneObject.Destroy();
        }
    }

    protected internal override void OnDestroy()
    {
        if (GameBoard is not null)
        {
            GameBoard.NumKeys--;
        }
    }
}
