/*
 * Checks what the custom graphics produce, as vertices, layout sizes or material values, without
 * looking at pixels. Drawn rebuilds the UI geometry and returns the vertices of one object, while
 * Curve sets up a route map from a row of x positions. Components that read their settings when
 * enabled are added to an inactive object, configured, and only then switched on. The material
 * tests read the shader properties back after activation or after stepped time.
 */
using Platform.Rendering;
using Platform.UI;

namespace UI.Tests;

public sealed class DrawingTests : IDisposable
{
    private readonly Screen _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Builds the whole screen at 1080 by 1920 and cuts out the vertex range of the item whose
    /// Source is the object. Single throws when the object drew nothing, so a test for an empty
    /// drawing has to search Items itself.
    /// </summary>
    private List<UIVertex> Drawn(GameObject go)
    {
        var ui = new UIRenderer();
        ui.Build(_s.World, 1080, 1920);
        var item = ui.Items.Single(i => i.Source == go);
        return ui.Vertices.GetRange(item.VertexStart, item.VertexCount);
    }

    private DrawCurveMap Curve(params float[] xs)
    {
        var map = _s.Add<DrawCurveMap>("route", Vector2.zero, new Vector2(400f, 100f));
        var helper = map.gameObject.AddComponent<CurveMeshHelper>();
        // Ten units is the spacing of the dots: a segment 100 long gets ten of them, and GetNum
        // divides a length by it.
        helper.width = 10;
        foreach (float x in xs)
        {
            var p = Screen.Node("p", map.transform, new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.one);
            p.localPosition = new Vector3(x, 0f, 0f);
            helper.Points.Add(p);
        }
        _s.Step();
        return map;
    }

    [Fact]
    public void CurveMap_ThreePoints100Apart_DrawsTwoStraightSegmentsOfTenSquares_NoneAtTheFirstPoint()
    {
        var map = Curve(-100f, 0f, 100f);
        var v = Drawn(map.gameObject);
        // Two segments of ten dots, each dot two triangles of three vertices, make 120. A
        // segment's dots begin one step in, so the first lies at -100 + 10 = -90 and the last on
        // the end point.
        Assert.Equal(20 * 6, v.Count);
        Assert.Equal(20, map.bezierPoints.Count);
        Assert.Equal(-90f, map.bezierPoints[0].x, 3);
        Assert.Equal(100f, map.bezierPoints[^1].x, 3);
        Assert.DoesNotContain(map.bezierPoints, p => Math.Abs(p.x + 100f) < 0.01f);
        // Each dot a square of side 2 × 4 round its point.
        var xs = Enumerable.Range(0, 6).Select(i => v[i].position.x - map.transform.position.x).Distinct().OrderBy(x => x).ToArray();
        Assert.Equal(new[] { -94f, -86f }, xs.Select(x => MathF.Round(x)));
    }

    [Fact]
    public void CurveMap_WithOnePoint_DrawsNothing()
    {
        var map = Curve(0f);
        var ui = new UIRenderer();
        ui.Build(_s.World, 1080, 1920);
        Assert.DoesNotContain(ui.Items, i => i.Source == map.gameObject);
    }

    [Fact]
    public void CurveMap_Segments_CountTheirLengthThroughTheControlPoint()
    {
        var map = Curve(0f, 1f);
        // The length runs from start to control point to end, divided by the width of 10: 20 + 20
        // gives 4. The second case is only 5 long and still counts 1. In the third the legs are 25
        // each, giving 5, which holds only if the control point's z of 99 is left out.
        Assert.Equal(4, map.GetNum(Vector3.zero, new Vector3(40f, 0f, 0f), new Vector3(20f, 0f, 0f)));
        Assert.Equal(1, map.GetNum(Vector3.zero, new Vector3(5f, 0f, 0f), new Vector3(2f, 0f, 0f)));
        Assert.Equal(5, map.GetNum(Vector3.zero, new Vector3(30f, 0f, 0f), new Vector3(15f, 20f, 99f)));
    }

