/*
 * Runs frames with a camera and a UI text, builds the draw items, and then checks that the process
 * has not loaded raylib.
 */
using Platform.Rendering;
using Platform.UI;

namespace Platform.Tests;

public class HeadlessTests
{
    [Fact]
    public void HeadlessFrames_NeverLoadTheNativeGraphicsLibrary()
    {
        var w = new World();
        var cam = new GameObject("cam").AddComponent<Camera>();
        var canvas = new GameObject("c", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<Text>().text = "足球";
        var ui = new UIRenderer();
        for (int i = 0; i < 5; i++) w.Step(1f / 30f, () => ui.Build(w, 540, 960));
        Shader.globalMaximumLOD = 400;
        Assert.NotEmpty(ui.Items);
        Assert.NotNull(cam);
        // Linux lists here the libraries mapped into the whole process, not just those this test's
        // calls brought in.
        var maps = File.ReadAllText("/proc/self/maps");
        Assert.DoesNotContain("libraylib", maps);
    }
}
