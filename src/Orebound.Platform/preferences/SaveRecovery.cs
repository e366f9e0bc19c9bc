namespace Orebound.Platform.Preferences;

/// <summary>How the store came by its values when the save could not be used as it stood, so the player can be told.</summary>
/// <param name="BackupSavedAt">When the backup that was used had been written, in local time; none when no backup was used.</param>
public readonly record struct SaveRecovery(SaveRecoveryKind Kind, DateTime? BackupSavedAt);
