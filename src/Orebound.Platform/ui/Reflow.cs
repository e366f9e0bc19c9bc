using Orebound.Platform.Objects;

namespace Orebound.Platform.Ui;

/// <summary>
/// Lays its element out again whenever the screen's fit changes (its shape, its size, the text size): each
/// rule it holds places the element, and may place its children, for the new fit. The rules run in the layout
/// pass, before the element's rows and columns are arranged, and again when the element is shown after a
/// change it missed while hidden.
/// </summary>
public sealed class Reflow : Component
{
    private readonly List<Action<ScreenFit>> rules = [];
    private ScreenFit? applied;

    /// <summary>Gives the element a rule, making its reflow if it has none yet.</summary>
    public static Reflow On(SceneObject element, Action<ScreenFit> rule)
    {
        var reflow = element.GetComponent<Reflow>() ?? element.AddComponent<Reflow>();
        reflow.rules.Add(rule);
        reflow.applied = null;
        return reflow;
    }

    /// <summary>Runs the rules again at the next layout, as when what they measure has changed.</summary>
    public void Invalidate() => applied = null;

    internal void Apply(in ScreenFit fit)
    {
        if (applied == fit)
        {
            return;
        }
        applied = fit;
        foreach (var rule in rules)
        {
            rule(fit);
        }
    }
}
