using Grocer.Engine;
using Raylib_cs;

namespace Grocer.Desktop;

/// <summary>
/// Feeds the window's mouse and keyboard into the world's input before each frame: the left
/// button and cursor as the primary pointer, Escape as the back key, WASD and the arrows as
/// the movement keys (which the engine turns into the stick's direction), M as the sound switch,
/// and the first plugged-in gamepad through <see cref="GamepadMapping"/>. Pads are looked for
/// every frame, so one plugged in or pulled out mid-run is picked up at once. It only copies state.
/// </summary>
internal static class RaylibInput
{
    private static readonly (Key Key, KeyboardKey First, KeyboardKey Second)[] Keys =
    {
        (Key.Escape, KeyboardKey.Escape, KeyboardKey.Escape),
        (Key.W, KeyboardKey.W, KeyboardKey.W),
        (Key.A, KeyboardKey.A, KeyboardKey.A),
        (Key.S, KeyboardKey.S, KeyboardKey.S),
        (Key.D, KeyboardKey.D, KeyboardKey.D),
        (Key.Up, KeyboardKey.Up, KeyboardKey.Up),
        (Key.Down, KeyboardKey.Down, KeyboardKey.Down),
        (Key.Left, KeyboardKey.Left, KeyboardKey.Left),
        (Key.Right, KeyboardKey.Right, KeyboardKey.Right),
        (Key.Space, KeyboardKey.Space, KeyboardKey.Space),
        (Key.Enter, KeyboardKey.Enter, KeyboardKey.KpEnter),
        (Key.M, KeyboardKey.M, KeyboardKey.M),
    };

    /// <summary>Copies this frame's pointer, keys and window size into <paramref name="input"/>.</summary>
    public static void Feed(InputState input)
    {
        input.ScreenSize = new System.Numerics.Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        input.SetPointer(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));
        foreach (var (key, first, second) in Keys)
        {
            input.SetKey(key, Raylib.IsKeyDown(first) || Raylib.IsKeyDown(second));
        }

        // A tap pressed and released between two frames never shows as held; the library's queue
        // of presses still has it, so it counts as pressed for one frame.
        for (int pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
        {
            foreach (var (key, first, second) in Keys)
            {
                if ((int)first != pressed && (int)second != pressed) continue;
                if (!input.GetKey(key)) input.PressKey(key);
                break;
            }
        }

        // Alt+Enter switches fullscreen (WindowHabits); it must not also confirm a panel.
        if (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)) input.SetKey(Key.Enter, false);

        GamepadMapping.Apply(input, ReadGamepad());
    }

    private const int PadSlots = 4;

    private static GamepadReading ReadGamepad()
    {
        for (int pad = 0; pad < PadSlots; pad++)
        {
            if (!Raylib.IsGamepadAvailable(pad)) continue;
            return new GamepadReading(
                Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX),
                Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY),
                Confirm: Raylib.IsGamepadButtonDown(pad, GamepadButton.RightFaceDown),
                Back: Raylib.IsGamepadButtonDown(pad, GamepadButton.RightFaceRight),
                PadUp: Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceUp),
                PadDown: Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceDown),
                PadLeft: Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceLeft),
                PadRight: Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceRight));
        }

        return GamepadReading.None;
    }
}
