namespace Orebound.Platform.Ui;

/// <summary>An on/off switch: a click flips it; every change raises <see cref="ValueChanged"/>.</summary>
public sealed class Toggle : Selectable
{
    private bool isOn;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
            {
                return;
            }
            SetIsOnWithoutNotify(value);
            ValueChanged?.Invoke(value);
        }
    }

    /// <summary>Shown exactly while the toggle is on; may be none.</summary>
    public Graphic? Checkmark { get; set; }

    public event Action<bool>? ValueChanged;

    public void SetIsOnWithoutNotify(bool value)
    {
        isOn = value;
        if (Checkmark is not null)
        {
            Checkmark.Enabled = value;
        }
    }

    internal override void OnClick() => IsOn = !IsOn;
}
