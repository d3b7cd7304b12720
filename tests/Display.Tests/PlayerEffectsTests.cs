/*
 * Shows names and plays particle effects on freshly built footballers and reads the outcome from
 * the text, animation and particle components. Figure builds a model and steps the world once, a
 * test then calls the model or the roster, and Wait moves time on in steps of a sixtieth of a
 * second. LabelText, Label and Fx find the parts by their path under the model, so renaming or
 * moving a child object breaks them.
 */
using Vantor.Engine;

namespace Display.Tests;

/// <summary>A footballer's display effects beyond the skill banners: the name label over his head, by side and form, and
/// where it stands against the banners.</summary>
public sealed class PlayerEffectsTests : IDisposable
{
    private readonly World _world = new();
    private readonly FootballerAssets _footballer;

    public PlayerEffectsTests()
    {
        _world.MakeCurrent();
        FootballerAssets.Reset();
        _footballer = FootballerAssets.Load(ContentTables.Instance);
    }

    public void Dispose() => FootballerAssets.Reset();

    /// <summary>
    /// Each call builds another model of the same name and kit, so a test can compare two that
    /// differ only in what it does to them.
    /// </summary>
    private PlayerReplacer Figure()
    {
        var model = PlayerEffects.Attach(FigureBuilder.Build(_footballer, "player1", Kits.Home, -1), _footballer);
        _world.Step(0.02f);
        return model;
    }

    /// <summary>
    /// Rounds to whole frames: 0.1 s gives 6 steps and anything under half a frame gives none.
    /// Rounding keeps a product such as 5.9999 from losing a frame.
    /// </summary>
    private void Wait(float seconds)
    {
        for (int i = 0, n = (int)MathF.Round(seconds * 60f); i < n; i++) _world.Step(1f / 60f);
    }

    private static TextMesh LabelText(PlayerReplacer model) =>
        model.transform.Find("PlayerName/Skills/PlayerSkill/Name")!.gameObject.GetComponent<TextMesh>()!;

    private static NameLabelAnimation Label(PlayerReplacer model) =>
        model.transform.Find("PlayerName/Skills")!.gameObject.GetComponent<NameLabelAnimation>()!;

    /// <summary>
    /// Ids up to 10 go into the players by id, and those from 11 into the opponents by id - 11, so
    /// 20 is opponent 9. The colour has to follow from that side, as the roster call is given only
    /// an id, a text and the form.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(10, true)]
    [InlineData(11, false)]
    [InlineData(20, false)]
    public void TheRosterShowsTheNameInTheColourOfTheFootballersSide(int id, bool playersSide)
    {
        var roster = new GameObject("PlayerManager").AddComponent<PlayerManager>();
        var model = Figure();
        if (id <= 10) roster.players[id] = model;
        else roster.opponents[id - 11] = model;
        var text = LabelText(model);
        // The label's text is switched off until a name is shown, so the later check proves that
        // the call switched it on.
        Assert.False(text.enabled);
        roster.DisplayName(id, "Ferreira", false);
        Assert.Equal("Ferreira", text.text);
        // Orange (255, 180, 0) for the players' side and blue (1, 194, 255) for the opponents', as
        // parts of 255.
        Assert.Equal(playersSide ? new Color(1f, 180f / 255f, 0f) : new Color(1f / 255f, 194f / 255f, 1f), text.color);
        Assert.True(text.isActiveAndEnabled);
        Assert.Equal(NameLabelAnimation.CommonState, Label(model).Playing);
        // An id outside the roster shows nothing and fails nothing.
        roster.DisplayName(30, "Nobody", true);
        Assert.Equal("Ferreira", text.text);
    }

