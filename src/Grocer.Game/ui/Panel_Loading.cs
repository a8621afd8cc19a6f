using System.Globalization;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The full-screen loading panel over every other panel: it fades in, counts 0% to 100% in
/// 2 s, and closes. A scene load more than 0.5 s after the open cuts the count short; a close
/// holds "100%" for 1 s and fades out over 0.5 s before the panel is hidden.
/// </summary>
public class Panel_Loading : Panel_Base
{
    /// <summary>The draw order the panel raises itself to.</summary>
    public const int SortingOrder = 200;

    /// <summary>Seconds of the fade in after an open.</summary>
    public const float FadeInSeconds = 0.5f;

    /// <summary>Seconds the count takes from 0 to 100.</summary>
    public const float ProgressSeconds = 2f;

    /// <summary>Seconds after an open within which a scene load is ignored.</summary>
    public const float SceneLoadGraceSeconds = 0.5f;

    /// <summary>Seconds of the fade to full opacity after a scene load cut the count short.</summary>
    public const float SceneLoadedFadeSeconds = 1f;

    /// <summary>Seconds "100%" holds on a close, and of the fade out after it.</summary>
    public const float CloseHoldSeconds = 1f, FadeOutSeconds = 0.5f;

    /// <summary>The opacity of the whole panel.</summary>
    public CanvasGroup? cg;

    /// <summary>The percentage text.</summary>
    public Text? processTxt;

    /// <summary>The bar that fills with the count (the layout's; may be missing).</summary>
    public Image? processBar;

    /// <summary>The running count, or none.</summary>
    public Tween twe;

    /// <summary>Game clock at the last open.</summary>
    public float openTime;

    private Tween fade;

    // What follows a fade's time on a panel without a group to fade.
    private Action? afterWait;

    /// <inheritdoc />
    public override void Init(object[] param)
    {
        Canvas canvas = GetComponent<Canvas>() ?? gameObject.AddComponent<Canvas>();
        canvas.overrideSorting = true;
        canvas.sortingOrder = SortingOrder;
    }

    /// <inheritdoc />
    public override void OnOpen()
    {
        openTime = Clocks.GameSeconds;
        SetProcess("");
        // A close still holding or fading out must not hide the panel just opened again.
        StopFade();
        twe.Kill();
        if (cg != null) cg.alpha = 0f;
        base.OnOpen();
        FadeThen(1f, FadeInSeconds, StartProgress);
    }

    /// <inheritdoc />
    public override void ListenEvents()
    {
        base.ListenEvents();
        Listen(EventsName.SCENE_LOADED, OnSceneLoaded);
    }

    /// <summary>SCENE_LOADED: ends the count at once unless the panel opened within the last 0.5 s.</summary>
    public void OnSceneLoaded(object[] args)
    {
        if (Clocks.GameSeconds - openTime <= SceneLoadGraceSeconds) return;
        twe.Kill();
        SetProcess("100%");
        StopFade();
        FadeThen(1f, SceneLoadedFadeSeconds, OnClose);
    }

    /// <inheritdoc />
    public override void OnClose()
    {
        twe.Kill();
        SetProcess("100%");
        StopFade();
        // Timers, not coroutines: a close may come while the panel is already hidden.
        Invoke(nameof(FadeOut), CloseHoldSeconds);
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        cg ??= GetComponent<CanvasGroup>();
        processTxt ??= transform.Find(LoadingLayout.ProcessTextPath)?.GetComponent<Text>();
        processBar ??= transform.Find(LoadingLayout.ProcessBarPath)?.GetComponent<Image>();
        SetProcess("");
    }

    private void StartProgress()
    {
        twe = Tweens.Float(0f, 100f, ProgressSeconds, v => SetProcess(((int)v).ToString(CultureInfo.InvariantCulture) + "%", v))
            .SetEase(Ease.Linear)
            .BindTo(gameObject)
            .OnComplete(OnClose);
    }

    private void FadeOut() => FadeThen(0f, FadeOutSeconds, Closed);

    private void Closed()
    {
        base.OnClose();
        SetProcess("");
    }

    // Fades the group's alpha to the value, then goes on; a panel without a group only lets the time pass.
    private void FadeThen(float to, float seconds, Action next)
    {
        if (cg != null)
        {
            fade = cg.TweenFade(to, seconds).OnComplete(next);
            return;
        }

        afterWait = next;
        Invoke(nameof(WaitOver), seconds);
    }

    private void WaitOver()
    {
        Action? next = afterWait;
        afterWait = null;
        next?.Invoke();
    }

    private void StopFade()
    {
        fade.Kill();
        CancelInvoke(nameof(FadeOut));
        CancelInvoke(nameof(WaitOver));
        afterWait = null;
    }

    private void SetProcess(string text, float? percent = null)
    {
        if (processTxt != null) processTxt.text = text;
        if (processBar != null) processBar.fillAmount = percent is { } p ? p / 100f : text == "100%" ? 1f : 0f;
    }
}
