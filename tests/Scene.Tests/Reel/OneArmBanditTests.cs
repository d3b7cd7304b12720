/*
 * Spins a slot reel in a stepped Screen and checks its timing, resting place, cell reports and
 * stopping. Strip builds the reel, and Spin plays it to its finished callback while counting the
 * large leaps in its y and collecting the reported cells. Cell n stands at y = n × 120, so cell 7
 * is at 840 and the top, cell 10, at 1200. A test sets times, turns and start position before it
 * calls Spin, since the spin begins there.
 */
using Platform.UI;

namespace Scene.Tests;

/// <summary>The slot reel's phases, their times and where the strip stands, forward and back.</summary>
[Collection("lua host")]
public sealed class OneArmBanditTests : IDisposable
{
    private readonly Screen _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>A strip of eleven cells 100 high with a spacing of 20 (a pitch of 120), at local y 0.</summary>
    internal static OneArmBandit Strip(Screen s)
    {
        // The height is eleven pitches, 11 × 120 = 1320.
        var strip = s.Node("strip", Vector2.zero, new Vector2(200f, 1320f));
        strip.gameObject.AddComponent<VerticalLayoutGroup>().spacing = 20f;
        for (int i = 0; i <= 10; i++) s.Add<Image>("cell" + i, Vector2.zero, new Vector2(200f, 100f)).transform.SetParent(strip, false);
        strip.localPosition = Vector3.zero;
        return strip.gameObject.AddComponent<OneArmBandit>();
    }

    /// <summary>
    /// FinishedAt is in seconds since the spin began, and NaN if the reel had not finished by the
    /// limit, which fails any range check.
    /// </summary>
    private sealed record Run(float FinishedAt, float EndY, int Jumps, List<int> Reports);

    private Run Spin(OneArmBandit reel, bool back, int index, float limit = 20f)
    {
        float? finished = null;
        var reports = new List<int>();
        // Only the first finish is kept, so a second call could not move the measured time.
        reel.finishedCallback = () => finished ??= Time.time;
        reel.updateCallback = (i, _) => reports.Add(i);
        float start = Time.time;
        float lastY = reel.transform.localPosition.y;
        int jumps = 0;
        if (back) reel.PlayBack(index); else reel.Play(index);
        while (finished == null && Time.time - start < limit)
        {
            _s.Step();
            float y = reel.transform.localPosition.y;
            // A jump between the top and cell 0 covers about 1200, while eased movement stays far
            // below 600 in one frame. Half the strip therefore separates the two.
            if (MathF.Abs(y - lastY) > 600f) jumps++;
            lastY = y;
        }
        return new Run((finished ?? float.NaN) - start, reel.transform.localPosition.y, jumps, reports);
    }

    // times 1: one eased move of (cells) × duration / 10. times 2: a run-up to the top, the jump to cell 0 (or the
    // top, backward) and the stop over the cells left. times 4 with minTimes = maxTimes: two full turns of one
    // second each, then a stop four times as long as the cells-proportional time.
    [Theory]
    [InlineData(1, false, 3, 7, 0.4f, 840f, 0)]
    [InlineData(1, true, 7, 3, 0.4f, 360f, 0)]
    [InlineData(2, false, 3, 7, 1.4f, 840f, 1)]
    [InlineData(2, true, 7, 3, 1.4f, 360f, 1)]
    [InlineData(4, false, 3, 7, 5.5f, 840f, 3)]
    [InlineData(4, true, 7, 3, 5.5f, 360f, 3)]
    public void Spin_TakesItsPhasesTimes_AndStopsOnTheCell(int times, bool back, int from, int to, float seconds, float endY, int jumps)
    {
        var reel = Strip(_s);
        reel.times = times;
        // With equal bounds the number of full turns is fixed: times 4 gives 4 - 2 = 2 turns. For
        // 3 to 7 that makes 0.7 s of run-up, 2 s of turns and a stop of 4 × 0.7 = 2.8 s, 5.5 s
        // together, with one jump after the run-up and one after each turn.
        reel.minTimes = reel.maxTimes = 4;
        reel.SetPosition(from, false);
        Assert.Equal(from * 120f, reel.transform.localPosition.y, 3);
        var run = Spin(reel, back, to);
        // The end is noticed only on a frame, so it may come up to one frame late.
        Assert.InRange(run.FinishedAt, seconds - 0.001f, seconds + Screen.Frame + 0.001f);
        Assert.Equal(endY, run.EndY, 3);
        Assert.Equal(jumps, run.Jumps);
        Assert.Equal(to, reel.currentIndex);
    }

