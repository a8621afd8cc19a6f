/*
 * Compares points and rectangles within a tolerance, so that float rounding in layout does not
 * fail a test.
 */
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Engine.Tests.UI;

internal static class UIAssert
{
    /// <summary>
    /// Measures straight-line distance: errors of 0.008 on both axes make about 0.0113 and fail,
    /// while the rectangle overload, which checks each value separately, accepts them.
    /// </summary>
    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 0.01f)
    {
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }

    public static void Near(Rect expected, Rect actual, float tolerance = 0.01f)
    {
        bool close = MathF.Abs(expected.x - actual.x) <= tolerance && MathF.Abs(expected.y - actual.y) <= tolerance
            && MathF.Abs(expected.width - actual.width) <= tolerance && MathF.Abs(expected.height - actual.height) <= tolerance;
        Assert.True(close, $"expected {expected}, got {actual}");
    }
}
