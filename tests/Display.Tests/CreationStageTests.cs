/*
 * Checks the mesh merge and the head chooser by stepping a world frame by frame. The merge tests
 * build a figure of two parts, body and outfit, ask its combiner to merge them under a key, step
 * the world so that the merge runs, and compare the merged mesh, atlases and bones with the parts.
 * The chooser tests build a stage with combine off and read which head and hair objects are
 * active. The loaded assets are static state, so the constructor resets them before loading and
 * Dispose resets them again.
 */
namespace Display.Tests;

/// <summary>A character's dressed parts merged into one mesh (atlases, texture coordinates, bones, keys), and the creation
/// stage's head chooser.</summary>
public sealed class CreationStageTests : IDisposable
{
    private readonly World _world = new();
    private readonly FootballerAssets _footballer;

    public CreationStageTests()
    {
        _world.MakeCurrent();
        FootballerAssets.Reset();
        LookAssets.Reset();
        LookAssets.Source = ContentTables.Instance;
        _footballer = FootballerAssets.Load(ContentTables.Instance);
    }

    public void Dispose()
    {
        FootballerAssets.Reset();
        LookAssets.Reset();
    }

    private void Frames(int n)
    {
        // A merge runs on a step after it is asked for, so tests must step the world before they
        // read its result.
        for (int i = 0; i < n; i++) _world.Step(1f / 30f);
    }

    /// <summary>The skinned surfaces a camera at the origin would draw.</summary>
    private List<RenderList.Item> Drawn()
    {
        var list = new RenderList();
        list.Build(_world, Vector3.zero);
        // Surfaces without a skin are dropped, so the counts in the tests cover the figure's
        // skinned parts alone.
        return list.Opaque.Where(i => i.Skin != null).ToList();
    }

    [Fact]
    public void CombiningMergesTheShownParts_AFrameLater_IntoOneDrawnMesh()
    {
        var f = DressedFigure.Build(_footballer, "Dressed", Kits.Home, 7);
        int vertices = f.Body.mesh!.vertexCount + f.Outfit.mesh!.vertexCount;
        // Body and outfit draw as two surfaces here, which is what makes the single draw after the
        // merge meaningful.
        Assert.Equal(2, Drawn().Count);
        f.Combiner.Combine("look-a");
        // Combine only queues the work; the result stays null until the world steps.
        Assert.Null(f.Combiner.Combined);
        Frames(1);
        var combined = f.Combiner.Combined;
        Assert.NotNull(combined);
        // The parts must be hidden once merged, or the figure would be drawn twice.
        Assert.False(f.Body.gameObject.activeSelf);
        Assert.False(f.Outfit.gameObject.activeSelf);
        var drawn = Drawn();
        // One surface of one material: a single draw.
        Assert.Single(drawn);
        Assert.Same(f.Combiner.newMaterial, drawn[0].Material);
        Assert.Equal(vertices, combined!.mesh!.vertexCount);
        Assert.Same(f.Combiner.DiffuseTexPack, f.Combiner.newMaterial!.GetTexture(SkinMeshCombine.AlbedoMap));
        Assert.Same(f.Combiner.NormalTexPack, f.Combiner.newMaterial.GetTexture(SkinMeshCombine.NormalMap));
        Assert.Equal((f.Combiner.DiffuseTexPack!.width, f.Combiner.DiffuseTexPack.height), (f.Combiner.NormalTexPack!.width, f.Combiner.NormalTexPack.height));
        Assert.True(combined.castShadows);
    }

    [Fact]
    public void EveryMergedVertex_SamplesTheColourItsPartPainted()
    {
        var f = DressedFigure.Build(_footballer, "Dressed", Kits.Away, 23);
        var parts = new[] { f.Body, f.Outfit };
        // The colours are read through each part's own texture, body first and then outfit. The
        // merge keeps that order, so entry i here belongs to merged vertex i.
        var before = parts.SelectMany(p => p.mesh!.uv.Select(uv => Sample((Texture2D)p.sharedMaterial!.GetTexture(SkinMeshCombine.AlbedoMap)!, uv))).ToList();
        f.Combiner.Combine("look");
        Frames(1);
        var merged = f.Combiner.Combined!.mesh!;
        var atlas = f.Combiner.DiffuseTexPack!;
        for (int i = 0; i < merged.vertexCount; i++)
        {
            var uv = merged.uv[i];
            Assert.True(uv.x is >= 0 and <= 1 && uv.y is >= 0 and <= 1, $"vertex {i}: {uv}");
            Assert.Equal(before[i], Sample(atlas, uv));
        }
        // The parts keep their own coordinates.
        Assert.Equal(before, parts.SelectMany(p => p.mesh!.uv.Select(uv => Sample((Texture2D)p.sharedMaterial!.GetTexture(SkinMeshCombine.AlbedoMap)!, uv))).ToList());
    }

