namespace Orebound.Texts;

/// <summary>The plural categories a count can fall in; each language uses some of them.</summary>
public enum PluralForm
{
    One,
    Few,
    Many,
    Other,
}
