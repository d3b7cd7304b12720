/*
 * Checks UIHelper's gzip unpacking and its calls that size, anchor, layer and fit UI objects. Each
 * test builds nodes through its own Screen, hands a node's gameObject or rect to the static
 * helper, and reads the outcome back from the components. xUnit makes a new instance of the class
 * for each case, so the nodes of one case don't reach the next, and Dispose then closes that
 * Screen. Sharing a collection name with other test classes makes xUnit run them one after another
 * rather than in parallel.
 */
using System.IO.Compression;
using System.Text;
using Platform.UI;

namespace Scene.Tests;

[Collection("lua host")]
public sealed class LayoutTests : IDisposable
{
    private readonly Screen _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// The cut takes bytes off the compressed data before it is encoded, so the Base64 stays well
    /// formed and only the gzip inside is damaged.
    /// </summary>
    private static string GzipBase64(string text, int cut = 0)
    {
        using var ms = new MemoryStream();
        // The inner using must end before ToArray, because GZipStream writes its last block and
        // trailer only when it is disposed.
        using (var gz = new GZipStream(ms, CompressionLevel.Optimal, true)) gz.Write(Encoding.UTF8.GetBytes(text));
        var bytes = ms.ToArray();
        return Convert.ToBase64String(bytes, 0, bytes.Length - cut);
    }

    [Theory]
    [InlineData("abc")]
    [InlineData("球队阵容 4-4-2")]
    public void Gzip_OfOneMember_DecodesToItsText(string text) =>
        Assert.Equal(text, UIHelper.DecompressGZip(GzipBase64(text)));

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void Gzip_OfNothing_IsNil(string? info) => Assert.Null(UIHelper.DecompressGZip(info));

    [Fact]
    public void Gzip_NotBase64_OrCutShort_Fails()
    {
        Assert.Throws<FormatException>(() => UIHelper.DecompressGZip("not base64!"));
        // A gzip member ends with a checksum and a four-byte length. Cutting four bytes leaves the
        // compressed text whole and the trailer short, and that alone has to fail.
        Assert.ThrowsAny<InvalidDataException>(() => UIHelper.DecompressGZip(GzipBase64("a longer text that is cut", 4)));
        Assert.ThrowsAny<InvalidDataException>(() => UIHelper.DecompressGZip(Convert.ToBase64String(Encoding.UTF8.GetBytes("plain text, no gzip"))));
    }

    [Fact]
    public void Polygons_SixCapsAtOne_FourStoresAsGiven_AndTooFewVerticesFail()
    {
        var p = _s.Add<UIPolygon>("chart", Vector2.zero, new Vector2(300f, 300f));
        UIHelper.SetPolygon6Value(p.gameObject, 1.5f, 1.5f, 1.5f, 1.5f, 1.5f, 1.5f);
        Assert.All(p.VerticesDistances, v => Assert.Equal(1f, v));
        UIHelper.SetPolygon4Value(p.gameObject, 1.5f, 0.5f, 0.25f, 0f);
        Assert.Equal(1.5f, p.VerticesDistances[0]);
        // Five values need five slots, so an array of four runs out at index 4.
        p.VerticesDistances = new float[4];
        Assert.ThrowsAny<IndexOutOfRangeException>(() => UIHelper.SetPolygonValue(p.gameObject, 1, 1, 1, 1, 1));
    }

    [Fact]
    public void ObjHeight_OnAStretchedRect_SetsTheWidthItHasNow()
    {
        var parent = _s.Node("parent", Vector2.zero, new Vector2(600f, 400f));
        var child = Screen.Node("child", parent, Vector2.zero, Vector2.zero, Vector2.zero);
        child.Stretch();
        UIHelper.SetObjHeight(child.gameObject, 50f);
        // The anchors span the parent, so the child is 600 wide at this moment, and that width is
        // written into sizeDelta.x beside the new height.
        Assert.Equal(new Vector2(600f, 50f), child.sizeDelta);
        // On stretched anchors sizeDelta is added to the parent's span, so writing 600 there makes
        // the rect 1200 wide.
        Assert.Equal(600f + 600f, UIHelper.GetObjWidth(child.gameObject));
    }

