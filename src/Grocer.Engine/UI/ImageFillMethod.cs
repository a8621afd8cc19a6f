namespace Grocer.Engine;

/// <summary>How an image shows a fill amount below 1.</summary>
public enum ImageFillMethod
{
    /// <summary>A band from one side: origin 0 = from the left, 1 = from the right.</summary>
    Horizontal,

    /// <summary>A band from one side: origin 0 = from the bottom, 1 = from the top.</summary>
    Vertical,

    /// <summary>A pie slice: origin 0 = bottom, 1 = right, 2 = top, 3 = left.</summary>
    Radial360,
}
