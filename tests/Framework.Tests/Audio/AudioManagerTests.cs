/*
 * Exercises the audio manager through the static LuaHelper calls, the click component and the
 * manager's own list method. AudioWorld writes a configuration and silent WAV files of known
 * length, adds the managers, and collects log lines; tests then step frames and read which clip
 * each kind's source is playing. Time moves only with Frames, so lengths and gaps can be counted
 * in frames. The last tests do without AudioWorld: one has no audio manager, the other packs the
 * real sounds first.
 */
using Platform;

namespace Framework.Tests;

/// <summary>A client world whose package holds an audio configuration and its sounds; the audio manager runs on the silent device.</summary>
public sealed class AudioWorld : ClientWorld
{
    /// <summary>
    /// Numbers count within a kind: ID 1 stands for a click, a whistle or the menu music depending
    /// on Type. Background 3 is listed twice on purpose, for the test that the first clip counts.
    /// </summary>
    public const string Config = """
        { "m_AudioData": [
            { "ID": 1, "Type": "BUTTON_CLICK", "Clip": "Audio/Sounds/click" },
            { "ID": 1, "Type": "EVENT", "Clip": "Audio/Sounds/whistle" },
            { "ID": 1, "Type": "BACK_GROUND", "Clip": "Audio/Sounds/menu" },
            { "ID": 2, "Type": "BACK_GROUND", "Clip": "Audio/Sounds/match" },
            { "ID": 3, "Type": "BACK_GROUND", "Clip": "Audio/Sounds/cup" },
            { "ID": 3, "Type": "BACK_GROUND", "Clip": "Audio/Sounds/menu" }
        ] }
        """;

    public readonly AudioManager Audio;
    public readonly List<string> Console = new();
    private readonly Action<string, string, LogType> _onLine;

    /// <summary>
    /// A null config leaves the configuration file out, while the sounds are written all the same.
    /// </summary>
    public AudioWorld(string? config = Config)
    {
        _onLine = (text, _, _) => Console.Add(text);
        // Subscribed before the managers are added, so lines logged while they start are caught
        // too. The delegate is kept in a field because Dispose must remove the same one.
        Platform.Debug.logMessageReceived += _onLine;
        if (config != null) Files.WriteBuiltin("Audio/AudioCfg.json", config);
        // Sounds of 1 s (the menu), 0.5 s and 0.25 s.
        foreach (var (name, frames) in new[] { ("click", 800), ("whistle", 4000), ("menu", 8000), ("match", 4000), ("cup", 2000) })
            File.WriteAllBytes(Path.Combine(Files.Builtin, "Audio", "Sounds", name + ".wav").EnsureFolder(), WavFile.Encode(new short[frames], 8000));
        AppFacade.Instance.AddManager(typeof(LogManager));
        Audio = (AudioManager)AppFacade.Instance.AddManager(typeof(AudioManager));
        Frames(1);
    }

    public AudioSource? Source(AudioEventType kind) => Audio.SourceOf(kind);

    /// <summary>
    /// Gives "-" both when the kind has no source and when its source is not playing.
    /// </summary>
    public string Playing(AudioEventType kind) => Source(kind) is { isPlaying: true } s ? s.clip!.name : "-";

    public override void Dispose()
    {
        // The event is static, so a handler left on it would keep this world alive and go on
        // collecting lines from later tests.
        Platform.Debug.logMessageReceived -= _onLine;
        base.Dispose();
    }
}

internal static class PathExtensions
{
    /// <summary>
    /// Creates the parent folder and hands the path back, so it can wrap a path inside a write or
    /// copy call.
    /// </summary>
    public static string EnsureFolder(this string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }
}

