/*
 * Drives four UI components in a simulated world: a paged icon strip, a pair of step buttons on a
 * scrollbar, a rolling list and a panel of toggles. Each test builds a small object tree, wires
 * the component's fields by hand, then calls its methods or sets its inputs as a user would.
 * Results that move over time are read only after stepping frames, while clamping and toggle rules
 * are read at once.
 */
using Platform.UI;

namespace Scene.Tests;

public sealed class HandbookTests
{
    private readonly World _world = new(new WorldOptions { PersistSettings = false });

    private void Step(int n = 1)
    {
        for (int i = 0; i < n; i++) _world.Step(0.02f);
    }

    /// <summary>
    /// Builds a strip of twelve pages 100 units apart and appends each reported page index to the
    /// caller's list. The fields are filled before the single frame at the end, so the component
    /// meets its first frame fully wired. Each icon needs an Image and a child named "light",
    /// because the tests read both to tell the chosen page from the rest.
    /// </summary>
    private HandbookScrollView Pager(List<int> reports)
    {
        var go = new GameObject("handbook", typeof(RectTransform));
        var content = new GameObject("content", typeof(RectTransform));
        content.transform.SetParent(go.transform, false);
        var bar = new GameObject("bar", typeof(RectTransform)).AddComponent<Scrollbar>();
        var pager = go.AddComponent<HandbookScrollView>();
        pager.content = (RectTransform)content.transform;
        pager.bar = bar;
        pager.moveOffX = 100f;
        pager.onIndexChange = reports.Add;
        for (int i = 0; i < 12; i++)
        {
            var icon = new GameObject("icon" + i, typeof(RectTransform));
            icon.AddComponent<Image>();
            new GameObject("light").transform.SetParent(icon.transform, false);
            pager.icons.Add(icon);
        }
        Step();
        return pager;
    }

    /// <summary>
    /// Twelve pages leave eleven gaps, so a bar value of 0.5 lies at 5.5 and is expected on page 6,
    /// while 0.04 lies at 0.44 and falls back to 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 6)]
    [InlineData(1f, 11)]
    [InlineData(0.04f, 0)]
    public void ADragSnapsToTheNearestPage(float value, int page)
    {
        var reports = new List<int>();
        var pager = Pager(reports);
        pager.bar!.value = value;
        pager.EnddragEvent();
        Step(10);
        // The list must hold the page once: a second report, or one for a page passed on the way,
        // would fail here.
        Assert.Equal(new[] { page }, reports);
        Assert.Equal(-100f * page, pager.content!.localPosition.x, 3);
        Assert.True(pager.icons[page].transform.Find("light")!.gameObject.activeSelf);
        // The modulo picks a neighbour that exists even for page 11, where it wraps to icon 0.
        Assert.Equal(0.4f, pager.icons[(page + 1) % 12].GetComponent<Image>()!.color.a, 3);
    }

    [Fact]
    public void StepsStopAtTheEnds_AndBeforeAnyPageTheFirstStepGoesToPage0()
    {
        var reports = new List<int>();
        var pager = Pager(reports);
        pager.setViewPos();
        // With no page chosen the content sits one page width to the right of page 0, at +100,
        // which fits an index of -1 in the rule x = -100 * index.
        Assert.Equal(100f, pager.content!.localPosition.x);
        pager.move(true);
        Step(10);
        Assert.Equal(0, pager.curIndex);
        pager.move(false);
        Assert.Equal(0, pager.curIndex);
        pager.iconTouch(11);
        Step(10);
        pager.move(true);
        Assert.Equal(11, pager.curIndex);
    }

    /// <summary>
    /// Ten entries with four in view leave six steps, so one click moves the bar by 1/6. The second
    /// left click and the last two of the eight right clicks go past an end and must leave exactly
    /// 0 and 1.
    /// </summary>
    [Fact]
    public void TheClubButtons_StepTheBarByOneEntry_AndClamp()
    {
        var bar = new GameObject("bar", typeof(RectTransform)).AddComponent<Scrollbar>();
        var club = new GameObject("club").AddComponent<HandbookClub>();
        (club.scrollbar, club.maxCount, club.showCount) = (bar, 10, 4);
        Step();
        club.RightClick();
        Assert.Equal(1f / 6f, bar.value, 4);
        club.LeftClick();
        club.LeftClick();
        Assert.Equal(0f, bar.value);
        for (int i = 0; i < 8; i++) club.RightClick();
        Assert.Equal(1f, bar.value);
    }