    [Theory]
    [InlineData(false, 3, 7, new[] { 3, 4, 5, 6, 7 })]
    [InlineData(true, 7, 3, new[] { -3, -4, -5, -6, -7 })]
    public void DirectMove_ReportsEachCell_ForwardFromZero_BackwardBelowTheTop(bool back, int from, int to, int[] reports)
    {
        var reel = Strip(_s);
        reel.SetPosition(from, false);
        // Backward cells are counted down from the top, cell 10, and reported as negatives: cell 7
        // is -(10 - 7) = -3 and cell 3 is -7.
        Assert.Equal(reports, Spin(reel, back, to).Reports);
    }

    [Fact]
    public void RunUp_ReportsZeroAtTheTop_AndTheJumpBackReportsNothing()
    {
        var reel = Strip(_s);
        reel.times = 2;
        var run = Spin(reel, false, 3);
        // The top, cell 10, shows the same as cell 0 and is reported as 0. The jump to cell 0 then
        // adds no second 0, so the stop goes on with 1.
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 0, 1, 2, 3 }, run.Reports);
    }

    [Fact]
    public void BackwardFromTheLastCell_FirstValueIsMinusOne_AndIsNotReported()
    {
        var reel = Strip(_s);
        reel.SetPosition(9, false);
        // Cell 9 would be -1, the starting value, which is left out; cells 8 and 7 follow as -2
        // and -3.
        Assert.Equal(new[] { -2, -3 }, Spin(reel, true, 7).Reports);
    }

    [Fact]
    public void FullTurns_AreDrawnFromMinToMaxMinusOne()
    {
        var seen = new HashSet<int>();
        for (int seed = 0; seed < 12; seed++)
        {
            var reel = Strip(_s);
            reel.times = 3;
            reel.duration = 0.5f;
            reel.random = new Random(seed);
            var run = Spin(reel, false, 5);
            // The run-up ends in a jump of its own, so the full turns are the jumps less one.
            seen.Add(run.Jumps - 1);
            Assert.Equal(5, reel.currentIndex);
            // Each seed gets a fresh reel, and the old one is removed before the next is built.
            EngineObject.DestroyImmediate(reel.gameObject);
        }
        Assert.Subset(new HashSet<int> { 4, 5, 6, 7 }, seen);
        // A constant number of turns would pass the subset check, so at least two different values
        // are required.
        Assert.True(seen.Count > 1);
    }

    [Fact]
    public void Stop_KillsThePhaseWhereItStands_WithoutFinishing()
    {
        var reel = Strip(_s);
        reel.times = 3;
        int done = 0;
        reel.finishedCallback = () => done++;
        reel.Play(6);
        _s.StepSeconds(0.5f);
        float y = reel.transform.localPosition.y;
        reel.Stop();
        // Ten seconds give a surviving phase time to move the strip or call back. The index stays
        // 0 because the reel never reached its stop.
        _s.StepSeconds(10f);
        Assert.Equal(0, done);
        Assert.Equal(y, reel.transform.localPosition.y);
        Assert.Equal(0, reel.currentIndex);
        Assert.Null(reel.animTween);
    }

    [Fact]
    public void EndlessTurns_RunUntilStopped_AndAllocateNothingFrameByFrame()
    {
        var reel = Strip(_s);
        // times 0 with no range of turns: -2 turns, which repeat until the reel is stopped.
        reel.times = 0;
        reel.minTimes = reel.maxTimes = 4;
        int reports = 0;
        reel.updateCallback = (_, _) => reports++;
        reel.Play(5);
        // Two seconds of warm-up let one-time allocations happen before the count is read.
        _s.StepSeconds(2f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        _s.StepSeconds(3f);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // Shows that the reel was really turning while memory was measured; an idle reel would
        // also allocate nothing.
        Assert.True(reports > 20);
        reel.Stop();
        Assert.Null(reel.animTween);
    }
}
