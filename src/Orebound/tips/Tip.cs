namespace Orebound.Tips;

/// <summary>
/// One line of advice on the screen, and what it is about: its English words, and how the strings tables word it
/// in the language spoken.
/// </summary>
public readonly record struct Tip(TipTopic Topic, string Text, Func<Texts.Texts, string>? Words = null)
{
    /// <summary>The tip in the language the texts speak.</summary>
    public string In(Texts.Texts texts) => Words?.Invoke(texts) ?? Text;
}
