/*
 * Compares the content files in the repository with what ClientContentGen produces, then loads the
 * sounds and window templates through FolderResources as the client would. The generator is the
 * source of truth: a change to it must be followed by a run that writes the files again. The
 * template test builds real objects and looks up the child paths that framework code relies on.
 */
using Platform;

namespace Framework.Tests;

/// <summary>The framework's checked-in content is what its generator writes, and the client reads every piece of it.</summary>
[Collection("lua host")]
public class ClientContentTests
{
    [Fact]
    public void CheckedInFiles_AreWhatTheGeneratorWritesNow()
    {
        // The walk goes from the generator to the folder, so a file on disk that the generator
        // does not make goes unnoticed.
        foreach (var (path, bytes) in ClientContentGen.ClientContent.Files())
        {
            string checkedIn = ContentFolder.PathOf(path);
            Assert.True(File.Exists(checkedIn), $"{path} is generated but not checked in; run tools/ClientContentGen");
            Assert.True(File.ReadAllBytes(checkedIn).AsSpan().SequenceEqual(bytes), $"{path} differs from the generator's output; run tools/ClientContentGen and commit the result");
        }
    }

    [Fact]
    public void Sounds_AreShortClips_AndTheConfigurationNamesEachOfThem()
    {
        var store = new FolderResources(ContentFolder.Require());
        // Parse fetches the clips through the callback. A name that does not load gives null
        // there, and the type check in the loop below then fails.
        var cfg = AudioCfg.Parse(((TextAsset)store.Load("Audio/AudioCfg", typeof(TextAsset))!).text,
            name => store.Load(name, typeof(AudioClip)) as AudioClip, "Audio/AudioCfg", out string? error);
        Assert.Null(error);
        Assert.Equal(8, cfg!.AudioData.Count);
        foreach (var item in cfg.AudioData)
        {
            AudioClip clip = Assert.IsType<AudioClip>(item.Clip);
            // The upper bound depends on the event type: 0.1 for a button click, 2 for an event,
            // 10 for the rest. The lower bound of 0.02 rules out an empty clip.
            float max = item.Type switch { AudioEventType.BUTTON_CLICK => 0.1f, AudioEventType.EVENT => 2f, _ => 10f };
            Assert.InRange(clip.length, 0.02f, max);
        }
    }

    /// <summary>
    /// The paths must match the object names letter by letter, "cancleBtn" included.
    /// ImmediateLoading lists none, so for it the build and the SceneTransition check are the whole
    /// test.
    /// </summary>
    [Theory]
    [InlineData("Common/NormalPop/ExitPop", "normalpop/content/normal/Scroll View/Viewport/Content/Text", "normalpop/btnGroup/cancleBtn/Text", "normalpop/btnGroup/firmBtn/Text", "normalpop/closeBtn")]
    [InlineData("Loading/FadeLoading", "Background/ProgressBar")]
    [InlineData("Loading/BarLoading", "ProgressBar/Loading_Anim")]
    [InlineData("Loading/NoFadeLoading", "ProgressBar")]
    [InlineData("Loading/ImmediateLoading")]
    public void WindowTemplates_BuildWithTheChildrenTheFrameworkLooksFor(string template, params string[] paths)
    {
        new World().MakeCurrent();
        var store = new FolderResources(ContentFolder.Require());
        var t = Assert.IsType<ObjectTemplate>(store.Load("Prefabs/UI/" + template, typeof(ObjectTemplate)));
        // The callback answers null to whatever it is asked, so the object tree has to build
        // without anything it would supply.
        var go = (GameObject)new PlatformTemplateInstantiator((_, _) => null).Instantiate(t, null)!;
        foreach (string path in paths) Assert.NotNull(go.transform.Find(path));
        if (template.StartsWith("Loading/", StringComparison.Ordinal)) Assert.NotNull(go.GetComponent<SceneTransition>());
    }
}
