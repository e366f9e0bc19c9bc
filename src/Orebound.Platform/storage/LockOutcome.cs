namespace Orebound.Platform.Storage;

/// <summary>What came of trying to take the single-instance lock.</summary>
public enum LockOutcome
{
    /// <summary>This copy holds the lock.</summary>
    Acquired,

    /// <summary>Another running copy holds it.</summary>
    HeldByAnother,

    /// <summary>The lock file could not be opened at all (permissions, a folder in its place, a full disk): a storage problem.</summary>
    Failed,
}
