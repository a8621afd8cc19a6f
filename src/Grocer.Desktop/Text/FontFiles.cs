using System.Reflection;

namespace Grocer.Desktop;

/// <summary>Where the program's font lives and which characters it loads at start.</summary>
public static class FontFiles
{
    /// <summary>File name of the one font.</summary>
    public const string FontFileName = "wqy-microhei.ttf";

    /// <summary>The punctuation the game shows, loaded whatever the literals say.</summary>
    public const string Punctuation = "，。！？、：；（）《》“”‘’…—·%+:/-.,!?()[]<>\"'#&*=_~|@$￥¥×";

    /// <summary>Name of the game's assembly, whose literals are the texts the game shows.</summary>
    public const string GameAssemblyName = "Grocer.Game";

    /// <summary>The font file next to the program.</summary>
    public static string FontPath => Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts", FontFileName);

    /// <summary>The assemblies whose literals the program shows: the game's and the program's own.</summary>
    public static IReadOnlyList<Assembly> TextAssemblies()
    {
        var assemblies = new List<Assembly> { typeof(FontFiles).Assembly };
        try
        {
            assemblies.Insert(0, Assembly.Load(new AssemblyName(GameAssemblyName)));
        }
        catch (Exception e) when (e is IOException or BadImageFormatException)
        {
            Grocer.Engine.Log.Warning($"Font: the game's assembly {GameAssemblyName} could not be read ({e.Message}); its texts load their glyphs when shown.");
        }

        return assemblies;
    }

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
