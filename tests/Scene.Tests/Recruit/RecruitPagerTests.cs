/*
 * Covers two parts of the recruit screen: the pager, which couples a tag list, a page list and a
 * row of dots, and the stage material put on a card's mesh. Pager wires a RecruitControl by hand
 * and calls Initialize, after which tests act through drag events, tag clicks or choose and step
 * frames of 1/30 second. The material tests need no screen, only an asset store holding one
 * material.
 */
using Platform.UI;

namespace Scene.Tests;

/// <summary>The recruit pager: pages spread over the scroll bar, the drag that turns a page, the glide and the highlights.</summary>
[Collection("lua host")]
public sealed class RecruitPagerTests : IDisposable
{
    private readonly Screen _s = new();

    public void Dispose() => _s.Dispose();

    private static T Scroll<T>(Screen s, string name) where T : ScrollRect, new()
    {
        var view = s.Node(name, Vector2.zero, new Vector2(200f, 100f));
        // The content is ten times as wide as the view, which gives the horizontal bar room to
        // travel.
        var content = Screen.Node("Content", view, new Vector2(0f, 0.5f), Vector2.zero, new Vector2(2000f, 100f));
        var scroll = view.gameObject.AddComponent<T>();
        scroll.content = content;
        scroll.viewport = view;
        scroll.vertical = false;
        scroll.movementType = ScrollRect.MovementType.Clamped;
        scroll.horizontalScrollbar = s.Add<Scrollbar>(name + "Bar", Vector2.zero, new Vector2(200f, 10f));
        return scroll;
    }

    /// <summary>
    /// Templates are inactive and hold one child, whose active state serves as the highlight.
    /// </summary>
    private static GameObject Template(string name, string light)
    {
        var t = new GameObject(name, typeof(RectTransform));
        new GameObject(light, typeof(RectTransform)).transform.SetParent(t.transform, false);
        t.SetActive(false);
        return t;
    }

    private RecruitControl Pager(int count)
    {
        var pager = _s.Node("pager", Vector2.zero, Vector2.zero).gameObject.AddComponent<RecruitControl>();
        pager.tagScroll = Scroll<ScrollRect>(_s, "tags");
        pager.recrScroll = Scroll<eScrollRect>(_s, "pages");
        pager.pointBg = _s.Node("dots", Vector2.zero, Vector2.zero).gameObject;
        pager.tagItem = Template("tag", "lightImg");
        pager.tagItem.AddComponent<Button>();
        pager.tagItem.AddComponent<tagButton>();
        pager.recrItem = new GameObject("page", typeof(RectTransform));
        pager.pointItem = Template("dot", "Image");
        _s.Step();
        pager.Initialize(count);
        return pager;
    }

    /// <summary>
    /// With n pages, page i rests at i / (n - 1), and the turning distance is a fifth of that
    /// spacing: 0.25 / 5 = 0.05 for five pages. A single page has no spacing to divide, so it rests
    /// at 0 with a distance of 1.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0f }, 1f)]
    [InlineData(2, new[] { 0f, 1f }, 0.2f)]
    [InlineData(5, new[] { 0f, 0.25f, 0.5f, 0.75f, 1f }, 0.05f)]
    public void Pages_AreSpreadOverTheBar_AndAFifthOfAPageTurnsOne(int count, float[] values, float targdiff)
    {
        var pager = Pager(count);
        Assert.Equal(values, pager.indexBarValue);
        Assert.Equal(targdiff, pager.targdiff, 5);
        Assert.Equal(count, pager.tagScroll!.content!.childCount);
        Assert.Equal(count, pager.recrScroll!.content!.childCount);
        // Tags and pages are numbered from 1 in their names, while choosenIndex counts from 0.
        // Dots keep the template's name.
        Assert.Equal("tagItem" + count, pager.tagScroll.content.GetChild(count - 1).name);
        Assert.Equal("recrItem1", pager.recrScroll.content.GetChild(0).name);
        Assert.Equal("dot", pager.pointBg!.transform.GetChild(0).name);
        Assert.Equal(0, pager.choosenIndex);
    }

