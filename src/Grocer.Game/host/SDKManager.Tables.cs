namespace Grocer.Game;

/// <summary>The answers the host may give to its mode queries, and the store channels. No behaviour depends on them.</summary>
public sealed partial class SDKManager
{
    /// <summary>Answers of "isShowMode".</summary>
    public static class APKMode
    {
        /// <summary>The ordinary release.</summary>
        public const string Normal = "1";

        /// <summary>A build under store review.</summary>
        public const string Review = "0";
    }

    /// <summary>Answers of "isShowModeGame".</summary>
    public static class APKModeGame
    {
        /// <summary>The ordinary game mode.</summary>
        public const string Normal = "11";

        /// <summary>The reduced mode of a build under review.</summary>
        public const string Review = "10";
    }

    /// <summary>Answers of "isShowModeGameName".</summary>
    public static class APKModeGameName
    {
        /// <summary>The ordinary game name.</summary>
        public const string Normal = "5";

        /// <summary>The neutral name of a build under review.</summary>
        public const string Review = "4";
    }

    /// <summary>Answers of "getApkChannel": the stores the game ships to.</summary>
    public static class APKChannel
    {
        public const string Official = "official";
        public const string GooglePlay = "googleplay";
        public const string TapTap = "taptap";
        public const string Huawei = "huawei";
        public const string Xiaomi = "xiaomi";
        public const string Oppo = "oppo";
        public const string Vivo = "vivo";
    }
}
