namespace Orebound.Platform.Ui;

/// <summary>Raises <see cref="Clicked"/> when pressed and released over it.</summary>
public sealed class Button : Selectable
{
    public event Action? Clicked;

    internal override void OnClick() => Clicked?.Invoke();
}
