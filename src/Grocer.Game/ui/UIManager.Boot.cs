using System.Collections;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The boot sequence, timed from <see cref="ShowLogo"/>: the logo for 2 s; the login text with
/// its growing dots until 5 s; then the loading panel, at 5.6 s the request for market 1, and at
/// 7 s the start tip while the loading panel closes. The HUD is shown 1 s after the root is made.
/// </summary>
public sealed partial class UIManager
{
    /// <summary>Seconds the logo shows alone.</summary>
    public const float LogoSeconds = 2f;

    /// <summary>Seconds from the logo's start to the end of the login text.</summary>
    public const float LoginEndSeconds = 5f;

    /// <summary>Seconds from the end of the login text to the request for market 1, and to the start tip.</summary>
    public const float EnterMarketDelaySeconds = 0.6f, TipDelaySeconds = 2f;

    /// <summary>Seconds of one cycle of the login dots (the value runs 0 to 1.5).</summary>
    public const float LoginDotsSeconds = 1.5f;

    /// <summary>Seconds from the root's creation to the HUD.</summary>
    public const float MainMenuDelaySeconds = 1f;

    /// <summary>The market every run starts in.</summary>
    public const int FirstMarketId = 1;

    /// <summary>Child names of the root (contracts with the layout).</summary>
    public const string MainMenuName = "MainMenu", LoggingInName = "Loggingin", LoggingInTextPath = "Loggingin/Text_Loggingin", BeginName = "Begin", LogoName = "Logo";

    /// <summary>The login indicator.</summary>
    public GameObject? loggingIn;

    /// <summary>The login text.</summary>
    public Text? loggingInTxt;

    /// <summary>The start tip.</summary>
    public GameObject? begin;

    /// <summary>The logo's image (its object is the logo screen).</summary>
    public Image? logo;

    private Tween loginDots;

    /// <summary>The login text for the looping value v (0 to 1.5): one, two or three dots.</summary>
    public static string LoginTextFor(float v) => v <= 0.5f ? "登录中." : v <= 1f ? "登录中.." : "登录中...";

    /// <summary>Starts the boot sequence.</summary>
    public void ShowLogo() => StartCoroutine(LogoSequence());

    /// <summary>Shows the HUD (which starts it the first time).</summary>
    public void ShowMainMenu() => transform.Find(MainMenuName)?.gameObject.SetActive(true);

    /// <summary>Hides the start tip (its own control calls it).</summary>
    public void CloseTip() => begin?.SetActive(false);

    private void FindBootParts()
    {
        loggingIn = transform.Find(LoggingInName)?.gameObject;
        loggingInTxt = transform.Find(LoggingInTextPath)?.GetComponent<Text>();
        begin = transform.Find(BeginName)?.gameObject;
    }

    private IEnumerator LogoSequence()
    {
        logo = transform.Find(LogoName)?.GetComponent<Image>();
        yield return new WaitForSeconds(LogoSeconds);
        logo?.gameObject.SetActive(false);
        loggingIn?.SetActive(true);
        loginDots = Tweens.Float(0f, 1.5f, LoginDotsSeconds, v => { if (loggingInTxt != null) loggingInTxt.text = LoginTextFor(v); })
            .SetLoops(-1, LoopType.Restart)
            .BindTo(gameObject);
        yield return new WaitForSeconds(LoginEndSeconds - LogoSeconds);
        loginDots.Kill();
        OnOpenPanel(new object[] { PanelType.Panel_Loading });
        StartCoroutine(EnterFirstMarket());
        StartCoroutine(ShowTip());
    }

    private IEnumerator EnterFirstMarket()
    {
        yield return new WaitForSeconds(EnterMarketDelaySeconds);
        loggingIn?.SetActive(false);
        EventManager.Dispatch(EventsName.MOVETO_MARKET, FirstMarketId);
    }

    private IEnumerator ShowTip()
    {
        yield return new WaitForSeconds(TipDelaySeconds);
        begin?.SetActive(true);
        if (existPanel.TryGetValue(PanelType.Panel_Loading, out Panel_Base? loading)) loading.OnClose();
    }
}
