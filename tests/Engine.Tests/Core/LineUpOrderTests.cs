namespace Engine.Tests.Core;

public class LineUpOrderTests
{
    [Theory]
    // the input's slots, then the input places of the line-up in its order
    [InlineData(new[] { 25, 21, 11, 21, 11, 25 }, new[] { 2, 4, 1, 3, 0, 5 })]
    [InlineData(new[] { 21, 21, 21 }, new[] { 0, 1, 2 })]
    [InlineData(new[] { 25, 23, 22, 21 }, new[] { 3, 2, 1, 0 })]
    [InlineData(new[] { 11, 21, 25 }, new[] { 0, 1, 2 })]
    [InlineData(new[] { 23, 11, 23, 11, 23, 11 }, new[] { 1, 3, 5, 0, 2, 4 })]
    public void LineUp_IsInSlotOrder_AndInTheInputsOrderBetweenEqualSlots(int[] slots, int[] expected)
    {
        var data = MatchInputs.Team(9, "north", 100);
        data.athletes = slots.Select((slot, i) => new PlayerData { id = 1000 + i, role = slot, name = "P" + i }).ToList();
        var m = new Match();
        m.playerTeam.initTeamAthletes(data, m.opponentTeam, 0f, 0);

        Assert.Equal(expected.Select(i => 1000 + i), m.playerTeam.athletesAll.Select(p => p.id));
        // The input's own list is left in that order too, and the on-field numbers follow it.
        Assert.Equal(expected.Select(i => 1000 + i), data.athletes.Select(r => r.id));
        Assert.Equal(Enumerable.Range(1, slots.Length), m.playerTeam.athletesAll.Select(p => p.onfieldId));
    }
}
