using System.Collections;
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The boot scene's opening on the UI root: the logo for two seconds, then the animated "登录中." text, and at 5.6 s the request for market 1.
/// It keeps the UI root across scene loads and draws above the stick while it runs.
/// </summary>
public sealed class BootSplash : Behaviour
{
    /// <summary>Seconds from start to the request for market 1 (the logo sequence's length).</summary>
    public const float LogoSeconds = 5.6f;

    /// <summary>Seconds the logo shows before the login text.</summary>
    public const float LogoOnlySeconds = 2f;

    /// <summary>Seconds from start at which the login text goes away.</summary>
    public const float LoginEndSeconds = 5f;

    /// <summary>The market every run starts in.</summary>
    public const int FirstMarketId = 1;

    private GameObject? logo;
    private GameObject? loggingIn;
    private Text? loginText;

    /// <summary>Builds the splash under the UI root (a canvas) and returns it.</summary>
    public static BootSplash Build(GameObject uiRoot)
    {
        UIRect cover = UIRect.Create("Logo", uiRoot.transform);
        cover.StretchToParent();
        cover.gameObject.AddComponent<Image>().color = new Color(0.98f, 0.85f, 0.35f);
        Label(cover.transform, "Title", "超市", 220, new Vector2(0f, 160f), new Color(0.85f, 0.2f, 0.15f));
        Label(cover.transform, "Subtitle", "Grocer", 80, new Vector2(0f, -40f), new Color(0.35f, 0.2f, 0.1f));

        UIRect login = UIRect.Create("Loggingin", uiRoot.transform);
        login.StretchToParent();
        login.gameObject.AddComponent<Image>().color = new Color(0.98f, 0.85f, 0.35f);
        Label(login.transform, "Text_Loggingin", "登录中.", 90, new Vector2(0f, 0f), new Color(0.35f, 0.2f, 0.1f));
        login.gameObject.SetActive(false);

        BootSplash splash = uiRoot.AddComponent<BootSplash>();
        splash.logo = cover.gameObject;
        splash.loggingIn = login.gameObject;
        splash.loginText = login.transform.Find("Text_Loggingin")?.GetComponent<Text>();
        return splash;
    }

    /// <summary>The login text for the looping value (0 to 1.5).</summary>
    public static string LoginTextFor(float value) => value <= 0.5f ? "登录中." : value <= 1f ? "登录中.." : "登录中...";

    /// <inheritdoc />
    protected override void Awake()
    {
        if (transform.parent == null) GameObject.DontDestroyOnLoad(gameObject);
    }

    /// <inheritdoc />
    protected override void Start() => StartCoroutine(Run());

    private IEnumerator Run()
    {
        yield return new WaitForSeconds(LogoOnlySeconds);
        logo?.SetActive(false);
        loggingIn?.SetActive(true);
        Tween dots = Tweens.Float(0f, 1.5f, 1.5f, v => { if (loginText != null) loginText.text = LoginTextFor(v); })
            .SetLoops(-1, LoopType.Restart)
            .BindTo(gameObject);
        yield return new WaitForSeconds(LoginEndSeconds - LogoOnlySeconds);
        dots.Kill(false);
        yield return new WaitForSeconds(LogoSeconds - LoginEndSeconds);
        loggingIn?.SetActive(false);
        EventManager.Dispatch(EventsName.MOVETO_MARKET, FirstMarketId);
    }

    private static void Label(Transform parent, string name, string content, int size, Vector2 at, Color color)
    {
        UIRect rect = UIRect.Create(name, parent);
        rect.sizeDelta = new Vector2(1000f, size * 1.4f);
        rect.anchoredPosition = at;
        Text text = rect.gameObject.AddComponent<Text>();
        text.text = content;
        text.fontSize = size;
        text.bold = true;
        text.color = color;
        text.alignment = TextAnchor.MiddleCenter;
    }
}
