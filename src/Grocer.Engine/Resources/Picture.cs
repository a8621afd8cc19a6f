namespace Grocer.Engine;

/// <summary>A picture by resource path; the renderer turns it into pixels (or a placeholder).</summary>
public sealed record Picture(string Path)
{
    /// <summary>The last part of the path (what a placeholder shows).</summary>
    public string Name => Path[(Path.LastIndexOf('/') + 1)..];
}
