using System.Numerics;

namespace Grocer.Engine;

/// <summary>
/// Pointer and keys as the program (or a test) feeds them in before a frame. "Down this frame"
/// flags are worked out when the frame begins and hold for the whole frame.
/// Screen positions are in pixels, origin top-left, y down.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private readonly bool[] held = new bool[KeyCount];
    private readonly bool[] heldLastFrame = new bool[KeyCount];
    private readonly bool[] down = new bool[KeyCount];
    private readonly bool[] releaseAfterFrame = new bool[KeyCount];
    private bool pointerHeldLastFrame;

    /// <summary>Pointer position in screen pixels.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>True while the primary button (or a touch) is held.</summary>
    public bool PrimaryHeld { get; private set; }

    /// <summary>True in the frame the primary button went down.</summary>
    public bool PrimaryDown { get; private set; }

    /// <summary>True in the frame the primary button went up.</summary>
    public bool PrimaryUp { get; private set; }

    /// <summary>Number of touches: 1 while the primary button is held, else 0.</summary>
    public int TouchCount => PrimaryHeld ? 1 : 0;

    /// <summary>Screen size in pixels, for the UI scaler.</summary>
    public Vector2 ScreenSize { get; set; } = new(540, 960);

    /// <summary>Sets where the pointer is and whether its primary button is held.</summary>
    public void SetPointer(Vector2 position, bool primaryHeld)
    {
        PointerPosition = position;
        PrimaryHeld = primaryHeld;
    }

    /// <summary>Sets whether a key is held.</summary>
    public void SetKey(Key key, bool isHeld)
    {
        held[(int)key] = isHeld;
        releaseAfterFrame[(int)key] = false;
    }

    /// <summary>Presses a key for exactly one frame (tests, scripted runs); it is released after it.</summary>
    public void PressKey(Key key)
    {
        held[(int)key] = true;
        heldLastFrame[(int)key] = false;
        releaseAfterFrame[(int)key] = true;
    }

    /// <summary>True while the key is held.</summary>
    public bool GetKey(Key key) => held[(int)key];

    /// <summary>True in the frame the key went down.</summary>
    public bool GetKeyDown(Key key) => down[(int)key];

    /// <summary>The direction a gamepad's stick points (x right, y up, length 0 or 1); zero without a pad.</summary>
    public Vector2 StickDirection { get; private set; }

    /// <summary>Sets the stick's direction: zero, or the direction at length 1 (a broken reading counts as zero).</summary>
    public void SetStick(Vector2 direction)
    {
        float length = direction.Length();
        StickDirection = float.IsFinite(length) && length > 0f ? direction / length : Vector2.Zero;
    }

    /// <summary>True in a frame where any key or the primary button went down.</summary>
    public bool AnyDown => PrimaryDown || Array.IndexOf(down, true) >= 0;

    /// <summary>
    /// The direction the movement keys ask for (WASD and arrows), x right and y up, length 0 or 1;
    /// without a movement key held, the stick's direction (<see cref="SetStick"/>).
    /// </summary>
    public Vector2 KeyboardDirection
    {
        get
        {
            float x = (GetKey(Key.D) || GetKey(Key.Right) ? 1 : 0) - (GetKey(Key.A) || GetKey(Key.Left) ? 1 : 0);
            float y = (GetKey(Key.W) || GetKey(Key.Up) ? 1 : 0) - (GetKey(Key.S) || GetKey(Key.Down) ? 1 : 0);
            var v = new Vector2(x, y);
            if (v == Vector2.Zero) return StickDirection;
            return Vector2.Normalize(v);
        }
    }

    internal void BeginFrame()
    {
        for (int i = 0; i < KeyCount; i++) down[i] = held[i] && !heldLastFrame[i];
        PrimaryDown = PrimaryHeld && !pointerHeldLastFrame;
        PrimaryUp = !PrimaryHeld && pointerHeldLastFrame;
    }

    internal void EndFrame()
    {
        Array.Copy(held, heldLastFrame, KeyCount);
        for (int i = 0; i < KeyCount; i++)
        {
            if (!releaseAfterFrame[i]) continue;
            releaseAfterFrame[i] = false;
            held[i] = false;
        }

        pointerHeldLastFrame = PrimaryHeld;
    }
}
