using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using Grocer.Engine;

namespace Grocer.Desktop;

/// <summary>
/// Reads the string literals compiled into an assembly (its user-string heap), so the program
/// knows which characters the game can show before it shows them. Reads the file on disk; it
/// does not load or run the assembly's code.
/// </summary>
public static class StringLiterals
{
    /// <summary>Every string literal of the assembly's file, in heap order; empty (with a warning) when unreadable.</summary>
    public static IReadOnlyList<string> Of(Assembly assembly)
    {
        string location = assembly.Location;
        if (string.IsNullOrEmpty(location) || !File.Exists(location))
        {
            Log.Warning($"StringLiterals: the file of {assembly.GetName().Name} is not on disk; its texts load their glyphs when shown.");
            return Array.Empty<string>();
        }

        return OfFile(location);
    }

    /// <summary>Every string literal of an assembly file.</summary>
    public static IReadOnlyList<string> OfFile(string assemblyPath)
    {
        var literals = new List<string>();
        try
        {
            using FileStream stream = File.OpenRead(assemblyPath);
            using var pe = new PEReader(stream);
            MetadataReader reader = pe.GetMetadataReader();
            UserStringHandle handle = MetadataTokens.UserStringHandle(1);
            while (!handle.IsNil)
            {
                literals.Add(reader.GetUserString(handle));
                handle = reader.GetNextHandle(handle);
            }
        }
        catch (Exception e) when (e is IOException or BadImageFormatException or InvalidOperationException or UnauthorizedAccessException)
        {
            Log.Warning($"StringLiterals: cannot read '{assemblyPath}' ({e.Message}).");
        }

        return literals;
    }

    /// <summary>The distinct codepoints of some texts (surrogate pairs joined; control characters skipped).</summary>
    public static SortedSet<int> Codepoints(IEnumerable<string> texts)
    {
        var set = new SortedSet<int>();
        foreach (string text in texts)
        {
            foreach (System.Text.Rune rune in text.EnumerateRunes())
            {
                if (!System.Text.Rune.IsControl(rune)) set.Add(rune.Value);
            }
        }

        return set;
    }
}