    [Fact]
    public void MeshImage_DrawsTheMeshScaled_WithItsWindingTurned()
    {
        var img = _s.Add<MeshImage>("badge", Vector2.zero, new Vector2(100f, 100f));
        img.scaleFactor = 2;
        img.mesh = new Mesh("tri", new[] { new Vector3(0f, 0f, 0f), new Vector3(10f, 0f, 0f), new Vector3(0f, 10f, 0f) },
            new Vector3[3], new[] { Color.red, Color.green, Color.blue }, new[] { new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 1f) }, new[] { 0, 1, 2 });
        var v = Drawn(img.gameObject);
        Assert.Equal(3, v.Count);
        var o = img.transform.position;
        // The triangle 0, 1, 2 comes out as 2, 1, 0 with each position doubled, so (0, 10) is
        // first as (0, 20), and the colours follow their vertices.
        Assert.Equal(new[] { (0f, 20f), (20f, 0f), (0f, 0f) }, v.Select(x => (x.position.x - o.x, x.position.y - o.y)));
        Assert.Equal(new[] { Color.blue, Color.green, Color.red }, v.Select(x => x.color));
    }

    [Theory]
    // layout element, packed width and height of a 100-pixel sprite, the result (scale, or preferred width and height)
    [InlineData(false, 80f, 50f, 1.25f, 0f)]
    [InlineData(true, 80f, 50f, 160f, 80f)]
    [InlineData(false, 100f, 100f, 1f, 0f)]
    public void TightImage_ScalesByHowMuchOfTheSpriteThePackedPixelsCover(bool element, float w, float h, float a, float b)
    {
        var img = _s.Add<Image>("icon", Vector2.zero, new Vector2(100f, 100f));
        var go = img.gameObject;
        // Kept off until the preferred sizes are set, so that TightImage first wakes with 200 by
        // 100 in place.
        go.SetActive(false);
        LayoutElement? le = null;
        if (element)
        {
            le = go.AddComponent<LayoutElement>();
            le.preferredWidth = 200f;
            le.preferredHeight = 100f;
        }
        go.AddComponent<TightImage>();
        go.SetActive(true);
        // No frame is stepped after this, so the new size must follow from the assignment itself.
        // The larger covered share counts: of 0.8 and 0.5 it is 0.8, giving a scale of 1 / 0.8 =
        // 1.25, or preferred sizes of 160 and 80.
        img.sprite = new Sprite("icon.png", new Rect(0f, 0f, 100f, 100f)) { textureRect = new Rect(0f, 0f, w, h) };
        if (element) Assert.Equal((a, b), (le!.preferredWidth, le.preferredHeight));
        else Assert.Equal(a, img.transform.localScale.x, 4);
    }

    [Fact]
    public void FlowLight_SweepsFor1OverSpeed_AboutEveryThreeSeconds()
    {
        var img = _s.Add<Image>("card", Vector2.zero, new Vector2(100f, 100f));
        img.gameObject.SetActive(false);
        var flow = img.gameObject.AddComponent<flowc>();
        flow.speed = 2f;
        img.gameObject.SetActive(true);
        var mat = img.material!;
        Assert.Equal((1f, 4f), (mat.GetFloat("_Stencil"), mat.GetFloat("_StencilComp")));
        // At speed 2 a sweep lasts 0.5 seconds. After 1 second moveTime rests just past that, by
        // up to a frame; at 2.9 seconds it still rests, and at 3.1 a new sweep has begun, so it is
        // small again.
        _s.StepSeconds(1f);
        Assert.Equal(0.5f, flow.endMoveTime);
        Assert.InRange(flow.moveTime, 0.5f, 0.55f);
        _s.StepSeconds(1.9f);
        Assert.InRange(flow.moveTime, 0.5f, 0.55f);
        _s.StepSeconds(0.2f);
        Assert.InRange(flow.moveTime, 0f, 0.2f);
        Assert.Equal(flow.moveTime, mat.GetFloat("_MoveTime"), 4);
        flow.enabled = false;
        Assert.Equal(0f, mat.GetFloat("_MoveTime"));
    }

    [Theory]
    // type, the reference and comparison written
    [InlineData(StencilProperty.StencilType.Normal, 0f, 8f)]
    [InlineData(StencilProperty.StencilType.Additive, 1f, 4f)]
    [InlineData(StencilProperty.StencilType.Custom, 3f, 6f)]
    public void Stencil_IsWrittenIntoTheRenderersMaterials(StencilProperty.StencilType type, float reference, float comparison)
    {
        var fx = new GameObject("sparks");
        var r = fx.AddComponent<MeshRenderer>();
        r.sharedMaterial = new Material("Particles/Additive");
        fx.SetActive(false);
        var st = fx.AddComponent<StencilProperty>();
        st.stencilType = type;
        // Set in all three cases, but only Custom writes these two numbers; Normal and Additive
        // write their own pairs.
        st.stencilRef = 3;
        st.stencilComp = 6;
        fx.SetActive(true);
        _s.Step();
        var m = r.material!;
        Assert.Equal((reference, comparison, 255f), (m.GetFloat("_Stencil"), m.GetFloat("_StencilComp"), m.GetFloat("_StencilReadMask")));
    }
}
