namespace Orebound.Platform.Preferences;

public enum SaveRecoveryKind
{
    /// <summary>The save was damaged; what it held comes from the backup, or from nothing when no backup could be read either.</summary>
    Damaged,

    /// <summary>The save is there but this user may not read it: it is left as it is and nothing is written.</summary>
    Unreadable,
}
