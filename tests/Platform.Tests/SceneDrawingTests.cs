/*
 * Checks what reaches the draw lists, without a graphics device: the tests build meshes, materials
 * and objects in a fresh World, let RenderList or WorldTexts collect from it, and inspect the
 * items. Other tests cover the data behind those items, namely combined meshes, named textures,
 * PNG decoding and the camera's mapping between world and screen. RenderList.Build reads
 * World.Current, so a test that draws creates its World before its objects. Piece and
 * LookingAlongZ supply the small meshes and the camera that several tests share.
 */
using Platform.Rendering;
using Platform.UI;

namespace Platform.Tests;

/// <summary>What the 3D views draw without the graphics library: a body in pieces with a material each, named textures,
/// PNG pictures, the camera's projection both ways, and the texts standing in the scene.</summary>
public class SceneDrawingTests
{
    /// <summary>
    /// The vertices argument is only a switch: any number above zero adds the same small ellipsoid,
    /// bound to the given bone, and zero leaves the mesh empty.
    /// </summary>
    private static Mesh Piece(string name, int bone, int vertices)
    {
        var mb = new MeshBuilder { Bone = bone };
        if (vertices > 0) mb.AddEllipsoid(Vector3.zero, Quaternion.identity, Vector3.one * 0.2f, Color.white, 4, 2);
        return mb.Build(name);
    }

    [Fact]
    public void CombinedMesh_HoldsItsPiecesInOrder_AndEachKeepsItsOwnVertices()
    {
        var a = Piece("a", 0, 1);
        var b = Piece("b", 1, 1);
        var whole = Mesh.Combine("whole", new[] { a, b });
        Assert.Equal(2, whole.subMeshCount);
        Assert.Same(b, whole.GetSubMesh(1));
        Assert.Equal(a.vertexCount + b.vertexCount, whole.vertexCount);
        // The second piece's indices must be shifted past the first piece's vertices. With n
        // vertices in a, index 0 of b becomes n, so the smallest index not below n must be exactly
        // n. If no index reaches n, the expression yields -1 and the check fails.
        Assert.Equal(a.vertexCount, whole.triangles.Min(t => t < a.vertexCount ? int.MaxValue : t) == int.MaxValue ? -1 : whole.triangles.Where(t => t >= a.vertexCount).Min());
        // The last vertex comes from b, which was built on bone 1, so the bone indices are joined
        // in piece order and are not renumbered.
        Assert.Equal(1f, whole.boneIndices![^1]);
        // A mesh that was not combined counts as one piece, and that piece is the mesh itself, so
        // callers can treat both kinds alike.
        Assert.Equal(1, a.subMeshCount);
        Assert.Same(a, a.GetSubMesh(0));
    }

    [Fact]
    public void SkinnedBodyInPieces_DrawsAPiecePerMaterial_TheFirstCastingTheShadow_AndSkipsEmptyOrUnpaintedPieces()
    {
        new World();
        var model = new GameObject("model");
        var hips = new GameObject("hips").transform;
        hips.SetParent(model.transform, false);
        var r = model.AddComponent<SkinnedMeshRenderer>();
        // The pieces pair with the materials by index: skin and shirt have both, the third has a
        // material but no vertices, and the fourth has vertices but a null material. Only the
        // first two may be drawn.
        r.mesh = Mesh.Combine("body", new[] { Piece("skin", 0, 1), Piece("shirt", 0, 1), Piece("empty", 0, 0), Piece("socks", 0, 1) });
        r.castShadows = true;
        r.SetBones(new[] { hips }, new[] { -1 });
        var skin = new Material("skin");
        var shirt = new Material("shirt");
        r.materials = new Material?[] { skin, shirt, new Material("unused"), null };
        var list = new RenderList();
        list.Build(World.Current, Vector3.zero);
        Assert.Equal(new[] { "skin", "shirt" }, list.Opaque.Select(i => i.Material.name));
        Assert.Equal(new[] { true, false }, list.Opaque.Select(i => i.CastShadows));
        // The shadow mesh is the whole body for each item, so the first item's shadow covers all
        // the pieces and the second need not cast one.
        Assert.All(list.Opaque, i => Assert.Same(r.mesh, i.ShadowMesh));
    }

