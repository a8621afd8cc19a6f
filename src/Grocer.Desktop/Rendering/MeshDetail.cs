namespace Grocer.Desktop;

/// <summary>
/// How finely a round shape is cut for the size it takes on screen: a coin or a tomato a few
/// pixels wide needs far fewer segments than a machine's drum filling a corner of the window.
/// Each level's edge stays within about a pixel of the true circle at the largest size it serves.
/// </summary>
internal static class MeshDetail
{
    /// <summary>The levels, coarse to fine.</summary>
    public const int Levels = 3;

    /// <summary>Screen diameters (pixels, of the bounding sphere) from which each level above the coarsest is used.</summary>
    private static readonly float[] FromPixels = { 0f, 20f, 60f };

    /// <summary>Segments around each level's circle.</summary>
    public static readonly int[] Slices = { 8, 12, 18 };

    /// <summary>Bands from pole to pole of each level's sphere.</summary>
    public static readonly int[] SphereRings = { 5, 7, 10 };

    /// <summary>Bands from top to rim of each level's dome.</summary>
    public static readonly int[] DomeRings = { 3, 4, 6 };

    /// <summary>The level for a shape whose bounding sphere is <paramref name="pixelsAcross"/> wide on screen.</summary>
    public static int For(float pixelsAcross)
    {
        int level = 0;
        for (int i = 1; i < Levels; i++)
        {
            if (!(pixelsAcross < FromPixels[i])) level = i;
        }

        return level;
    }
}
