using Platform.Rendering;
using Platform.UI;

namespace Scene.Tests;

public sealed class TextureEffectTests
{
    [Theory]
    [InlineData(0.9f, 2f, 0.1f, -1f)]
    [InlineData(-0.9f, -2f, 0.1f, 1f)]
    [InlineData(0.2f, 2f, 0.1f, 0.4f)]
    public void UVAnim_JumpsToTheOtherEnd_BeyondOne(float start, float speed, float dt, float expected) =>
        Assert.Equal(expected, UVAnim.Step(new Vector2(start, 0f), new Vector2(speed, 0f), dt).x, 4);

    [Theory]
    [InlineData(12.5f, 0.1f, 0.25f)]
    [InlineData(3f, 0.5f, 0.5f)]
    [InlineData(20f, 0.1f, 0f)]
    public void UVScroll_IsTheFractionOfTimeTimesSpeed(float t, float speed, float expected) =>
        Assert.Equal(expected, UVScroll.OffsetAt(t, speed, speed).x, 4);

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
        world.Step(0.02f);
        anim.OnPointerDown(new PointerEventData());
        Vector3 pressed = type == ClickAnimation.AnimType.SCALE ? go.transform.localScale : go.transform.localPosition;
        Assert.Equal(new Vector3(0.9f, 0.9f, 1f), pressed);
        anim.OnPointerUp(new PointerEventData());
        Assert.Equal(type == ClickAnimation.AnimType.SCALE ? Vector3.one : new Vector3(5f, 6f, 0f),
            type == ClickAnimation.AnimType.SCALE ? go.transform.localScale : go.transform.localPosition);
    }

    [Fact]
    public void HeadIcons_ReuseTheMaterialTheyMadeForTheIcon()
    {
        var world = new World(new WorldOptions { PersistSettings = false });
        var gen = new GameObject("Generator").AddComponent<HeadIconGenerator>();
        gen.entries.Add(new HeadIconGenerator.Entry());
        gen.entries.Add(new HeadIconGenerator.Entry());
        var icon = new GameObject("icon", typeof(RectTransform)).AddComponent<Image>();
        gen.GenHead(icon, 1);
        var first = icon.material;
        gen.GenHead(icon, 2);
        gen.GenHeadFrame(icon, 1);
        Assert.Same(first, icon.material);
        Assert.Equal(Color.clear, icon.material!.color);
        gen.GenHead(icon, -1);
        Assert.Null(icon.material);
        gen.GenHead(icon, 2);
        Assert.NotSame(first, icon.material);
    }

    private static UIVertex V(float u, float v) => new() { uv0 = new Vector2(u, v), color = Color.white };

    [Fact]
    public void UVFlip_TurnsTheQuadsPictureUpsideDown()
    {
        _ = new World(new WorldOptions { PersistSettings = false });
        var mesh = new UIMeshBuilder();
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
        mesh.AddTriangle(V(0f, 0f), V(1f, 0f), V(0f, 1f));
        new GameObject("tip", typeof(RectTransform)).AddComponent<UVFlip>().ModifyMesh(mesh);
        Assert.Equal(new[] { 0f, 0f, 1f }, Enumerable.Range(0, mesh.Count).Select(i => mesh[i].uv0.y));
    }
}
