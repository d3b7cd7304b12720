/*
 * Checks the dictionary-like counters that record how often a side cast each skill id and each
 * skill kind. SkillIdSlots gives each distinct id a fixed slot, SkillCastCounts keeps one number
 * per slot, and SkillKindCounts does the same for SkillType values. A counter must be Reset before
 * it counts; until then it is empty and ignores casts. The last test measures that setting up a
 * real side shares the id table and allocates almost nothing.
 */
using TestSupport;
using Engine.Tests.Core;
using Engine.Tests.Tables;

namespace Engine.Tests.Skills;

/// <summary>A side's cast counts by id and by kind: what they count, what they leave out, and what a set-up builds.</summary>
public class SkillCastCountTests
{
    /// <summary>
    /// The last entry repeats the first on purpose: four ids in, three slots out, with 00005 in
    /// slot 2. The tests only read this instance, so they can share it.
    /// </summary>
    private static readonly SkillIdSlots ThreeIds = new(new[] { "10001", "20005", "00005", "10001" });

    [Fact]
    public void Slots_KeepTheFirstPlaceOfAnIdGivenTwice()
    {
        Assert.Equal(new[] { "10001", "20005", "00005" }, ThreeIds.Ids);
        Assert.True(ThreeIds.TryGetSlot("00005", out int slot));
        Assert.Equal(2, slot);
        Assert.False(ThreeIds.TryGetSlot("10002", out _));
    }

    [Theory]
    [InlineData(new[] { "10001", "10001", "00005" }, "10001", 2)]
    [InlineData(new[] { "10001", "10001", "00005" }, "00005", 1)]
    [InlineData(new[] { "10001", "10001", "00005" }, "20005", 0)]
    [InlineData(new string[0], "20005", 0)]
    // ids cast in another order than their slots, each count its own
    [InlineData(new[] { "00005", "20005", "10001", "00005", "20005", "00005" }, "00005", 3)]
    [InlineData(new[] { "00005", "20005", "10001", "00005", "20005", "00005" }, "20005", 2)]
    [InlineData(new[] { "00005", "20005", "10001", "00005", "20005", "00005" }, "10001", 1)]
    public void ACountedId_ReadsItsCasts_And0UntilCast(string[] cast, string id, int casts)
    {
        var counts = new SkillCastCounts();
        counts.Reset(ThreeIds);
        foreach (var c in cast)
            Assert.True(counts.CountCast(c));

        // The same count is read through the indexer, TryGetValue and enumeration, which must
        // agree. An id never cast is still present with 0, so it does not count as missing.
        Assert.Equal(casts, counts[id]);
        Assert.True(counts.TryGetValue(id, out int read));
        Assert.Equal(casts, read);
        Assert.Equal(casts, counts.Single(kv => kv.Key == id).Value);
    }

    [Fact]
    public void AnIdNotCounted_IsLeftOut_AndReadsAsMissing()
    {
        var counts = new SkillCastCounts();
        // Before any Reset there are no ids, so CountCast returns false and adds no entry.
        Assert.False(counts.CountCast("10001"));
        Assert.Empty(counts);
        counts.Reset(ThreeIds);

        Assert.False(counts.CountCast("77777"));
        Assert.False(counts.ContainsKey("77777"));
        Assert.False(counts.TryGetValue("77777", out int casts));
        Assert.Equal(0, casts);
        // An unknown id behaves as in an ordinary dictionary: the indexer throws, while
        // TryGetValue returns false and gives 0.
        Assert.Throws<KeyNotFoundException>(() => counts["77777"]);
        Assert.Equal(3, counts.Count);
        Assert.All(counts.Values, n => Assert.Equal(0, n));
    }

    [Fact]
    public void AReset_PutsEveryCountBackTo0_AndCountsOnlyTheNewIds()
    {
        var counts = new SkillCastCounts();
        counts.Reset(ThreeIds);
        // More distinct ids than the first room holds, so the room grows on the way.
        var many = new SkillIdSlots(Enumerable.Range(10001, 20).Select(i => i.ToString()));
        counts.Reset(many);
        foreach (var id in many.Ids)
            for (int i = 0; i < 2; i++)
                counts.CountCast(id);
        Assert.All(counts.Values, n => Assert.Equal(2, n));

        // Going back from 20 ids to three must neither show old numbers nor keep old ids: 10001
        // had a count of 2 and restarts at 0, and 10020 is no longer known.
        counts.Reset(ThreeIds);

        Assert.Equal(new[] { 0, 0, 0 }, counts.Values);
        Assert.False(counts.ContainsKey("10020"));
        counts.CountCast("10001");
        Assert.Equal(new[] { 1, 0, 0 }, counts.Values);
    }

    [Theory]
    [InlineData(SkillType.None, false)]
    [InlineData(SkillType.BreakThrough, true)]
    [InlineData((SkillType)63, true)]
    [InlineData(SkillType.End, false)]
    [InlineData((SkillType)1000, false)]
    public void Kinds_AreCountedFromTheFirstToTheLastBeforeEnd(SkillType kind, bool counted)
    {
        var counts = new SkillKindCounts();
        // This cast comes before the Reset and must leave no trace in the counts below.
        counts.CountCast(SkillType.BreakThrough);
        Assert.Empty(counts);
        counts.Reset();

        counts.CountCast(kind);
        counts.CountCast(kind);

        Assert.Equal(counted, counts.ContainsKey(kind));
        Assert.Equal(counted ? 2 : 0, counts.TryGetValue(kind, out int casts) ? casts : 0);
        // The sum over all kinds catches a cast of None, End or 1000 that was wrongly booked under
        // some other kind.
        Assert.Equal(counted ? 2 : 0, counts.Values.Sum());
        counts.Reset();
        Assert.All(counts.Values, n => Assert.Equal(0, n));
    }

    [Fact]
    public void ASidesCountSetUp_SharesTheTablesIds_AndBuildsNextToNothing()
    {
        Assert.Empty(TableState.LoadContent().Problems);
        var side = MatchInputs.Started().playerTeam;
        // The shared table must be the same object on each call. Asking for it here also means
        // that any first-time building is over before the allocations are measured.
        Assert.Same(SkillConfig.GetCastCountIds(), SkillConfig.GetCastCountIds());

        long built = ThreadAllocations.Measure(() =>
        {
            side.initSkillCount();
            side.initSkillCountBySuperType();
            side.initSkillCountBySkilGroup();
        });

        // Hundreds of ids and 63 kinds: one entry each would be kilobytes.
        Assert.True(built < 256, built + " bytes");
        Assert.Equal(SkillConfig.GetSkillDataKeys().Count + 1, side.skillCount.Count);
    }
}
