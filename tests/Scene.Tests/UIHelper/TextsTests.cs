/*
 * Exercises the static UIHelper calls that change how an object looks: texts, colours, image
 * sizes, grey tints, fades, layers and meshes. The tests build objects on the inherited screen
 * `_s`, make the call and read the result back from the component. Calls are checked at once,
 * without a frame in between, except in the fade test, which has to step time.
 */
using Platform.Rendering;
using Platform.UI;

namespace Scene.Tests;

/// <summary>
/// Classes of one xUnit collection do not run in parallel with each other. The calls share static
/// state such as UIHelper.color, which another class could otherwise overwrite between a call and
/// its assertion.
/// </summary>
[Collection("lua host")]
public sealed class TextsTests : FacadeTests
{
    /// <summary>
    /// Starting from "before" lets the first two rows prove that the call left the label alone. In
    /// the third row a backslash and an n, two characters, become one line feed, and each space
    /// becomes a no-break space.
    /// </summary>
    [Theory]
    // text set, label shows
    [InlineData("", "before")]
    [InlineData(null, "before")]
    [InlineData("Home\\nAway  3", "Home\nAway\u00A0\u00A03")]
    [InlineData("plain", "plain")]
    public void LabelText_BreaksLines_AndKeepsSpacesTogether_AndIgnoresAnEmptyText(string? set, string shown)
    {
        var t = _s.Add<Text>("label", Vector2.zero, new Vector2(400f, 80f));
        t.text = "before";
        UIHelper.SetLabelText(t.gameObject, set);
        Assert.Equal(shown, t.text);
    }

    /// <summary>
    /// The line feed counts towards the limit, so a broken line holds count - 1 characters, and the
    /// rest stays whole once it fits in count. Ten characters with count 4 lose "abc" and "def";
    /// the four left, "ghij", stay together.
    /// </summary>
    [Theory]
    // text, count, result (line feeds marked |)
    [InlineData("abcdefghij", 4, "abc|def|ghij")]
    [InlineData("abc", 4, "abc")]
    [InlineData("abcdef", 2, "a|b|c|d|ef")]
    [InlineData("abcdef", 1, "abcdef")]
    [InlineData("abcdef", 0, "abcdef")]
    [InlineData("abcdef", -3, "abcdef")]
    public void LineSeed_BreaksByCount_AndLeavesTextAloneForCountsBelowTwo(string text, int count, string expected) =>
        Assert.Equal(expected, UIHelper.LineSeed(text, count).Replace('\n', '|'));

    [Fact]
    public void LinkText_TakesTheLabelTextAsItIs()
    {
        var t = _s.Add<Text>("rules", Vector2.zero, new Vector2(600f, 80f));
        // With this component on the object, the same call cuts out the marked part, stores its
        // address in lstHerf and colours the words before it, including the space that preceded
        // the address.
        var herf = t.gameObject.AddComponent<TextHerf>();
        UIHelper.SetLabelText(t.gameObject, "Read HERFSTARTthe rules https://club.example/rulesHERFEND now");
        Assert.Equal("Read\u00A0<color=#BC830FFF>the\u00A0rules\u00A0</color>\u00A0now", t.text);
        Assert.Equal("https://club.example/rules", Assert.Single(herf.lstHerf).url);
    }

    /// <summary>
    /// Mode 1 keeps the width and derives the height from the sprite: 200 * 50 / 100 = 100. Mode 2
    /// keeps the height and derives the width: 100 * 100 / 50 = 200. Mode 0 changes nothing.
    /// </summary>
    [Theory]
    // ratio mode, image size, sprite size, new image size
    [InlineData(1, 200f, 80f, 100f, 50f, 200f, 100f)]
    [InlineData(2, 60f, 100f, 100f, 50f, 200f, 100f)]
    [InlineData(0, 60f, 100f, 100f, 50f, 60f, 100f)]
    public void NativeRatio_KeepsOneSideAndFitsTheOther(int mode, float w, float h, float sw, float sh, float ew, float eh)
    {
        var img = _s.Add<Image>("face", Vector2.zero, new Vector2(w, h));
        img.sprite = new Sprite("face.png", new Rect(0f, 0f, sw, sh));
        UIHelper.SetImageNativeRatio(img, mode);
        Assert.Equal(new Vector2(ew, eh), ((RectTransform)img.transform).sizeDelta);
    }