/// <summary>
/// The tests share static state such as the facade, the preferences and the last music number.
/// xUnit does not run classes of one collection in parallel, which keeps them from disturbing each
/// other.
/// </summary>
[Collection("lua host")]
public class AudioManagerTests
{
    [Theory]
    [InlineData(null, true)]
    [InlineData("{\"value\":\"on\"}", true)]
    [InlineData("{\"value\":\"off\"}", false)]
    [InlineData("{\"value\":\"ON\"}", false)]
    [InlineData("not json", false)]
    [InlineData("{\"value\":\"on\",\"value\":\"on\"}", false)]
    [InlineData("{\"value\":\"\\ud800\"}", false)]
    [InlineData("{\"\\udc00\":1,\"value\":\"on\"}", false)]
    public void ClicksAndEventSounds_FollowTheSoundSetting_WhileMusicPlaysRegardless(string? setting, bool heard)
    {
        using var w = new AudioWorld();
        // With null the preference is left unset, and the sounds are then heard. A repeated key or
        // half a surrogate pair silences them even where the value reads "on".
        if (setting != null) PlayerPrefs.SetString("sound", setting);
        LuaHelper.PlayButtonAudio(1);
        LuaHelper.PlayEventAudio(1);
        LuaHelper.PlayBGM(1);
        Assert.Equal(heard ? "click" : "-", w.Playing(AudioEventType.BUTTON_CLICK));
        Assert.Equal(heard ? "whistle" : "-", w.Playing(AudioEventType.EVENT));
        Assert.Equal("menu", w.Playing(AudioEventType.BACK_GROUND));
        Assert.True(w.Source(AudioEventType.BACK_GROUND)!.loop);
    }

    [Fact]
    public void TheMusicPlaying_IsNotRestarted_ButAfterAStopOfAnyKindItIs_AndAfterStopAllItIsNot()
    {
        using var w = new AudioWorld();
        LuaHelper.PlayBGM(1);
        // Six frames at 30 a second put the one-second menu piece at about 0.2 s, so a restart
        // would show as a jump back to 0.
        w.Frames(6);
        float at = w.Source(AudioEventType.BACK_GROUND)!.time;
        LuaHelper.PlayBGM(1);
        Assert.Equal(at, w.Source(AudioEventType.BACK_GROUND)!.time);

        // Stopping the click sound also sets the last music number to -2. The next request for
        // piece 1 no longer matches it, so the piece starts from 0.
        LuaHelper.StopButtonAudio();
        Assert.Equal(-2, AudioManager.LastMusic);
        LuaHelper.PlayBGM(1);
        Assert.Equal(0f, w.Source(AudioEventType.BACK_GROUND)!.time);

        LuaHelper.StopAllAudio();
        Assert.Equal("-", w.Playing(AudioEventType.BACK_GROUND));
        LuaHelper.PlayBGM(1);
        Assert.Equal("-", w.Playing(AudioEventType.BACK_GROUND));
    }

    [Fact]
    public void Volumes_ArePercentages_OfTheirSources()
    {
        using var w = new AudioWorld();
        LuaHelper.SetBGMVolume(50);
        LuaHelper.SetEffectVolume(0);
        Assert.Equal(0.5f, w.Source(AudioEventType.BACK_GROUND)!.volume);
        LuaHelper.PlayButtonAudio(1);
        Assert.Equal(0f, w.Source(AudioEventType.BUTTON_CLICK)!.volume);
        Assert.Equal(0f, w.Source(AudioEventType.EVENT)!.volume);
        // The volume belongs to the source, so it must hold when another piece is put on it.
        LuaHelper.PlayBGM(2);
        Assert.Equal(0.5f, w.Source(AudioEventType.BACK_GROUND)!.volume);
    }

    /// <summary>The music heard frame by frame, as a trace of the pieces that started.</summary>
    static List<string> Trace(AudioWorld w, int frames)
    {
        // Only changes are recorded: a piece heard for fifteen frames is one entry. A piece that
        // repeats shows as a new entry because a silent frame, "-", lies between its two runs.
        var trace = new List<string>();
        for (int i = 0; i < frames; i++)
        {
            w.Frames(1);
            string now = w.Playing(AudioEventType.BACK_GROUND);
            if (trace.Count == 0 || trace[^1] != now) trace.Add(now);
        }
        return trace;
    }

