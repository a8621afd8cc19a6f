namespace Grocer.Engine;

/// <summary>Fades of anything with an opacity (UI images, texts, groups).</summary>
public static class OpacityTweenExtensions
{
    /// <summary>
    /// Fades the opacity from its value when the tween starts to <paramref name="target"/>. A
    /// component target dies quietly with its object; others run in the current world.
    /// </summary>
    public static Tween TweenFade(this IOpacity owner, float target, float seconds)
    {
        if (owner == null || !float.IsFinite(target))
        {
            Log.Warning("TweenFade: pass an opacity owner and a finite target opacity (0 to 1).");
            return Tween.None;
        }

        Component? component = owner as Component;
        GameObject? gameObject = component?.Owner;
        TweenSystem system = gameObject?.World.Tweens ?? World.Current.Tweens;
        TweenRecord r = system.Create(TweenKind.Fade, seconds, "TweenFade");
        r.Opacity = owner;
        r.OwnerComponent = component;
        r.Owner = gameObject;
        r.To.X = target;
        return system.Handle(r);
    }
}
