using System.Numerics;

namespace Grocer.Engine;

/// <summary>Shortcuts to the current world's input (<see cref="World.Input"/>).</summary>
public static class Controls
{
    private static InputState State => World.Current.Input;

    /// <summary>Touches on the screen (1 while the primary button is held).</summary>
    public static int TouchCount => State.TouchCount;

    /// <summary>Pointer position in screen pixels (origin top-left).</summary>
    public static Vector2 PointerPosition => State.PointerPosition;

    /// <summary>True while mouse button 0 is held.</summary>
    public static bool GetMouseButton(int button) => button == 0 && State.PrimaryHeld;

    /// <summary>True in the frame mouse button 0 went down.</summary>
    public static bool GetMouseButtonDown(int button) => button == 0 && State.PrimaryDown;

    /// <summary>True in the frame mouse button 0 went up.</summary>
    public static bool GetMouseButtonUp(int button) => button == 0 && State.PrimaryUp;

    /// <summary>True while the key is held.</summary>
    public static bool GetKey(Key key) => State.GetKey(key);

    /// <summary>True in the frame the key went down.</summary>
    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);
}
