/*
 * Checks small UI animation components by building their objects on a headless screen, moving its
 * manual clock and reading the resulting transforms, sizes and flags. xUnit makes a new instance
 * of the class for each test case, so each gets its own screen, disposed afterwards. Nothing moves
 * in real time: Step runs frames of 1/30 s and StepSeconds a stretch of them, and the waits are
 * chosen to fall before, inside or after a given phase of an animation.
 */
using Platform.UI;

namespace UI.Tests;

public sealed class SmallAnimationTests : IDisposable
{
    private readonly Screen _s = new();

    public void Dispose() => _s.Dispose();

    [Fact]
    public void YoYo_StopInTheFrameOfPlay_DoesNothing_AndThePulseStartsNextFrame()
    {
        var star = _s.Node("star", Vector2.zero, new Vector2(50f, 50f)).gameObject.AddComponent<YoYoScale>();
        _s.Step();
        star.Play();
        star.Stop();
        // Play has made no tween yet in its own frame, so this Stop finds nothing to end and the
        // pulse is still expected to run half a second later.
        Assert.Null(star.tween);
        _s.StepSeconds(0.5f);
        Assert.True(star.isPlaying);
        Assert.InRange(star.transform.localScale.x, 1.05f, 1.1001f);
        star.Stop();
        // Once the pulse runs, Stop does take effect: the scale returns to one instead of staying
        // at the value it had reached.
        Assert.Equal(Vector3.one, star.transform.localScale);
        Assert.False(star.playInvoked);
    }

    [Fact]
    public void Pop_WaitsForItsGroupToShow_ThenGrowsInATenthOfASecond_AndFreesItsPanel()
    {
        var pop = _s.Node("pop", Vector2.zero, new Vector2(500f, 500f)).gameObject;
        var group = pop.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        var panel = Screen.Node("Panel", pop.transform, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(100f, 100f)).gameObject;
        var button = panel.AddComponent<Button>();
        pop.AddComponent<DOTweenForPop>();
        _s.StepSeconds(0.5f);
        // While the group's alpha is 0 the pop is held at a scale of 0.01 with its button
        // disabled, however long that lasts.
        Assert.Equal(0.01f, pop.transform.localScale.x);
        Assert.False(button.enabled);
        group.alpha = 1f;
        _s.StepSeconds(0.2f);
        Assert.Equal(Vector3.one, pop.transform.localScale);
        Assert.True(button.enabled);
    }

    /// <summary>
    /// The length is floor((distance - 400) / 36) * 36. A distance of 500 leaves 100, which holds
    /// two whole steps, so 72; 380 leaves -20, which goes down to -36 and not to 0.
    /// </summary>
    [Theory]
    // distance between the ends, arrow length
    [InlineData(500f, 72f)]
    [InlineData(436f, 36f)]
    [InlineData(400f, 0f)]
    [InlineData(380f, -36f)]
    public void GuideArrow_IsTheDistanceLess400_InWholeStepsOf36(float distance, float length)
    {
        var from = _s.Node("from", new Vector2(-distance / 2f, 0f), Vector2.one);
        var to = _s.Node("to", new Vector2(distance / 2f, 0f), Vector2.one);
        var arrow = _s.Node("arrow", Vector2.zero, new Vector2(44f, 10f)).gameObject.AddComponent<GuideArrow>();
        arrow.trFrome = from;
        arrow.trTo = to;
        arrow.Draw();
        Assert.Equal(length, arrow.md);
        Assert.Equal(new Vector2(44f, length), ((RectTransform)arrow.transform).sizeDelta);
        // Pointing from the first end to the second: its up axis is the screen's right.
        var up = arrow.transform.rotation * Vector3.up;
        Assert.Equal(1f, up.x, 4);
    }

    [Fact]
    public void Wave_WithoutARange_OnlyStopsTheWave_AndAWaveEndsAfter101Steps()
    {
        var bar = _s.Add<Image>("energy", Vector2.zero, new Vector2(200f, 20f));
        var wave = bar.gameObject.AddComponent<ImageWaveSupport>();
        // A fixed seed gives the wave the same random numbers on every run.
        wave.random = new Random(7);
        Assert.Equal(0.5f, bar.fillAmount);
        wave.DoAnim(0.5f, 0.1f);
        Assert.NotNull(wave.waveTween);
        _s.StepSeconds(2f);
        Assert.InRange(bar.fillAmount, 0.4f, 0.6f);
        // A range of 0 ends the running wave; the tween stays referenced but is no longer active.
        wave.DoAnim(0.5f, 0f);
        Assert.False(wave.waveTween!.IsActive());
        wave.DoAnim(0.5f, 0.1f);
        // Ninety seconds are 2700 frames, long enough for the wave to run out of steps and set its
        // index and middle value back to 0.
        _s.StepSeconds(90f);
        Assert.Equal(0, wave.safeIndex);
        Assert.Equal(0f, wave.middleValue);
        float rest = bar.fillAmount;
        _s.StepSeconds(2f);
        Assert.Equal(rest, bar.fillAmount);
    }