    [Fact]
    public void StadiumsThinShapes_LieOnTheirMiddleLines_WidenedAcrossThem_AndTheGoalsCastTheirSolidBarsShadows()
    {
        new World();
        StadiumBuilder.Build(Color.red, Color.white);
        var list = new RenderList();
        list.Build(World.Current, Vector3.zero);
        var thin = list.Opaque.Where(i => i.Material.thinShape != ThinShape.None).ToList();
        // The names are compared in list order. GoalFrame appears twice because each goal is an
        // item of its own.
        Assert.Equal(new[] { "TrackLanes", "Markings", "GoalFrame", "GoalFrame", "CornerPoles" }, thin.Select(i => i.Material.name));
        foreach (var item in thin)
        {
            var m = item.Mesh;
            for (int v = 0; v < m.vertexCount; v++)
            {
                // A side of -1, 0 or 1 and the half width it stands for: from a pole's radius to the centre spot's.
                Assert.Contains(m.uv[v].x, new[] { -1f, 0f, 1f });
                Assert.InRange(m.uv[v].y, 0.02f, 0.16f + 1e-4f);
                // In these meshes the normal carries a direction for the widening, not a surface
                // normal. Strips on the ground widen within the ground plane, so the direction has
                // no height.
                if (item.Material.thinShape == ThinShape.GroundStrips) Assert.Equal(0f, m.normals[v].y, 4);
            }
            // A straight strip's corners stand on its two ends, widened across it.
            for (int t = 0; t + 2 < m.triangles.Length && item.Material.name != "Markings"; t += 6)
            {
                // Each strip takes six indices, two triangles, and the first two of them name
                // vertices at its two opposite ends, so b - a runs along the strip.
                Vector3 a = m.vertices[m.triangles[t]], b = m.vertices[m.triangles[t + 1]];
                var widen = m.normals[m.triangles[t]];
                // A ground strip stores the direction across itself, at right angles to its length
                // (dot product 0). The bars and poles store their own axis instead (dot product
                // 1).
                if (item.Material.thinShape == ThinShape.GroundStrips) Assert.Equal(0f, Vector3.Dot(widen, (b - a).normalized), 4);
                else Assert.Equal(1f, Vector3.Dot(widen, (b - a).normalized), 4);
            }
        }
        foreach (var goal in thin.Where(i => i.Material.name == "GoalFrame"))
        {
            // The thin mesh is only for drawing; the shadow comes from a separate mesh with more
            // vertices.
            Assert.NotSame(goal.Mesh, goal.ShadowMesh);
            Assert.True(goal.CastShadows);
            Assert.True(goal.ShadowMesh.vertexCount > goal.Mesh.vertexCount, "the shadow is cast by the solid bars");
        }
        // thin[2] is the first GoalFrame. Copying a material through the constructor has to carry
        // the thin shape along, or the copy would be drawn as an ordinary mesh.
        Assert.Equal(ThinShape.RoundBars, new Material(thin[2].Material).thinShape);
    }

    /// <summary>
    /// The limit is 30 in each case. At 32 and 28 the figure keeps the mesh it had, and only at 40
    /// or 20 does it change over, so a figure hovering around the limit does not flicker between
    /// meshes.
    /// </summary>
    [Theory]
    [InlineData(false, 10f, false)]
    [InlineData(false, 40f, true)]
    [InlineData(false, 32f, false)] // just past the distance: not yet far
    [InlineData(true, 28f, true)] // drawn far, just short of it: still far
    [InlineData(true, 20f, false)]
    public void FigureFarFromTheCamera_IsDrawnWithItsFarMesh_ChangingOverOnlySomeWayPastTheDistance(bool wasFar, float distance, bool far)
    {
        new World();
        var model = new GameObject("model");
        var r = model.AddComponent<SkinnedMeshRenderer>();
        r.mesh = Piece("full", 0, 1);
        r.farMesh = Piece("far", 0, 1);
        r.sharedMaterial = new Material("body");
        r.SetBones(new[] { new GameObject("hips").transform }, new[] { -1 });
        var list = new RenderList();
        // This build only sets the history: from 100 away the figure becomes far, from 0 it stays
        // near. The build after it is the one under test, so the two must keep this order.
        list.Build(World.Current, new Vector3(0f, 0f, wasFar ? -100f : 0f), farBeyond: 30f);
        list.Build(World.Current, new Vector3(0f, 0f, -distance), farBeyond: 30f);
        Assert.Same(far ? r.farMesh : r.mesh, Assert.Single(list.Opaque).Mesh);
        // A new mesh has no far mesh until one is made for it.
        r.mesh = Piece("repainted", 0, 1);
        // Setting the mesh clears the far mesh. Otherwise a repainted figure would show its old
        // look from a distance; until a new one is made, the full mesh is drawn even at 100.
        Assert.Null(r.farMesh);
        list.Build(World.Current, new Vector3(0f, 0f, -100f), farBeyond: 30f);
        Assert.Same(r.mesh, Assert.Single(list.Opaque).Mesh);
    }

    [Fact]
    public void MainTexture_IsTheNamedTexture_MainTex_AndACloneCarriesEverything()
    {
        // A picture of one pixel takes four bytes, one per channel.
        var tex = new Texture2D("kit", 1, 1, new byte[4]);
        var other = new Texture2D("badge", 1, 1, new byte[4]);
        var m = new Material("shirt") { color = new Color(1f, 0.5f, 0f) };
        m.SetTexture("_MainTex", tex);
        m.SetTexture("_Badge", other);
        // mainTexture has no value of its own to keep in step: it reads the texture stored under
        // "_MainTex".
        Assert.Same(tex, m.mainTexture);
        Assert.True(m.HasProperty("_Badge"));
        // The clone gets a new name but refers to the same texture objects, so cloning a material
        // does not duplicate pictures.
        var copy = m.Clone("shirt/kit");
        Assert.Same(tex, copy.GetTexture("_MainTex"));
        Assert.Same(other, copy.GetTexture("_Badge"));
        Assert.Equal(m.color, copy.color);
        // Asking for a name that was never set gives null and does not throw.
        Assert.Null(copy.GetTexture("_Other"));
    }

