namespace Grocer.Game;

/// <summary>What a sign-in day gives.</summary>
public enum GiftType
{
    /// <summary>An amount of money.</summary>
    Money = 1,

    /// <summary>An outfit.</summary>
    Fashion = 2,
}
