using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Where the template of each kind of goods lives ("Prefabs/Product/" + the value's name) and
/// creating one unit of it. The paths are built once, so creating units formats nothing.
/// </summary>
public static class ProductPrefab
{
    /// <summary>The folder of the goods templates.</summary>
    public const string Folder = "Prefabs/Product/";

    private static readonly string[] Paths = Enum.GetValues<ProductName>().Select(v => Folder + v).ToArray();

    /// <summary>The kinds of goods: the values 0 to this count less one.</summary>
    public static int KindCount => Paths.Length;

    /// <summary>The template path of <paramref name="pName"/>.</summary>
    public static string PathOf(ProductName pName)
        => (uint)pName < (uint)Paths.Length ? Paths[(int)pName] : Folder + pName;

    /// <summary>
    /// One unit of <paramref name="pName"/> under <paramref name="parent"/> at the template's own
    /// local position, with no local rotation (a spare one from <see cref="GoodsPool"/> when one
    /// waits); null (with the catalogue's warning) without a template.
    /// </summary>
    public static GameObject? Create(ProductName pName, Transform parent)
    {
        GameObject? unit = GoodsPool.Take(pName, parent);
        if (unit != null) unit.transform.localRotation = System.Numerics.Quaternion.Identity;
        return unit;
    }
}
