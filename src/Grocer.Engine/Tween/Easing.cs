namespace Grocer.Engine;

/// <summary>
/// The easing curves as pure functions of progress. Input outside [0, 1] is clamped; the back
/// curves leave [0, 1] on the way (that is their point) but every curve starts at 0 and ends at 1.
/// </summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    private const float HalfPi = MathF.PI / 2f;

    /// <summary>The eased value of progress <paramref name="t"/> in [0, 1].</summary>
    public static float Evaluate(Ease ease, float t)
    {
        if (!(t > 0f)) return 0f; // also catches NaN
        if (t >= 1f) return 1f;
        float u = 1f - t;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.OutQuad: return 1f - u * u;
            case Ease.InQuad: return t * t;
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - 2f * u * u;
            case Ease.InQuint: return t * t * t * t * t;
            case Ease.OutQuint: return 1f - u * u * u * u * u;
            case Ease.OutBack: return 1f + (BackOvershoot + 1f) * -u * u * u + BackOvershoot * u * u;
            case Ease.InBack: return (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t;
            case Ease.OutQuart: return 1f - u * u * u * u;
            case Ease.InQuart: return t * t * t * t;
            case Ease.InOutSine: return 0.5f * (1f - MathF.Cos(MathF.PI * t));
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InSine: return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutCubic: return 1f - u * u * u;
            case Ease.InCubic: return t * t * t;
            default: return 1f - u * u;
        }
    }
}
