/*
 * Tests the UIHelper calls that dress characters: colours, textures and blend shapes on renderers,
 * the merge list of skinned meshes, and the head and hair buttons. The tests build small objects
 * in code, call the helper or click a button, then read the components back. Where log output
 * matters, a handler is subscribed to the static Debug.logMessageReceived around the calls under
 * test. The classes share one xUnit collection, so their tests do not run in parallel against that
 * static state.
 */
using Platform.UI;
using Platform.Rendering;

namespace Scene.Tests;

[Collection("lua host")]
public sealed class DressingTests
{
    private readonly World _world = new(new WorldOptions { PersistSettings = false });

    [Fact]
    public void ColoursGoToTheRenderersOwnCopies_OnlyForSlotsItHas_AndMeshOperationsLeaveSkinnedRenderersAlone()
    {
        var shirt = new Material("Kit") { color = Color.white };
        var socks = new Material("Kit") { color = Color.white };
        var a = new GameObject("a").AddComponent<SkinnedMeshRenderer>();
        var b = new GameObject("b").AddComponent<SkinnedMeshRenderer>();
        a.materials = new Material?[] { shirt, socks };
        b.materials = new Material?[] { shirt, socks };
        a.sharedMaterial = b.sharedMaterial = shirt;

        // The colours are RRGGBBAA hex: red, blue, green and yellow. Slot 2 does not exist on a
        // renderer with two materials, so the green call must neither throw nor change a slot. The
        // last call takes no index; it lands on slot 0 and leaves slot 1 red.
        UIHelper.SetSkinnedColorByIndex(a.gameObject, 1, "FF0000FF");
        UIHelper.SetSkinnedColorByIndexAndName(a.gameObject, "_Stripe", 0, "0000FFFF");
        UIHelper.SetSkinnedColorByIndex(a.gameObject, 2, "00FF00FF");
        UIHelper.SetRendererColor(a.gameObject, "FFFF00FF");
        Assert.Equal(Color.red, a.materials[1]!.color);
        Assert.Equal(Color.blue, a.materials[0]!.GetColor("_Stripe"));
        Assert.Equal(new Color(1f, 1f, 0f, 1f), a.materials[0]!.color);
        // Slot 0 and sharedMaterial must be one object, or a read through sharedMaterial would
        // miss the colours set above.
        Assert.Same(a.materials[0], a.sharedMaterial);
        // The source materials stay white and b still holds the very same shirt, which shows that
        // the colours went to copies belonging to a.
        Assert.Equal((Color.white, Color.white), (shirt.color, socks.color));
        Assert.Same(shirt, b.materials[0]);

        var console = new List<string>();
        void Log(string text, string stack, LogType type) => console.Add(text);
        Debug.logMessageReceived += Log;
        // The event is static, so the handler is removed even if a call throws; otherwise it would
        // go on collecting during later tests.
        try
        {
            // The first call meets a skinned renderer where DressingTextureTests uses a plain
            // MeshRenderer, and the second names a slot past the last one. Both must end without a
            // log line.
            UIHelper.SetMaterialTexture(a.gameObject, "Textures/Kits/home");
            UIHelper.SetSkinnedMeshTextureByIndex(a.gameObject, 2, "Textures/Kits/home");
        }
        finally { Debug.logMessageReceived -= Log; }
        Assert.Empty(console);

        UIHelper.SetSkinMeshBlendShapes(a.gameObject, 3, 0.6f);
        Assert.Equal(0.6f, a.GetBlendShapeWeight(3));
        UIHelper.SetObjectName(a.gameObject, "Avatar");
        Assert.Equal("Avatar", a.gameObject.name);
    }
}

/// <summary>The merge list of a character's skinned meshes, and the creation screen's head and hair buttons.</summary>
[Collection("lua host")]
public sealed class CharacterCreationOpsTests
{
    private readonly World _world = new(new WorldOptions { PersistSettings = false });

