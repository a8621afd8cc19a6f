namespace Grocer.Game;

/// <summary>The sign-in record, stored under "signIn"; all three scalar fields are read back.</summary>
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
}
