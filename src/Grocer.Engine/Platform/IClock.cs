namespace Grocer.Engine;

/// <summary>Local date and time; injectable so tests and seeded runs repeat.</summary>
public interface IClock
{
    /// <summary>The local date and time now.</summary>
    DateTime Now { get; }
}
