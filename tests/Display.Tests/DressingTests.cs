/*
 * Dresses a model through PlayerCreator and PlayerReplacer and checks what its materials, pieces
 * and scale become. The figure itself is loaded from the content tables, while looks and kits come
 * from an in-memory table: a test puts JSON in Texts under the path that will be asked for, and
 * Asked records the requests. The constructor therefore clears the static caches, loads the
 * figure, and only then points the look and model sources at that table. Textures of a look reach
 * the materials after the world steps, so those tests step it before reading them. The last tests
 * cover buffs and the roster, which dresses whole sides.
 */
namespace Display.Tests;

/// <summary>Dressing a footballer's model: which assets each look, kit and number loads, and the inputs the model's
/// materials get; the roster's effects by display id.</summary>
public sealed class DressingTests : IDisposable
{
    private readonly World _world = new();
    private readonly MemoryTables _assets = new();
    private readonly FootballerAssets _footballer;

    public DressingTests()
    {
        _world.MakeCurrent();
        ModelConfig.Reset();
        PlayerCreator.Reset();
        LookAssets.Reset();
        FootballerAssets.Reset();
        _footballer = FootballerAssets.Load(ContentTables.Instance);
        LookAssets.Source = _assets;
        ModelConfig.Source = _assets;
        // Runs to 12 and not 9, because shirt 123 asks for Number_12 as its first texture.
        for (int d = 0; d <= 12; d++) _assets.Texts[PlayerCreator.numberTextureDir + "Number_" + d] = $"{{\"kind\":\"texture\",\"digit\":{d}}}";
    }

    public void Dispose()
    {
        LookAssets.Reset();
        // The source is static, so it is let go here to keep later tests from reading this test's
        // table.
        LookAssets.Source = null;
        ModelConfig.Reset();
        PlayerCreator.Reset();
    }

    /// <summary>
    /// Attach returns the replacer that the tests drive, on a fresh figure for each call.
    /// </summary>
    private PlayerReplacer Figure() => PlayerEffects.Attach(FigureBuilder.Build(_footballer, "player1", Kits.Home, -1), _footballer);

    /// <summary>
    /// Strips the folder from the number textures asked for and keeps the order of the requests, so
    /// the first digit comes before the second.
    /// </summary>
    private List<string> Numbers() => _assets.Asked.Where(n => n.StartsWith(PlayerCreator.numberTextureDir, StringComparison.Ordinal))
        .Select(n => n[PlayerCreator.numberTextureDir.Length..]).ToList();

    /// <summary>
    /// A number splits into its tens and its last digit: 10 gives 1 and 0, and 123 gives 12 and 3.
    /// Below ten there is no second texture.
    /// </summary>
    [Theory]
    [InlineData(7, "Number_7", null)]
    [InlineData(10, "Number_1", "Number_0")]
    [InlineData(123, "Number_12", "Number_3")]
    public void ShirtNumbersLoadOneDigitTextureOrTwo(int number, string first, string? second)
    {
        var model = Figure();
        PlayerCreator.ReplaceNumber(model, number, 1);
        // The whole list is compared, so an extra or repeated request fails as well.
        Assert.Equal(second == null ? new[] { first } : new[] { first, second }, Numbers());
        Assert.Equal(second == null ? new Vector2(-0.4f, -2.5f) : new Vector2(-0.55f, -2.5f), model.GetTextureOffset(PlayerReplacer.Number1Property));
        // A single digit does not clear the second slot; an offset of 6 pushes it off the shirt.
        Assert.Equal(second == null ? new Vector2(6f, -2.5f) : new Vector2(-0.15f, -2.5f), model.GetTextureOffset(PlayerReplacer.Number2Property));
        // The last argument of ReplaceNumber arrives on the kit material as the number's ink.
        Assert.Equal(1f, model.KitMaterial.GetFloat(PlayerReplacer.NumberColorProperty));
    }

    /// <summary>
    /// The rows cover text that is not JSON, a root that is not an object, a kind of the wrong
    /// type, half a surrogate pair, a digit given as text and a repeated key. Each must read as
    /// null and not throw.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1]")]
    [InlineData("{\"kind\":5}")]
    [InlineData("{\"kind\":\"\\ud800\"}")]
    [InlineData("{\"kind\":\"texture\",\"digit\":\"seven\"}")]
    [InlineData("{\"kind\":\"texture\",\"kind\":\"texture\",\"digit\":1}")]
    public void DamagedLookAsset_ReadsAsNone(string text)
    {
        _assets.Texts["Looks/damaged"] = text;
        // The console flag is shared, so the finally block turns it back on even when the
        // assertion fails.
        Platform.Debug.writeToConsole = false;
        try { Assert.Null(LookAssets.Texture("Looks/damaged")); }
        finally { Platform.Debug.writeToConsole = true; }
    }

