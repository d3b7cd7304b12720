/*
 * Lays out names and skill banners over real footballer models in an engine world and checks the
 * resulting rectangles in screen pixels, whose y runs upwards from the bottom edge. A test sets
 * the screen size and cameras first, because Stand builds the models, aims the camera, hands them
 * to the label component and already steps the world once. It then shows names or casts skills and
 * runs Frames so that the labels can settle. The result is read in two ways: Boxes measures the
 * texts and quads in the scene, while ShownRects returns the rectangles the component laid out.
 */
using Vantor.Engine;

namespace Display.Tests;

/// <summary>The texts over the footballers' heads on a 1280 by 720 screen: names and banners of footballers standing
/// together do not cover one another, none leaves the screen or stands under the screen's panels.</summary>
public sealed class OverheadLabelsTests : IDisposable
{
    private readonly World _world = new(new WorldOptions { PersistSettings = false });
    private readonly FootballerAssets _footballer;
    private readonly Camera _camera;
    private readonly OverheadLabels _labels;
    /// <summary>
    /// Filled by Stand in the order of its places, so an index here is also the index of the place
    /// and the id the figure was built for. xUnit makes a new instance for each case, so the list
    /// starts empty.
    /// </summary>
    private readonly List<PlayerReplacer> _models = new();

    public OverheadLabelsTests()
    {
        // The game objects below are created without naming a world, so this one has to be current
        // before the first of them is made.
        _world.MakeCurrent();
        // Reset and Load are static, so what they hold outlives a test. Clearing before the load,
        // and again in Dispose, keeps one case from meeting the state of another.
        FootballerAssets.Reset();
        BannerTexts.Reset();
        _footballer = FootballerAssets.Load(ContentTables.Instance);
        var cam = new GameObject("Cam");
        cam.tag = "MainCamera";
        _camera = cam.AddComponent<Camera>();
        _camera.fieldOfView = 65f;
        _labels = cam.AddComponent<OverheadLabels>();
        // The layout works in this size, and the measuring calls are given the same numbers by
        // hand. A test that changes one has to change the other, or the rectangles belong to
        // different screens.
        _labels.ScreenWidth = 1280;
        _labels.ScreenHeight = 720;
    }

    public void Dispose()
    {
        FootballerAssets.Reset();
        BannerTexts.Reset();
    }

    /// <summary>Footballers at the given places (x, z), seen by the broadcast camera 6.7 m up and 22.5 m behind the first.</summary>
    private void Stand(params (float X, float Z)[] places)
    {
        // The loop index serves as the footballer's id, which gives each figure its own name and
        // kit.
        for (int i = 0; i < places.Length; i++)
        {
            var figure = FigureBuilder.Build(_footballer, MatchHub.GetPlayerNameById(i)!, Kits.For(i, false), 5);
            var model = PlayerEffects.Attach(figure, _footballer);
            figure.transform.position = new Vector3(places[i].X, 0, places[i].Z);
            _models.Add(model);
        }
        // The camera looks at the first place from the +z side, so a smaller z is farther away: a
        // footballer at z = -40 with the first at 0 is 62.5 m off along z. Its x follows the first
        // footballer but stops at 37 either way, so a first place at x = 35 is still seen straight
        // on.
        var look = new Vector3(places[0].X, 0, places[0].Z);
        _camera.transform.position = new Vector3(Math.Clamp(look.x, -37, 37), 6.7f, look.z + 22.5f);
        _camera.transform.rotation = Quaternion.LookRotation(look - _camera.transform.position);
        // The models are handed over once they stand in their places, and one step then brings the
        // world up to date before a test reads or changes anything.
        _labels.Track(_models);
        _world.Step(1f / 30f);
    }

    /// <summary>
    /// Thirty frames make a second, so the usual 8 frames are about 0.27 s.
    /// </summary>
    private void Frames(int n)
    {
        for (int i = 0; i < n; i++) _world.Step(1f / 30f);
    }

