namespace Grocer.Game;

/// <summary>
/// One outfit, stored under "fashion_" and its id. Only <see cref="haveBought"/>,
/// <see cref="isDressed"/> and <see cref="curValue"/> are read back; the rest comes from the tables.
/// </summary>
public sealed class FashionData
{
    /// <summary>The outfit id.</summary>
    public int id;

    /// <summary>Display name.</summary>
    public string nameCN = string.Empty;

    /// <summary>Icon name.</summary>
    public string iconName = string.Empty;

    /// <summary>Worn now.</summary>
    public bool isDressed;

    /// <summary>Owned.</summary>
    public bool haveBought;

    /// <summary>How the outfit is obtained.</summary>
    public GetWay getWay;

    /// <summary>Progress towards <see cref="getWayValue"/> (videos watched for an Ad outfit).</summary>
    public int curValue;

    /// <summary>The price (Buy), the videos needed (Ad), the target (Login); 0 for Lover.</summary>
    public int getWayValue;

    /// <summary>
    /// Sets the progress and stores the record; the outfit becomes owned when the progress meets
    /// <see cref="getWayValue"/> exactly (a value that jumps past it does not count).
    /// </summary>
    public void SetCurValue(int value)
    {
        curValue = value;
        if (curValue == getWayValue) haveBought = true;
        ScenesManager.SaveFashionData(this);
    }

    /// <summary>Marks the outfit owned when the progress meets <see cref="getWayValue"/>.</summary>
    public void CheckGetWay()
    {
        if (curValue == getWayValue) haveBought = true;
    }
}
