using EColor = Grocer.Engine.Color;
using RColor = Raylib_cs.Color;

namespace Grocer.Desktop;

/// <summary>Engine colours (floats 0..1) to the library's (bytes), clamped.</summary>
internal static class ColorConvert
{
    /// <summary>The library colour of an engine colour.</summary>
    public static RColor ToRaylib(EColor c) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));

    /// <summary>The library colour of an engine colour with its alpha multiplied by <paramref name="opacity"/>.</summary>
    public static RColor ToRaylib(EColor c, float opacity) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a * opacity));

    private static byte Byte(float channel) => float.IsNaN(channel) ? (byte)0 : (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