    [Fact]
    public void Anchors_MaximumFirstThenMinimum()
    {
        var n = _s.Node("n", Vector2.zero, new Vector2(100f, 100f));
        UIHelper.ChangeAnchors(n.gameObject, 0.1f, 0.2f, 0.9f, 0.8f);
        // The arguments run minimum x, minimum y, maximum x, maximum y: 0.1 and 0.2 land in
        // anchorMin, 0.9 and 0.8 in anchorMax.
        Assert.Equal((new Vector2(0.1f, 0.2f), new Vector2(0.9f, 0.8f)), (n.anchorMin, n.anchorMax));
    }

    /// <summary>
    /// The six values are the pivot's x and y, the old width and height, and the new width and
    /// height. Going from 100 to 200 wide adds 50 on both sides with a pivot of 0.5, and the whole
    /// 100 on the right with a pivot of 0.
    /// </summary>
    [Theory]
    // pivot, old size, new size, old offsets (min, max), new offsets
    [InlineData(0.5f, 0.5f, 100f, 100f, 200f, 150f)]
    [InlineData(0f, 0f, 100f, 100f, 200f, 150f)]
    [InlineData(1f, 1f, 100f, 100f, 50f, 50f)]
    public void RectSize_GrowsAroundThePivot(float px, float py, float w, float h, float nw, float nh)
    {
        var n = _s.Node("n", new Vector2(30f, 40f), new Vector2(w, h));
        n.pivot = new Vector2(px, py);
        var before = n.position;
        UIHelper.SetRectTrSize(n, new Vector2(nw, nh));
        Assert.Equal(new Vector2(nw, nh), n.rect.size);
        // The position of a rect is the place of its pivot, so it must stay put while the edges
        // move. The squared bound allows a drift of 0.01 units.
        Assert.True((n.position - before).sqrMagnitude < 1e-4f);
    }

    [Fact]
    public void Canvas_SetTwiceKeepsOneWithTheSecondOrder_AndGuideSortingRemovesIt()
    {
        var go = _s.Node("guide", Vector2.zero, new Vector2(100f, 100f)).gameObject;
        UIHelper.SetCanvas(go, 5);
        UIHelper.SetCanvas(go, 9);
        Assert.Single(go.GetComponents<Canvas>());
        Assert.Single(go.GetComponents<GraphicRaycaster>());
        Assert.Equal((true, 9), (go.GetComponent<Canvas>()!.overrideSorting, go.GetComponent<Canvas>()!.sortingOrder));
        UIHelper.AddGuideSorting(go);
        UIHelper.RemoveGuideSorting(go);
        Assert.Null(go.GetComponent<Canvas>());
        Assert.Null(go.GetComponent<GraphicRaycaster>());
        Assert.Null(go.GetComponent<GuideSorting>());
    }

    [Fact]
    public void VersionText_WithoutAResourceManager_SaysSo() => Assert.Equal("No Version Info", UIHelper.GetVersionString());

    [Fact]
    public void SizeFitter_SizesAtOnce()
    {
        var box = _s.Node("box", Vector2.zero, new Vector2(10f, 10f));
        var fit = box.gameObject.AddComponent<ContentSizeFitter>();
        fit.horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        var label = box.gameObject.AddComponent<Text>();
        label.fontSize = 40;
        label.text = "Transfer window open";
        UIHelper.SetSizeFitter(box.gameObject);
        // No frame is stepped after the call, so the width can only match if the helper lays the
        // box out itself instead of waiting for the next layout pass.
        Assert.Equal(label.preferredWidth, box.rect.width, 2);
    }
}