    [Fact]
    public void TheMergeList_TakesSkinnedRenderersOnly_TwiceWhenAddedTwice_AndEmpties()
    {
        var body = new GameObject("body").AddComponent<Vantor.Display.SkinMeshCombine>();
        var shirt = new GameObject("shirt").AddComponent<SkinnedMeshRenderer>();
        var plain = new GameObject("plain").AddComponent<MeshRenderer>();
        UIHelper.SkinMeshCombineAddList(body.gameObject, shirt.gameObject);
        UIHelper.SkinMeshCombineAddList(body.gameObject, shirt.gameObject);
        // From here the calls have something wrong with them: a renderer that is not skinned, a
        // null part, then a target without a SkinMeshCombine. All three leave the list as it was,
        // so the two shirts remain.
        UIHelper.SkinMeshCombineAddList(body.gameObject, plain.gameObject);
        UIHelper.SkinMeshCombineAddList(body.gameObject, null);
        UIHelper.SkinMeshCombineAddList(plain.gameObject, shirt.gameObject);
        Assert.Equal(new SkinnedMeshRenderer?[] { shirt, shirt }, body.CombineTargets);
        UIHelper.CombineSkinMesh(body.gameObject, "look7");
        Assert.Equal("look7", body.mCurKey);
        UIHelper.SkinMeshCombineClearList(body.gameObject);
        Assert.Empty(body.CombineTargets);
        // No assertion follows: a null object and one without the component pass by not throwing.
        UIHelper.CombineSkinMesh(null, "look8");
        UIHelper.SkinMeshCombineClearList(plain.gameObject);
    }

    /// <summary>
    /// Builds a head with hairs + 1 children. Child 0 is the head's own part, so child i is hair i:
    /// Head("head01", 3) holds own, hair1, hair2 and hair3.
    /// </summary>
    private static GameObject Head(string name, int hairs)
    {
        var head = new GameObject(name);
        for (int i = 0; i <= hairs; i++) new GameObject(i == 0 ? "own" : "hair" + i).transform.SetParent(head.transform, false);
        return head;
    }

    private static Button Outlined(string name)
    {
        var b = new GameObject(name, typeof(RectTransform)).AddComponent<Button>();
        b.gameObject.AddComponent<Outline>();
        return b;
    }

    /// <summary>
    /// Gives the enabled flag of each button's outline in argument order, so the position of true
    /// tells which button is chosen. A button without an Outline throws here.
    /// </summary>
    private static bool[] Outlines(params Button?[] group) => group.Select(b => b!.GetComponent<Outline>()!.enabled).ToArray();

    [Fact]
    public void TheButtons_DriveTheHeadChooser_AndOutlineTheChosenHeadAndHair()
    {
        var stage = new GameObject("stage");
        var chooser = stage.AddComponent<Vantor.Display.CPlayerControl>();
        chooser.head_Default = new GameObject("head_Default");
        // The default head's hairs are separate objects in an array, where hair 3 sits at index 2.
        // The other heads carry theirs as children, where hair 3 is child 3.
        chooser.headDefault_Hairs = Enumerable.Range(1, 3).Select(i => (GameObject?)new GameObject("default hair" + i)).ToArray();
        chooser.head01 = Head("head01", 3);
        chooser.head02 = Head("head02", 3);
        chooser.head03 = Head("head03", 3);
        var ui = new GameObject("CreateUI").AddComponent<CPUIControl>();
        ui.button_HeadDefault = Outlined("headDefault");
        ui.button_Head01 = Outlined("head1");
        ui.button_Head02 = Outlined("head2");
        ui.button_Head03 = Outlined("head3");
        ui.button_HairDefault = Outlined("hairDefault");
        ui.button_Hair01 = Outlined("hair1");
        ui.button_Hair02 = Outlined("hair2");
        ui.button_Hair03 = Outlined("hair3");
        ui.button_Next = new GameObject("next", typeof(RectTransform)).AddComponent<Button>();
        // The references are set before this first step, after which the control is the static
        // Instance and the default head and hair are outlined.
        _world.Step(0.02f);
        Assert.Same(ui, CPUIControl.Instance);
        Assert.Equal(new[] { true, false, false, false }, Outlines(ui.button_HeadDefault, ui.button_Head01, ui.button_Head02, ui.button_Head03));
        Assert.Equal(new[] { true, false, false, false }, Outlines(ui.button_HairDefault, ui.button_Hair01, ui.button_Hair02, ui.button_Hair03));

        ui.button_Head03.onClick.Invoke();
        ui.button_Hair02.onClick.Invoke();
        Assert.Equal(3, ui.currentHeadState);
        Assert.True(chooser.head03.activeSelf);
        Assert.Equal(new[] { false, true, false }, Enumerable.Range(1, 3).Select(i => chooser.head03.transform.GetChild(i).gameObject.activeSelf));
        Assert.Equal(new[] { false, false, false, true }, Outlines(ui.button_HeadDefault, ui.button_Head01, ui.button_Head02, ui.button_Head03));
        Assert.Equal(new[] { false, false, true, false }, Outlines(ui.button_HairDefault, ui.button_Hair01, ui.button_Hair02, ui.button_Hair03));

        // Another head puts the hair buttons back to the default hair, through the chooser.
        ui.button_Head01.onClick.Invoke();
        Assert.Equal(new[] { true, false, false, false }, Outlines(ui.button_HairDefault, ui.button_Hair01, ui.button_Hair02, ui.button_Hair03));
        ui.button_Hair01.onClick.Invoke();
        Assert.True(chooser.head01.transform.GetChild(1).gameObject.activeSelf);

        ui.button_HeadDefault.onClick.Invoke();
        Assert.Equal(0, ui.currentHeadState);
        Assert.True(chooser.head_Default.activeSelf);
        Assert.False(chooser.head01.activeSelf);
        ui.button_Hair03.onClick.Invoke();
        Assert.Equal(new[] { false, false, true }, chooser.headDefault_Hairs.Select(h => h!.activeSelf));
        ui.button_Next.onClick.Invoke();
        // Destroying the UI object must also leave the static DefaultStateHair null, or its value
        // would carry over into later tests.
        EngineObject.DestroyImmediate(ui.gameObject);
        Assert.Null(Vantor.Display.CPlayerControl.DefaultStateHair);
    }
}

