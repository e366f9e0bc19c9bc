using Orebound.Texts;

namespace Orebound.Custom;

/// <summary>One line of the level select's own levels: the file as read, the verifier's verdict and the level's own progress.</summary>
public sealed class CustomLevelEntry(CustomLevelFile file)
{
    public CustomLevelFile File { get; internal set; } = file;

    public bool IsPlayable => File.IsPlayable;

    public LevelVerdict Verdict { get; internal set; } = FirstVerdict(file);

    /// <summary>"cleared, best 2 attempts", "under way" or nothing (null).</summary>
    public Phrase? Progress { get; internal set; }

    /// <summary>What a file shows before the verifier has spoken: its first fault, or that it is being checked.</summary>
    internal static LevelVerdict FirstVerdict(CustomLevelFile file) =>
        file.IsPlayable ? LevelVerdict.Checking : LevelVerdict.Fault(file.Faults.Count > 0 ? file.Faults[0] : new Phrase("fault.unknown"));
}
