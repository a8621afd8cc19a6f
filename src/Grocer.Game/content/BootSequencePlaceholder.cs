using System.Collections;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Stands in for the UI root of the boot scene until the interface exists: after the length of
/// the logo sequence it asks for market 1, as the logo sequence's end will. It draws nothing and
/// goes away when the real UI root takes its place in the boot scene.
/// </summary>
public sealed class BootSequencePlaceholder : Behaviour
{
    /// <summary>Seconds from start to the request for market 1 (the logo sequence's length).</summary>
    public const float LogoSeconds = 5.6f;

    /// <summary>The market every run starts in.</summary>
    public const int FirstMarketId = 1;

    /// <inheritdoc />
    protected override void Awake()
    {
        if (transform.parent == null) GameObject.DontDestroyOnLoad(gameObject);
    }

    /// <inheritdoc />
    protected override void Start() => StartCoroutine(EnterFirstMarket());

    private static IEnumerator EnterFirstMarket()
    {
        yield return new WaitForSeconds(LogoSeconds);
        EventManager.Dispatch(EventsName.MOVETO_MARKET, FirstMarketId);
    }
}
