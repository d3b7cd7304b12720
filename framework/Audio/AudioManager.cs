using System.Text.Json;
using System.Text.Json.Nodes;
using Platform;

/// <summary>Plays the client's sounds by kind and number: button clicks, event sounds and background music, each kind on its own source, with a music list that plays piece after piece.</summary>
/// <remarks>
/// The sounds are those of the audio configuration "Audio/AudioCfg". Clicks and event sounds follow the
/// stored setting "sound" (a JSON text whose "value" is "on"; on when absent) and the effects volume; the
/// music follows its own volume and plays whatever the setting says.
/// </remarks>
public class AudioManager : Manager
{
    /// <summary>The stored setting that switches clicks and event sounds on and off.</summary>
    public const string SoundSetting = "sound";

    private const string SourceMissing = "Try to get audio source component failed";
    private const string ClipMissing = "Try to get audio clip failed ";

    private static int m_audioId = -2;
    private readonly Dictionary<AudioEventType, Dictionary<int, AudioClip>> m_Audios = new();
    private float m_Volume = 1f;
    private float m_EffectVolume = 1f;
    private readonly Dictionary<AudioEventType, AudioSource> m_AudioSource = new();
    private GameObject? m_AudioObject;
    private bool isChangeBGM;
    private int[]? bgmIdList;
    private int idListPreIndex = -1;

    /// <summary>The number of the music last started; -2 for none.</summary>
    [NoScript]
    public static int LastMusic => m_audioId;

    /// <summary>The source of a kind, when it has been made (for checks).</summary>
    [NoScript]
    public AudioSource? SourceOf(AudioEventType kind) => m_AudioSource.TryGetValue(kind, out var s) ? s : null;

    protected override void Awake()
    {
        // A new manager has started no music.
        m_audioId = -2;
    }

    protected override void Start() => InitFromData();

    private void InitFromData()
    {
        if (m_AudioObject == null)
        {
            m_AudioObject = new GameObject("AudioSources");
            m_AudioObject.transform.SetParent(transform, false);
        }
        var res = AppFacade.Instance.ResMgr as ResourceManager;
        if (res?.Load("Audio/", "AudioCfg", typeof(TextAsset), false) is not TextAsset text) return;
        AudioCfg? cfg = AudioCfg.Parse(text.text, name => res.Load(name, typeof(AudioClip), false) as AudioClip, "Audio/AudioCfg", out string? error);
        if (cfg == null)
        {
            Debug.LogError(error);
            return;
        }
        foreach (AudioCfg.ItemInfo item in cfg.AudioData)
        {
            if (!m_Audios.TryGetValue(item.Type, out var byNumber)) m_Audios[item.Type] = byNumber = new Dictionary<int, AudioClip>();
            if (item.Clip != null) byNumber.TryAdd(item.ID, item.Clip);
        }
    }

    private AudioSource? GetAudioSource(AudioEventType kind)
    {
        if (m_AudioSource.TryGetValue(kind, out AudioSource? s) && s != null) return s;
        if (m_AudioObject == null) InitFromData();
        if (m_AudioObject == null) return null;
        s = m_AudioObject.AddComponent<AudioSource>();
        m_AudioSource[kind] = s;
        return s;
    }

    private AudioClip? GetAudioClip(AudioEventType kind, int id) =>
        m_Audios.TryGetValue(kind, out var byNumber) && byNumber.TryGetValue(id, out AudioClip? c) ? c : null;

    private static void Info(string line) => AppFacade.Instance.LogMgr?.Log(line);

    private static bool SoundsOn()
    {
        if (!PlayerPrefs.HasKey(SoundSetting)) return true;
        try
        {
            return JsonNode.Parse(PlayerPrefs.GetString(SoundSetting, "")) is JsonObject o
                && o["value"] is JsonValue v && v.TryGetValue(out string? s) && s == "on";
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            // Not JSON, an object holding "value" twice (refused only as it is read), or a key or text whose escapes
            // write half of a surrogate pair: the sound counts as off.
            return false;
        }
    }

    /// <summary>Plays the click sound of the message's number once, at the effects volume.</summary>
    public void PlayButtonClickAudio(PlayAudioMessage? msg) => PlayEffect(AudioEventType.BUTTON_CLICK, msg, false);

    /// <summary>Plays the event sound of the message's number, looping when the message says so.</summary>
    public void PlayEventAudio(PlayAudioMessage? msg) => PlayEffect(AudioEventType.EVENT, msg, msg?.Loop ?? false);