    /// <summary>
    /// The middle three heights lie on one line: the shift falls from 50 at -100 to 0 at -900, so
    /// halfway, at -500, it is 25. Items beyond either end, at -50 and -1100, are pushed to
    /// negative shifts instead.
    /// </summary>
    [Theory]
    [InlineData(-100f, 50f)]
    [InlineData(-50f, -150f)]
    [InlineData(-900f, 0f)]
    [InlineData(-1100f, -666.667f)]
    [InlineData(-500f, 25f)]
    public void TheRoller_ShiftsItemsByTheirHeightInTheViewport(float itemY, float shift)
    {
        var roller = new GameObject("roller").AddComponent<RollerEffect>();
        roller.offX = 50f;
        roller.content = new GameObject("content", typeof(RectTransform));
        var view = (RectTransform)new GameObject("view", typeof(RectTransform)).transform;
        view.sizeDelta = new Vector2(1080f, 1200f);
        roller.viewRect = view;
        Assert.Equal(shift, roller.calculateOffX(itemY), 2);
    }

    [Fact]
    public void TheRoller_DropsIntoPlaceOnItsFirstFrame_FreeOfItsBoundsUntilItLands()
    {
        var roller = new GameObject("roller", typeof(RectTransform));
        var scroll = roller.AddComponent<ScrollRect>();
        var content = new GameObject("content", typeof(RectTransform));
        content.transform.SetParent(roller.transform, false);
        var effect = roller.AddComponent<RollerEffect>();
        effect.content = content;
        effect.viewRect = (RectTransform)roller.transform;
        var seen = new List<(float y, ScrollRect.MovementType movement)>();
        for (int f = 0; f < 20; f++)
        {
            _world.Step(0.05f);
            seen.Add((content.transform.localPosition.y, scroll.movementType));
        }
        // Eased out: the first frame of 0.05 s already covers a fifth of the drop.
        Assert.InRange(seen[0].y, -1000f, -700f);
        // Index 7 is the state after eight frames, 0.4 s, when the content is still short of its
        // place. By index 11, 0.6 s, it must be exactly at 0 with elastic bounds back, and the
        // last sample shows that it stays there.
        Assert.Equal(ScrollRect.MovementType.Unrestricted, seen[7].movement);
        Assert.InRange(seen[7].y, -50f, -0.01f);
        Assert.Equal((0f, ScrollRect.MovementType.Elastic), seen[11]);
        Assert.Equal((0f, ScrollRect.MovementType.Elastic), seen[^1]);
    }

    [Fact]
    public void TheMatchPanel_RestoresTheOptionChosenUnderTheLastTab_Only()
    {
        var panel = new GameObject("panel", typeof(RectTransform));
        var group = panel.AddComponent<ToggleGroup>();
        group.allowSwitchOff = true;
        var toggles = new List<Toggle>();
        for (int i = 0; i < 5; i++)
        {
            var t = new GameObject("t" + i, typeof(RectTransform));
            t.transform.SetParent(panel.transform, false);
            var toggle = t.AddComponent<Toggle>();
            // Toggles 0 and 1 act as tabs and stay outside the group, so the test switches the old
            // one off by hand before the new one on. Toggles 2 to 4 are the options and exclude
            // each other through the group.
            if (i >= 2) toggle.group = group;
            toggles.Add(toggle);
        }
        var script = panel.AddComponent<MatchGroupScript>();
        script.topCount = 2;
        script.botGroup = group;
        script.initPanel();
        toggles[0].isOn = true;
        toggles[3].isOn = true;
        toggles[0].isOn = false;
        toggles[1].isOn = true;
        // Option 3 was chosen under tab 0, so it goes off under tab 1 and comes back on return to
        // tab 0. Nothing was chosen under tab 1, so going there again must leave the options off.
        // The group has to allow switching off for that state to be possible.
        Assert.False(toggles[3].isOn);
        toggles[1].isOn = false;
        toggles[0].isOn = true;
        Assert.True(toggles[3].isOn);
        toggles[0].isOn = false;
        toggles[1].isOn = true;
        Assert.True(toggles.Skip(2).All(t => !t.isOn));
    }
}