    /// <summary>
    /// Reads the one texel under the coordinate without blending, so colours can be compared
    /// exactly. With a width of 64, x = 0.5 reads column 32, and x = 1 would give 64 and is held to
    /// 63. Negative coordinates are not held, so callers check the range first.
    /// </summary>
    private static Color Sample(Texture2D t, Vector2 uv) => t.GetPixel(Math.Min(t.width - 1, (int)(uv.x * t.width)), Math.Min(t.height - 1, (int)(uv.y * t.height)));

    [Fact]
    public void MergedBones_AreTheCharactersOwn_AndEachPartsIndicesMoveWithIt()
    {
        var f = DressedFigure.Build(_footballer, "Dressed", Kits.Home, -1);
        int bodyBones = f.Body.bones.Length;
        f.Combiner.Combine("k");
        Frames(1);
        var c = f.Combiner.Combined!;
        // The two bone lists are joined end to end, with no merging of bones that both parts
        // share.
        Assert.Equal(bodyBones + f.Outfit.bones.Length, c.bones.Length);
        for (int i = 0; i < c.bones.Length; i++)
        {
            var own = i < bodyBones ? f.Body.bones[i] : f.Outfit.bones[i - bodyBones];
            Assert.Same(own, c.bones[i]);
        }
        var m = c.mesh!;
        // The outfit's vertices follow the body's, so the body's vertex count is the index of the
        // outfit's first vertex.
        int at = f.Body.mesh!.vertexCount;
        Assert.Equal(f.Body.mesh.boneIndices![0], m.boneIndices![0]);
        // Outfit indices shift by the number of body bones: with 20 of them, index 3 becomes 23.
        // Without the shift the outfit would follow the body's bones.
        Assert.Equal(f.Outfit.mesh!.boneIndices![0] + bodyBones, m.boneIndices[at]);
    }

    [Fact]
    public void TheSameKeyOnlyHidesTheParts_AnotherKeyMergesAgain_LeavingOutAHiddenPart()
    {
        var f = DressedFigure.Build(_footballer, "Dressed", Kits.Home, 9);
        f.Combiner.Combine("a");
        Frames(1);
        var first = f.Combiner.Combined;
        var firstAtlas = f.Combiner.DiffuseTexPack;
        // Shown again by hand, so that the repeated key has something to hide.
        f.Body.gameObject.SetActive(true);
        f.Combiner.Combine("a");
        Assert.False(f.Body.gameObject.activeSelf);
        // Two steps, one more than a merge needs, so a merge queued by mistake would show up
        // below.
        Frames(2);
        Assert.Same(first, f.Combiner.Combined);
        Assert.Same(firstAtlas, f.Combiner.DiffuseTexPack);

        // Another look: only the outfit is shown again, so only it is merged.
        f.Outfit.gameObject.SetActive(true);
        f.Combiner.Combine("b");
        // A new key drops the old result at once, before the new mesh exists.
        Assert.Null(f.Combiner.Combined);
        Frames(1);
        Assert.NotSame(first, f.Combiner.Combined);
        Assert.NotSame(firstAtlas, f.Combiner.DiffuseTexPack);
        // The body is still hidden from the repeated key above, so the outfit's vertices alone are
        // counted.
        Assert.Equal(f.Outfit.mesh!.vertexCount, f.Combiner.Combined!.mesh!.vertexCount);
        // The earlier merged renderer must be gone, or the old look would be drawn along with the
        // new one.
        Assert.Single(f.Root.GetComponents<SkinnedMeshRenderer>());
    }

    [Fact]
    public void PartsTooLargeForOneMesh_StayShown()
    {
        var f = DressedFigure.Build(_footballer, "Dressed", Kits.Home, -1);
        var big = new MeshBuilder();
        big.Bone = 0;
        while (big.VertexCount + f.Body.mesh!.vertexCount <= Mesh.MaxVertices) big.AddEllipsoid(Vector3.zero, Quaternion.identity, Vector3.one, Color.white, 8, 6);
        // The loop ends as soon as the two counts together pass the limit, so it is the sum that
        // is too large.
        f.Outfit.mesh = big.Build("big");
        Assert.True(f.Body.mesh!.vertexCount + f.Outfit.mesh.vertexCount > Mesh.MaxVertices);
        using var log = new LogCapture(LogType.Error);
        f.Combiner.Combine("k");
        Frames(1);
        Assert.Null(f.Combiner.Combined);
        // Parts are hidden only for a merge that succeeds; otherwise the figure would vanish.
        Assert.True(f.Body.gameObject.activeSelf && f.Outfit.gameObject.activeSelf);
        Assert.Contains(log.Lines, l => l.Contains("more than one mesh holds"));
    }

