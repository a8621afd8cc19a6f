using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The two settings switches, "music_state" and "vibrate_state": text "on" or "off", read as
/// "DefaultValue" when absent (which counts as on for music). They are written without a commit
/// of their own and reach the device with the next commit.
/// </summary>
public static class SwitchSave
{
    /// <summary>What an absent switch reads as.</summary>
    public const string DefaultValue = "DefaultValue";

    /// <summary>The stored music switch, or <see cref="DefaultValue"/>.</summary>
    public static string GetMusicState() => Preferences.GetString(SaveKeys.MusicState, DefaultValue);

    /// <summary>Stores the music switch ("on" or "off").</summary>
    public static void SetMusicState(string state) => Set(SaveKeys.MusicState, state);

    /// <summary>The stored vibration switch, or <see cref="DefaultValue"/>.</summary>
    public static string GetVibrateState() => Preferences.GetString(SaveKeys.VibrateState, DefaultValue);

    /// <summary>Stores the vibration switch ("on" or "off").</summary>
    public static void SetVibrateState(string state) => Set(SaveKeys.VibrateState, state);

    private static void Set(string key, string state)
    {
        if (state != "on" && state != "off")
        {
            Log.Warning($"'{key}' takes \"on\" or \"off\", not \"{state}\"; the switch is unchanged.");
            return;
        }

        Preferences.SetString(key, state);
    }
}
