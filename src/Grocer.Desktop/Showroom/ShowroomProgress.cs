using Grocer.Engine;

namespace Grocer.Desktop;

/// <summary>Fills the showroom's progress bar over six seconds, again and again, with its percentage; turns the round timer once every two seconds.</summary>
internal sealed class ShowroomProgress : Behaviour
{
    private const float CycleSeconds = 6f;
    private const float TimerSeconds = 2f;
    private int shownPercent = -1;

    /// <summary>The bar to fill.</summary>
    public Slider? Bar { get; set; }

    /// <summary>The percentage label.</summary>
    public Text? Percent { get; set; }

    /// <summary>The round timer.</summary>
    public Image? Timer { get; set; }

    /// <inheritdoc />
    protected override void Update()
    {
        float t = Clocks.GameSeconds;
        float progress = t % CycleSeconds / CycleSeconds;
        if (Bar != null) Bar.value = progress;
        if (Timer != null) Timer.fillAmount = t % TimerSeconds / TimerSeconds;

        // The label changes once a percent, not every frame.
        int percent = (int)(progress * 100);
        if (percent == shownPercent || Percent == null) return;
        shownPercent = percent;
        Percent.text = $"进度 {percent}%";
    }
}
