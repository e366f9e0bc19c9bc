using System.Globalization;
using Orebound.Platform.Animation;
using Orebound.Platform.Objects;
using Orebound.Platform.Preferences;
using Orebound.Platform.Ui;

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
    public static string? MessageFor(SaveRecovery? recovery)
    {
        if (recovery is not { } how)
        {
            return null;
        }
        var backup = how.BackupSavedAt is { } at
            ? "the backup from " + at.ToString("d MMM HH:mm", CultureInfo.InvariantCulture)
            : null;
        return how.Kind switch
        {
            SaveRecoveryKind.Unreadable => "Your save can't be opened (no permission); "
                + (backup is null ? "the game starts afresh" : backup + " is used") + ", nothing is saved",
            _ => "Your save could not be read; " + (backup is null ? "the game starts afresh" : backup + " was used"),
        };
    }

    protected internal override void Start()
    {
        var told = Host.RunState<Told>();
        if (told.Done || MessageFor((Host.Preferences as FilePreferenceStore)?.Recovery) is not { } message)
        {
            return;
        }
        told.Done = true;
        if (Words is not null)
        {
            Words.Text = message.Replace("; ", ";\n", StringComparison.Ordinal).Replace(", ", ",\n", StringComparison.Ordinal);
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