    [Fact]
    public void SpriteSwap_OnAColourTintButton_DoesNothing()
    {
        var b = _s.Add<Image>("btn", Vector2.zero, new Vector2(100f, 100f)).gameObject.AddComponent<Button>();
        var before = b.spriteState;
        UIHelper.SetButtonSpriteSwap(b.gameObject, "Buttons/pressed", 3);
        Assert.Equal(before, b.spriteState);
    }

    /// <summary>
    /// Greying and restoring cover different images: greying skips the filled image but reaches the
    /// inactive one, while restoring does the reverse. Restoring also forgets earlier colours, so
    /// the panel ends white with alpha 1, not 0.5.
    /// </summary>
    [Fact]
    public void GrayColour_KeepsAlpha_AndReliveMakesOpaqueWhite()
    {
        var panel = _s.Add<Image>("panel", Vector2.zero, new Vector2(400f, 400f));
        panel.color = new Color(0.2f, 0.9f, 0.3f, 0.5f);
        var fill = UIHelper_Child(panel.transform, "fill");
        fill.type = Image.ImageType.Filled;
        fill.color = Color.red;
        var hidden = UIHelper_Child(panel.transform, "hidden");
        hidden.gameObject.SetActive(false);
        UIHelper.SetImagesGrayColor(panel.gameObject);
        Assert.Equal(new Color(172 / 255f, 172 / 255f, 172 / 255f, 0.5f), panel.color);
        Assert.Equal(Color.red, fill.color);
        Assert.Equal(172 / 255f, hidden.color.r, 4);
        UIHelper.ReliveImagesGrayColor(panel.gameObject);
        Assert.Equal(Color.white, panel.color);
        Assert.Equal(Color.white, fill.color);
        // Still inactive at the restore: it keeps the grey.
        Assert.Equal(172 / 255f, hidden.color.r, 4);
    }

    /// <summary>
    /// Places the image below a given parent, since the grey calls are tested on images nested in a
    /// panel and the screen's own Node places below the root.
    /// </summary>
    private static Image UIHelper_Child(Transform parent, string name) =>
        Screen.Node(name, parent, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(50f, 50f)).gameObject.AddComponent<Image>();

    [Fact]
    public void GrayMaterial_SkipsMaskedImages_AndReliveClearsEveryMaterial()
    {
        var panel = _s.Add<Image>("panel", Vector2.zero, new Vector2(400f, 400f));
        var masked = UIHelper_Child(panel.transform, "masked");
        masked.gameObject.AddComponent<Mask>();
        var inactive = UIHelper_Child(panel.transform, "inactive");
        inactive.gameObject.SetActive(false);
        UIHelper.SetImagesGray(panel.gameObject);
        Assert.Equal(Material.GrayscaleShader, panel.material?.shader);
        Assert.Null(masked.material);
        Assert.NotNull(inactive.material);
        // Having the material does not yet prove a grey picture, so a draw list is built and the
        // panel's item in it must carry the flag.
        var ui = new UIRenderer();
        ui.Build(_s.World, 1080, 1920);
        Assert.True(ui.Items.First(i => i.Source == panel.gameObject).Grayscale);
        UIHelper.ReliveImagesGray(panel.gameObject);
        Assert.Null(panel.material);
    }

    /// <summary>
    /// The fade takes a target alpha and the seconds for one way: 30 frames lead from 1 to 0 and 30
    /// more back. The kill comes 15 frames later, near 0.5, and alpha must then stay exactly there.
    /// </summary>
    [Fact]
    public void Fade_GoesBackAndForthEachSecond_UntilKilled()
    {
        var img = _s.Add<Image>("glow", Vector2.zero, new Vector2(100f, 100f));
        UIHelper.GraphicDOFade(img.gameObject, 0f, 1f);
        _s.StepSeconds(1f);
        Assert.Equal(0f, img.color.a, 2);
        _s.StepSeconds(1f);
        Assert.Equal(1f, img.color.a, 2);
        _s.StepSeconds(0.5f);
        UIHelper.GraphicDOKill(img.gameObject);
        float a = img.color.a;
        _s.StepSeconds(1f);
        Assert.Equal(a, img.color.a);
        Assert.InRange(a, 0.4f, 0.6f);
    }