    [Fact]
    public void OneDigitAfterTwoKeepsTheOldSecondDigitOffTheShirt()
    {
        var model = Figure();
        PlayerCreator.ReplaceNumber(model, 10, 0);
        // Kept to show that going from 10 to 7 leaves the old 0 in the second slot, hidden by its
        // offset alone.
        var zero = model.KitMaterial.GetTexture(PlayerReplacer.Number2Property);
        PlayerCreator.ReplaceNumber(model, 7, 0);
        Assert.Same(zero, model.KitMaterial.GetTexture(PlayerReplacer.Number2Property));
        Assert.Equal(new Vector2(6f, -2.5f), model.GetTextureOffset(PlayerReplacer.Number2Property));
        // The painted digit centre: one digit in the middle, two side by side, a pushed-off digit far away.
        Assert.Equal(0f, FigurePainter.DigitCentre(-0.4f), 0.1f);
        // The painted centre moves against the offset: -0.55 lands on the positive side and -0.15
        // on the negative, with -0.4 near the middle.
        Assert.True(FigurePainter.DigitCentre(-0.55f) > 0.2f && FigurePainter.DigitCentre(-0.15f) < -0.2f);
        Assert.True(MathF.Abs(FigurePainter.DigitCentre(6f)) > 5f);
    }

    [Fact]
    public void KeepersWearOneOfThreeKitsWithItsInk()
    {
        foreach (var k in PlayerCreator.gkCloths)
            _assets.Texts[PlayerCreator.clothTextureDir + "referee/" + k + "/" + k] = $"{{\"kind\":\"texture\",\"name\":\"{k}\",\"keeper\":true}}";
        var model = Figure();
        var seen = new HashSet<string>();
        // A fixed seed makes the 60 picks the same on each run, so a kit cannot go missing by
        // chance on some runs.
        PlayerCreator.CosmeticRandom = new Random(3);
        for (int i = 0; i < 60; i++)
        {
            PlayerCreator.ReplaceCloth(model, 0, 1, 1, isGK: true);
            string name = ((LookTexture)model.KitMaterial.GetTexture(PlayerReplacer.DiffuseProperty)!).name;
            seen.Add(name);
            // An unlisted kit name expects -1, so wearing anything but the three known kits fails
            // on the ink.
            int ink = name switch { "referee1" => 1, "referee2" => 0, "referee3" => 1, _ => -1 };
            Assert.Equal(ink, (int)model.KitMaterial.GetFloat(PlayerReplacer.NumberColorProperty));
        }
        // A hash set promises no order, so the names are sorted before they are compared.
        Assert.Equal(new[] { "referee1", "referee2", "referee3" }, seen.OrderBy(s => s, StringComparer.Ordinal));
    }

    [Theory]
    // A club whose home shirt asks for ink 0 and away shirt ink 1 gets the other ink: 1 at home, 0 away.
    [InlineData(5, 1, "Patch/models/cloth/textures/h5/h5", 1)]
    [InlineData(5, 0, "Patch/models/cloth/textures/a5/a5", 0)]
    [InlineData(6, 1, "Patch/models/cloth/textures/0000c_w/0000c_w", 1)]
    public void OutfieldKitsComeFromTheClubsRow(int club, int home, string path, int ink)
    {
        // Only club 5 has a row. Club 6 finds none and falls back to the 0000c_w kit with ink 1.
        _assets.Texts[PlayerCreator.ClothTable] = "{\"5\":{\"id\":5,\"home\":\"h5\",\"away\":\"a5\",\"homecolor\":0,\"awaycolor\":1}}";
        var model = Figure();
        PlayerCreator.ReplaceCloth(model, club, home, 4, isGK: false);
        // No kit texture is in the table, so the request is checked and not a loaded picture. The
        // ink is set all the same.
        Assert.Contains(path, _assets.Asked);
        Assert.Equal(ink, (int)model.KitMaterial.GetFloat(PlayerReplacer.NumberColorProperty));
    }

