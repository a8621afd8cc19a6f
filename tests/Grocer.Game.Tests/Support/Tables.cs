namespace Grocer.Game.Tests.Support;

/// <summary>Small table documents for fixtures.</summary>
public static class Tables
{
    /// <summary>A table document named <paramref name="name"/> with the given row elements.</summary>
    public static string Doc(string name, params string[] rows)
        => $"<?xml version=\"1.0\"?>\n<table name=\"{name}\">\n  {string.Join("\n  ", rows)}\n</table>";

    /// <summary>A Market table with one row per type (1 normal, 2 lover, 3 not open).</summary>
    public static string Market(params int[] types)
        => Doc("Market", types.Select((t, i) => $"<property id=\"{i + 1}\" type=\"{t}\" />").ToArray());

    /// <summary>A Settings table with the given name/value rows.</summary>
    public static string Settings(params (string Name, string Value)[] rows)
        => Doc("Settings", rows.Select(r => $"<property name=\"{r.Name}\" value=\"{r.Value}\" />").ToArray());
}
