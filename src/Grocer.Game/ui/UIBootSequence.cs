using System.Collections;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The boot sequence of the UI root, timed from its start: the logo for 2 s; the login text with
/// its growing dots until 5 s; then the loading panel, at 5.6 s the request for market 1, and at
/// 7 s the start tip while the loading panel closes. When <see cref="SkipAllowed"/> is set (the
/// program sets it on every start after the first), a key press or a click during the logo or the
/// login text skips what is left of both; the loading panel and the rest follow as usual.
/// </summary>
public sealed class UIBootSequence
{
    /// <summary>Whether a key press or click may skip the logo and the login text.</summary>
    public static bool SkipAllowed;

    private readonly UIManager root;
    private Tween loginDots;
    private bool skipped;

    static UIBootSequence() => World.Resetting += () => SkipAllowed = false;

    /// <summary>The boot sequence of <paramref name="root"/>, not started.</summary>
    public UIBootSequence(UIManager root) => this.root = root;

    /// <summary>Finds the login indicator, its text and the start tip among the root's children.</summary>
    public void FindParts()
    {
        Transform t = root.transform;
        root.loggingIn = t.Find(UIManager.LoggingInName)?.gameObject;
        root.loggingInTxt = t.Find(UIManager.LoggingInTextPath)?.GetComponent<Text>();
        root.begin = t.Find(UIManager.BeginName)?.gameObject;
    }

    /// <summary>The whole sequence, as the root's coroutine.</summary>
    public IEnumerator LogoSequence()
    {
        UIManager r = root;
        r.logo = r.transform.Find(UIManager.LogoName)?.GetComponent<Image>();
        yield return SkippableWait(UIManager.LogoSeconds);
        r.logo?.gameObject.SetActive(false);
        if (!skipped)
        {
            r.loggingIn?.SetActive(true);
            loginDots = Tweens.Float(0f, 1.5f, UIManager.LoginDotsSeconds, v => { if (r.loggingInTxt != null) r.loggingInTxt.text = UIManager.LoginTextFor(v); })
                .SetLoops(-1, LoopType.Restart)
                .BindTo(r.gameObject);
            yield return SkippableWait(UIManager.LoginEndSeconds - UIManager.LogoSeconds);
            loginDots.Kill();
        }

        r.OnOpenPanel(new object[] { PanelType.Panel_Loading });
        r.StartCoroutine(EnterFirstMarket());
        r.StartCoroutine(ShowTip());
    }

    // Game seconds as WaitForSeconds counts them, cut short by a press once skipping is allowed.
    private WaitUntil SkippableWait(float seconds)
    {
        World world = root.gameObject.World;
        double until = world.Time.GameSeconds + seconds;
        return new WaitUntil(() =>
        {
            if (!skipped && SkipAllowed && world.Input.AnyDown)
            {
                skipped = true;
                Log.Info("Boot: the logo and the login were skipped.");
            }

            return skipped || world.Time.GameSeconds + 1e-6 >= until;
        });
    }

    private IEnumerator EnterFirstMarket()
    {
        yield return new WaitForSeconds(UIManager.EnterMarketDelaySeconds);
        root.loggingIn?.SetActive(false);
        EventManager.Dispatch(EventsName.MOVETO_MARKET, UIManager.FirstMarketId);
    }

    private IEnumerator ShowTip()
    {
        yield return new WaitForSeconds(UIManager.TipDelaySeconds);
        root.begin?.SetActive(true);
        if (UIManager.existPanel.TryGetValue(PanelType.Panel_Loading, out Panel_Base? loading)) loading.OnClose();
    }
}
