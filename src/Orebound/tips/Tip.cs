namespace Orebound.Tips;

/// <summary>One line of advice on the screen, and what it is about.</summary>
public readonly record struct Tip(TipTopic Topic, string Text);
