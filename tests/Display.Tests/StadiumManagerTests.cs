/*
 * Checks the tactic boards at both ends of the stadium, the low and high arrows, and the animation
 * that gives a tip its limited time on show. Most tests build a stadium, call ShowTacticsTip or
 * ShowArrow, and read the active flags and the arrow's transform; the timing test also steps the
 * world. The last test comes in from the match side, where a tactics event reaches the stadium
 * through the hub.
 */
namespace Display.Tests;

/// <summary>The stadium's tactic boards and arrow in the real-time match.</summary>
public sealed class StadiumManagerTests
{
    private readonly World _world = new();

    public StadiumManagerTests() => _world.MakeCurrent();

    /// <summary>
    /// Reads each board's own flag, which stays set even while a hidden parent keeps the board off
    /// the screen.
    /// </summary>
    private static bool[] Shown(List<GameObject?> boards) => boards.Select(b => b!.activeSelf).ToArray();

    private void Wait(float seconds)
    {
        for (int i = 0, n = (int)MathF.Round(seconds * 60f); i < n; i++) _world.Step(1f / 60f);
    }

    /// <summary>
    /// Attack and defence numbers count from 1, so 2 shows the board at index 1. Numbers outside 1
    /// to 3, here 0, 4 and -1, show no board on that side. A null tag is treated as the south end.
    /// </summary>
    [Theory]
    [InlineData("north", 2, 0, new[] { false, true, false }, new[] { false, false, false }, false)]
    [InlineData("north", 1, 3, new[] { true, false, false }, new[] { false, false, true }, false)]
    [InlineData("south", 3, 4, new[] { false, false, true }, new[] { false, false, false }, true)]
    [InlineData(null, -1, 2, new[] { false, false, false }, new[] { false, true, false }, true)]
    public void ATipShowsOneBoardOfTheTagsEndAndNoneOfTheOther(string? tag, int attack, int defence, bool[] attackBoards, bool[] defenceBoards, bool south)
    {
        var s = StadiumManager.Build();
        // Boards of the other end left shown from before are hidden.
        s.north_attack[0]!.SetActive(true);
        s.south_defence[2]!.SetActive(true);
        s.ShowTacticsTip(tag, attack, defence);
        Assert.Equal(attackBoards, Shown(south ? s.south_attack : s.north_attack));
        Assert.Equal(defenceBoards, Shown(south ? s.south_defence : s.north_defence));
        Assert.All(Shown(south ? s.north_attack : s.south_attack).Concat(Shown(south ? s.north_defence : s.south_defence)), Assert.False);
        var animation = s.GetComponent<StadiumAnimation>()!;
        Assert.Equal(StadiumManager.GameState, animation.Playing);
        Assert.True(animation.boards!.activeSelf);
    }

    /// <summary>
    /// With no language chosen the boards read the same as for zh_cn. The language is set before
    /// Build because the texts are read straight afterwards, with no frame in which they could
    /// change.
    /// </summary>
    [Theory]
    [InlineData(null, "进攻  左路", "防守  右路")]
    [InlineData("zh_cn", "进攻  左路", "防守  右路")]
    [InlineData("en", "ATTACK  LEFT", "DEFEND  RIGHT")]
    public void TheBoardsSpeakTheScreensLanguage(string? language, string firstAttack, string lastDefence)
    {
        if (language != null) PlayerPrefs.SetString("DefaultLanguage", language);
        var s = StadiumManager.Build();
        static string Text(GameObject? board) => board!.transform.Find("Text")!.gameObject.GetComponent<TextMesh>()!.text;
        Assert.Equal(firstAttack, Text(s.north_attack[0]));
        Assert.Equal(lastDefence, Text(s.south_defence[2]));
    }

    [Fact]
    public void WithoutItsAnimationTheStadiumShowsNoTip()
    {
        // The component is added by hand, without the StadiumAnimation that Build provides.
        // Nothing could end the tip later, and the call leaves the board as it was.
        var s = new GameObject("Bare").AddComponent<StadiumManager>();
        var board = new GameObject("Board");
        board.SetActive(false);
        s.north_attack.Add(board);
        s.ShowTacticsTip("north", 1, 1);
        Assert.False(board.activeSelf);
    }

