using Orebound.Flow.State;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;
using Orebound.Texts;
using static Orebound.Texts.LevelWords;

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

    public static string Format(Texts.Texts texts, int levelNumber, string name) =>
        texts.Format("level.title", ("level", Figure(levelNumber)), ("name", LevelWords.Name(texts, name)));

    protected internal override void Start()
    {
        if (Label is null)
        {
            return;
        }
        var name = LevelName;
        var number = GameManager.LevelOnCurrent + 1;
        if (Host.GetService<LevelCaption>() is { } caption)
        {
            Wording.Of(Label, texts => texts.Format("level.captioned", ("caption", texts.Format(caption.Prefix, ("level", Figure(caption.Level)))), ("name", LevelWords.Name(texts, name))));
        }
        else
        {
            Wording.Of(Label, texts => Format(texts, number, name));
        }
    }
}
