using System.Globalization;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The daily bonus panel: the free bonus, claimed once, and money for each rewarded video while
/// videos are left. The record (<see cref="LevelController.dailyBounsData"/>) grants and stores;
/// the panel redraws from it at every open and after every claim. Without a record (no market
/// loaded) it offers nothing.
/// </summary>
public sealed class Panel_DailyBouns : Panel_Popup
{
    /// <summary>The free bonus.</summary>
    public Text? money;

    /// <summary>The money per video.</summary>
    public Text? moneyAD;

    /// <summary>The videos left.</summary>
    public Text? watchADCnt;

    /// <summary>Shown once the free bonus was claimed.</summary>
    public GameObject? receivedObj;

    /// <summary>The free claim button.</summary>
    public GameObject? getobj;

    /// <summary>The watch button, shown while videos are left.</summary>
    public GameObject? videoObj;

    /// <summary>Shown in the watch button's place when no video is left.</summary>
    public GameObject? videoDoneObj;

    /// <summary>The market's daily bonus record.</summary>
    public DailyBounsData? myData;

    /// <summary>OPEN_PANEL [Panel_DailyBouns].</summary>
    public override void Init(object[] param)
    {
        myData = LevelController.dailyBounsData;
        OnRefresh();
    }

    /// <inheritdoc />
    public override void OnRefresh()
    {
        DailyBounsData? data = myData;
        if (money != null) money.text = Number(data?.money ?? 0);
        if (moneyAD != null) moneyAD.text = Number(data?.moneyAD ?? 0);
        if (watchADCnt != null) watchADCnt.text = Number(data?.GetADRestCnt ?? 0);
        bool claimed = data?.isReceived ?? true;
        receivedObj?.SetActive(claimed);
        getobj?.SetActive(!claimed);
        bool videos = data is { IsWatchADDone: false };
        videoObj?.SetActive(videos);
        videoDoneObj?.SetActive(!videos);
    }

    /// <summary>The free claim.</summary>
    public void OnGetClick()
    {
        myData?.Get();
        OnRefresh();
    }

    /// <summary>A video, while videos are left.</summary>
    public void OnWatchADClick()
    {
        if (myData is { IsWatchADDone: false }) ShowADUI();
    }

    /// <summary>Asks for the video; only its success grants.</summary>
    public void ShowADUI() => RewardVideo.Request(AdCallBack);

    /// <summary>The video was watched: its money.</summary>
    public void AdCallBack()
    {
        myData?.WatchAD();
        OnRefresh();
    }

    /// <summary>The close button.</summary>
    public void OnCloseClick() => OnClose();

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