    [Fact]
    public void TheLowArrowLiesFromTheBallTowardTheTargetAsLongAsTheirDistance()
    {
        var s = StadiumManager.Build();
        s.ShowArrow(1, new Vector3(0, 5, 0), new Vector3(3, 9, 4));
        Assert.True(s.arrow_L!.gameObject.activeSelf);
        Assert.False(s.arrow_H!.gameObject.activeSelf);
        // The ball is at height 5, yet the arrow starts on the ground below it. Its forward axis
        // points from the target back to the ball, which is why the expected direction is
        // negative.
        Assert.Equal(Vector3.zero, s.arrow!.position);
        Assert.True(Vector3.Distance(new Vector3(-3, 0, -4).normalized, s.arrow.forward) < 1e-4f, $"forward {s.arrow.forward}");
        // Heights are ignored, so from (0, 0) to (3, 4) the distance is 5. The head takes 1 of it
        // and leaves a shaft of 4.
        Assert.Equal(4f, s.arrow_L.weight, 4);
        // Its tip reaches the target on the ground: the shaft of 4 m and the head of 1 m.
        var tip = s.arrow_L.head!.TransformPoint(new Vector3(0, 0, -ArrowStretch.HeadLength));
        Assert.True(Vector3.Distance(new Vector3(3, tip.y, 4), tip) < 1e-3f, $"tip at {tip}");
    }

    [Fact]
    public void TheHighArrowRisesToTheTargetAndOtherTipsShowNoArrow()
    {
        var s = StadiumManager.Build();
        // Kinds 3 and 0 have no arrow, and the weight stays at its starting value of 0.
        s.ShowArrow(3, new Vector3(0, 5, 0), new Vector3(3, 9, 4));
        s.ShowArrow(0, new Vector3(0, 5, 0), new Vector3(3, 9, 4));
        Assert.False(s.arrow_L!.gameObject.activeSelf || s.arrow_H!.gameObject.activeSelf);
        Assert.Equal(0f, s.arrow_L.weight);

        // The low arrow is shown first, so that the next call has to hide it as well as show the
        // high one.
        s.ShowArrow(1, new Vector3(10, 0, 10), new Vector3(0, 0, 0));
        s.ShowArrow(2, new Vector3(0, 1, 0), new Vector3(6, 0, 8));
        Assert.True(s.arrow_H.gameObject.activeSelf);
        Assert.False(s.arrow_L.gameObject.activeSelf);
        // The shaft follows the ground distance: 10 less the head of 1 is 9. The direction rises
        // by 2 over that distance, although the target is given at height 0.
        Assert.Equal(9f, s.arrow_H.weight, 4);
        Assert.True(Vector3.Distance(new Vector3(-6, -2, -8).normalized, s.arrow!.forward) < 1e-4f, $"forward {s.arrow.forward}");
        s.HideArrow();
        Assert.False(s.arrow_L.gameObject.activeSelf || s.arrow_H.gameObject.activeSelf);
    }

    [Fact]
    public void TheTipsMomentEndsWithBoardsAndArrowHidden()
    {
        var s = StadiumManager.Build();
        s.ShowTacticsTip("north", 2, 1);
        s.ShowArrow(1, Vector3.zero, new Vector3(0, 0, 20));
        // Stops 0.2 s before the end of the moment; the next wait of 0.3 s passes it by 0.1 s.
        Wait(StadiumAnimation.GameSeconds - 0.2f);
        Assert.True(s.north_attack[1]!.activeInHierarchy);
        Assert.True(s.arrow_L!.gameObject.activeSelf);
        Wait(0.3f);
        // Looks at visibility through the parents, because the boards can disappear with their
        // common parent while their own flags stay set.
        Assert.False(s.north_attack[1]!.activeInHierarchy);
        Assert.False(s.arrow_L.gameObject.activeSelf);
        Assert.Null(s.GetComponent<StadiumAnimation>()!.Playing);
    }

    /// <summary>
    /// A target 12 ahead less the head of 1 gives the weight of 11. The -1 in the second row is not
    /// a length but means that no arrow is expected.
    /// </summary>
    [Theory]
    [InlineData(1, 11f)]
    [InlineData(3, -1f)]
    public void AFirstTacticsMomentShowsItsBoardsAndForAPassItsArrowFromTheBall(int tip, float weight)
    {
        var hub = new GameObject("MatchHub").AddComponent<MatchHub>();
        var s = StadiumManager.Build();
        // The event handler is static and is given only the frame, so the stadium has to be
        // registered with the hub before the event.
        hub.stadiumManager = s;
        var frame = new TacticsFrame { tag = "south", attack = 2, defence = 3, tip = tip, count = 1, OnfieldId = 4, targetPosition = new Vector3(0, 0, 12) };
        ActionLayerUtils.OnTacticsEvent(frame);
        Assert.Equal(new[] { false, true, false }, Shown(s.south_attack));
        Assert.Equal(new[] { false, false, true }, Shown(s.south_defence));
        Assert.Equal(weight > 0, s.arrow_L!.gameObject.activeSelf);
        if (weight > 0) Assert.Equal(weight, s.arrow_L.weight, 4);
        // A later moment of the same count shows nothing new.
        ActionLayerUtils.OnTacticsEvent(frame with { count = 2, tag = "north" });
        Assert.All(Shown(s.north_attack), Assert.False);
        hub.HideArrow();
        Assert.False(s.arrow_L.gameObject.activeSelf);
    }
}
