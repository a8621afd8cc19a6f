using System.Reflection;

namespace Grocer.Desktop;

/// <summary>Where the program's font lives and which characters it loads at start.</summary>
public static class FontFiles
{
    /// <summary>File name of the one font.</summary>
    public const string FontFileName = "wqy-microhei.ttf";

    /// <summary>The punctuation the game shows, loaded whatever the literals say.</summary>
    public const string Punctuation = "，。！？、：；（）《》“”‘’…—·%+:/-.,!?()[]<>\"'#&*=_~|@$￥¥×";

    /// <summary>The font file next to the program.</summary>
    public static string FontPath => Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts", FontFileName);

    /// <summary>
    /// The characters loaded when the window opens: printable ASCII, the punctuation, and every
    /// character of the string literals of the given assemblies (the game's, the program's).
    /// </summary>
    public static SortedSet<int> StartupCodepoints(IEnumerable<Assembly> assemblies)
    {
        var texts = new List<string> { Punctuation };
        for (int c = 32; c < 127; c++) texts.Add(((char)c).ToString());
        foreach (Assembly assembly in assemblies) texts.AddRange(StringLiterals.Of(assembly));
        return StringLiterals.Codepoints(texts);
    }
}
