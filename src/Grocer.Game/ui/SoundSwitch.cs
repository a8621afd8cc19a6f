namespace Grocer.Game;

/// <summary>
/// The music switch from the keyboard (M): the same stored "music_state" and the same
/// <see cref="AudioController.IsPlaySound"/> as the settings panel's button, a short toast
/// saying which way it went, and an open settings panel shows the new state.
/// </summary>
public static class SoundSwitch
{
    /// <summary>The toasts.</summary>
    public const string OnToast = "声音已开启", OffToast = "声音已关闭";

    /// <summary>True when the stored switch lets sound play (absent counts as on).</summary>
    public static bool IsOn()
    {
        string state = SwitchSave.GetMusicState();
        return state == "on" || state == SwitchSave.DefaultValue;
    }

    /// <summary>Flips all sound on or off.</summary>
    public static void Toggle()
    {
        bool on = !IsOn();
        SwitchSave.SetMusicState(on ? "on" : "off");
        AudioController.instance?.IsPlaySound(on);
        if (UIManager.existPanel.TryGetValue(PanelType.Panel_Settings, out Panel_Base? panel) && panel is Panel_Settings settings && settings.gameObject.activeSelf)
        {
            settings.ShowStored();
        }

        EventManager.Dispatch(EventsName.SHOW_TOAST, on ? OnToast : OffToast);
    }
}