    private const string Tex = "{\"kind\":\"texture\",\"colors\":[{\"r\":0.5,\"g\":0.3,\"b\":0.2,\"a\":1}]}";
    /// <summary>
    /// The smallest mesh that loads, one ellipsoid on the head bone; it serves as both hair and
    /// face.
    /// </summary>
    private const string Piece = "{\"kind\":\"mesh\",\"parts\":[{\"bone\":\"Bip001 Head\",\"shape\":\"Ellipsoid\",\"size\":{\"x\":0.2,\"y\":0.1,\"z\":0.2},\"slot\":\"hair\"}]}";

    /// <summary>
    /// Only the hair and face names vary. The textures HT, FT and BDPC and the body Strong are
    /// fixed, so a look must use those names to find them. Face and body paths end in _lod1, hair
    /// paths do not.
    /// </summary>
    private void LookAssetsFor(string hair, string face)
    {
        _assets.Texts[PlayerCreator.hairDir + hair + "/" + hair] = Piece;
        _assets.Texts[PlayerCreator.faceDir + face + "/" + face + "_lod1"] = Piece;
        _assets.Texts[PlayerCreator.hairTextureDir + "HT/HT"] = Tex;
        _assets.Texts[PlayerCreator.faceTextureDir + "FT/FT"] = Tex;
        _assets.Texts[PlayerCreator.bodyTextureDir + "BDPC/BDPC"] = Tex;
        _assets.Texts[PlayerCreator.bodyDir + "Strong/Strong_lod1"] = "{\"kind\":\"body\",\"trunk\":1.1,\"limbs\":1.1}";
    }

    [Fact]
    public void ALookPutsItsPartsAndShaderInputsOnTheModel()
    {
        LookAssetsFor("H1", "F1");
        var model = Figure();
        var hairColour = new Color(0.4f, 0.2f, 0.1f, 1f);
        var look = new ModelDisplayData
        {
            id = "9", hairMesh = "H1", hairTextrue = "HT", faceMesh = "F1", faceTexture = "FT", bodyTexture = "BDPC", somato = "Strong", height = 183,
            hairColor = hairColour, bodyHairTexture = "null",
        };
        PlayerCreator.ReplaceFace(model, look);
        // Height scales the model against 180, so 183 gives about 1.0167.
        Assert.Equal(183f / 180f, model.transform.localScale.x, 4);
        var hair = model.Piece("hair")!;
        Assert.Equal(hairColour, hair.material.GetColor("_Color"));
        Assert.NotNull(hair.material.GetTexture(Material.MainTextureProperty));
        // Hair from this look sits at its parent's origin, unlike the user's hair in a later test,
        // which is shifted and turned.
        Assert.Equal(new Vector3(0, 0, 0), hair.transform.localPosition);
        var face = model.Piece("face")!;
        Assert.Equal(0f, face.material.GetFloat("_IsHairless"));
        // The hair colour goes to the face material too, not only to the hair.
        Assert.Equal(hairColour, face.material.GetColor("_HairColor"));
        // Textures arrive one frame later.
        Assert.Null(model.SkinMaterial.GetTexture(PlayerReplacer.DiffuseProperty));
        _world.Step(1f / 30f);
        _world.Step(1f / 30f);
        Assert.NotNull(model.SkinMaterial.GetTexture(PlayerReplacer.DiffuseProperty));
        // The slot stays empty for this look, whose bodyHairTexture is the word "null" and not a
        // null reference.
        Assert.Null(model.SkinMaterial.GetTexture(PlayerReplacer.FairProperty));
        Assert.NotNull(model.Piece("face")!.material.GetTexture(PlayerReplacer.DiffuseProperty));
        Assert.True(model.Rebuilds > 0);
        // The 1.1 comes from the Strong body in the table, so the body shape was applied as well.
        Assert.Equal(1.1f, model.Body!.trunk);
    }

