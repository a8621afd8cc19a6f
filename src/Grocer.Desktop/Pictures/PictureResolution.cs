using Grocer.Engine;

namespace Grocer.Desktop;

/// <summary>
/// What a picture path turned out to be: a PNG file of the assets, or a placeholder (a
/// coloured rounded square with a letter) when the file is missing or the path was refused.
/// </summary>
public sealed record PictureResolution(string Path, string? FilePath)
{
    /// <summary>True when there is no file and a placeholder stands in.</summary>
    public bool IsPlaceholder => FilePath == null;

    /// <summary>The letter a placeholder shows: the first letter or digit of the picture's name, upper case.</summary>
    public string Letter
    {
        get
        {
            string name = Path[(Path.LastIndexOfAny(new[] { '/', '\\' }) + 1)..];
            foreach (System.Text.Rune rune in name.EnumerateRunes())
            {
                if (System.Text.Rune.IsLetterOrDigit(rune)) return System.Text.Rune.ToUpperInvariant(rune).ToString();
            }

            return "?";
        }
    }

    /// <summary>A placeholder colour that stays the same for the same path.</summary>
    public Color PlaceholderColor
    {
        get
        {
            uint hash = 2166136261;
            foreach (char c in Path) hash = (hash ^ c) * 16777619;
            return FromHue((hash % 360) / 360f, 0.55f, 0.80f);
        }
    }

    private static Color FromHue(float hue, float saturation, float value)
    {
        float h = hue * 6f;
        int sector = (int)h % 6;
        float f = h - MathF.Floor(h);
        float p = value * (1 - saturation), q = value * (1 - (saturation * f)), t = value * (1 - (saturation * (1 - f)));
        return sector switch
        {
            0 => new Color(value, t, p),
            1 => new Color(q, value, p),
            2 => new Color(p, value, t),
            3 => new Color(p, q, value),
            4 => new Color(t, p, value),
            _ => new Color(value, p, q),
        };
    }
}
