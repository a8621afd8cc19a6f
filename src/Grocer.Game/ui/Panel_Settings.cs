using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The settings panel: the music and vibration switches, stored as "music_state" and
/// "vibrate_state" ("on" / "off"; absent means music on and vibration off, and the first open
/// stores both), and the line saying where progress is stored. Opening only shows the stored
/// state; the music button turns all sound on or off, the vibration button governs the
/// vibrations' stand-in (the camera's shake, <see cref="VibrationSwitch"/>).
/// </summary>
public sealed class Panel_Settings : Panel_Popup
{
    /// <summary>The music switch as last shown.</summary>
    public string music_state = "on";

    /// <summary>The vibration switch as last shown.</summary>
    public string vibrate_state = "off";

    /// <summary>The buttons, found under the panel on first use when the layout did not set them.</summary>
    public Button? musicButton, vibrateButton;

    /// <summary>The music button.</summary>
    public Button? musicBtn => musicButton ??= transform.Find(SettingsLayout.MusicButtonPath)?.GetComponent<Button>();

    /// <summary>The vibration button.</summary>
    public Button? vibrateBtn => vibrateButton ??= transform.Find(SettingsLayout.VibrateButtonPath)?.GetComponent<Button>();

    /// <inheritdoc />
    public override void OnOpen()
    {
        base.OnOpen();
        ShowStored();
    }

    /// <summary>Reads both switches (storing the defaults of absent ones) and shows them, and the place of the progress.</summary>
    public void ShowStored()
    {
        music_state = SwitchSave.GetMusicState();
        if (music_state == SwitchSave.DefaultValue)
        {
            music_state = "on";
            SwitchSave.SetMusicState(music_state);
        }

        vibrate_state = SwitchSave.GetVibrateState();
        if (vibrate_state == SwitchSave.DefaultValue)
        {
            vibrate_state = "off";
            SwitchSave.SetVibrateState(vibrate_state);
        }

        Show(musicBtn, music_state == "on");
        Show(vibrateBtn, vibrate_state == "on");
        if (transform.Find(SettingsLayout.PlacePath)?.GetComponent<Text>() is { } place)
        {
            (place.text, place.fontSize) = SettingsLayout.PlaceText(ProgressPlace.Folder);
        }
    }

    /// <summary>The music button: flips all sound and stores the switch.</summary>
    public void OnMusicBtnClick()
    {
        bool on = music_state != "on";
        music_state = on ? "on" : "off";
        Show(musicBtn, on);
        ToggleMusic(on);
        SwitchSave.SetMusicState(music_state);
    }

    /// <summary>The vibration button: flips the switch and stores it.</summary>
    public void OnVibrateBtnClick()
    {
        bool on = vibrate_state != "on";
        vibrate_state = on ? "on" : "off";
        Show(vibrateBtn, on);
        ToggleVibrate(on);
        SwitchSave.SetVibrateState(vibrate_state);
    }

    /// <summary>The language button: shows the other language at once and stores the choice beside the window's settings.</summary>
    public void OnLanguageBtnClick() => Localization.Choose(Localization.Current == GameLanguage.Chinese ? GameLanguage.English : GameLanguage.Chinese);

    /// <summary>All sound on or off.</summary>
    public void ToggleMusic(bool b) => AudioController.instance?.IsPlaySound(b);

    /// <summary>Notes the vibration switch in the log.</summary>
    public void ToggleVibrate(bool b) => Log.Info("vibrate ;" + b);

    /// <summary>The close button.</summary>
    public void OnCloseClick() => OnClose();

    // Exactly one of the button's faces shows; the shown face is what a press darkens.
    private static void Show(Button? button, bool on)
    {
        if (button == null) return;
        Transform t = button.transform;
        t.Find(SettingsLayout.OnName)?.gameObject.SetActive(on);
        t.Find(SettingsLayout.OffName)?.gameObject.SetActive(!on);
        if (t.Find(on ? SettingsLayout.OnName + "/Face" : SettingsLayout.OffName + "/Face")?.GetComponent<Image>() is { } face) button.targetGraphic = face;
    }
}