    [Fact]
    public void MoveAnimation_OneByOne_StartsEachMoveWhenTheOneBeforeCompletes()
    {
        var root = _s.Node("menu", Vector2.zero, new Vector2(600f, 600f)).gameObject;
        // Activating the menu is what starts the moves, so it stays inactive until the mode,
        // duration and items are set.
        root.SetActive(false);
        var anim = root.AddComponent<UIMoveAnimation>();
        anim.playMode = UIMoveAnimation.PlayMode.OneByOne;
        anim.duration = 0.3f;
        anim.itemInfos = Enumerable.Range(0, 3).Select(i => new MoveItemInfo
        {
            rectTransform = Screen.Node("item" + i, root.transform, new Vector2(0.5f, 0.5f), new Vector2(0f, -100f * i), new Vector2(100f, 50f)),
            startPos = new Vector2(-800f, -100f * i),
        }).ToArray();
        root.SetActive(true);
        // Three frames are 0.1 s of the first 0.3 s move, so the second item must still be at its
        // start.
        _s.Step(3);
        var items = anim.itemInfos;
        Assert.True(items[0].rectTransform!.anchoredPosition.x > -800f);
        Assert.Equal(-800f, items[1].rectTransform!.anchoredPosition.x);
        // About 0.45 s in, the first move is over, the second is under way and the third has not
        // begun.
        _s.StepSeconds(0.35f);
        Assert.Equal(0f, items[0].rectTransform!.anchoredPosition.x, 3);
        Assert.True(items[1].rectTransform!.anchoredPosition.x > -800f);
        Assert.Equal(-800f, items[2].rectTransform!.anchoredPosition.x);
        _s.StepSeconds(1f);
        Assert.All(items, it => Assert.Equal(0f, it.rectTransform!.anchoredPosition.x, 3));
    }

    [Fact]
    public void Parallax_NeverMovesOnADeviceWithoutAGyroscope_AndFollowsTheTiltOnOne()
    {
        var bg = _s.Node("bg", new Vector2(10f, 20f), new Vector2(100f, 100f)).gameObject.AddComponent<GroyScope>();
        _s.Step();
        Input.gyro.attitude = Quaternion.Euler(30f, 0f, 0f);
        _s.Step(3);
        Assert.Equal(new Vector3(10f, 20f, 0f), bg.transform.localPosition);
        var tilted = _s.Node("tilted", new Vector2(10f, 20f), new Vector2(100f, 100f)).gameObject;
        tilted.SetActive(false);
        var g = tilted.AddComponent<GroyScope>();
        tilted.SetActive(true);
        Input.gyro.supported = true;
        _s.Step();
        Input.gyro.attitude = Quaternion.Euler(30f, 0f, 0f);
        _s.Step();
        // sin 30° of the right offset 50.
        Assert.Equal(35f, tilted.transform.localPosition.x, 2);
        // The gyroscope is reached through a static, so the flag is put back for tests that run
        // later.
        Input.gyro.supported = false;
    }

    [Theory]
    // selected, the factor taken: the size grows by it and the scale too, so the picture grows by its square
    [InlineData(true, 1.2f)]
    [InlineData(false, 0.9f)]
    public void ToggleScale_GivesTheSizeAndTheScaleItsFactor(bool selected, float s)
    {
        var tab = _s.Node("tab", Vector2.zero, new Vector2(200f, 100f));
        var scale = tab.gameObject.AddComponent<ToggleScale>();
        scale.initScale = 0.9f;
        scale.selectScale = 1.2f;
        _s.Step();
        scale.UpdateScale(selected);
        Assert.Equal(new Vector2(200f * s, 100f * s), tab.sizeDelta);
        Assert.Equal(new Vector3(s, s, 0f), tab.localScale);
        // Switching there and back must give the same size, which shows that the factor applies to
        // the first size and not to the current one: 240 * 0.9 * 1.2 would give a width of 259.2.
        scale.UpdateScale(!selected);
        scale.UpdateScale(selected);
        Assert.Equal(new Vector2(200f * s, 100f * s), tab.sizeDelta);
    }

    [Fact]
    public void AnAnimationsHideEvent_HidesOnlyItsOwnObject()
    {
        var panel = _s.Node("panel", Vector2.zero, new Vector2(200f, 100f)).gameObject;
        var badge = Screen.Node("badge", panel.transform, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(50f, 50f)).gameObject;
        // The method is called directly, as the animation event would call it; the parent is
        // checked below because hiding it would hide the badge too.
        badge.AddComponent<onAnimOverHide>().HideThis();
        Assert.False(badge.activeSelf);
        Assert.True(panel.activeSelf);
    }
}
