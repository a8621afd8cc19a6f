using System.Numerics;

namespace Grocer.Engine;

/// <summary>
/// A progress bar: <see cref="value"/> between <see cref="minValue"/> and <see cref="maxValue"/>
/// (clamped) sets how far the fill child spans its parent. The fill's anchors are driven along
/// the bar's axis; give the fill a size delta and anchored position of 0 on that axis for an exact bar.
/// Not here: dragging the value by hand (the game only shows progress).
/// </summary>
public sealed class Slider : Component
{
    private float minimum;
    private float maximum = 1f;
    private float current;
    private UIRect? fill;
    private SliderDirection directionValue;

    /// <summary>Listeners told the new value whenever it changes.</summary>
    public UIEvent<float> onValueChanged { get; } = new();

    /// <summary>The value at an empty bar.</summary>
    public float minValue
    {
        get => minimum;
        set
        {
            minimum = value;
            this.value = current;
        }
    }

    /// <summary>The value at a full bar.</summary>
    public float maxValue
    {
        get => maximum;
        set
        {
            maximum = value;
            this.value = current;
        }
    }

    /// <summary>The shown value, clamped to the range (a value that is not a number counts as the minimum).</summary>
    public float value
    {
        get => current;
        set
        {
            float lo = Math.Min(minimum, maximum);
            float hi = Math.Max(minimum, maximum);
            float clamped = float.IsNaN(value) ? lo : Math.Clamp(value, lo, hi);
            bool changed = clamped != current;
            current = clamped;
            ApplyFill();
            if (changed) onValueChanged.Invoke(current);
        }
    }

    /// <summary>The value as 0 (empty) to 1 (full).</summary>
    public float normalizedValue
    {
        get => maximum == minimum ? 0f : (current - minimum) / (maximum - minimum);
        set => this.value = minimum + (maximum - minimum) * value;
    }

    /// <summary>The fill child's rectangle.</summary>
    public UIRect? fillRect
    {
        get => fill;
        set
        {
            fill = value;
            ApplyFill();
        }
    }

    /// <summary>Which way the fill grows.</summary>
    public SliderDirection direction
    {
        get => directionValue;
        set
        {
            directionValue = value;
            ApplyFill();
        }
    }

    private void ApplyFill()
    {
        if (fill == null || fill.IsDestroyed) return;
        float n = Math.Clamp(normalizedValue, 0f, 1f);
        Vector2 lo = fill.anchorMin;
        Vector2 hi = fill.anchorMax;
        switch (directionValue)
        {
            case SliderDirection.LeftToRight: lo.X = 0f; hi.X = n; break;
            case SliderDirection.RightToLeft: lo.X = 1f - n; hi.X = 1f; break;
            case SliderDirection.BottomToTop: lo.Y = 0f; hi.Y = n; break;
            default: lo.Y = 1f - n; hi.Y = 1f; break;
        }

        fill.anchorMin = lo;
        fill.anchorMax = hi;
    }
}
