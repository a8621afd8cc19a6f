using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The sign-in record, stored under "signIn". The day, the claims and the day the offer belongs
/// to are read back; the gifts come from the tables. Today's gift is claimed once: plainly or
/// doubled by a video, never both.
/// </summary>
public sealed class SignInData
{
    /// <summary>The gifts in configuration order (built from the tables, not stored).</summary>
    public List<GiftData> giftList = new();

    /// <summary>Index into <see cref="giftList"/> of the gift on offer.</summary>
    public int curDayIdx;

    /// <summary>The gift was claimed.</summary>
    public bool isReceived;

    /// <summary>The doubled claim was made.</summary>
    public bool isReceivedAD;

    /// <summary>The local calendar day ("yyyy-MM-dd") the offer belongs to; empty in a record from before days were kept.</summary>
    public string date = string.Empty;

    /// <summary>True once today's gift was claimed either way.</summary>
    public bool IsClaimed => isReceived || isReceivedAD;

    /// <summary>The gift on offer, or null when the day lies outside the list.</summary>
    public GiftData? CurGift => curDayIdx >= 0 && curDayIdx < giftList.Count ? giftList[curDayIdx] : null;

    /// <summary>The plain claim: the money, or the outfit made owned; then the claim is stored.</summary>
    public void Get()
    {
        if (IsClaimed || Offer() is not { } gift) return;
        if (gift.myType == GiftType.Money)
        {
            if (!RewardMoney.Pay(gift.count, MoneySource.Gift, "SignInData.Get")) return;
        }
        else if (!GiveOutfit(gift))
        {
            return;
        }

        isReceived = true;
        LevelController.SaveSignInData(this);
        RewardClaims.Tell(RewardClaims.SignIn);
    }

    /// <summary>The claim doubled by a video: twice the money; an outfit gift grants nothing here. The claim is stored.</summary>
    public void GetDouble()
    {
        if (IsClaimed || Offer() is not { } gift) return;
        if (gift.myType == GiftType.Money && !RewardMoney.Pay(2 * gift.count, MoneySource.Video, "SignInData.GetDouble")) return;
        isReceivedAD = true;
        LevelController.SaveSignInData(this);
        RewardClaims.Tell(RewardClaims.SignInDouble);
    }

    private GiftData? Offer()
    {
        GiftData? gift = CurGift;
        if (gift == null) Log.Warning($"SignInData: day index {curDayIdx} lies outside the {giftList.Count} sign-in gifts; nothing is granted.");
        return gift;
    }

    // The outfit's own record is made owned (and stored by it); an outfit without a record is a
    // table fault, and the gift stays on offer.
    private static bool GiveOutfit(GiftData gift)
    {
        if (!ScenesManager.fashionDataDic.TryGetValue(gift.giftId, out FashionData? fd))
        {
            Log.Warning($"SignInData.Get: the sign-in gift names outfit {gift.giftId}, which has no record; nothing is granted.");
            return false;
        }

        fd.SetCurValue(fd.getWayValue);
        return true;
    }
}
