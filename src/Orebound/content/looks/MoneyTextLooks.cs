using Orebound.Content.Animation;
using Orebound.Platform.Objects;

namespace Orebound.Content.Looks;

/// <summary>The floating money text's anchor: a rising, popping label object and its animator.</summary>
public static class MoneyTextLooks
{
    /// <summary>Dresses the pooled text object; returns the label object, where the text label goes.</summary>
    public static SceneObject Anchor(SceneObject text)
    {
        var parts = PoseRig.Create(text);
        var label = text.Host.CreateObject(MoneyTextAnimations.Label, parts);
        LookParts.Animate(text, MoneyTextAnimations.MoneyText);
        return label;
    }
}