    /// <summary>
    /// Both names start at the same moment. The waits lead to 0.05 s before the common form ends,
    /// then 0.05 s after it, and finally 0.05 s past the end of the long one: (C - 0.05) + 0.1 + (L
    /// - C) = L + 0.05.
    /// </summary>
    [Fact]
    public void TheLongFormStaysLongerThanTheCommonOneAndBothFadeAway()
    {
        var a = Figure();
        var b = Figure();
        a.DisplayName("Short", false, true);
        b.DisplayName("Long", true, false);
        Assert.Equal(NameLabelAnimation.LongState, Label(b).Playing);
        Wait(NameLabelAnimation.CommonSeconds - 0.05f);
        Assert.True(LabelText(a).color.a < 0.5f, "the common name fades before it goes");
        Wait(0.1f);
        Assert.False(Label(a).Shown);
        Assert.False(LabelText(a).enabled);
        Assert.True(Label(b).Shown);
        // The long form must not have begun to fade when the common one is already gone, so its
        // alpha is exactly 1.
        Assert.Equal(1f, LabelText(b).color.a);
        Wait(NameLabelAnimation.LongSeconds - NameLabelAnimation.CommonSeconds);
        Assert.False(Label(b).Shown);
        // Shown again, the name comes back whole in its colour.
        a.DisplayName("Short", false, true);
        Assert.Equal(a.nameColor1, LabelText(a).color);
    }

    /// <summary>
    /// Fading lowers the text's alpha, so starting the state again has to restore the full colour
    /// at once, without waiting for a step. A state name that is not known leaves the running one
    /// as it is.
    /// </summary>
    [Fact]
    public void ANameShownAgainWhileItFadesComesBackWhole()
    {
        var model = Figure();
        var label = Label(model);
        model.DisplayName("Ferreira", false, true);
        Wait(NameLabelAnimation.CommonSeconds - 0.05f);
        Assert.True(LabelText(model).color.a < 1f);
        label.Play(NameLabelAnimation.CommonState);
        Assert.Equal(model.nameColor1, LabelText(model).color);
        label.Play("Missing");
        Assert.Equal(NameLabelAnimation.CommonState, label.Playing);
    }

    [Fact]
    public void WithoutItsTextTheLabelStillPlaysAndWithoutTheLabelNothingHappens()
    {
        var figure = FigureBuilder.Build(_footballer, "player1", Kits.Home, -1);
        var model = PlayerEffects.Attach(figure, _footballer);
        var text = figure.transform.Find("PlayerName/Skills/PlayerSkill/Name")!.gameObject;
        // Moved directly under the figure, the text object still exists but is no longer at the
        // path where the label keeps it. The label must play all the same, and the text must stay
        // empty.
        text.transform.SetParent(figure.transform, false);
        model.DisplayName("Ferreira", true, true);
        Assert.Equal(NameLabelAnimation.LongState, Label(model).Playing);
        Assert.Equal("", text.GetComponent<TextMesh>()!.text);

        // A model without any child objects has no label to find; the call passes if it does not
        // throw.
        var bare = new GameObject("Bare").AddComponent<PlayerReplacer>();
        bare.DisplayName("Ferreira", false, false);
    }

