using System.Globalization;
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The count label over a tray ("2/4": units held / open slots). It tilts to face the camera
/// when it starts. The tray calls it every frame; the text only changes when a number does, and
/// each label of the current total is formatted once (a tray filled and emptied all day makes none).
/// A count that changes gives the label a short swell that settles back.
/// </summary>
public sealed class ProducerUI : Behaviour
{
    /// <summary>The tilt, in degrees about x, the label keeps.</summary>
    public const float PitchDegrees = 38f;

    /// <summary>How much a changed count swells the label, and the seconds the swell takes to settle.</summary>
    public const float PulseGrow = 0.18f, PulseSeconds = 0.2f;

    /// <summary>The text it writes into (the first below it when unset).</summary>
    public Text? text;

    private int shownCount = -1, shownTotal = -1;
    private string?[] labels = Array.Empty<string?>();
    private int labelsTotal = -1;
    private float pulse;

    /// <summary>Shows <paramref name="s"/>.</summary>
    public void ShowUI(string s)
    {
        shownCount = shownTotal = -1;
        if (text != null) text.text = s;
    }

    /// <summary>Shows "count/total", formatting only when either changed.</summary>
    public void ShowCount(int count, int total)
    {
        if (count == shownCount && total == shownTotal) return;
        if (shownCount >= 0 && count != shownCount) pulse = 1f;
        ShowUI(Label(count, total));
        shownCount = count;
        shownTotal = total;
    }

    private string Label(int count, int total)
    {
        if (count < 0 || count > total || total > 64) return Format(count, total);
        if (total != labelsTotal)
        {
            labels = new string?[total + 1];
            labelsTotal = total;
        }

        return labels[count] ??= Format(count, total);
    }

    private static string Format(int count, int total)
        => count.ToString(CultureInfo.InvariantCulture) + "/" + total.ToString(CultureInfo.InvariantCulture);

    /// <inheritdoc />
    protected override void Awake() => text ??= gameObject.GetComponentInChildren<Text>(true);

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (pulse <= 0f) return;
        pulse = MathF.Max(0f, pulse - Clocks.DeltaSeconds / PulseSeconds);
        float s = 1f + PulseGrow * pulse * pulse;
        transform.localScale = new Vector3(s, s, 1f);
    }

    /// <inheritdoc />
    protected override void Start() => transform.rotation = EulerAngles.ToQuaternion(new Vector3(PitchDegrees, 0f, 0f));
}
