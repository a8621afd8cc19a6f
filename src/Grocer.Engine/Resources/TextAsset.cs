namespace Grocer.Engine;

/// <summary>A text file of the assets: its name (no extension) and contents.</summary>
public sealed record TextAsset(string name, string text);