    /// <summary>The drawn texts' rectangles and the banners' rectangles, as the window would draw them.</summary>
    private List<Rect> Drawn(out List<float> sizes)
    {
        // The items come in pairs, the dark copy first and the text after it, so the loop starts
        // at 1 and takes indexes 1, 3, 5 and so on. Rectangles and sizes are added together and
        // share their index.
        var items = new List<Platform.UI.UIDrawItem>();
        new WorldTexts().Collect(_world, _camera, 1280, 720, items);
        sizes = new List<float>();
        var rects = new List<Rect>();
        // Every second item is a text over its dark copy.
        for (int i = 1; i < items.Count; i += 2)
        {
            rects.Add(items[i].ScreenRect);
            sizes.Add(items[i].FontSize);
        }
        return rects;
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch do not overlap: with one from x =
    /// 0 to 10 and the other from 10 to 20, 10 &lt; 10 is false.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        a.x < b.x + b.width && b.x < a.x + a.width && a.y < b.y + b.height && b.y < a.y + a.height;

    /// <summary>
    /// The third value lists indexes into the places, one for each cast. An index given twice makes
    /// the same footballer cast twice, which needs two banners at once, so { 0, 0 } with two places
    /// has to end in four labels.
    /// </summary>
    public static TheoryData<string, (float, float)[], int[], bool> Scenes => new()
    {
        // what: the footballers' places; which of them cast a skill; whether names show
        { "two footballers crossing", new[] { (0f, 0f), (0.6f, 0.3f) }, Array.Empty<int>(), true },
        { "three in a knot, one casting", new[] { (0f, 0f), (0.5f, -0.4f), (-0.4f, 0.5f) }, new[] { 1 }, true },
        { "two casting side by side", new[] { (0f, 0f), (1.2f, 0f), (-1f, -2f) }, new[] { 0, 1 }, true },
        { "one casting twice at the touchline", new[] { (35f, 0f), (36.5f, 1f) }, new[] { 0, 0 }, true },
        { "a cast far off", new[] { (0f, 0f), (4f, -40f) }, new[] { 1 }, true },
    };

    /// <summary>
    /// Shows the names, starts the casts, lets 8 frames pass and then compares every label with the
    /// screen's edges and with the labels before it. The expected count includes a name for each
    /// footballer, so it holds for rows whose last value is true.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void TextsOverTheHeads_NeitherCoverOneAnother_NorLeaveTheScreen(string what, (float, float)[] places, int[] casts, bool names)
    {
        Stand(places);
        if (names)
            foreach (var m in _models) m.DisplayName(m.name == "player1" ? "Ferreira" : "Nakamura " + m.name, true, true);
        foreach (int c in casts)
            _models[c].CastSkill(true, "进攻+12%", new SkillLevelData { quality = 2, type = 1, skillId = 10005, skillIcon = "skill_10005" });
        Frames(8);
        var rects = Drawn(out var sizes);
        // A lower bound only, since banners may add texts of their own; the exact count is checked
        // on the boxes below.
        Assert.True(rects.Count >= places.Length, what);
        var boxes = Boxes();
        // One name for each footballer and one banner for each cast: three places with two casts
        // give 5. Without this check, a label that was hidden to avoid an overlap would pass
        // unnoticed.
        Assert.Equal(places.Length + casts.Length, boxes.Count);
        for (int i = 0; i < boxes.Count; i++)
        {
            var r = boxes[i];
            Assert.True(r.x >= 0 && r.y >= 0 && r.x + r.width <= 1280 && r.y + r.height <= 720, $"{what}: label {i} at {r} leaves the screen");
            // Running j only up to i compares each pair once and never a label with itself.
            for (int j = 0; j < i; j++) Assert.False(Overlap(r, boxes[j]), $"{what}: labels {i} {r} and {j} {boxes[j]} overlap");
        }
        var laidOut = new List<Rect>();
        // The component has to report as many labels as were found in the scene, so that its own
        // list can stand for the picture in the tests that use it alone.
        _labels.ShownRects(laidOut);
        Assert.Equal(boxes.Count, laidOut.Count);
        Assert.All(sizes, s => Assert.True(s >= PlayerEffects.ReadablePixels, $"{what}: a text of {s} px"));
    }

    /// <summary>Each shown name label's text, and each shown banner's backgrounds, icon and texts, where they are drawn.</summary>
    private List<Rect> Boxes()
    {
        // Goes through the models in order, adding the name first and then the banners by slot. A
        // shown name whose text cannot be measured adds nothing, which the caller notices as a
        // wrong count.
        var boxes = new List<Rect>();
        foreach (var m in _models)
        {
            var label = m.transform.Find("PlayerName/Skills")!;
            if (label.gameObject.GetComponent<NameLabelAnimation>()!.Shown
                && WorldTexts.Measure(label.Find("PlayerSkill/Name")!.gameObject.GetComponent<TextMesh>()!, _camera, 1280, 720, out var nr, out _))
                boxes.Add(nr);
            for (int k = 0; k < PlayerEffects.BannerSlots; k++)
            {
                var slot = m.transform.Find("Skill/Slot" + k)!;
                if (!slot.gameObject.GetComponent<BannerAnimation>()!.Shown) continue;
                // Stays null until the first part is measured, so the box grows from real parts
                // and not from the screen's corner. A shown banner needs a non-empty text or an
                // active quad, since the value is read without a check at the end.
                Rect? box = null;
                foreach (var t in slot.gameObject.GetComponentsInChildren<TextMesh>())
                    if (t.text.Length > 0 && WorldTexts.Measure(t, _camera, 1280, 720, out var tr, out _)) box = Union(box, tr);
                foreach (var part in new[] { "Bg_1", "Bg_2", "Bg_3", "Icon" })
                {
                    var q = slot.Find("PlayerSkill/" + part)!;
                    if (!q.gameObject.activeSelf) continue;
                    // The quads span -0.5 to 0.5 in their own space. All four corners are
                    // projected, because on a quad that is turned or seen in perspective two
                    // opposite ones need not give the outermost pixels.
                    foreach (var (u, v) in new[] { (-0.5f, -0.5f), (0.5f, 0.5f), (-0.5f, 0.5f), (0.5f, -0.5f) })
                    {
                        var p = _camera.WorldToScreenPoint(q.TransformPoint(new Vector3(u, v, 0)), 1280, 720);
                        // A corner is a point, so it goes in as a rectangle without width or
                        // height and only stretches the box as far as itself.
                        box = Union(box, new Rect(p.x, p.y, 0, 0));
                    }
                }
                boxes.Add(box!.Value);
            }
        }
        return boxes;
    }

    /// <summary>
    /// Gives the smallest rectangle around both, or b alone when there is no a yet. For a = (0, 0,
    /// 10, 10) and the point b = (20, 5) the result is (0, 0, 20, 10).
    /// </summary>
    private static Rect Union(Rect? a, Rect b)
    {
        if (a is not { } r) return b;
        float x0 = Math.Min(r.x, b.x), y0 = Math.Min(r.y, b.y);
        return new Rect(x0, y0, Math.Max(r.x + r.width, b.x + b.width) - x0, Math.Max(r.y + r.height, b.y + b.height) - y0);
    }

    /// <summary>
    /// The size is set before Stand, whose step already runs with it. The first footballer only
    /// casts and the second only shows a name, so exactly one banner and one name are expected.
    /// </summary>
    [Fact]
    public void OnAScreenHeldUpright_ABannerTakesAtMostHalfItsWidth_AndStaysReadable()
    {
        _labels.ScreenWidth = 540;
        _labels.ScreenHeight = 960;
        Stand((0f, 0f), (1f, 1f));
        _models[0].CastSkill(true, "进攻+12%", new SkillLevelData { quality = 2, type = 1, skillId = 10005, skillIcon = "skill_10005" });
        _models[1].DisplayName("Nakamura", true, true);
        Frames(8);
        var items = new List<Platform.UI.UIDrawItem>();
        new WorldTexts().Collect(_world, _camera, 540, 960, items);
        var boxes = new List<Rect>();
        _labels.ShownRects(boxes);
        Assert.Equal(2, boxes.Count);
        // The extra pixel leaves room for rounding in the measured width.
        Assert.All(boxes, b => Assert.True(b.width <= 540 * OverheadLabels.MaxBannerWidth + 1 && b.x >= 0 && b.x + b.width <= 540, $"a label at {b}"));
        Assert.False(Overlap(boxes[0], boxes[1]));
        // Here the dark copies are checked along with the texts, as the whole item list is used.
        Assert.All(items, i => Assert.True(i.FontSize >= PlayerEffects.ReadablePixels));
    }

    /// <summary>Covers a screen's panels would give: fixed rectangles.</summary>
    private sealed class Panels(params Rect[] rects) : IScreenCover
    {
        /// <summary>
        /// The screen size is ignored, so the rectangles have to be given in pixels of the size the
        /// test has set.
        /// </summary>
        public void Collect(int screenWidth, int screenHeight, List<Rect> into) => into.AddRange(rects);
    }

    /// <summary>
    /// The labels have to use the camera they are given and not the one tagged as main, and must
    /// fit between two panels. These cover y from 760 to 960 and from 0 to 320, which leaves a
    /// strip 440 pixels high for all six labels.
    /// </summary>
    [Fact]
    public void OnTheUprightGameScreen_TheTextsKeepClearOfItsPanels_AndTurnToTheMatchCamera()
    {
        // The game's screen: a scoreboard and a banner over the upper sixth, the commentary and buttons over the lower
        // third; and the client's start-up camera, tagged as the scene's main camera before the match's.
        var startup = new GameObject("Main Camera") { tag = "MainCamera" };
        startup.AddComponent<Camera>();
        // With the tag taken away, a search for the main camera can only find the start-up one.
        // The match camera is then known to the labels just through the Camera property set below.
        _camera.gameObject.tag = "Untagged";
        _labels.ScreenWidth = 540;
        _labels.ScreenHeight = 960;
        var top = new Rect(0, 960 - 200, 540, 200);
        var bottom = new Rect(0, 0, 540, 320);
        _labels.Covers = new Panels(top, bottom);
        _labels.Camera = _camera;
        Stand((0f, 0f), (1f, 1f), (-2f, 1.5f));
        _models[0].CastSkill(true, "进攻+12%", new SkillLevelData { quality = 2, type = 1, skillId = 10005, skillIcon = "skill_10005" });
        _models[0].CastSkill(true, "防守+8%", new SkillLevelData { quality = 1, type = 2, skillId = 10005, skillIcon = "skill_10005" });
        _models[1].CastSkill(false, "全属性+22%", new SkillLevelData { quality = 2, type = 3, skillId = 10005, skillIcon = "skill_10005" });
        foreach (var m in _models) m.DisplayName("Nakamura " + m.name, true, true);
        Frames(8);
        var boxes = new List<Rect>();
        _labels.ShownRects(boxes);
        // Three names, two banners over the first footballer and one over the second.
        Assert.Equal(6, boxes.Count);
        for (int i = 0; i < boxes.Count; i++)
        {
            var b = boxes[i];
            Assert.False(Overlap(b, top) || Overlap(b, bottom), $"a label at {b} stands under a panel");
            for (int j = 0; j < i; j++) Assert.False(Overlap(b, boxes[j]), $"labels {b} and {boxes[j]} overlap");
        }
        foreach (var m in _models)
            for (int k = 0; k < PlayerEffects.BannerSlots; k++)
            {
                var slot = m.transform.Find("Skill/Slot" + k)!;
                // For unit vectors a dot product above 0.999 means the directions differ by less
                // than about 2.6 degrees. The slots without a cast are checked too.
                Assert.True(Vector3.Dot(slot.forward, _camera.transform.forward) > 0.999f, $"{m.name}'s banner {k} faces away from the match camera");
            }
    }

    /// <summary>
    /// The picture's edge lies about 26.6 m to the side at the first footballer's distance of some
    /// 23.5 m, with 65 degrees taken as the vertical field of view. The places from 24 to 27.5 m
    /// therefore straddle it, and 40 m is far outside.
    /// </summary>
    [Fact]
    public void ANameOutOfThePicture_GoesWithItsFootballer_NoneIsCutOff_AndACastIsBroughtIn()
    {
        // The first footballer in the middle, the others from just inside the picture's edge to well outside it.
        Stand((0f, 0f), (24f, 0f), (25.5f, 0f), (26.5f, 0f), (27.5f, 0f), (40f, 0f));
        // The names have to last through both runs of 8 frames, about 0.53 s, because the count at
        // the end compares the two.
        foreach (var m in _models) m.DisplayName("Nakamura " + m.name, true, true);
        Frames(8);
        var shown = new List<Rect>();
        _labels.ShownRects(shown);
        // The middle of the picture is x = 640, so this finds the name of the first footballer and
        // proves that the list is not empty before the check on all of it.
        Assert.Contains(shown, r => r.x > 400 && r.x < 800);
        Assert.All(shown, r => Assert.True(r.x >= 0 && r.x + r.width <= 1280, $"a name in sight at {r}"));
        // What is drawn stands wholly on the screen or wholly off it: no name is cut off at the edge.
        var items = new List<Platform.UI.UIDrawItem>();
        new WorldTexts().Collect(_world, _camera, 1280, 720, items);
        foreach (var item in items)
        {
            var r = item.ScreenRect;
            bool inside = r.x >= 0 && r.x + r.width <= 1280, outside = r.x + r.width <= 0 || r.x >= 1280;
            Assert.True(inside || outside, $"'{item.Text}' is cut off at the screen's edge: {r}");
            // The footballer 40 m off is nowhere near the picture: his name does not stand in it over someone else.
            if (item.Text == "Nakamura " + _models[5].name) Assert.True(outside, $"the name of a footballer out of the picture shows at {r}");
        }

        // Until now this footballer had no label in the picture. His cast has to bring in his
        // banner and also the name he was already given, hence two more rectangles than before.
        _models[5].CastSkill(true, "进攻+12%", new SkillLevelData { quality = 2, type = 1, skillId = 10005, skillIcon = "skill_10005" });
        Frames(8);
        var after = new List<Rect>();
        _labels.ShownRects(after);
        // The cast's banner and its footballer's name come into the picture.
        Assert.Equal(shown.Count + 2, after.Count);
        Assert.All(after, r => Assert.True(r.x >= 0 && r.x + r.width <= 1280 && r.y >= 0 && r.y + r.height <= 720, $"a label at {r} leaves the screen"));
    }

    /// <summary>
    /// With nobody to make room for, the layout must not move the label at all. The position is
    /// taken before the name shows and compared without tolerance, so even a tiny shift fails.
    /// </summary>
    [Fact]
    public void ALonelyName_StaysWhereItStands_OverTheHead()
    {
        Stand((0f, 0f));
        var label = _models[0].transform.Find("PlayerName/Skills")!;
        var before = label.localPosition;
        _models[0].DisplayName("Ferreira", false, true);
        Frames(3);
        Assert.Equal(before, label.localPosition);
    }
}