    [Fact]
    public void Png_ReadsIntoItsPixels_AndAFaultyOneIsAnErrorNamingTheTexture()
    {
        // The picture is read from the content folder, so this test needs the game content in
        // place.
        byte[] png = File.ReadAllBytes(ContentFolder.PathOf("3dEnginePrefabs/player/texture/clothes/up01_0.png"));
        var t = Texture2D.FromPng("up01_0", png);
        Assert.Equal((64, 64), (t.width, t.height));
        var c = t.GetPixel(30, 30);
        // The home shirt: the 2D panel's red "04".
        Assert.True(c.r > 0.7f && c.g < 0.25f && c.b < 0.3f, $"pixel {c}");
        // The first 40 bytes hold the PNG signature and header chunk (8 + 25 = 33 bytes) and break
        // off within the start of the next chunk. The size is therefore readable but the pixels
        // are not, and the reader must report that as InvalidDataException.
        var e = Assert.Throws<InvalidDataException>(() => Texture2D.FromPng("broken", png.AsSpan(0, 40)));
        Assert.StartsWith("texture 'broken':", e.Message);
        Assert.Throws<InvalidDataException>(() => Texture2D.FromPng("text", "not a picture"u8));
    }

    /// <summary>
    /// The camera stays at the origin without rotation, so it looks along +z and a point's z is its
    /// depth.
    /// </summary>
    private static Camera LookingAlongZ(float fov = 40f)
    {
        var go = new GameObject("cam");
        var cam = go.AddComponent<Camera>();
        cam.fieldOfView = fov;
        return cam;
    }

    [Theory]
    [InlineData(2f, 0f, 10f, true)]
    [InlineData(-2f, 1f, 10f, false)]
    public void Projection_PutsThe_CameraRight_OnTheScreenRight(float x, float y, float z, bool right)
    {
        new World();
        var cam = LookingAlongZ();
        var p = cam.WorldToScreenPoint(new Vector3(x, y, z), 1280, 720);
        // 640 is the middle of the 1280 wide screen: a point with positive x must land right of
        // it, one with negative x left of it.
        Assert.Equal(right, p.x > 640f);
        // The third component is the distance in front of the camera, not a normalised depth.
        Assert.Equal(z, p.z, 4);
    }

    [Fact]
    public void Projection_And_ScreenRay_AreInverse()
    {
        new World();
        var cam = LookingAlongZ(34f);
        cam.transform.position = new Vector3(55f, 24.3f, -18f);
        cam.transform.rotation = Quaternion.Euler(22f, 13f, 0f);
        // The point lies on the ground, y = 0, because the way back crosses the screen ray with
        // the ground plane.
        var point = new Vector3(70f, 0f, 30f);
        // ScreenPointToRay takes no screen size, so the projection must be given the current
        // Screen size for the two to be inverse.
        var s = cam.WorldToScreenPoint(point, Screen.width, Screen.height);
        var ray = cam.ScreenPointToRay(new Vector3(s.x, s.y, 0f));
        Assert.True(GeoUtil.TryRayPlaneCrossPoint(ray, Vector3.up, Vector3.zero, out var back));
        Assert.True((back - point).magnitude < 0.01f, $"{back} for {point}");
    }

    [Fact]
    public void WorldTexts_StandAtTheirPlace_SizedByDistance_AndNotBehindTheCamera()
    {
        var world = new World();
        var cam = LookingAlongZ();
        TextMesh Name(string text, Vector3 at)
        {
            var go = new GameObject(text);
            go.transform.position = at;
            var t = go.AddComponent<TextMesh>();
            t.text = text;
            t.characterSize = 0.5f;
            return t;
        }
        // Of the five names only the first two may be drawn: the others are behind the camera,
        // empty, or on an inactive object.
        Name("near", new Vector3(0f, 0f, 10f));
        Name("far", new Vector3(0f, 0f, 60f));
        Name("behind", new Vector3(0f, 0f, -5f));
        Name("", new Vector3(0f, 0f, 10f));
        Name("off", new Vector3(0f, 0f, 10f)).gameObject.SetActive(false);
        var items = new List<UIDrawItem>();
        new WorldTexts().Collect(world, cam, 1280, 720, items);
        // A dark copy and the text, per visible name.
        Assert.Equal(new[] { "near", "near", "far", "far" }, items.Select(i => i.Text));
        // Each name adds its dark copy first and the text after it, so the texts themselves are at
        // the odd places: items[1] is "near" and items[3] is "far".
        var near = items[1];
        // The name stands on the camera's axis, so its rectangle must be centred on the middle of
        // the screen, 640 by 360.
        Assert.Equal(640f, near.ScreenRect.x + near.ScreenRect.width / 2f, 2);
        Assert.Equal(360f, near.ScreenRect.y + near.ScreenRect.height / 2f, 2);
        Assert.True(near.FontSize > items[3].FontSize);
        Assert.Equal(14f, items[3].FontSize);
    }
}
