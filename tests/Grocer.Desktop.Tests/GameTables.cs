using System.Xml.Linq;

namespace Grocer.Desktop.Tests;

/// <summary>The game's tables as the program ships them (Assets/XML next to the tests).</summary>
public static class GameTables
{
    /// <summary>Every value of every row of every table: the texts the program first meets when a panel shows them.</summary>
    public static IReadOnlyList<string> Texts()
    {
        var texts = new List<string>();
        foreach (string file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Assets", "XML"), "*.xml"))
        {
            texts.AddRange(XDocument.Load(file).Descendants().SelectMany(e => e.Attributes()).Select(a => a.Value).Where(v => v.Length > 0));
        }

        return texts;
    }
}
