/*
 * Checks the effects that change how a picture is drawn: texture offsets, the press animation,
 * generated head icons and frames, and the flipped quad. The offset formulas are tested through
 * static functions without a world; the other tests create a world first, build objects in it, and
 * then step frames or call a handler directly. HeadIconScene creates the generator that the static
 * GenHead and GenHeadFrame calls draw on, although it is never passed to them, so it has to run
 * before them.
 */
using Platform.Rendering;
using Platform.UI;

namespace Scene.Tests;

public sealed class TextureEffectTests
{
    /// <summary>
    /// 0.9 + 2 × 0.1 = 1.1 passes 1 and lands on exactly -1, with the excess of 0.1 dropped; the
    /// negative case mirrors it. 0.2 + 0.2 = 0.4 stays in range and is kept.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 2f, 0.1f, -1f)]
    [InlineData(-0.9f, -2f, 0.1f, 1f)]
    [InlineData(0.2f, 2f, 0.1f, 0.4f)]
    public void UVAnim_JumpsToTheOtherEnd_BeyondOne(float start, float speed, float dt, float expected) =>
        Assert.Equal(expected, UVAnim.Step(new Vector2(start, 0f), new Vector2(speed, 0f), dt).x, 4);

    /// <summary>
    /// 12.5 × 0.1 = 1.25 leaves 0.25, 3 × 0.5 = 1.5 leaves 0.5, and 20 × 0.1 = 2 leaves 0.
    /// </summary>
    [Theory]
    [InlineData(12.5f, 0.1f, 0.25f)]
    [InlineData(3f, 0.5f, 0.5f)]
    [InlineData(20f, 0.1f, 0f)]
    public void UVScroll_IsTheFractionOfTimeTimesSpeed(float t, float speed, float expected) =>
        Assert.Equal(expected, UVScroll.OffsetAt(t, speed, speed).x, 4);

    // The scroll works on the shared material of a mesh's renderer and of a skinned mesh's alike.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void UVScroll_MovesTheSharedMaterialOfEitherRenderer(bool skinned)
    {
        var world = new World(new WorldOptions { PersistSettings = false });
        var go = new GameObject("banner");
        Renderer r = skinned ? go.AddComponent<SkinnedMeshRenderer>() : go.AddComponent<MeshRenderer>();
        var shared = new Material("Scroll");
        r.sharedMaterial = shared;
        go.AddComponent<UVScroll>();
        // Ten steps make about 2.5 seconds, so at speed 0.1 the offset is near 0.25. A total that
        // made time × speed a whole number would give zero and fail the last assertion.
        for (int i = 0; i < 10; i++) world.Step(0.25f);
        // The renderer must still hold the same material object: swapping in a copy would leave
        // other users of the shared one unmoved.
        Assert.Same(shared, r.sharedMaterial);
        Assert.Equal(UVScroll.OffsetAt(Time.time, 0.1f, 0.1f), shared.GetTextureOffset(Material.MainTextureProperty));
        Assert.NotEqual(Vector2.zero, shared.GetTextureOffset(Material.MainTextureProperty));
    }

    [Theory]
    [InlineData(ClickAnimation.AnimType.SCALE)]
    [InlineData(ClickAnimation.AnimType.LOCALPOSITION)]
    public void ClickAnimation_HoldsThePressedValue_AndReturnsToTheFirstFramesValue(ClickAnimation.AnimType type)
    {
        var world = new World(new WorldOptions { PersistSettings = false });
        var go = new GameObject("button", typeof(RectTransform));
        go.transform.localPosition = new Vector3(5f, 6f, 0f);
        var anim = go.AddComponent<ClickAnimation>();
        anim.animType = type;
        anim.targetValue = new Vector3(0.9f, 0.9f, 1f);
        // The release returns to the value found in the first frame, so this step has to run
        // before the press.
        world.Step(0.02f);
        anim.OnPointerDown(new PointerEventData());
        Vector3 pressed = type == ClickAnimation.AnimType.SCALE ? go.transform.localScale : go.transform.localPosition;
        // No frame runs between the press and this check, so the handler itself must apply the
        // value.
        Assert.Equal(new Vector3(0.9f, 0.9f, 1f), pressed);
        anim.OnPointerUp(new PointerEventData());
        Assert.Equal(type == ClickAnimation.AnimType.SCALE ? Vector3.one : new Vector3(5f, 6f, 0f),
            type == ClickAnimation.AnimType.SCALE ? go.transform.localScale : go.transform.localPosition);
    }

