namespace Grocer.Game;

/// <summary>The stored vibration switch: on only when "vibrate_state" reads "on" (absent or anything else is off).</summary>
public static class VibrationSwitch
{
    /// <summary>True when vibrations (and their stand-ins) may be felt.</summary>
    public static bool IsOn() => SwitchSave.GetVibrateState() == "on";
}