    // The skin-and-face part alone: only the parts given change, the textures a frame later; hair, height and the
    // kit stay as they were.
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    [InlineData(false, false, true)]
    public void TheSkinAndFaceChangeAlone_OnlyInThePartsGiven(bool face, bool faceTexture, bool bodyTexture)
    {
        LookAssetsFor("H1", "F1");
        var model = Figure();
        // A full look goes on first, so that there is an old face, skin, hair and height to
        // compare with.
        PlayerCreator.ReplaceFace(model, new ModelDisplayData { id = "9", hairMesh = "H1", hairTextrue = "HT", faceMesh = "F1", faceTexture = "FT", bodyTexture = "BDPC", somato = "Strong", height = 183 });
        _world.Step(1f / 30f);
        _world.Step(1f / 30f);
        var oldFace = model.Piece("face");
        var oldSkin = model.SkinMaterial.GetTexture(PlayerReplacer.DiffuseProperty);
        var hair = model.Piece("hair");
        var tex = PlayerCreator.LoadFaceTexture("FT");
        // The same JSON as BDPC under another name: the skins are told apart by reference, not by
        // colour.
        _assets.Texts[PlayerCreator.bodyTextureDir + "BDPA/BDPA"] = Tex;
        // A null argument leaves that part of the model as it was.
        model.ReplaceFace(face ? PlayerCreator.LoadFace("F1") : null, null, Color.red, faceTexture ? tex : null, null,
            bodyTexture ? PlayerCreator.LoadBodyTexture("BDPA") : null, null, true, "high");
        _world.Step(1f / 30f);
        _world.Step(1f / 30f);
        var nowFace = model.Piece("face")!;
        Assert.Equal(face, !ReferenceEquals(oldFace, nowFace));
        // The call passes true in each row, yet the value turns to 1 only with a new face; a kept
        // face still has the 0 from the first look.
        Assert.Equal(face ? 1f : 0f, nowFace.material.GetFloat("_IsHairless"));
        // A new face starts without a texture. Given a mesh but no texture it ends with none,
        // while a kept face still has its old one.
        Assert.Equal(faceTexture || !face, nowFace.material.GetTexture(PlayerReplacer.DiffuseProperty) != null);
        Assert.Equal(bodyTexture, !ReferenceEquals(oldSkin, model.SkinMaterial.GetTexture(PlayerReplacer.DiffuseProperty)));
        Assert.Same(hair, model.Piece("hair"));
        Assert.Equal(183f / 180f, model.transform.localScale.x, 4);
    }

    [Fact]
    public void ASkinnedMeshTakesTheNewMesh_AndCastsNoShadow()
    {
        var old = new GameObject("body").AddComponent<SkinnedMeshRenderer>();
        old.castShadows = true;
        var bones = old.bones;
        var other = new GameObject("body").AddComponent<SkinnedMeshRenderer>();
        other.mesh = new MeshBuilder().Build("Strong");
        // The old renderer itself is returned with the new mesh in it, so references held to it
        // stay good.
        Assert.Same(old, PlayerReplacer.ReplaceSkinnedMesh(old, other));
        Assert.Same(other.mesh, old.mesh);
        Assert.False(old.castShadows);
        // The bones stay the old renderer's, so a replacement mesh must have bone indices that fit
        // them.
        Assert.Same(bones, old.bones);
    }

    [Fact]
    public void TheFigureSeenFromFarIsTheSameFigureInFewerFacets_AndARepaintMakesItAgain()
    {
        LookAssetsFor("H1", "F1");
        var model = Figure();
        var body = model.GetComponent<SkinnedMeshRenderer>()!;
        // Runs before and after the repaint, reading both meshes afresh each time because the
        // repaint replaces them.
        void SameFigure()
        {
            var full = body.mesh!;
            var far = body.farMesh!;
            // The far mesh must have under 70 percent of the vertices: for 1000 in full, at most
            // 699.
            Assert.True(far.vertexCount < full.vertexCount * 0.7, $"far {far.vertexCount} vertices, full {full.vertexCount}");
            // Compares the sets of colours and not their counts, since fewer vertices must still
            // show each colour. The bones are compared in the same way, so no bone may lose all
            // its vertices.
            Assert.Equal(full.colors.Distinct().OrderBy(c => (c.r, c.g, c.b)), far.colors.Distinct().OrderBy(c => (c.r, c.g, c.b)));
            Assert.Equal(full.boneIndices!.Distinct().Order(), far.boneIndices!.Distinct().Order());
        }
        SameFigure();
        var before = body.farMesh;
        PlayerCreator.ReplaceFace(model, new ModelDisplayData
        {
            id = "9", hairMesh = "H1", hairTextrue = "HT", faceMesh = "F1", faceTexture = "FT", bodyTexture = "BDPC", somato = "Strong", height = 183,
            hairColor = new Color(0.4f, 0.2f, 0.1f, 1f), bodyHairTexture = "null",
        });
        _world.Step(1f / 30f);
        _world.Step(1f / 30f);
        Assert.True(model.Rebuilds > 0);
        // The far mesh must be rebuilt with the full one, or the figure would change its look with
        // distance.
        Assert.NotSame(before, body.farMesh);
        SameFigure();
    }

