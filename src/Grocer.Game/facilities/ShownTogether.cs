using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Shows <see cref="follower"/> whenever its own object is shown: a scene part that must not be
/// about before the object it belongs with (a market's thieves before its first desk).
/// </summary>
public sealed class ShownTogether : Behaviour
{
    /// <summary>The object shown along.</summary>
    public GameObject? follower;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (follower is { IsDestroyed: false, activeSelf: false } f) f.SetActive(true);
    }
}
