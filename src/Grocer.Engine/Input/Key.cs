namespace Grocer.Engine;

/// <summary>The keys the game listens to. Escape is the back key, Enter confirms a panel, M switches the sound.</summary>
public enum Key
{
    Escape,
    W,
    A,
    S,
    D,
    Up,
    Down,
    Left,
    Right,
    Space,
    Enter,
    M,
}
