/*
 * Pins the lookup tables that map a slot and a stage of play to pitch regions, and those that give
 * the regions of an attack's last pass. Slots and regions share one numbering, line * 10 + row.
 * Attack areas are stored for home and defence areas for away; GetArea turns the other side's
 * request round by mirroring each region. The tests cover sample rows, slots with no area, who
 * owns the returned array, and whether the regions lie on the pitch.
 */
namespace Pelko.Tests;

/// <summary>The area tables: attack and defence areas by slot and stage, mirrored for the other side, and the regions of
/// an attack's last pass.</summary>
public class AreaTableTests
{
    /// <summary>
    /// Mirroring takes a region to 64 minus itself, reversing line and row together: 30 becomes 34,
    /// 31 becomes 33 and 2 becomes 62. The order of the list is kept.
    /// </summary>
    [Theory]
    [InlineData(10, Stage.Middleground, true, new[] { 30, 31 })]
    [InlineData(10, Stage.Middleground, false, new[] { 34, 33 })]
    [InlineData(52, Stage.Void, true, new[] { 52, 62 })]
    [InlineData(52, Stage.Frontground, true, new[] { 52, 62 })]
    [InlineData(2, Stage.Frontground, true, new[] { 2, 12 })]
    [InlineData(2, Stage.Frontground, false, new[] { 62, 52 })]
    [InlineData(44, Stage.Middleground, true, new[] { 54, 44 })]
    [InlineData(33, Stage.Frontground, true, new[] { 42, 43, 53, 52 })]
    public void AttackArea_ByStage_MirroredForAway(int posId, Stage stage, bool home, int[] expected) =>
        Assert.Equal(expected, AtkAreaConfig.GetArea(posId, stage, home));

    /// <summary>
    /// Here the away lists are the stored ones, so slot 2 in the background is 62, 62 for away and
    /// 2, 2 for home. Repeated regions are part of the list and must survive.
    /// </summary>
    [Theory]
    [InlineData(2, Stage.Background, false, new[] { 62, 62 })]
    [InlineData(2, Stage.Background, true, new[] { 2, 2 })]
    [InlineData(24, Stage.Frontground, false, new[] { 50, 50, 52, 60, 61, 62 })]
    [InlineData(34, Stage.Background, false, new[] { 30, 40, 31, 41, 60, 61, 62 })]
    [InlineData(10, Stage.Background, true, new[] { 20, 10, 21, 22 })]
    [InlineData(52, Stage.Void, false, new[] { 32, 32 })]
    public void DefenceArea_ByStage_MirroredForHome(int posId, Stage stage, bool home, int[] expected) =>
        Assert.Equal(expected, DefAreaConfig.GetArea(posId, stage, home));

    /// <summary>
    /// A row above 4, an unused slot and a negative number all give null, not an empty list and not
    /// an exception, so callers have to check.
    /// </summary>
    [Theory]
    [InlineData(25)]
    [InlineData(0)]
    [InlineData(60)]
    [InlineData(-1)]
    public void SlotWithoutAnArea_HasNoneInEitherTable(int posId)
    {
        foreach (bool home in new[] { true, false })
        {
            Assert.Null(AtkAreaConfig.GetArea(posId, Stage.Background, home));
            Assert.Null(DefAreaConfig.GetArea(posId, Stage.Background, home));
        }
    }

    [Fact]
    public void StoredSide_SharesTheTable_MirroredSide_GetsItsOwnCopy()
    {
        // The stored side gets the table's own array, so writing to it would change the table for
        // later callers. The mirrored side gets a new array on each call, which is why the 99
        // written below does not show up again.
        Assert.Same(AtkAreaConfig.DLm, AtkAreaConfig.GetArea(10, Stage.Middleground, true));
        Assert.Same(DefAreaConfig.WBRf, DefAreaConfig.GetArea(24, Stage.Frontground, false));
        int[] copy = AtkAreaConfig.GetArea(10, Stage.Middleground, false)!;
        copy[0] = 99;
        Assert.Equal(new[] { 34, 33 }, AtkAreaConfig.GetArea(10, Stage.Middleground, false));
    }

    [Fact]
    public void EveryOccupiedSlot_HasAnAreaAtEveryStage_OnThePitch()
    {
        foreach (int posId in new[] { 2, 10, 11, 12, 13, 14, 20, 21, 22, 23, 24, 30, 31, 32, 33, 34, 40, 41, 42, 43, 44, 50, 51, 52, 53, 54 })
        {
            foreach (Stage stage in Enum.GetValues<Stage>())
            {
                // A missing area would also fail here, since joining a null list throws.
                foreach (int region in AtkAreaConfig.GetArea(posId, stage, true)!.Concat(DefAreaConfig.GetArea(posId, stage, true)!))
                    Assert.True(region / 10 is >= 0 and < Field.COL && region % 10 < Field.ROW, $"slot {posId} names region {region}");
            }
        }
    }

    /// <summary>
    /// The lists come in the order pass, receive, shot. An unknown passer (-1) empties only the
    /// pass list, and an unknown receiver (7) empties the other two. The first two rows share
    /// receiver 52 and so agree on where he receives and shoots.
    /// </summary>
    [Theory]
    [InlineData(12, 52, new[] { 32, 42 }, new[] { 62 }, new[] { 62 })]
    [InlineData(32, 52, new[] { 42, 52 }, new[] { 62 }, new[] { 62 })]
    [InlineData(10, 14, new[] { 30, 40, 50, 60 }, new[] { 54, 64 }, new[] { 53, 63 })]
    [InlineData(-1, 12, new int[0], new[] { 42 }, new[] { 52 })]
    [InlineData(54, 50, new[] { 54, 64 }, new[] { 60, 61 }, new[] { 61, 62 })]
    [InlineData(43, 33, new[] { 43, 53 }, new[] { 53 }, new[] { 53, 52 })]
    [InlineData(2, 7, new[] { 42, 52 }, new int[0], new int[0])]
    public void LastPassRegions_ByPasserAndReceiver(int passer, int recver, int[] pass, int[] receive, int[] shot)
    {
        List<int>[] lists = new LastStateConfig().GetConfig(passer, recver);
        Assert.Equal(3, lists.Length);
        Assert.Equal(pass, lists[0]);
        Assert.Equal(receive, lists[1]);
        Assert.Equal(shot, lists[2]);
    }

    [Fact]
    public void KickOffGroup_IsTheFirstThreeLines()
    {
        Assert.Equal(Enumerable.Range(1, 3).SelectMany(line => Enumerable.Range(0, 5).Select(s => line * 10 + s)), PositionConfig.MIDDLEKICKOFF);
        Assert.Equal(0, PositionConfig.BACK[10]);
    }
}