    [Fact]
    public void AUserLooksHairSitsTurnedAndNoHairRemovesTheOld()
    {
        LookAssetsFor("H1", "F1");
        var model = Figure();
        var mesh = LookAssets.Mesh(PlayerCreator.hairDir + "H1/H1");
        model.ReplaceHair(mesh, null, Color.red, isUser: true);
        var hair = model.Piece("hair")!;
        Assert.Equal(new Vector3(1.46f, 0, 0), hair.transform.localPosition);
        // Measured as an angle, because a quaternion and its negative are the same rotation and
        // would differ number by number.
        Assert.True(Quaternion.Angle(Quaternion.Euler(-90, 0, 90), hair.transform.localRotation) < 0.1f);
        // A user's hair takes its colour in _AlbedoColor, where the look test above reads _Color.
        Assert.Equal(Color.red, hair.material.GetColor("_AlbedoColor"));
        model.ReplaceHair(null, null, Color.red, isUser: false);
        Assert.Null(model.Piece("hair"));
        // The model forgets the piece at once, but its object is looked for only after a step,
        // when the removal has taken effect.
        _world.Step(1f / 30f);
        Assert.Null(model.Head!.Find("hair"));
    }

    [Fact]
    public void BuffsPlayOncePerIdAndTypeTwoIsIgnored()
    {
        var model = Figure();
        model.AddBuff(0, 11);
        model.AddBuff(1, 11);
        // The first argument is the type and the second the id. Id 11 is already playing with type
        // 0, so adding it with type 1 changes nothing.
        Assert.Equal(0, model.buffs[11]);
        model.AddBuff(2, 12);
        Assert.False(model.buffs.ContainsKey(12));
        model.RemoveBuff(0, 11);
        // Once removed, the id is free again and takes the new type.
        model.AddBuff(1, 11);
        Assert.Equal(1, model.buffs[11]);
        model.ResetBuff();
        Assert.Empty(model.buffs);
    }

    [Fact]
    public void TheRosterDressesBothSidesAndMovesTheBallOwnerRing()
    {
        // None of the players below has a row of its own, so they take the row 99999999 and its
        // height of 190.
        _assets.Texts["Patch/data/ModelData"] = "{\"99999999\":{\"bodyTextureID\":\"C\",\"height\":190,\"somatotype\":3}}";
        var roster = new GameObject("PlayerManager").AddComponent<PlayerManager>();
        for (int i = 0; i < 11; i++)
        {
            roster.players[i] = Figure();
            roster.opponents[i] = Figure();
        }
        // Player 0 gets role 25 and the others their index, so the sorted order is 1 to 10 and
        // then 25. Player 1001 has role 3 and lands at index 2, where its Mine mark is expected.
        var side = Enumerable.Range(0, 11).Select(i => new Vantor.Share.PlayerData { id = i == 3 ? 1001 : 500 + i, number = i + 1, role = i == 0 ? 25 : i }).ToList();
        PlayerManager.Dress(side, 0, "", roster.opponents, 0);
        // Sorted by role: the keeper (role 25) is the last model.
        Assert.Equal(190f / 180f, roster.opponents[0]!.transform.localScale.x, 4);
        Assert.True(roster.opponents[2]!.transform.Find("FX/Mine")!.gameObject.activeSelf);
        Assert.False(roster.opponents[3]!.transform.Find("FX/Mine")!.gameObject.activeSelf);
        Assert.Contains(_assets.Asked, n => n.StartsWith(PlayerCreator.clothTextureDir + "referee/", StringComparison.Ordinal));

        roster.HighlightBallOwner(4);
        // Indices run through the 11 players and then the opponents, so 15 means opponent 15 - 11
        // = 4. Moving the ring also turns off the one on player 4.
        roster.HighlightBallOwner(15);
        Assert.False(roster.players[4]!.transform.Find("FX/Choose")!.gameObject.activeSelf);
        Assert.True(roster.opponents[4]!.transform.Find("FX/Choose")!.gameObject.activeSelf);
        // 40 lies past the last of the 22 models, so the call is ignored and the owner stays.
        roster.HighlightBallOwner(40);
        Assert.Same(roster.opponents[4], roster.lastBallOwner);
    }
}
