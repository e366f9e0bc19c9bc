using System.Globalization;
using Orebound.Flow.State;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;

namespace Orebound.Ui;

/// <summary>
/// The level's number and name. The number counts on past the last level (LEVEL 21, 22, …) while the boards
/// come round again, so it is the player's own count, not the board's place in the list. A host playing a
/// level apart from the main game says what kind of play it is instead.
/// </summary>
public sealed class LevelTitle : Component
{
    public TextLabel? Label { get; set; }

    public string LevelName { get; set; } = "";

    public static string Format(int levelNumber, string name) =>
        string.Format(CultureInfo.InvariantCulture, "LEVEL {0} · {1}", levelNumber, name);

    protected internal override void Start()
    {
        if (Label is not null)
        {
            Label.Text = Host.GetService<LevelCaption>() is { } caption
                ? $"{caption.Prefix} · {LevelName}"
                : Format(GameManager.LevelOnCurrent + 1, LevelName);
        }
    }
}
