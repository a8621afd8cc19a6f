namespace Grocer.Desktop;

/// <summary>
/// One frame's look at a gamepad, as the library reports it: the left stick's axes (-1..1, y down)
/// and the buttons the game listens to. <see cref="None"/> without a pad.
/// </summary>
public readonly record struct GamepadReading(float StickX, float StickY, bool Confirm, bool Back, bool PadUp, bool PadDown, bool PadLeft, bool PadRight)
{
    /// <summary>No pad: the stick centred, nothing pressed.</summary>
    public static GamepadReading None => default;
}