    /// <summary>A generator of two types, each with its textures and an effect, and an icon of the given width.</summary>
    private static (HeadIconGenerator Gen, Image Icon, Texture2D[] Bgs) HeadIconScene(float width)
    {
        var gen = new GameObject("Generator").AddComponent<HeadIconGenerator>();
        Texture2D Tex(string name) => new(name, 1, 1, new byte[4]);
        var bgs = new[] { Tex("bg1"), Tex("bg2") };
        gen.texBgs = bgs;
        gen.texFgs = new[] { Tex("fg1"), Tex("fg2") };
        var fx = new GameObject("fx", typeof(RectTransform));
        // The template is inactive, so an active effect under the icon later shows that the
        // generator switched its copy on.
        fx.SetActive(false);
        // Types count from 1 and the arrays from 0: type 1 finds null here and so has no effect,
        // while type 2 finds fx.
        gen.objEffects = new GameObject?[] { null, fx };
        gen.white = new Sprite("white.png", new Rect(0, 0, 4, 4));
        var icon = new GameObject("icon", typeof(RectTransform)).AddComponent<Image>();
        icon.rectTransform.sizeDelta = new Vector2(width, width);
        return (gen, icon, bgs);
    }

    // Type 2 has an effect, scaled by the icon's width (at least 80) taken before a narrow icon is grown to 80 x 80;
    // type 1 has none; type 0 and a type beyond the arrays give a material without textures; -1 takes the look off
    // and leaves the size as it is. Every build with a type makes a new material; the old effect always goes.
    [Theory]
    [InlineData(2, 60f, true, 80f, true)]
    [InlineData(2, 120f, true, 120f, true)]
    [InlineData(1, 60f, false, 80f, true)]
    [InlineData(0, 60f, false, 80f, false)]
    [InlineData(3, 60f, false, 80f, false)]
    [InlineData(-1, 60f, false, 80f, false)]
    public void HeadIcons_TakeTheTypesTexturesAndEffect(int type, float width, bool effect, float size, bool textures)
    {
        var world = new World(new WorldOptions { PersistSettings = false });
        var (gen, icon, bgs) = HeadIconScene(width);
        // Building type 2 first gives each case an old effect and an old material that the second
        // build has to replace or remove.
        HeadIconGenerator.GenHead(icon, 2);
        var before = icon.material;
        world.Step(0.02f);
        HeadIconGenerator.GenHead(icon, type);
        // The replaced effect is only gone at the end of the frame, so the children are counted
        // after this step.
        world.Step(0.02f);
        var effects = Enumerable.Range(0, icon.transform.childCount).Select(i => icon.transform.GetChild(i)).ToList();
        Assert.Equal(effect ? 1 : 0, effects.Count);
        if (effect)
        {
            Assert.Equal("headEffect", effects[0].name);
            Assert.True(effects[0].gameObject.activeSelf);
            // A width of 60 is raised to 80 for the scale, while 120 is used as it is.
            Assert.Equal(gen.fScaleRate * MathF.Max(width, 80f), effects[0].localScale.x, 5);
        }
        Assert.Equal(new Vector2(size, size), icon.rectTransform.rect.size);
        if (type == -1)
        {
            // The size the first build gave stays; an icon never built keeps its own.
            Assert.Null(icon.material);
            // The first icon was already grown by the type 2 build, so only a new one can show
            // that -1 does not resize.
            var fresh = new GameObject("fresh", typeof(RectTransform)).AddComponent<Image>();
            fresh.rectTransform.sizeDelta = new Vector2(width, width);
            HeadIconGenerator.GenHead(fresh, -1);
            Assert.Equal(new Vector2(width, width), fresh.rectTransform.rect.size);
            return;
        }
        var m = icon.material!;
        Assert.NotSame(before, m);
        Assert.Equal(Color.white, m.GetColor("_mainColor"));
        // Type 2 must give bgs[1]. Types 0 and 3 would index outside the two textures, so null is
        // expected for them.
        Assert.Equal(textures ? bgs[type - 1] : null, m.GetTexture("_BgTex"));
        Assert.Equal(textures, m.GetTexture("_FgTex") != null);
    }

