using Orebound.Platform.Objects;

namespace Orebound.Content.Screens;

/// <summary>
/// On a screen that covers the board: while it shows, the elements that float over the board (the bar over
/// the hammer, the tutorial hand) are hidden, since the layers they live on draw over every screen.
/// </summary>
public sealed class BoardCover : Component
{
    public IReadOnlyList<SceneObject> Floating { get; set; } = [];

    protected internal override void OnEnable() => Show(false);

    protected internal override void OnDisable() => Show(true);

    private void Show(bool shown)
    {
        foreach (var element in Floating)
        {
            if (element.IsPresent())
            {
                element.SetActive(shown);
            }
        }
    }
}
