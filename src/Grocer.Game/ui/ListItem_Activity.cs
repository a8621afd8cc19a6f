using System.Globalization;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// One goal of the activity panel: progress as "done/needed" and a bar, the reward, and a claim
/// button that becomes clickable once the goal is reached; a claimed goal shows its "Finish" mark.
/// </summary>
public sealed class ListItem_Activity : Behaviour
{
    /// <summary>The text shown for a reached or claimed goal.</summary>
    public const string CompletedText = "Completed";

    /// <summary>The goal shown.</summary>
    public ActivityData? mData;

    /// <summary>Text of child "value": the progress.</summary>
    public Text? countTxt;

    /// <summary>The progress bar.</summary>
    public Slider? slider;

    /// <summary>Text of child "money": a money reward.</summary>
    public Text? rewardTxt;

    /// <summary>The claim button; not clickable until the goal is reached.</summary>
    public Button? getBtn;

    /// <summary>Child "Finish": the claimed mark.</summary>
    public GameObject? finish;

    /// <summary>The goods' name.</summary>
    public Text? nameTxt;

    /// <summary>The pictures of a money and of an outfit reward; the one that fits is shown.</summary>
    public GameObject? coinIcon, outfitIcon;

    /// <summary>Shows <paramref name="ad"/>.</summary>
    public void Init(ActivityData ad)
    {
        mData = ad;
        if (nameTxt != null) nameTxt.text = ActivityLayout.GoodsName(ad.name);
        coinIcon?.SetActive(ad.rewardMoney > 0);
        outfitIcon?.SetActive(ad.rewardMoney <= 0);
        if (ad.rewardMoney > 0 && rewardTxt != null) rewardTxt.text = ad.rewardMoney.ToString(CultureInfo.InvariantCulture);
        Refresh();
    }

    /// <summary>Redraws from the goal; nothing without one.</summary>
    public void Refresh()
    {
        if (mData is not { } ad) return;
        if (ad.isObtained)
        {
            finish?.SetActive(true);
            getBtn?.gameObject.SetActive(false);
            if (countTxt != null) countTxt.text = CompletedText;
            if (slider != null) slider.value = 1f;
            return;
        }

        finish?.SetActive(false);
        getBtn?.gameObject.SetActive(true);
        if (countTxt != null) countTxt.text = ad.curCount.ToString(CultureInfo.InvariantCulture) + "/" + ad.needCount.ToString(CultureInfo.InvariantCulture);
        if (slider != null) slider.value = ad.needCount > 0 ? (float)ad.curCount / ad.needCount : 1f;
        if (ad.rewardMoney > 0 && rewardTxt != null) rewardTxt.text = ad.rewardMoney.ToString(CultureInfo.InvariantCulture);
        if (getBtn != null)
        {
            getBtn.interactable = ad.IsFinish();
            ActivityLayout.PaintGetButton(getBtn, ad.IsFinish());
        }

        if (ad.IsFinish() && countTxt != null) countTxt.text = CompletedText;
    }

    /// <summary>The claim button: a reached goal not yet claimed pays its reward.</summary>
    public void OnGetBtnClick()
    {
        if (mData is not { isObtained: false } ad || !ad.IsFinish()) return;
        ad.Get();
        Refresh();
    }
}
