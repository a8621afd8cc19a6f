using System.Numerics;

namespace Grocer.Engine;

/// <summary>
/// Scales a root canvas so a layout made for <see cref="referenceResolution"/> fits any screen:
/// the scale factor blends, in log space, between matching the width (0) and matching the height
/// (1), by <see cref="matchWidthOrHeight"/>. Only on a root canvas's object.
/// </summary>
public sealed class CanvasScaler : Component
{
    private Vector2 referenceResolutionValue = new(1080f, 1920f);
    private float match;
    private Vector2 cachedScreen;
    private Vector2 cachedReference;
    private float cachedMatch = -1f;
    private float cachedScale = 1f;

    /// <summary>The screen size the layout was made for, in canvas units.</summary>
    public Vector2 referenceResolution
    {
        get => referenceResolutionValue;
        set
        {
            if (value.X <= 0f || value.Y <= 0f)
            {
                Log.Warning($"CanvasScaler on '{name}': reference resolution {value} must be positive on both axes; kept {referenceResolutionValue}.");
                return;
            }

            referenceResolutionValue = value;
        }
    }

    /// <summary>0 matches the width, 1 the height, values between blend (clamped to 0..1).</summary>
    public float matchWidthOrHeight
    {
        get => match;
        set => match = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Screen pixels per canvas unit for the current screen.</summary>
    public float scaleFactor => ScaleFor(gameObject.World.UI.ScreenSize);

    /// <summary>Screen pixels per canvas unit for a screen of the given size.</summary>
    public float ScaleFor(Vector2 screenSize)
    {
        if (screenSize.X <= 0f || screenSize.Y <= 0f) return 1f;
        // Every rectangle read climbs to the canvas, so the answer is kept until an input changes.
        if (screenSize == cachedScreen && match == cachedMatch && referenceResolutionValue == cachedReference) return cachedScale;
        float logWidth = MathF.Log(screenSize.X / referenceResolutionValue.X);
        float logHeight = MathF.Log(screenSize.Y / referenceResolutionValue.Y);
        cachedScale = MathF.Exp(logWidth + (logHeight - logWidth) * match);
        cachedScreen = screenSize;
        cachedMatch = match;
        cachedReference = referenceResolutionValue;
        return cachedScale;
    }

    /// <summary>
    /// Sets the match from the screen's aspect (width / height): screens as narrow as
    /// <paramref name="widthMatchAspect"/> or narrower match the width, screens as wide as
    /// <paramref name="heightMatchAspect"/> or wider match the height, and those between blend
    /// linearly. Returns the match set.
    /// </summary>
    public float MatchByAspect(float widthMatchAspect, float heightMatchAspect)
    {
        if (!(heightMatchAspect > widthMatchAspect))
        {
            Log.Warning($"CanvasScaler.MatchByAspect: the height aspect ({heightMatchAspect}) must exceed the width aspect ({widthMatchAspect}); match unchanged.");
            return match;
        }

        Vector2 screen = gameObject.World.UI.ScreenSize;
        float aspect = screen.X / screen.Y;
        matchWidthOrHeight = (aspect - widthMatchAspect) / (heightMatchAspect - widthMatchAspect);
        return match;
    }

    internal override void OnAttached()
    {
        if (gameObject.GetComponent<Canvas>() is { } canvas) canvas.Scaler = this;
    }

    internal override void OnDetached()
    {
        if (gameObject.GetComponent<Canvas>() is { } canvas && canvas.Scaler == this) canvas.Scaler = null;
    }
}
