using System.Numerics;

namespace Orebound.Platform.Ui;

/// <summary>A value between a minimum and a maximum, shown by a filled image and set by dragging across it.</summary>
public sealed class Slider : Selectable
{
    private float value;

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    public float Value
    {
        get => value;
        set
        {
            var before = this.value;
            SetValueWithoutNotify(value);
            if (this.value != before)
            {
                ValueChanged?.Invoke(this.value);
            }
        }
    }

    /// <summary>The value as a share of the range, 0 to 1.</summary>
    public float NormalizedValue => MaxValue > MinValue ? (value - MinValue) / (MaxValue - MinValue) : 0f;

    /// <summary>The image whose fill amount shows the value; may be none.</summary>
    public Image? Fill { get; set; }

    /// <summary>The knob that sits at the value along the slider; may be none.</summary>
    public RectTransform? Handle { get; set; }

    public event Action<float>? ValueChanged;

    public void SetValueWithoutNotify(float newValue)
    {
        value = MaxValue > MinValue ? Math.Clamp(newValue, MinValue, MaxValue) : MinValue;
        if (Fill is not null)
        {
            Fill.FillAmount = NormalizedValue;
        }
        if (Handle is not null)
        {
            Handle.AnchorMin = Handle.AnchorMax = new Vector2(NormalizedValue, 0.5f);
        }
    }

    internal override void OnPointerDown(Vector2 screenPoint) => OnDrag(screenPoint);

    internal override void OnDrag(Vector2 screenPoint)
    {
        var rect = (TargetGraphic?.Rect ?? GetComponent<RectTransform>())?.ScreenRect;
        if (rect is not { Width: > 0 } r)
        {
            return;
        }
        var share = Math.Clamp((screenPoint.X - r.X) / r.Width, 0f, 1f);
        Value = MinValue + share * (MaxValue - MinValue);
    }

    internal override void OnClick()
    {
    }
}