    // Five pages at 0, 0.25, 0.5, 0.75 and 1; a drag ends with the list's bar at a value, the pager picks the page
    // and the bar glides there at one bar length a second (frames of 1/30 s).
    [Theory]
    [InlineData(0, 0.04f, 0, 2)]
    [InlineData(0, 0.06f, 1, 6)]
    [InlineData(1, 0.21f, 1, 2)]
    [InlineData(1, 0.19f, 0, 6)]
    [InlineData(1, 0.85f, 2, 11)]
    [InlineData(2, 0.5f, 2, 0)]
    [InlineData(4, 1f, 4, 0)]
    public void DragEnd_TurnsAtMostOnePage_ThenGlidesOntoIt(int selected, float dragTo, int page, int frames)
    {
        var pager = Pager(5);
        pager.choose(selected);
        var bar = pager.recrScroll!.horizontalScrollbar!;
        bar.value = dragTo;
        pager.recrScroll.EndDragEvent!.Invoke();
        Assert.Equal(page, pager.choosenIndex);
        float target = pager.indexBarValue![page];
        if (frames > 0)
        {
            // Stopping one frame early proves that the glide takes exactly the expected number of
            // frames and does not land sooner.
            _s.Step(frames - 1);
            Assert.True(pager.needTween);
            Assert.NotEqual(target, bar.value);
        }
        _s.Step();
        Assert.False(pager.needTween);
        Assert.Equal(target, bar.value);
        // The tag list's bar ends at the same value as the page list's.
        Assert.Equal(target, pager.tagScroll!.horizontalScrollbar!.value);
    }

    [Fact]
    public void Highlights_FollowTheSelectedPage_AndATagClickGlides_ButNotOnTheSelectedTag()
    {
        var pager = Pager(3);
        bool Lit(Transform parent, int i, string child) => parent.GetChild(i).Find(child)!.gameObject.activeSelf;
        var tags = pager.tagScroll!.content!;
        var dots = pager.pointBg!.transform;
        Assert.Equal(new[] { true, false, false }, Enumerable.Range(0, 3).Select(i => Lit(tags, i, "lightImg")));
        // A click on the tag already selected starts no glide.
        pager.onClickTag(0);
        Assert.False(pager.needTween);
        tags.GetChild(2).GetComponent<Button>()!.onClick.Invoke();
        Assert.Equal(2, pager.choosenIndex);
        Assert.True(pager.needTween);
        Assert.Equal(new[] { false, false, true }, Enumerable.Range(0, 3).Select(i => Lit(dots, i, "Image")));
        Assert.Equal(new[] { false, false, true }, Enumerable.Range(0, 3).Select(i => Lit(tags, i, "lightImg")));
        // Beginning a drag cancels a running glide, so the bar does not pull against the finger.
        pager.recrScroll!.BeginDragEvent!.Invoke();
        Assert.False(pager.needTween);
    }

    [Fact]
    public void TheGlide_AllocatesNothingPerFrame()
    {
        var pager = Pager(5);
        pager.choose(4);
        pager.needTween = true;
        // Two frames of the glide run first, so that first-use allocations fall outside the
        // measurement. MoveTo is then called directly, which leaves out whatever else a frame
        // allocates.
        _s.Step(2);
        long before = GC.GetAllocatedBytesForCurrentThread();
        pager.MoveTo();
        pager.MoveTo();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}

/// <summary>The stage material copied into a mesh renderer's second material slot.</summary>
[Collection("lua host")]
public sealed class RecruitStageMaterialTests : IDisposable
{
    private readonly BuiltinAssets _store = new();

    public RecruitStageMaterialTests()
    {
        var gold = new Platform.Rendering.Material("Stage") { name = "Gold" };
        gold.SetColor("_TintColor", Color.yellow);
        gold.SetFloat("_Glow", 2f);
        // The key is a folder path ending in the name that the tests pass, so "Gold" is found and
        // "Silver" is not.
        _store.Assets["Effect/Enlist/Gold"] = gold;
    }

    public void Dispose() => _store.Dispose();

    [Theory]
    [InlineData(2, "Gold", true)]
    [InlineData(3, "Gold", true)]
    [InlineData(1, "Gold", false)]
    [InlineData(2, "Silver", false)]
    public void TheSecondSlotTakesTheStageMaterialsValues_OnlyWithTwoSlotsAndAMaterial(int slots, string name, bool copied)
    {
        var shared = new Platform.Rendering.Material?[slots];
        for (int i = 0; i < slots; i++) shared[i] = new Platform.Rendering.Material("Card") { name = "slot" + i };
        var renderer = new GameObject("card").AddComponent<Platform.Rendering.MeshRenderer>();
        renderer.materials = shared;
        renderer.sharedMaterial = shared[0];
        UIHelper.SetRecruitOBJMeterial(renderer.gameObject, name);
        if (!copied)
        {
            // When nothing applies, the renderer keeps the very array it was given.
            Assert.Same(shared, renderer.materials);
            return;
        }
        var second = renderer.materials[1]!;
        // The second slot gets a new material with the slot's own shader, "Card", and the stage
        // material's values. The shared one must stay unchanged, or other objects using it would
        // change too.
        Assert.NotSame(shared[1], second);
        Assert.Equal((Color.yellow, 2f, "Card"), (second.GetColor("_TintColor"), second.GetFloat("_Glow"), second.shader));
        Assert.False(shared[1]!.HasProperty("_Glow"));
        // A null object is accepted and does nothing.
        UIHelper.SetRecruitOBJMeterial(null, name);
    }
}
