using Grocer.Engine;

namespace Grocer.Desktop;

/// <summary>
/// The stand-in rewarded video on screen: engine UI on a canvas above every other, so the
/// program draws it like the game's own panels. Its dimmed backdrop is a touch target over the
/// whole screen, so a press on the overlay never reaches the joystick or a button beneath. It
/// counts down in real time; running out or the close button ends it, and it removes itself.
/// The timing lives in <see cref="SponsorBreak"/>; <see cref="SponsorBreakLayout"/> builds the widgets.
/// </summary>
internal sealed class SponsorBreakOverlay : Behaviour
{
    private int shownSeconds = -1;

    /// <summary>The break's timing.</summary>
    public SponsorBreak Break { get; } = new();

    /// <summary>Hears how the break ended, once.</summary>
    public Action<SponsorBreakOutcome>? Ended { get; set; }

    /// <summary>The countdown's number.</summary>
    public Text? Countdown { get; set; }

    /// <summary>The bar that empties with the countdown.</summary>
    public Image? Bar { get; set; }

    /// <summary>Ends the break early (the close button, or the back key); nothing once it has ended.</summary>
    public void CloseEarly()
    {
        if (Break.Close()) End();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (Break.Tick(Clocks.UnscaledDeltaSeconds))
        {
            End();
            return;
        }

        Show();
    }

    private void Show()
    {
        if (Bar != null) Bar.fillAmount = Break.RemainingShare;
        if (Countdown == null || Break.SecondsShown == shownSeconds) return;
        shownSeconds = Break.SecondsShown;
        Countdown.text = shownSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void End()
    {
        GameObject.Destroy(gameObject);
        Action<SponsorBreakOutcome>? ended = Ended;
        Ended = null;
        try
        {
            ended?.Invoke(Break.Outcome ?? SponsorBreakOutcome.Closed);
        }
        catch (Exception e)
        {
            Log.Exception(e, "Sponsor break end");
        }
    }
}