    [Fact]
    public void MusicList_PlaysItsPiecesInOrder_AndStartsAgain_AOnePieceListRepeats()
    {
        using var w = new AudioWorld();
        w.Audio.SetBGMIDList(new[] { 2, 1, 3 });
        // 0.5 s, 1 s and 0.25 s pieces at 30 frames per second; each ends, the next frame starts the next.
        Assert.Equal(new[] { "match", "-", "menu", "-", "cup", "-", "match", "-", "menu" }, Trace(w, 95));

        // After the stop the list must not move on to its next piece; ten silent frames are far
        // more than the usual gap of one.
        LuaHelper.StopBGM();
        Assert.Equal(new[] { "-" }, Trace(w, 10));
        w.Audio.SetBGMIDList(new[] { 3 });
        var trace = Trace(w, 40);
        // The 0.25 s piece lasts about 8 frames and its gap one, so 40 frames hold five starts.
        // Taking nine entries leaves out whatever the last frames add.
        Assert.Equal(new[] { "cup", "-", "cup", "-", "cup", "-", "cup", "-", "cup" }, trace.Take(9));
        // Two items with the same kind and number: the first clip counts.
        Assert.DoesNotContain("menu", trace);
    }

    [Theory]
    [InlineData(new int[0], new int[0])]
    [InlineData(new[] { 7 }, new[] { 7 })]
    [InlineData(new[] { 7, 8 }, new[] { 8, 7 })]
    [InlineData(new[] { 1, 2, 3 }, new[] { 1, 3, 2 })]
    public void BgmListShuffle_SwapsEachPlaceWithOneDrawnFromZeroToNMinus2(int[] list, int[] expected)
    {
        using var w = new AudioWorld();
        // Applied to places 0, 1 and 2, the draws 1, 0, 1 turn 1,2,3 into 2,1,3, back into 1,2,3
        // and finally into 1,3,2.
        var draws = new Queue<int>(new[] { 1, 0, 1 });
        var ranges = new List<(int, int)>();
        var saved = LuaHelperServices.RandomRange;
        // The upper bound is exclusive, so three items ask for (0, 2) and get 0 or 1. A range with
        // at most one value returns its minimum without using a draw: two items ask for (0, 1),
        // always get 0, and end up swapped once.
        LuaHelperServices.RandomRange = (min, max) =>
        {
            ranges.Add((min, max));
            return max - min <= 1 ? min : draws.Dequeue();
        };
        // The random source is static, so it is put back even when the call throws.
        try
        {
            LuaHelper.PlayAndSetBGMList(list);
        }
        finally { LuaHelperServices.RandomRange = saved; }
        // The shuffle works in the caller's own array, which is why the list passed in is
        // compared.
        Assert.Equal(expected, list);
        Assert.All(ranges, r => Assert.Equal((0, list.Length - 1), r));
        // A null list must be accepted without an exception.
        LuaHelper.PlayAndSetBGMList(null);
    }

    [Theory]
    [InlineData(AudioEventType.BUTTON_CLICK, Platform.UI.PointerEventData.InputButton.Left, "click")]
    [InlineData(AudioEventType.EVENT, Platform.UI.PointerEventData.InputButton.Left, "-")]
    [InlineData(AudioEventType.BUTTON_CLICK, Platform.UI.PointerEventData.InputButton.Right, "-")]
    [InlineData(AudioEventType.BUTTON_CLICK, Platform.UI.PointerEventData.InputButton.Middle, "-")]
    public void ButtonAudio_PlaysOnlyForTheClickKind_AndThePrimaryButton(AudioEventType kind, Platform.UI.PointerEventData.InputButton pressed, string heard)
    {
        using var w = new AudioWorld();
        var button = new GameObject("ok", typeof(RectTransform)).AddComponent<ButtonAudioComponent>();
        button.m_EventType = kind;
        button.m_AudioID = 1;
        button.OnPointerClick(new Platform.UI.PointerEventData { button = pressed });
        Assert.Equal(heard, w.Playing(AudioEventType.BUTTON_CLICK));
    }

