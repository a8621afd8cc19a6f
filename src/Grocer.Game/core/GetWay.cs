namespace Grocer.Game;

/// <summary>How an outfit is obtained. The Fashion table writes these one higher (1 to 4).</summary>
public enum GetWay
{
    /// <summary>Bought for money.</summary>
    Buy = 0,

    /// <summary>Unlocked by watching videos.</summary>
    Ad = 1,

    /// <summary>Granted by a sign-in day.</summary>
    Login = 2,

    /// <summary>Reward of the lover activity.</summary>
    Lover = 3,
}