    [Fact]
    public void MissingLanguageTable_IsLoggedOnce_AndGivesNothing()
    {
        Assert.Null(UIHelper.ReadLanguageTable("Localization/none"));
        Assert.Equal(new[] { "Read Table Error ,No This Table: Localization/none" }, _errors);
    }

    [Fact]
    public void TwoColour_TakesBothHexTexts_LeavingTheSecondInTheScratchColour()
    {
        var t = _s.Add<Text>("title", Vector2.zero, new Vector2(400f, 80f));
        var fx = t.gameObject.AddComponent<TextVerticalGradientTwoColor>();
        UIHelper.SetTextTwoColorColor(t.gameObject, "FFD700FF", "FF4500FF");
        // The hex pairs stand for red, green, blue and alpha; the green pairs D7 and 45 are 215
        // and 69.
        Assert.Equal(215 / 255f, fx.colorTop.g, 4);
        Assert.Equal(69 / 255f, fx.colorBottom.g, 4);
        Assert.Equal(fx.colorBottom, UIHelper.color);
        // A second text that is no colour fails the call and changes neither colour.
        var top = fx.colorTop;
        // The first text is valid and differs from the current top colour, so this fails if
        // anything is stored before the second text has been parsed.
        Assert.Throws<ArgumentException>(() => UIHelper.SetTextTwoColorColor(t.gameObject, "00000000", "FF45"));
        Assert.Equal((top, UIHelper.color), (fx.colorTop, fx.colorBottom));
    }

    [Fact]
    public void Layer_IsSetOnEveryChildAndTheObject_AnUnknownNameChangesNothing()
    {
        var a = _s.Node("a", Vector2.zero, Vector2.one);
        var b = Screen.Node("b", a, Vector2.zero, Vector2.zero, Vector2.one);
        UIHelper.SetUILayer(a.gameObject, "UI");
        Assert.Equal((5, 5), (a.gameObject.layer, b.gameObject.layer));
        UIHelper.SetUILayer(a.gameObject, "NoSuchLayer");
        Assert.Equal(5, b.gameObject.layer);
    }

    [Fact]
    public void ASquareOrATriangle_BecomesTheMeshTheObjectsRendererDraws()
    {
        var shape = new GameObject("shape");
        var renderer = shape.AddComponent<MeshRenderer>();
        renderer.mesh = new Mesh("shape", new Vector3[3], new Vector3[3], new Color[3], new Vector2[3], new[] { 0, 1, 2 });
        var filter = shape.AddComponent<MeshFilter>();
        int version = renderer.mesh.version;
        var corners = new[] { new Vector3(0, 0, 0), new Vector3(0, 1, 0), new Vector3(1, 1, 0), new Vector3(1, 0, 0) };
        UIHelper.DrawSquare(shape, corners);
        Assert.Same(renderer.mesh, filter.mesh);
        Assert.Equal(corners, renderer.mesh.vertices);
        // Two triangles share the diagonal from corner 0 to corner 2. The corners run clockwise
        // seen from negative z, hence the normals pointing back.
        Assert.Equal(new[] { 0, 1, 2, 0, 2, 3 }, renderer.mesh.triangles);
        Assert.Equal(4, renderer.mesh.normals.Length);
        Assert.Equal(Vector3.back, renderer.mesh.normals[0]);
        Assert.True(renderer.mesh.version > version);

        // The mesh shrinks to three vertices here, so the same count after the refused square
        // shows that its corners were not written first.
        UIHelper.DrawTriangle(shape, corners[..3]);
        Assert.Equal(new[] { 0, 1, 2 }, renderer.mesh.triangles);
        Assert.Equal(3, renderer.mesh.vertexCount);
        // Too few corners for the triangles: refused, the shape stays.
        Assert.ThrowsAny<ArgumentException>(() => UIHelper.DrawSquare(shape, corners[..3]));
        Assert.Equal(3, renderer.mesh.vertexCount);

        // No object or no mesh: nothing; no mesh filter: a script error.
        UIHelper.DrawSquare(null, corners);
        UIHelper.DrawSquare(new GameObject("empty filter", typeof(MeshFilter)), corners);
        Assert.ThrowsAny<Exception>(() => UIHelper.DrawTriangle(new GameObject("bare"), corners));
    }
}