    /// <summary>
    /// Shows a name and a banner together and measures both on the screen at distances from 6 to 90
    /// m. The camera keeps its default direction, +z, and so looks from negative z at the model.
    /// </summary>
    [Theory]
    [InlineData(6f)]
    [InlineData(15f)]
    [InlineData(30f)]
    [InlineData(60f)]
    [InlineData(90f)]
    public void TheNameStandsOverTheHeadAndUnderTheLowestBanner(float distance)
    {
        var model = Figure();
        var camera = new GameObject("Cam").AddComponent<Camera>();
        camera.fieldOfView = 65f;
        camera.transform.position = new Vector3(0, 2, -distance);
        var banners = model.transform.Find("Skill")!.gameObject.GetComponent<SkillCastController>()!;
        banners.CastSkill(true, "tip", new SkillLevelData { skillName = "Rocket", quality = 1, type = 1, skillId = 10005 });
        model.DisplayName("Ferreira", true, true);
        // Waits until the banner has finished popping up, since its lower edge moves while it
        // grows.
        Wait(BannerAnimation.PopSeconds + 0.05f);
        var slot = banners.transFormList[0]!;
        // Banner and label are turned to this camera by hand after the last step, so that nothing
        // moves them again before they are measured.
        slot.GetComponent<SkillLookAtCamera>()!.Face(camera);
        var label = model.transform.Find("PlayerName/Skills")!;
        label.gameObject.GetComponent<SkillLookAtCamera>()!.Face(camera);

        var items = new List<Platform.UI.UIDrawItem>();
        new WorldTexts().Collect(_world, camera, 1280, 720, items);
        // The dark copy carries the same text and comes first, so the last match is the text
        // itself.
        var name = items.Last(i => i.Text == "Ferreira");
        // A local y of -0.5 is the lower edge of the background quad. As screen y grows upwards,
        // the name's top has to be below this value and its bottom above the head.
        float bannerBottom = camera.WorldToScreenPoint(slot.transform.Find("PlayerSkill/Bg_1")!.TransformPoint(new Vector3(0, -0.5f, 0)), 1280, 720).y;
        float head = camera.WorldToScreenPoint(model.Head!.position, 1280, 720).y;
        Assert.True(name.ScreenRect.y + name.ScreenRect.height < bannerBottom,
            $"the name {name.ScreenRect.y:F0}-{name.ScreenRect.y + name.ScreenRect.height:F0} px reaches the banner's lower edge at {bannerBottom:F0} px");
        Assert.True(name.ScreenRect.y > head, $"the name's lower edge {name.ScreenRect.y:F0} px is under the head at {head:F0} px");
        // The size is held between the readable minimum and 18 pixels, so a far name stays legible
        // and a near one does not swell.
        Assert.InRange(name.FontSize, PlayerEffects.ReadablePixels, 18f);
    }

    private static ParticleSystem Fx(PlayerReplacer model, string name) =>
        model.transform.Find("FX/" + name)!.gameObject.GetComponent<ParticleSystem>()!;

    /// <summary>
    /// Types 0 and 3 play the one effect and type 1 the other. An id that is already active is
    /// ignored whatever type comes with it, until RemoveBuff frees it.
    /// </summary>
    [Theory]
    [InlineData(0, "Buff")]
    [InlineData(1, "DeBuff")]
    [InlineData(3, "Buff")]
    public void ABuffPlaysItsEffectOnceForItsIdAndAgainAfterItWasRemoved(int type, string played)
    {
        var model = Figure();
        string other = played == "Buff" ? "DeBuff" : "Buff";
        model.AddBuff(type, 11);
        Assert.True(Fx(model, played).isPlaying && Fx(model, played).IsShowing);
        Assert.False(Fx(model, other).isPlaying);
        // Half a second in, the same id is added with a different type: 0 becomes 1, while 1 and 3
        // become 0. A restart would put the effect's time back to 0, so a time above 0.4 proves
        // that it ran on.
        Wait(0.5f);
        // The same id again, of any type, neither restarts it nor plays the other.
        model.AddBuff(1 - Math.Min(type, 1), 11);
        Assert.True(Fx(model, played).time > 0.4f);
        Assert.False(Fx(model, other).isPlaying);
        // The effect is over after 1.6 s in all, but its id still counts as added. That is why the
        // buff is removed before it is added again.
        Wait(1.1f);
        Assert.False(Fx(model, played).IsShowing);
        model.RemoveBuff(type, 11);
        model.AddBuff(type, 11);
        Assert.True(Fx(model, played).isPlaying);
    }

    /// <summary>
    /// Type 2 is accepted but plays neither effect. The tactics effect is checked by its shape, by
    /// its height of less than 0.1 above the ground and by its stopping once its time is up.
    /// </summary>
    [Fact]
    public void ABuffOfTypeTwoPlaysNothingAndTheTacticsEffectIsARingAtTheFeet()
    {
        var model = Figure();
        model.AddBuff(2, 12);
        Assert.False(Fx(model, "Buff").isPlaying || Fx(model, "DeBuff").isPlaying);
        model.TacticsEffect();
        var ring = Fx(model, "Skill");
        Assert.True(ring.isPlaying);
        Assert.Equal(ParticleShape.Ring, ring.shape);
        Assert.True(ring.transform.position.y < 0.1f);
        Wait(PlayerEffects.EffectSeconds + 0.1f);
        Assert.True(ring.isStopped);
    }
}
