using Orebound.Texts;

namespace Orebound.Replays;

/// <summary>
/// A replay file that cannot be played: not a replay, damaged, or of another version. The line says which, for
/// the player in their language and in English for the log.
/// </summary>
public sealed class ReplayFileException(TextLine said, Exception? inner = null) : Exception(said.ForLog, inner)
{
    public TextLine Said { get; } = said;
}
