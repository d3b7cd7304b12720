/*
 * Drives the skill banners, their icons and texts, the ghost trail and the portrait queue through
 * a stepped world, without a window. The constructor makes a fresh world current and fills the
 * static content sources; Dispose empties them again, so each test case starts from the same
 * shared state. Most tests take a footballer and his banner controller from Figure, cast a skill
 * made by Skill, let time pass with Wait or a single world step, and then read the components. The
 * text tests go further and measure the glyph vertices collected for a given screen size.
 */
using Vantor.Engine;

namespace Display.Tests;

/// <summary>Skill banners over a footballer: slots stacking and wrapping, what a banner shows, its facing and size; the ghost
/// trail's timing; the portrait queue.</summary>
public sealed class SkillBannerTests : IDisposable
{
    /// <summary>
    /// Settings are not persisted, which matters because several tests write DefaultLanguage to
    /// PlayerPrefs.
    /// </summary>
    private readonly World _world = new(new WorldOptions { PersistSettings = false });
    private readonly FootballerAssets _footballer;

    /// <summary>
    /// The order matters: the world is current before anything is loaded, and the footballer assets
    /// are reset before Load so that nothing kept from an earlier test is handed back. The skill
    /// texts and icons each read from their own static source, so both must be set before the first
    /// cast.
    /// </summary>
    public SkillBannerTests()
    {
        _world.MakeCurrent();
        FootballerAssets.Reset();
        _footballer = FootballerAssets.Load(ContentTables.Instance);
        SkillTexts.Source = ContentTables.Instance.LoadTextTable;
        SkillIcon.Source = ContentTables.Instance;
        BannerTexts.Reset();
    }

    /// <summary>
    /// xUnit builds a new instance for each test case and disposes it afterwards, so this is what
    /// keeps the static sources and caches from reaching the next class that uses them.
    /// </summary>
    public void Dispose()
    {
        FootballerAssets.Reset();
        SkillTexts.Source = null!;
        SkillIcon.Source = null;
        BannerTexts.Reset();
    }

    /// <summary>
    /// Builds a home player, attaches the effects that create his "Skill" child, and returns the
    /// model with the controller found there. The world is stepped once before returning, so the
    /// components have had a frame before a test casts anything.
    /// </summary>
    private (PlayerReplacer Model, SkillCastController Banners) Figure()
    {
        var model = PlayerEffects.Attach(FigureBuilder.Build(_footballer, "player1", Kits.Home, -1), _footballer);
        var banners = model.transform.Find("Skill")!.gameObject.GetComponent<SkillCastController>()!;
        _world.Step(0.02f);
        return (model, banners);
    }

    /// <summary>
    /// The skillName given here is not what a banner shows: the name is looked up by skillId and
    /// language, so 10005 reads "Heavy Gunner" in English and not "Rocket". The icon is picked by
    /// skillIcon, separately from the id.
    /// </summary>
    private static SkillLevelData Skill(int quality, int type, int skillId = 10005) =>
        new() { skillName = "Rocket", skillIcon = "skill_1", quality = quality, type = type, skillId = skillId };

    /// <summary>
    /// Passes time in frames of a sixtieth of a second, rounded to a whole number of frames: 1.6 s
    /// is 96 steps and 0.1 s is 6. Timers that act on the first frame past their limit therefore
    /// behave as they would in play.
    /// </summary>
    private void Wait(float seconds)
    {
        for (int i = 0, n = (int)MathF.Round(seconds * 60f); i < n; i++) _world.Step(1f / 60f);
    }

