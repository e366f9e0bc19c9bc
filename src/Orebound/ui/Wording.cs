using Orebound.Platform.Objects;
using Orebound.Platform.Ui;
using Orebound.Texts;

namespace Orebound.Ui;

/// <summary>
/// Keeps a label in the chosen language: writes its text, by name or composed from the tables, whenever the
/// language has changed since it last wrote (or what it composes from asks it to).
/// </summary>
public sealed class Wording : Component
{
    private int written = -1;

    public TextLabel? Label { get; set; }

    /// <summary>Makes the label's text from the tables.</summary>
    public Func<Texts.Texts, string>? Compose { get; set; }

    /// <summary>Keeps the label showing the named text.</summary>
    public static Wording Of(TextLabel label, TextName name) => Of(label, texts => texts[name.Name]);

    /// <summary>Keeps the label showing what the rule makes from the tables, written at once and at every change of language.</summary>
    public static Wording Of(TextLabel label, Func<Texts.Texts, string> compose)
    {
        var wording = label.GetComponent<Wording>() ?? label.SceneObject.AddComponent<Wording>();
        wording.Label = label;
        wording.Compose = compose;
        wording.Rewrite();
        return wording;
    }

    /// <summary>Writes the text again now, for a rule whose values changed.</summary>
    public void Rewrite()
    {
        written = -1;
        Write();
    }

    protected internal override void LateUpdate() => Write();

    private void Write()
    {
        var texts = Texts.Texts.Of(Host);
        if (written == texts.Version || Label is null || Compose is null)
        {
            return;
        }
        written = texts.Version;
        Label.Text = Compose(texts);
    }
}
