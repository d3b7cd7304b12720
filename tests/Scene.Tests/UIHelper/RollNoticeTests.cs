/*
 * Pins the timing and positions of the scrolling banner: the plain roll, the centred or scrolling
 * text, and the timed stop. The constructor builds a banner of a logo and a text whose layout
 * widths decide its size, and each test sets that size through Width before or just after calling
 * the helper. The tests then step the clock to either side of the computed end and check x and the
 * number of callbacks.
 */
using Platform.UI;

namespace Scene.Tests;

/// <summary>The roll notice with a UI root 1080 units wide and a banner sized to its text by its content size fitter.</summary>
[Collection("lua host")]
public sealed class RollNoticeTests : FacadeTests
{
    private readonly RectTransform _banner;
    private readonly LayoutElement _text;

    public RollNoticeTests()
    {
        _banner = _s.Node("GameRollNotice", Vector2.zero, new Vector2(10f, 60f));
        var row = _banner.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.childControlWidth = true;
        row.childForceExpandWidth = false;
        _banner.gameObject.AddComponent<ContentSizeFitter>().horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        var logo = Screen.Node("logoImg", _banner, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(60f, 60f));
        logo.gameObject.AddComponent<LayoutElement>().preferredWidth = 60f;
        _text = Screen.Node("text", _banner, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(10f, 60f)).gameObject.AddComponent<LayoutElement>();
    }

    /// <summary>
    /// The logo takes 60 of the row, so the text gets the rest: Width(900) sets 840, and the layout
    /// brings the banner to 900.
    /// </summary>
    private void Width(float banner) => _text.preferredWidth = banner - 60f;

    [Fact]
    public void Roll_RunsOutByRootBannerLogoAndAHundred_AtTwoHundredUnitsASecond()
    {
        Width(900f);
        UIHelper.SetRollNoticeRunningStartPos(_banner.gameObject);
        UIHelper.RollNoticeRunning(_banner.gameObject, false, _lua.Recorder("done"));
        // The tween is created only after two frame ends, so it can't be looked up before these
        // steps. It is stored under the banner's object name.
        _s.Step(2);
        var roll = TweenHelper.Instance.movingDict["GameRollNotice"];
        // The distance is 1080 + 900 + 60 + 100 = 2140 units, and at 200 a second that takes 10.7
        // seconds.
        Assert.Equal(10.7f, roll.Duration(), 3);
        _s.StepSeconds(10.8f);
        Assert.Equal(-2140f, _banner.anchoredPosition.x, 1);
        Assert.Equal(1, _lua.Count("done"));
    }

    [Fact]
    public void Roll_ReadsTheWidthsAfterTwoFrameEnds_SoAChangeInTheSameFrameCounts()
    {
        Width(500f);
        UIHelper.RollNoticeRunning(_banner.gameObject, false, null);
        // The roll must use this width, not the one at the call: 500 would give 1740 / 200 = 8.7
        // seconds.
        Width(900f);
        _s.Step(2);
        Assert.Equal(10.7f, TweenHelper.Instance.movingDict["GameRollNotice"].Duration(), 3);
    }

    /// <summary>
    /// A banner of 700 stands at (1080 - 700) / 2 = 190, and one of exactly 1080 still counts as
    /// fitting, at 0. One unit more starts at 1080, just outside on the right.
    /// </summary>
    [Theory]
    // banner width, x where it stands (centred) or starts (scrolling), scrolls
    [InlineData(700f, 190f, false)]
    [InlineData(1080f, 0f, false)]
    [InlineData(1081f, 1080f, true)]
    public void TextInMid_CentresUpToTheLayoutWidth_AndScrollsWiderBanners(float width, float x, bool scrolls)
    {
        Width(width);
        UIHelper.SetTextInMid(_banner.gameObject, 200f, _lua.Recorder("done"));
        Assert.Equal(x, _banner.anchoredPosition.x, 1);
        // The looks at 1.9 and 2.1 seconds bracket the two seconds a centred banner stands before
        // its callback. The scrolling one needs (1081 + 1080) / 200, about 10.8 seconds, so it is
        // still under way.
        _s.StepSeconds(1.9f);
        Assert.Equal(scrolls, _banner.anchoredPosition.x < x - 1f);
        Assert.Equal(0, _lua.Count("done"));
        _s.StepSeconds(0.2f);
        Assert.Equal(scrolls ? 0 : 1, _lua.Count("done"));
    }

    [Fact]
    public void TextInMid_AWideBanner_CrossesInWidthPlusLayoutOverSpeed()
    {
        Width(1500f);
        UIHelper.SetTextInMid(_banner.gameObject, 200f, _lua.Recorder("done"));
        // The crossing takes (1500 + 1080) / 200 = 12.9 seconds, bracketed here by 12.85 and
        // 12.95. It ends at -1500, where the whole banner has passed the left edge.
        _s.StepSeconds(12.85f);
        Assert.Equal(0, _lua.Count("done"));
        _s.StepSeconds(0.1f);
        Assert.Equal(1, _lua.Count("done"));
        Assert.Equal(-1500f, _banner.anchoredPosition.x, 1);
    }

    [Fact]
    public void PutMid_StandsAtTheRootsLeftPlusHundredForty_AndCallsAfterItsTime()
    {
        Width(400f);
        UIHelper.PutMidAndWaitSecond(_banner.gameObject, 1.5f, _lua.Recorder("done"));
        // Here x counts from the root's right edge, so -940 is 140 in from the left. With the
        // pivot on the left middle, that is where the banner's left edge stands.
        Assert.Equal(140f - 1080f, _banner.anchoredPosition.x, 1);
        Assert.Equal(new Vector2(0f, 0.5f), _banner.pivot);
        _s.StepSeconds(1.6f);
        Assert.Equal(1, _lua.Count("done"));
    }

    [Fact]
    public void Roll_WithoutTheLogo_FailsTheScriptCall()
    {
        var plain = _s.Node("plain", Vector2.zero, new Vector2(100f, 60f));
        Assert.Throws<InvalidOperationException>(() => UIHelper.RollNoticeRunning(plain.gameObject, false, null));
        // A null banner is ignored without an error, unlike a banner that lacks its logo.
        UIHelper.RollNoticeRunning(null, true, null);
    }
}