    /// <summary>
    /// Three casts 0.1 s apart find the earlier banners still up, so each takes the next slot: 0,
    /// 1, 2. Two seconds later the state of each slot is back to 0, and the next cast starts at
    /// slot 0 again instead of going on from slot 2.
    /// </summary>
    [Fact]
    public void QuickCastsStackUpwardAndALaterCastDropsBackToTheBottom()
    {
        var (_, b) = Figure();
        var used = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            b.CastSkill(true, "", Skill(1, 1));
            used.Add(b.skillIndex);
            Wait(0.1f);
        }
        Assert.Equal(new[] { 0, 1, 2 }, used);
        Wait(2f);
        Assert.All(b.transFormStateList, s => Assert.Equal(0, s));
        b.CastSkill(true, "", Skill(1, 1));
        Assert.Equal(0, b.skillIndex);
    }

    /// <summary>
    /// No frame passes between the casts, so no slot can become free. The fourth cast finds slot 2
    /// busy and goes to slot 0 although that is busy too, replacing its banner; the states stay 1,
    /// 1, 1 because a slot is reused and not added.
    /// </summary>
    [Fact]
    public void ACastOnTheBusyLastSlotWrapsToSlotZeroEvenWhenBusy()
    {
        var (_, b) = Figure();
        b.CastSkill(true, "", Skill(1, 1));
        b.CastSkill(true, "", Skill(1, 1));
        b.CastSkill(true, "", Skill(1, 1));
        Assert.Equal(2, b.skillIndex);
        b.CastSkill(true, "", Skill(1, 1));
        Assert.Equal(0, b.skillIndex);
        Assert.Equal(new[] { 1, 1, 1 }, b.transFormStateList);
    }

    /// <summary>
    /// The rows go through the three qualities: 1 has white text and no glow, 2 has the coloured
    /// text and High_FX, 3 has the coloured text and High_FX2. The type picks the background by
    /// number, so type 2 shows Bg_2 and hides the other two. A null name means that the expected
    /// text comes from the skill table.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 10005, "zh_cn", "重炮手", false, false)]
    [InlineData(2, 2, 10005, "en", "Heavy Gunner", true, false)]
    [InlineData(3, 3, 40011, "en", null, false, true)]
    public void TheBannerShowsNameIconColourBackgroundAndGlowsByQuality(int quality, int type, int skillId, string language, string? name, bool high, bool high2)
    {
        PlayerPrefs.SetString("DefaultLanguage", language);
        var (_, b) = Figure();
        var level = Skill(quality, type, skillId);
        // Replaces the helper's fixed "skill_1", so that each row asks for the picture belonging
        // to its own skill.
        level.skillIcon = "skill_" + skillId;
        b.CastSkill(false, "Shot!", level);
        var slot = b.transFormList[0]!.transform;
        var text = slot.Find("PlayerSkill/Name")!.gameObject.GetComponent<TextMesh>()!;
        Assert.Equal(name ?? SkillTexts.Name(skillId.ToString(), language), text.text);
        // In the row without a literal name the expected text comes from the same lookup as the
        // banner's. If that lookup fell back to the bare id the two would still agree, and this
        // line is what catches it.
        Assert.NotEqual(skillId.ToString(), text.text);
        Assert.True(text.isActiveAndEnabled);
        Assert.Equal(quality < 2 ? Color.white : b.skillQualityColor2, text.color);
        Assert.Equal("Shot!", slot.Find("PlayerSkill/Tips")!.gameObject.GetComponent<TextMesh>()!.text);
        // The skill's own icon, as the content has it.
        var icon = slot.Find("PlayerSkill/Icon")!.gameObject.GetComponent<PortraitPicture>()!;
        // Comparing by reference works because a repeated Get returns the same texture object. Two
        // nulls would also count as the same, hence the separate check that the texture exists.
        Assert.Same(SkillIcon.Get("skill_" + skillId), icon.texture);
        Assert.NotNull(icon.texture);
        Assert.Equal(1f, icon.alpha);
        for (int i = 1; i <= 3; i++) Assert.Equal(i == type, slot.Find("PlayerSkill/Bg_" + i)!.gameObject.activeSelf);
        Assert.Equal(high, slot.Find("PlayerSkill/Icon/High_FX")!.gameObject.activeSelf);
        Assert.Equal(high2, slot.Find("PlayerSkill/Icon/High_FX2")!.gameObject.activeSelf);
        Assert.True(slot.gameObject.GetComponent<BannerAnimation>()!.Shown);
        // 96 frames after the cast the banner has run its course and is hidden by its own
        // animation; the test does nothing to end it.
        Wait(1.6f);
        Assert.False(slot.gameObject.GetComponent<BannerAnimation>()!.Shown);
    }

    [Theory]
    // an icon name: whether the content has its picture
    [InlineData("skill_10001", true)]
    [InlineData("team_skill_50024", true)]
    [InlineData("skill_99999", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void AnIcon_IsFoundByItsNameInTheSkillPictures_Once(string? iconName, bool found)
    {
        // Capturing starts before the first Get, since a missing picture is reported on that first
        // ask and not on the second.
        using var log = new LogCapture(LogType.Warning);
        var first = SkillIcon.Get(iconName);
        Assert.Equal(found, first != null);
        Assert.Same(first, SkillIcon.Get(iconName));
        // Two asks for a missing name leave exactly one warning, so the failure is remembered as
        // well as the success. A null or empty name means there is no icon to look for and warns
        // of nothing; a picture that is found warns of nothing either.
        Assert.Equal(!found && !string.IsNullOrEmpty(iconName) ? 1 : 0, log.Lines.Count(l => l.Contains(SkillIcon.Folder)));
        if (found) Assert.Equal("Image/UI/common/skill/" + iconName, first!.name);
    }

    [Fact]
    public void AnIconTheContentLacks_LeavesTheFootballersPortraitInItsPlace()
    {
        var (_, b) = Figure();
        // A picture of 2 by 2 pixels, four bytes each, makes up the 16 bytes. It is shown before
        // the cast, so the assertion can tell a portrait left in place from an icon that was
        // cleared.
        var portrait = new Texture2D("portrait", 2, 2, new byte[16]);
        b.Portrait!.Show(portrait);
        var level = Skill(1, 1);
        level.skillIcon = "skill_99999";
        using var log = new LogCapture(LogType.Warning);
        b.CastSkill(true, "", level);
        Assert.Same(portrait, b.transFormList[0]!.transform.Find("PlayerSkill/Icon")!.gameObject.GetComponent<PortraitPicture>()!.texture);
    }

    /// <summary>
    /// At distance 20 a banner that scales stands at 2.6 times its own size, and one that does not
    /// is held at 1.5. At distance 0 the scaling banner is back at exactly its own size.
    /// </summary>
    [Theory]
    [InlineData(true, 20f, 2.6f)]
    [InlineData(false, 20f, 1.5f)]
    [InlineData(true, 0f, 1f)]
    public void BannersGrowWithTheirDistanceFromTheCamera(bool needScale, float distance, float scale)
    {
        var (model, b) = Figure();
        var camera = new GameObject("Cam").AddComponent<Camera>();
        camera.transform.position = new Vector3(0, 0, -distance);
        var look = b.transFormList[0]!.GetComponent<SkillLookAtCamera>()!;
        look.needScale = needScale;
        // Face is called directly, so the result depends on this camera alone and no frame has to
        // pass. It multiplies the stored srcScale and does not overwrite it; otherwise repeated
        // calls would make the banner grow each time.
        look.Face(camera);
        // The banner's own size, times the distance's.
        Assert.Equal(PlayerEffects.BannerScale, look.srcScale.x);
        Assert.Equal(scale * PlayerEffects.BannerScale, look.skillTransform!.localScale.x, 3);
        Assert.Same(model.transform, look.playerTransform);
    }

    [Fact]
    public void TheBannersTextsReachTheWindowAsGlyphs()
    {
        var (_, b) = Figure();
        var camera = new GameObject("Cam").AddComponent<Camera>();
        camera.transform.position = new Vector3(0, 2, -20);
        b.CastSkill(true, "tip", Skill(1, 1));
        _world.Step(0.02f);
        var items = new List<Platform.UI.UIDrawItem>();
        var vertices = new List<Platform.UI.UIVertex>();
        new WorldTexts().Collect(_world, camera, 1280, 720, items, vertices);
        // The name and the tip, each over its dark copy, with six vertices a letter.
        Assert.Equal(4, items.Count);
        // The items come in pairs, dark copy first, so 1 and 3 are the letters themselves. A
        // letter is two triangles, which makes 18 vertices for "tip". The name is counted in the
        // screen's language because the banner was cast in it.
        Assert.Equal(6 * SkillTexts.Name("10005", SkillTexts.ScreenLanguage()).Length, items[1].VertexCount);
        Assert.Equal(6 * "tip".Length, items[3].VertexCount);
        // Each item points into the one shared vertex list by start and count, and a range running
        // past its end would draw from vertices that do not exist.
        Assert.True(items.All(i => i.VertexStart + i.VertexCount <= vertices.Count));
    }

    /// <summary>
    /// The rows pair short and long texts in both languages with near and far cameras and narrow
    /// and wide views, since the text size has to satisfy two opposite limits: large enough to
    /// read, small enough to fit.
    /// </summary>
    [Theory]
    // the screen's language, the skill, its tip, the camera's distance and field of view
    [InlineData("zh_cn", 10005, "进攻+12%", 12f, 65f)]
    [InlineData("en", 10005, "Attack +12%", 25f, 65f)]
    [InlineData("en", 810005, "All abilities +12%", 40f, 65f)]
    [InlineData("zh_cn", 810005, "全属性+12%", 60f, 85f)]
    [InlineData("en", 20013, "Defence +8%", 30f, 30f)]
    public void ABannersNameAndTip_ReadAt14PixelsOrMore_BetweenTheIconAndTheBannersRightEdge(string language, int skillId, string tip, float distance, float fov)
    {
        PlayerPrefs.SetString("DefaultLanguage", language);
        var (_, b) = Figure();
        var camera = new GameObject("Cam").AddComponent<Camera>();
        camera.fieldOfView = fov;
        camera.transform.position = new Vector3(0, 2, -distance);
        var slot = b.transFormList[0]!;
        // Sizes the banner for this camera before the measuring starts, because the room for the
        // text depends on the distance scale.
        slot.GetComponent<SkillLookAtCamera>()!.Face(camera);
        b.CastSkill(true, tip, new SkillLevelData { quality = 1, type = 1, skillId = skillId });
        // The banner must have finished popping up, or its edges would be measured while it is
        // still growing. The extra 0.05 s is three frames of margin.
        Wait(BannerAnimation.PopSeconds + 0.05f);
        var items = new List<Platform.UI.UIDrawItem>();
        var vertices = new List<Platform.UI.UIVertex>();
        new WorldTexts().Collect(_world, camera, 1280, 720, items, vertices);
        Assert.Equal(4, items.Count);
        Assert.Equal(SkillTexts.Name(skillId.ToString(), language), items[1].Text);

        // Takes a point on the middle line of a banner part to its horizontal pixel. The parts are
        // one unit wide in their own space, so x = 0.5 is the right edge and -0.5 the left,
        // whatever scale the parents carry.
        float ScreenX(string part, float x) =>
            camera.WorldToScreenPoint(slot.transform.Find("PlayerSkill/" + part)!.TransformPoint(new Vector3(x, 0, 0)), 1280, 720).x;
        float iconRight = ScreenX("Icon", 0.5f), bannerRight = ScreenX("Bg_1", 0.5f);
        foreach (var item in new[] { items[1], items[3] })
        {
            Assert.True(item.FontSize >= PlayerEffects.ReadablePixels, $"\"{item.Text}\" at {item.FontSize} px");
            var xs = vertices.Skip(item.VertexStart).Take(item.VertexCount).Select(v => v.position.x).ToArray();
            // The text must start after the icon and end before the background does, with two
            // pixels allowed on each side. The extent is taken from the vertices actually drawn,
            // not from an estimate of the text's width.
            Assert.True(xs.Min() > iconRight - 2 && xs.Max() < bannerRight + 2,
                $"\"{item.Text}\" at {item.FontSize} px spans {xs.Min():F0}-{xs.Max():F0}, the banner between the icon and its edge {iconRight:F0}-{bannerRight:F0}");
        }
    }

    [Theory]
    // seconds after the cast (the banner pops up from a fifth of its size in PopSeconds)
    [InlineData(0.02f)]
    [InlineData(0.07f)]
    [InlineData(0.12f)]
    public void WhileABannerPopsUp_ItsNameAndTipStayInsideIt(float after)
    {
        // Far enough off that the tip stands at the smallest readable size once the banner is up.
        PlayerPrefs.SetString("DefaultLanguage", "en");
        var (_, b) = Figure();
        var camera = new GameObject("Cam").AddComponent<Camera>();
        camera.transform.position = new Vector3(0, 2, -60f);
        var slot = b.transFormList[0]!;
        slot.GetComponent<SkillLookAtCamera>()!.Face(camera);
        b.CastSkill(true, "All abilities +22%", new SkillLevelData { quality = 1, type = 1, skillId = 810005 });
        // A single step of exactly this length, because Wait would round 0.02 s to one frame of
        // 0.0167 s. The moments fall while the banner is still growing.
        _world.Step(after);
        var items = new List<Platform.UI.UIDrawItem>();
        var vertices = new List<Platform.UI.UIVertex>();
        new WorldTexts().Collect(_world, camera, 540, 960, items, vertices);
        Assert.Equal(4, items.Count);
        float ScreenX(string part, float x) =>
            camera.WorldToScreenPoint(slot.transform.Find("PlayerSkill/" + part)!.TransformPoint(new Vector3(x, 0, 0)), 540, 960).x;
        // The edges are read after the step, so they are those of the partly grown banner. Here
        // the text may use the whole background, including the icon's part, unlike in the test of
        // the finished banner.
        float left = ScreenX("Bg_1", -0.5f), right = ScreenX("Bg_1", 0.5f);
        foreach (var item in new[] { items[1], items[3] })
        {
            var xs = vertices.Skip(item.VertexStart).Take(item.VertexCount).Select(v => v.position.x).ToArray();
            Assert.True(xs.Min() > left && xs.Max() < right + 1,
                $"\"{item.Text}\" at {item.FontSize:F1} px spans {xs.Min():F0}-{xs.Max():F0}, the banner {left:F0}-{right:F0}");
        }
    }

    /// <summary>
    /// Copies counts the copies made so far and CopiesShown those still visible. About ten are made
    /// in the first second. After six seconds the effect has switched itself off, and 2.2 s later
    /// even the last copy has outlived its two seconds.
    /// </summary>
    [Fact]
    public void AGhostTrailDropsACopyEveryTenthOfASecondAndEachGoesAfterTwoSeconds()
    {
        var (model, _) = Figure();
        var ghost = model.gameObject.GetComponent<GhostShadow>()!;
        model.ShadowEffect(true);
        Wait(1f);
        int made = ghost.Copies;
        Assert.InRange(made, 9, 12);
        Wait(5f);
        Assert.False(ghost.isShowEffect);
        // About fifty: a copy waits for the first frame at least a tenth of a second after the last.
        Assert.InRange(ghost.Copies, 40, 52);
        Wait(2.2f);
        Assert.Equal(0, ghost.CopiesShown);
    }

    /// <summary>
    /// The key of a portrait is the look and the pose joined, as in "look1_Idle". A second request
    /// for the same picture and key is dropped together with its callback, so "again" is not
    /// recorded.
    /// </summary>
    [Fact]
    public void PortraitsAreMadeOneAtATimeAndASecondAskForTheSameLookDoesNothing()
    {
        var (model, _) = Figure();
        var shots = new GameObject("Shots").AddComponent<ScreenShot3D>();
        // Without a data folder there is no stored portrait to show, so the queue has to render.
        shots.PersistentDataPath = null;
        var a = new GameObject("A").AddComponent<PortraitPicture>();
        var c = new GameObject("C").AddComponent<PortraitPicture>();
        var ran = new List<string>();
        // The callback runs when the request's turn comes, not when it is made, and puts the
        // figure to be drawn into obj. Since obj is shared by the requests, handling them one at a
        // time keeps each portrait with its own figure.
        shots.Shot(a, "look1", "Idle", () => { ran.Add("a"); shots.obj = model.gameObject; });
        shots.Shot(a, "look1", "Idle", () => ran.Add("again"));
        shots.Shot(c, "look2", "Idle", () => { ran.Add("c"); shots.obj = model.gameObject; });
        // The picture is invisible while its request waits, and gets its alpha of 1 back once the
        // portrait is in it.
        Assert.Equal(0f, a.alpha);
        shots.RunQueue();
        Assert.Equal(new[] { "a" }, ran);
        shots.RunQueue();
        Assert.Equal(new[] { "a", "c" }, ran);
        Assert.Equal(("look1_Idle", 1f), (a.lookKey, a.alpha));
        Assert.NotNull(a.texture);
        Assert.Equal((PortraitRenderer.Width, PortraitRenderer.Height), (a.texture!.width, a.texture.height));
        // The face is drawn in the middle of the picture, over the backdrop at its corner.
        Assert.NotEqual(a.texture.GetPixel(2, 2), a.texture.GetPixel(PortraitRenderer.Width / 2, PortraitRenderer.Height / 2));
    }

    [Fact]
    public void TheLaterPortrait_IsDrawnAtTheNextFrame_AndItsAlphaSetByTheRig()
    {
        var (model, _) = Figure();
        var shots = new GameObject("Shots").AddComponent<ScreenShot3D>();
        shots.PersistentDataPath = null;
        // ShotAsyn is given no callback to provide the figure, so obj has to be set beforehand.
        shots.obj = model.gameObject;
        var a = new GameObject("A").AddComponent<PortraitPicture>();
        shots.SetAlpha(a, 0.25f);
        Assert.Equal(0.25f, a.alpha);
        shots.ShotAsyn("unused", a);
        Assert.Null(a.texture);
        Assert.Equal(0, shots.Rendered);
        _world.Step(1f / 60f);
        Assert.Equal((1, 1f), (shots.Rendered, a.alpha));
        Assert.NotNull(a.texture);
        // A second frame must not draw again: the request is used up by the first, and the render
        // count stays at 1.
        _world.Step(1f / 60f);
        Assert.Equal(1, shots.Rendered);
    }

    /// <summary>
    /// A coordinate outside 0 to 1 is first wrapped by its fraction, then scaled and moved into the
    /// rectangle. In the first row u = -0.25 wraps to 0.75 and gives 0.5 + 0.75 * 0.5 = 0.875,
    /// while v gives 0 + 0.5 * 0.25 = 0.125. These values are exact in binary, so no tolerance is
    /// needed.
    /// </summary>
    [Theory]
    [InlineData(-0.25f, 0.5f, 0.5f, 0f, 0.5f, 0.25f, 0.875f, 0.125f)]
    [InlineData(0.5f, -0.5f, 0f, 0.5f, 0.5f, 0.5f, 0.25f, 0.75f)]
    public void TextureCoordinatesLandInTheirAtlasRectangle(float u, float v, float x, float y, float w, float h, float eu, float ev)
    {
        var r = SkinMeshCombine.Remap(new Vector2(u, v), x, y, w, h);
        Assert.Equal((eu, ev), (r.x, r.y));
    }

    [Fact]
    public void AStoredPortraitIsShownInsteadOfRendering()
    {
        string dir = Path.Combine(Path.GetTempPath(), "portraits-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(dir, "RoleImage"));
        try
        {
            var png = Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAIAAAADCAYAAAC56t6BAAAAEUlEQVR4nGP4z8DwH4QZMBgAoXkL9U3EmgcAAAAASUVORK5CYII=");
            // The stored file is named by the look key and pose, in the RoleImage folder below the
            // data path. Its size of 2 by 3 pixels tells it from a rendered portrait.
            File.WriteAllBytes(Path.Combine(dir, "RoleImage", "look3_Idle.png"), png);
            var shots = new GameObject("Shots").AddComponent<ScreenShot3D>();
            shots.PersistentDataPath = dir;
            var a = new GameObject("A").AddComponent<PortraitPicture>();
            shots.Shot(a, "look3", "Idle", null);
            shots.RunQueue();
            Assert.Equal((2, 3), (a.texture!.width, a.texture.height));
            Assert.Equal(0, shots.Rendered);
            // The request counts as done although nothing was rendered, so code waiting for
            // hasShoot does not wait for ever.
            Assert.True(shots.hasShoot);
        }
        finally { Directory.Delete(dir, true); }
    }

    // A look key from the scripts picks a stored portrait only inside the portrait folder; one that climbs out of it
    // names none (the portrait is rendered instead).
    [Theory]
    [InlineData("look3", true)]
    [InlineData("../look3", false)]
    [InlineData("x/../../look3", false)]
    [InlineData("link/look3", false)]
    public void AStoredPortraitIsReadOnlyFromThePortraitFolder(string look, bool loaded)
    {
        string dir = Path.Combine(Path.GetTempPath(), "portraits-" + Guid.NewGuid().ToString("N"));
        string outside = dir + "-outside";
        Directory.CreateDirectory(Path.Combine(dir, "RoleImage"));
        Directory.CreateDirectory(outside);
        try
        {
            var png = Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAIAAAADCAYAAAC56t6BAAAAEUlEQVR4nGP4z8DwH4QZMBgAoXkL9U3EmgcAAAAASUVORK5CYII=");
            File.WriteAllBytes(Path.Combine(dir, "RoleImage", "look3_Idle.png"), png);
            // A real picture lies at each place the refused keys lead to. Both "../look3" and
            // "x/../../look3" resolve to this file beside RoleImage, so a null texture shows that
            // the path was refused and not merely that the file was missing.
            File.WriteAllBytes(Path.Combine(dir, "look3_Idle.png"), png);
            File.WriteAllBytes(Path.Combine(outside, "look3_Idle.png"), png);
            // The key "link/look3" has no dots and looks as if it stays inside the folder; it
            // leaves only once the link is followed. Comparing path text alone would let it
            // through.
            Directory.CreateSymbolicLink(Path.Combine(dir, "RoleImage", "link"), outside);
            var shots = new GameObject("Shots").AddComponent<ScreenShot3D>();
            shots.PersistentDataPath = dir;
            var a = new GameObject("A").AddComponent<PortraitPicture>();
            shots.Shot(a, look, "Idle", null);
            shots.RunQueue();
            // No figure is put into obj, so the picture stays empty when the stored file is not
            // used. The request still ends as done in both cases.
            Assert.Equal(loaded, a.texture != null);
            Assert.True(shots.hasShoot);
        }
        finally
        {
            // The second folder is a sibling of the first and not inside it, so it needs its own
            // removal.
            Directory.Delete(dir, true);
            Directory.Delete(outside, true);
        }
    }
}
