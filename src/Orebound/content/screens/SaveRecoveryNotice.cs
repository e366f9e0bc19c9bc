using System.Globalization;
using Orebound.Platform.Animation;
using Orebound.Platform.Objects;
using Orebound.Platform.Preferences;
using Orebound.Platform.Ui;
using Orebound.Texts;
using Orebound.Ui;

namespace Orebound.Content.Screens;

/// <summary>
/// Tells the player, once a run, in words, that the save could not be used as it stood: the backup that was used
/// and when it was written, or that the game starts afresh, or that the save cannot be opened and nothing is saved.
/// The notice stays a few seconds and goes.
/// </summary>
public sealed class SaveRecoveryNotice : Component
{
    /// <summary>Real seconds the notice stays.</summary>
    public const float ShowSeconds = 8f;

    private float shownFor = -1f;

    /// <summary>The words, one line per part of the sentence.</summary>
    public TextLabel? Words { get; set; }

    /// <summary>The notice's panel animator, shown while "Active".</summary>
    public Animator? Anim { get; set; }

    /// <summary>What the player is told, or none when the save was used as it stood.</summary>
    public static string? MessageFor(Texts.Texts texts, SaveRecovery? recovery)
    {
        if (recovery is not { } how)
        {
            return null;
        }
        var name = (how.Kind == SaveRecoveryKind.Unreadable ? "recovery.unreadable" : "recovery.damaged") + (how.BackupSavedAt is null ? "Fresh" : "Backup");
        if (how.BackupSavedAt is not { } at)
        {
            return texts[name];
        }
        // The month by its short name in the language; the day and the time in figures.
        var month = texts["recovery.months"].Split(' ')[at.Month - 1];
        var date = texts.Format("recovery.date", ("day", at.Day.ToString(CultureInfo.InvariantCulture)), ("month", month),
            ("time", at.ToString("HH:mm", CultureInfo.InvariantCulture)));
        return texts.Format(name, ("date", date));
    }

    protected internal override void Start()
    {
        var told = Host.RunState<Told>();
        var recovery = (Host.Preferences as FilePreferenceStore)?.Recovery;
        if (told.Done || recovery is null)
        {
            return;
        }
        told.Done = true;
        if (Words is not null)
        {
            Wording.Of(Words, texts => MessageFor(texts, recovery)!.Replace("; ", ";\n", StringComparison.Ordinal).Replace(", ", ",\n", StringComparison.Ordinal));
        }
        Anim?.SetBool("Active", true);
        shownFor = 0f;
    }

    protected internal override void Update()
    {
        if (shownFor < 0f)
        {
            return;
        }
        shownFor += Host.Clock.UnscaledDeltaTime;
        if (shownFor >= ShowSeconds)
        {
            Anim?.SetBool("Active", false);
            shownFor = -1f;
        }
    }

    /// <summary>Whether this run has told the player already; a new level scene must not tell again.</summary>
    private sealed class Told
    {
        public bool Done { get; set; }
    }
}
