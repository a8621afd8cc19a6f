namespace Grocer.Game;

/// <summary>One sign-in gift (a day of the sign-in list). Built from the tables; never stored.</summary>
public sealed class GiftData
{
    /// <summary>The day number, from 1.</summary>
    public int id;

    /// <summary>Money or outfit.</summary>
    public GiftType myType;

    /// <summary>The outfit id of an outfit gift; -1 for money.</summary>
    public int giftId = -1;

    /// <summary>Display text: "+" and the amount, or the outfit's name.</summary>
    public string name = string.Empty;

    /// <summary>Icon name: "cashIcon", or the outfit's icon.</summary>
    public string icon = string.Empty;

    /// <summary>The amount of money; 1 for an outfit.</summary>
    public int count;
}