    private void PlayEffect(AudioEventType kind, PlayAudioMessage? msg, bool loop)
    {
        if (msg == null || !SoundsOn()) return;
        AudioSource? source = GetAudioSource(kind);
        if (source == null)
        {
            Info(SourceMissing);
            return;
        }
        AudioClip? clip = GetAudioClip(kind, msg.ID);
        if (clip == null)
        {
            Info(ClipMissing);
            return;
        }
        source.clip = clip;
        source.volume = m_EffectVolume;
        source.loop = loop;
        source.Play();
    }

    /// <summary>Starts the music of the message's number, unless it is the music last started.</summary>
    public void PlayBackgroundAudio(PlayAudioMessage? msg)
    {
        if (!gameObject.activeInHierarchy || msg == null) return;
        if (msg.ID == m_audioId) return;
        Play(AudioEventType.BACK_GROUND, msg);
        m_audioId = msg.ID;
    }

    private void Play(AudioEventType kind, PlayAudioMessage msg)
    {
        AudioSource? source = GetAudioSource(kind);
        if (source == null)
        {
            Info(SourceMissing);
            return;
        }
        if (!source.gameObject.activeInHierarchy || !source.enabled) return;
        AudioClip? clip = GetAudioClip(kind, msg.ID);
        if (clip == null)
        {
            Info(ClipMissing);
            return;
        }
        source.clip = clip;
        source.volume = (kind == AudioEventType.BACK_GROUND ? m_Volume : m_EffectVolume) * msg.Volume / 100f;
        source.loop = msg.Loop;
        source.Play();
    }

    /// <summary>Stops the source of one kind; stopping the music also ends a music list.</summary>
    public void StopAudio(StopAudioMessage? msg)
    {
        if (msg == null) return;
        if (msg.EvtType == AudioEventType.BACK_GROUND) isChangeBGM = false;
        AudioSource? source = GetAudioSource(msg.EvtType);
        if (source == null) return;
        source.Stop();
        // After any stop the next music request plays, even the same number again.
        m_audioId = -2;
        source.clip = null;
    }

    /// <summary>Stops every source that plays; a music list goes on with its next piece.</summary>
    public void Stop()
    {
        foreach (AudioSource s in m_AudioSource.Values)
            if (s != null && s.isPlaying) s.Stop();
    }

    /// <summary>Pauses every source that plays.</summary>
    public void Pause()
    {
        foreach (AudioSource s in m_AudioSource.Values)
            if (s != null && s.isPlaying) s.Pause();
    }

    /// <summary>Resumes every source.</summary>
    public void Resume()
    {
        foreach (AudioSource s in m_AudioSource.Values)
            if (s != null) s.UnPause();
    }

    /// <summary>The music volume as a percentage (50 gives 0.5).</summary>
    public void SetBGMVolume(int volume)
    {
        m_Volume = volume / 100f;
        AudioSource? s = GetAudioSource(AudioEventType.BACK_GROUND);
        if (s != null) s.volume = m_Volume;
    }

    /// <summary>The clicks' and event sounds' volume as a percentage.</summary>
    public void SetEffectVolume(int volume)
    {
        m_EffectVolume = volume / 100f;
        AudioSource? click = GetAudioSource(AudioEventType.BUTTON_CLICK);
        if (click != null) click.volume = m_EffectVolume;
        AudioSource? evt = GetAudioSource(AudioEventType.EVENT);
        if (evt != null) evt.volume = m_EffectVolume;
    }

    /// <summary>Starts a music list: its pieces play one after the other, round and round, until the music is stopped.</summary>
    public void SetBGMIDList(int[]? list)
    {
        isChangeBGM = true;
        bgmIdList = list;
    }

    protected override void Update()
    {
        if (!isChangeBGM) return;
        AudioSource? music = GetAudioSource(AudioEventType.BACK_GROUND);
        if (music != null && !music.isPlaying) PlayOtherBGM();
    }

    private void PlayOtherBGM()
    {
        if (bgmIdList == null || bgmIdList.Length == 0)
        {
            // An empty list has no next piece: it ends like a missing one.
            isChangeBGM = false;
            return;
        }
        idListPreIndex++;
        if (idListPreIndex >= bgmIdList.Length)
        {
            m_audioId = -2;
            idListPreIndex = 0;
        }
        PlayAudioMessage msg = PlayAudioMessage.Ins;
        msg.ID = bgmIdList[idListPreIndex];
        msg.Loop = false;
        PlayBackgroundAudio(msg);
    }
}
