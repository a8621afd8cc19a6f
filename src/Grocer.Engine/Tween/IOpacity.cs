namespace Grocer.Engine;

/// <summary>Something with an opacity that <see cref="OpacityTweenExtensions.TweenFade"/> can fade.</summary>
public interface IOpacity
{
    /// <summary>Opacity from 0 (invisible) to 1 (opaque).</summary>
    float Opacity { get; set; }
}
