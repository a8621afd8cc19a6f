using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The van's boarding bar: it pops up a little while the owner stands at the van and its fill
/// rises with the stand; leaving empties it and it settles back, a full bar shrinks away.
/// </summary>
public sealed class BusUI : Behaviour
{
    /// <summary>Seconds of each grow and shrink.</summary>
    public const float ScaleSeconds = 0.25f;

    /// <summary>How much the widget grows while the bar fills.</summary>
    public const float GrowFactor = 1.1f;

    /// <summary>Not written.</summary>
    public Text? text;

    /// <summary>The bar's fill; its height is the progress.</summary>
    public UIRect? processFg;

    /// <summary>The fill's full height, read before the widget's first use.</summary>
    public float originH;

    /// <summary>The widget's grow tween while one has run, else null.</summary>
    public Tween? scaleTwe;

    // The widget's resting size, noted with the fill's height: an emptied bar settles back to it.
    private float restScale = 1f;
    private bool noted;

    /// <summary>Shows the progress 0..1 of the stand; above 1 is ignored, 0 empties the bar, 1 shrinks it away.</summary>
    public void SetProcess(float value)
    {
        if (value > 1f || !float.IsFinite(value)) return;
        Note();
        if (scaleTwe == null)
        {
            scaleTwe = transform.TweenScale(GrowFactor * transform.localScale.X, ScaleSeconds).BindTo(gameObject);
        }
        else if (value == 0f)
        {
            transform.KillTweens();
            transform.TweenScale(restScale, ScaleSeconds).BindTo(gameObject);
            ResetFgHeight();
            scaleTwe = null;
            return;
        }

        SetHeight(originH * value);
        if (value != 1f) return;
        transform.KillTweens();
        transform.TweenScale(0f, ScaleSeconds).BindTo(gameObject);
        scaleTwe = null;
    }

    /// <summary>Empties the bar (its width unchanged).</summary>
    public void ResetFgHeight() => SetHeight(0f);

    /// <inheritdoc />
    protected override void Start() => Note();

    // Once, before the first use: the builder sets the fill after adding the widget.
    private void Note()
    {
        if (noted) return;
        noted = true;
        restScale = transform.localScale.X;
        if (processFg != null) originH = processFg.sizeDelta.Y;
        ResetFgHeight();
    }

    private void SetHeight(float height)
    {
        if (processFg != null) processFg.sizeDelta = new Vector2(processFg.sizeDelta.X, height);
    }
}