/// <summary>Textures loaded by name for the dressing operations.</summary>
[Collection("lua host")]
public sealed class DressingTextureTests : IDisposable
{
    private readonly BuiltinAssets _store = new();

    public DressingTextureTests()
    {
        // 2 by 2 pixels at 4 bytes each make the 16 bytes.
        var png = new Texture2D("home", 2, 2, Enumerable.Repeat((byte)200, 16).ToArray()).EncodeToPNG();
        _store.Assets["Textures/Kits/home"] = Texture.FromPng("home", png)!;
        // A damaged download: the picture's header is whole, its data is not.
        var damaged = (byte[])png.Clone();
        // A PNG opens with an 8-byte signature and a 25-byte header chunk, and the next chunk's
        // length and type take 8 more, so the overwriting starts at 8 + 25 + 8 = 41. The clone
        // keeps the good picture's bytes intact.
        for (int i = 41; i < damaged.Length; i++) damaged[i] = 0x5A;
        _store.Assets["Textures/Kits/torn"] = Texture.FromPng("torn", damaged)!;
    }

    public void Dispose() => _store.Dispose();

    // A texture that is missing or whose picture cannot be read leaves the slot as it was, with the warning; a whole
    // one becomes the slot's main texture.
    [Theory]
    [InlineData("Textures/Kits/home", true)]
    [InlineData("Textures/Kits/torn", false)]
    [InlineData("Textures/Kits/none", false)]
    public void ASlotTakesOnlyAPictureThatCanBeRead(string path, bool set)
    {
        var renderer = new GameObject("kit").AddComponent<MeshRenderer>();
        // One pixel in size, so it cannot be mistaken for the 2 by 2 picture that the successful
        // case recognises by its size.
        var before = new Texture2D("old", 1, 1, new byte[4]);
        renderer.sharedMaterial = new Material("Kit") { mainTexture = before };
        var warnings = new List<string>();
        void Log(string text, string stack, LogType type) { if (type == LogType.Warning) warnings.Add(text); }
        Debug.logMessageReceived += Log;
        try { UIHelper.SetMaterialTexture(renderer.gameObject, path); }
        finally { Debug.logMessageReceived -= Log; }
        var now = renderer.sharedMaterial!.mainTexture;
        if (set) Assert.Equal((2, 2), (now!.width, now.height));
        else Assert.Same(before, now);
        // The torn and the missing picture must each give exactly one warning, the prefix followed
        // by the path asked for, and the good one none.
        Assert.Equal(set ? Array.Empty<string>() : new[] { UIHelper.MissingTexture + path }, warnings.ToArray());
    }
}
