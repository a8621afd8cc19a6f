namespace Grocer.Desktop;

/// <summary>What asking the X server for a connection gave.</summary>
public enum DisplayAnswer
{
    /// <summary>The server accepted the connection.</summary>
    Answered,

    /// <summary>The X client library could not be loaded, so no window can open either.</summary>
    NoLibrary,

    /// <summary>Nothing answered at that display, or it refused the connection, or it took too long.</summary>
    NoAnswer,
}
