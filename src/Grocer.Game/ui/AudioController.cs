using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The run's sound: the music channel (looping) and one effect channel that plays the five
/// effects, each cutting the one before. While an effect plays the music drops to
/// <see cref="DuckedVolume"/>; every effect schedules its own return to full volume after its
/// clip's length, so with overlapping effects the first return that falls due restores it.
/// All sound follows the stored music switch. The clips are the WAV files under "Audio/"; a
/// world without a sound device plays them on its silent backend, which keeps their time.
/// It names itself the game's <see cref="GameSounds.Effects"/> and lives in the boot scene.
/// </summary>
public sealed class AudioController : Behaviour, ISoundEffects
{
    /// <summary>The object's name in the boot scene.</summary>
    public const string ObjectName = "AudioController";

    /// <summary>The clips' resource folder.</summary>
    public const string ClipFolder = "Audio/";

    /// <summary>The clips' names under <see cref="ClipFolder"/>.</summary>
    public const string MusicClip = "bgm", MoneyClip = "money", CollectClip = "collect",
        SmallClip = "poofUnlock_Small", AreaClip = "poofUnlock_Area", SuccessClip = "small_Success";

    /// <summary>The music's volume while an effect plays.</summary>
    public const float DuckedVolume = 0.3f;

    /// <summary>The single instance, set when it is created.</summary>
    public static AudioController? instance;

    static AudioController() => World.Resetting += () => instance = null;

    /// <summary>The music channel.</summary>
    public AudioSource? bg_audio;

    /// <summary>The effect channel.</summary>
    public AudioSource? sound_audio;

    /// <summary>The effects.</summary>
    public AudioClip? poofUnlock_Area, poofUnlock_Small, small_Success, collect, money;

    /// <summary>All sound enabled.</summary>
    public bool isPlaySound = true;

    /// <summary>Applies the stored music switch: on (and stored "on") when it reads "on" or is absent, otherwise off.</summary>
    public void Initialized()
    {
        string state = SwitchSave.GetMusicState();
        if (state == "on" || state == SwitchSave.DefaultValue)
        {
            SwitchSave.SetMusicState("on");
            IsPlaySound(true);
        }
        else IsPlaySound(false);
    }

    /// <summary>Turns all sound on (the music starts from its beginning) or off (the music and any effect stop).</summary>
    public void IsPlaySound(bool b)
    {
        isPlaySound = b;
        if (bg_audio == null) return;
        bg_audio.loop = true;
        if (b)
        {
            bg_audio.volume = 1f;
            if (bg_audio.clip != null) bg_audio.Play();
        }
        else
        {
            bg_audio.Stop();
            sound_audio?.Stop();
        }
    }

    /// <inheritdoc />
    public void Play_PoofUnlock_Area() => PlayEffect(poofUnlock_Area, SoundEffect.PoofUnlockArea);

    /// <inheritdoc />
    public void Play_PoofUnlock_Small() => PlayEffect(poofUnlock_Small, SoundEffect.PoofUnlockSmall);

    /// <inheritdoc />
    public void Play_PoofUnlock_SmallSuccess() => PlayEffect(small_Success, SoundEffect.SmallSuccess);

    /// <inheritdoc />
    public void Play_Collect() => PlayEffect(collect, SoundEffect.Collect);

    /// <inheritdoc />
    public void Play_Money() => PlayEffect(money, SoundEffect.Money);

    /// <summary>Schedules the music's return to full volume after the length of the clip on the effect channel.</summary>
    public void RecoverBgVol() => Invoke(nameof(RestoreBgVol), sound_audio?.clip?.length ?? 0f);

    /// <summary>The music back at full volume (the timer of <see cref="RecoverBgVol"/>).</summary>
    public void RestoreBgVol()
    {
        if (bg_audio != null) bg_audio.volume = 1f;
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        instance = this;
        if (transform.parent == null) GameObject.DontDestroyOnLoad(gameObject);
        bg_audio = Channel("Music");
        sound_audio = Channel("Sound");
        bg_audio.clip = Load(MusicClip);
        money = Load(MoneyClip);
        collect = Load(CollectClip);
        poofUnlock_Small = Load(SmallClip);
        poofUnlock_Area = Load(AreaClip);
        small_Success = Load(SuccessClip);
        GameSounds.Effects = this;
        Initialized();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (Controls.GetKeyDown(Key.M)) SoundSwitch.Toggle();
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
        if (ReferenceEquals(GameSounds.Effects, this)) GameSounds.Effects = null;
    }

    private void PlayEffect(AudioClip? clip, SoundEffect effect)
    {
        if (!isPlaySound || clip == null || sound_audio == null) return;
        if (bg_audio != null) bg_audio.volume = DuckedVolume;
        sound_audio.clip = clip;
        sound_audio.loop = false;
        sound_audio.Play();
        EventManager.DispatchValuesIfHeard(EventsName.SOUND_PLAYED, effect);
        RecoverBgVol();
    }

    private AudioSource Channel(string name)
    {
        var child = new GameObject(name, gameObject.World);
        child.transform.SetParent(transform, false);
        return child.AddComponent<AudioSource>();
    }

    private AudioClip? Load(string clip) => gameObject.World.Audio.LoadClip(ClipFolder + clip);
}