    [Fact]
    public void HeadFrames_ShowTheWhiteSpriteThroughAClearColour_AndDropTheWebImageLoader()
    {
        var world = new World(new WorldOptions { PersistSettings = false });
        var (gen, icon, _) = HeadIconScene(100f);
        // The loader is added beforehand so that its absence after the step proves the removal.
        icon.gameObject.AddComponent<ImageLoader>();
        HeadIconGenerator.GenHeadFrame(icon, 2);
        world.Step(0.02f);
        Assert.Same(gen.white, icon.sprite);
        // A frame's main colour is clear, where a head icon's is white.
        Assert.Equal(Color.clear, icon.material!.GetColor("_mainColor"));
        Assert.Null(icon.gameObject.GetComponent<ImageLoader>());
        // Twice the same type: the first effect is renamed at once and gone at the frame's end.
        HeadIconGenerator.GenHeadFrame(icon, 2);
        // Both effects are children until the frame ends, the old one first because the new one is
        // appended after it.
        Assert.Equal(new[] { "toDestroy", "headEffect" }, Enumerable.Range(0, icon.transform.childCount).Select(i => icon.transform.GetChild(i).name));
        world.Step(0.02f);
        Assert.Equal(1, icon.transform.childCount);
    }

    /// <summary>
    /// Positions stay at their default, since the flip tests read only the texture coordinates.
    /// </summary>
    private static UIVertex V(float u, float v) => new() { uv0 = new Vector2(u, v), color = Color.white };

    [Fact]
    public void UVFlip_TurnsTheQuadsPictureUpsideDown()
    {
        _ = new World(new WorldOptions { PersistSettings = false });
        var mesh = new UIMeshBuilder();
        // The four corners become six vertices, two triangles that share the first and third
        // corner. The flip swaps y between 0 and 32 and keeps x, so the first corner (0, 0)
        // becomes (0, 32) and the third (64, 32) becomes (64, 0).
        mesh.AddQuad(V(0f, 0f), V(64f, 0f), V(64f, 32f), V(0f, 32f));
        new GameObject("badge", typeof(RectTransform)).AddComponent<UVFlip>().ModifyMesh(mesh);
        // Upper left, upper right, lower right, lower right, lower left, upper left.
        Assert.Equal(new[] { 32f, 32f, 0f, 0f, 0f, 32f }, Enumerable.Range(0, mesh.Count).Select(i => mesh[i].uv0.y));
        Assert.Equal(new[] { 0f, 64f, 64f, 64f, 0f, 0f }, Enumerable.Range(0, mesh.Count).Select(i => mesh[i].uv0.x));
    }

    [Fact]
    public void UVFlip_LeavesAGraphicOfFewerThanFourVerticesAsItIs()
    {
        _ = new World(new WorldOptions { PersistSettings = false });
        var mesh = new UIMeshBuilder();
        // Three vertices are one short of a quad, so the y values must come back as they went in:
        // 0, 0, 1.
        mesh.AddTriangle(V(0f, 0f), V(1f, 0f), V(0f, 1f));
        new GameObject("tip", typeof(RectTransform)).AddComponent<UVFlip>().ModifyMesh(mesh);
        Assert.Equal(new[] { 0f, 0f, 1f }, Enumerable.Range(0, mesh.Count).Select(i => mesh[i].uv0.y));
    }
}
