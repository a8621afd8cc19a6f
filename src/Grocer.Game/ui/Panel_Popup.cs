using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// A panel drawn as a card over a dimmed screen (the layout of <see cref="PanelLayout"/>): it
/// fades and grows in when opened, and fades out before it is hidden when closed. Touches do
/// not reach the world behind it while it is open, nor its controls while it fades out.
/// Panel kinds without a class of their own are plain popups with their title.
/// </summary>
public class Panel_Popup : Panel_Base
{
    /// <summary>Seconds of the fade in and of the fade out.</summary>
    public const float FadeSeconds = 0.18f;

    /// <summary>The card's scale when it starts to grow in.</summary>
    public const float GrowFrom = 0.9f;

    private CanvasGroup? group;
    private Transform? card;
    private Tween fade;

    /// <summary>True between a close request and the panel being hidden.</summary>
    public bool IsClosing { get; private set; }

    /// <inheritdoc />
    public override void OnOpen()
    {
        Bind();
        fade.Kill();
        IsClosing = false;
        if (group != null)
        {
            group.alpha = 0f;
            group.interactable = true;
        }

        if (card != null) card.localScale = new System.Numerics.Vector3(GrowFrom);
        base.OnOpen();
        if (group != null) fade = group.TweenFade(1f, FadeSeconds);
        card?.TweenScale(1f, FadeSeconds).SetEase(Ease.OutBack);
    }

    /// <inheritdoc />
    public override void OnClose()
    {
        Bind();
        if (!gameObject.activeSelf || IsClosing) return;
        if (group == null)
        {
            base.OnClose();
            return;
        }

        IsClosing = true;
        group.interactable = false;
        fade.Kill();
        fade = group.TweenFade(0f, FadeSeconds).OnComplete(() =>
        {
            IsClosing = false;
            base.OnClose();
        });
    }

    /// <inheritdoc />
    protected override void Awake() => Bind();

    private void Bind()
    {
        group ??= GetComponent<CanvasGroup>();
        card ??= transform.Find(PanelLayout.CardName);
    }
}