    [Theory]
    // head, hair: which of the default head's three hairs and of the chosen head's hair styles 1 to 3 are shown afterwards.
    [InlineData(0, 0, "000", "")]
    [InlineData(0, 1, "100", "")]
    [InlineData(0, 3, "001", "")]
    [InlineData(1, 0, "000", "000")]
    [InlineData(1, 2, "000", "010")]
    [InlineData(3, 3, "000", "001")]
    [InlineData(4, 1, "100", "")]
    [InlineData(2, 4, "100", "111")]
    public void HeadChooseHair_ShowsOneStyleOfTheHead(int head, int hair, string defaultHairs, string headHairs)
    {
        var stage = CreationStage.Build(_footballer, combine: false);
        Frames(1);
        var c = stage.Chooser;
        // Lights the default head's first hair so the second call has something to clear. For 2, 4
        // that "100" survives and head 2 still shows "111", so an unknown style changes nothing.
        c.HeadChooseHair(0, 1);
        c.HeadChooseHair(head, hair);
        // The default head's hairs start at index 0, the other heads' at index 1.
        Assert.Equal(defaultHairs, Shown(c.headDefault_Hairs, 0));
        if (head is >= 1 and <= 3)
            Assert.Equal(headHairs, Shown(head == 1 ? c.head01_Hairs : head == 2 ? c.head02_Hairs : c.head03_Hairs, 1));
    }

    /// <summary>
    /// Writes three slots as digits, 1 for an active hair and 0 for a hidden or missing one: only
    /// the second active gives "010".
    /// </summary>
    private static string Shown(GameObject?[] hairs, int from) =>
        string.Concat(hairs.Skip(from).Take(3).Select(h => h != null && h.activeSelf ? '1' : '0'));

    [Fact]
    public void ChoosingAHead_ShowsItAlone_WithoutItsStyles_AndResetsTheHairButtons()
    {
        var stage = CreationStage.Build(_footballer, combine: false);
        Frames(1);
        var c = stage.Chooser;
        Assert.Same(c, CPlayerControl.Instance);
        Assert.Equal(4, c.head02_Hairs.Length);
        // Slot 0 is empty so that a style's number is also its index.
        Assert.Null(c.head02_Hairs[0]);
        int resets = 0;
        // The callback is static, so the finally block clears it; left set, it would go on
        // counting for later tests.
        CPlayerControl.DefaultStateHair = () => resets++;
        try
        {
            // Shows a style first, so the "000" below proves that choosing the head cleared it.
            c.HeadChooseHair(2, 3);
            c.ChooseHead02();
            Assert.Equal((false, false, true, false), (c.head_Default!.activeSelf, c.head01!.activeSelf, c.head02!.activeSelf, c.head03!.activeSelf));
            Assert.Equal("000", Shown(c.head02_Hairs, 1));
            // The counter was hooked before both calls, so together they reset the buttons once.
            Assert.Equal(1, resets);
            c.PlayerState_Default();
            Assert.Equal((true, false, false, false), (c.head_Default.activeSelf, c.head01.activeSelf, c.head02.activeSelf, c.head03.activeSelf));
        }
        finally { CPlayerControl.DefaultStateHair = null; }
    }

    [Fact]
    public void TheAtlases_CanBeWrittenOut_ToLookAt()
    {
        string data = Path.Combine(Path.GetTempPath(), "atlas-" + Guid.NewGuid().ToString("N"));
        // DebugSave takes no path and writes under the current world's data folder, so this test
        // needs a world of its own pointing at a temporary one.
        var world = new World(new WorldOptions { PersistSettings = false, PersistentDataPath = data });
        world.MakeCurrent();
        try
        {
            var f = DressedFigure.Build(_footballer, "Dressed", Kits.Home, 3);
            f.Combiner.Combine("k");
            world.Step(1f / 30f);
            SkinMeshCombine.DebugSave(f.Combiner.DiffuseTexPack, f.Combiner.NormalTexPack);
            var diffuse = Texture2D.FromPng("1", File.ReadAllBytes(Path.Combine(data, "RoleImage", "1.png")));
            Assert.Equal((f.Combiner.DiffuseTexPack!.width, f.Combiner.DiffuseTexPack.height), (diffuse.width, diffuse.height));
            // PNG loses nothing, so the pixels must match exactly.
            Assert.Equal(f.Combiner.DiffuseTexPack.pixels, diffuse.pixels);
            Assert.True(File.Exists(Path.Combine(data, "RoleImage", "2.png")));
        }
        finally
        {
            // The shared world becomes current again before Dispose runs. A folder that can't be
            // deleted for an IOException does not fail the test.
            _world.MakeCurrent();
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }
}