    [Fact]
    public void WithoutAConfiguration_NothingPlays_AndTheMissingClipIsLogged()
    {
        using var w = new AudioWorld(config: null);
        LuaHelper.PlayButtonAudio(1);
        LuaHelper.PlayBGM(1);
        Assert.Equal("-", w.Playing(AudioEventType.BACK_GROUND));
        Assert.Contains(w.Console, l => l.Contains("Try to get audio clip failed "));
        // The music number counts as started all the same.
        Assert.Equal(1, AudioManager.LastMusic);
    }

    [Theory]
    [InlineData("{ \"m_AudioData\": [ { \"ID\": 1, \"ID\": 2, \"Type\": \"BACK_GROUND\", \"Clip\": \"Audio/Sounds/menu\" } ] }")]
    [InlineData("{ \"m_AudioData\": [], \"m_AudioData\": [] }")]
    // Keys or texts whose escapes write half of a surrogate pair.
    [InlineData("{ \"m_AudioData\": [ { \"ID\": 1, \"Type\": \"BACK_GROUND\", \"Clip\": \"Audio/Sounds/\\ud800\" } ] }", "a key or text that is no text")]
    [InlineData("{ \"m_AudioData\": [ { \"ID\": 1, \"\\udc00\": 2, \"Type\": \"BACK_GROUND\" } ] }", "a key or text that is no text")]
    public void DamagedConfiguration_PlaysNothing_AndIsLoggedNamingTheFile(string config, string problem = "not JSON")
    {
        // Cases with one argument expect "not JSON", which is also how a repeated key is reported;
        // the half surrogate cases name their own problem text.
        using var w = new AudioWorld(config);
        LuaHelper.PlayBGM(1);
        Assert.Equal("-", w.Playing(AudioEventType.BACK_GROUND));
        Assert.Contains(w.Console, l => l.StartsWith("Audio/AudioCfg: " + problem, StringComparison.Ordinal));
    }

    [Fact]
    public void WithoutAnAudioManager_TheScriptOperationsDoNothing()
    {
        // This world is given no audio manager, and the calls pass simply by not throwing.
        using var w = new ShellWorld();
        LuaHelper.PlayBGM(1);
        LuaHelper.PlayAndSetBGMList(new[] { 1, 2 });
        LuaHelper.StopAllAudio();
        LuaHelper.SetBGMVolume(10);
    }

    [Fact]
    public void TheClientsOwnSounds_PlayFromThePackedBundles()
    {
        using var w = new ClientWorld();
        // The client's audio configuration and sounds, packed as the build packs them.
        string content = Path.Combine(w.Files.Root, "content");
        string audio = ContentFolder.PathOf("Audio");
        foreach (string f in Directory.GetFiles(audio, "*", SearchOption.AllDirectories))
            File.Copy(f, Path.Combine(content, "Audio", Path.GetRelativePath(audio, f)).EnsureFolder());
        // Packing comes before the managers are added, so the bundles are in place when the audio
        // manager starts.
        new Packer.ContentPacker { ContentDir = content, OutDir = w.Files.Streaming, GameMode = GameModes.DEV }.Run();
        AppFacade.Instance.AddManager(typeof(LogManager));
        var manager = (AudioManager)AppFacade.Instance.AddManager(typeof(AudioManager));
        w.Frames(1);
        LuaHelper.PlayButtonAudio(1);
        LuaHelper.PlayEventAudio(1);
        LuaHelper.PlayBGM(1);
        // Looks for a clip on each source instead of asking whether it is playing, so the result
        // does not hang on the length of the real sounds.
        foreach (AudioEventType kind in new[] { AudioEventType.BUTTON_CLICK, AudioEventType.EVENT, AudioEventType.BACK_GROUND })
            Assert.NotNull(manager.SourceOf(kind)?.clip);
    }
}

