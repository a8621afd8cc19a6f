namespace Grocer.Game;

/// <summary>Resource path prefixes shared by the panels; a full path is the prefix and a name from the tables or the stored data.</summary>
public static class PATH
{
    /// <summary>Outfit icons.</summary>
    public static readonly string FASHION_ICON = "UI/Fashion/";

    /// <summary>Icons of producers, gifts and unlock labels.</summary>
    public static readonly string UI_ICON = "UI/Icon/";

    /// <summary>Goods objects.</summary>
    public static readonly string PRODUCT = "Prefabs/Product/";
}
