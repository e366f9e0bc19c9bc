namespace Orebound.Bots;

/// <summary>
/// One column of the verifier's table: its header, its width (negative to align left), what it shows for a
/// level and, when it adds up, for the whole run.
/// </summary>
public sealed record TableColumn(string Header, int Width, Func<LevelReport, string> Cell, Func<VerificationReport, string>? Total = null)
{
    /// <summary>Read off the screens of the played game: a check on the rules alone has nothing to show in it.</summary>
    public bool OnScreen { get; init; }
}
