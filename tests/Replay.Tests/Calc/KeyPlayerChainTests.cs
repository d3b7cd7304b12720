namespace Pelko.Tests;

/// <summary>The whole chain of a round's key players: the last duel's players and regions, transit players between
/// earlier duels and players around, one link per 3.5 s of build-up.</summary>
public class KeyPlayerChainTests
{
    /// <summary>The home side with a player in each given slot, attacking in a calculator of its own.</summary>
    private static MatchCalculator Calculator(params int[] slots) => new(new Match()) { home = TeamCalculatorTests.Side(slots) };

    private static RoundData Round(FinishedType finished, float preformTime, params int[][] duelsBottomFirst)
    {
        var rd = new RoundData { atk = TeamEnum.Home, def = TeamEnum.Away, finishedType = finished, preformTime = preformTime };
        foreach (var d in duelsBottomFirst) rd.keyPlayers.Push(d);
        return rd;
    }

    private static string Chain(RoundData rd) => string.Join(" ", rd.keyPlayers.Select(p => p[0] + "/" + p[1]));

    // Slots on the middle column so that every question has one answer: the chain is read from the top of the stack.
    public static TheoryData<string, int[], FinishedType, float, int[][], string, int, int> Rounds => new()
    {
        // 7 s with one duel: n = 2 - 1 = 1; the duel is the last pass's, the passer comes from the back, and one
        // player around the passer is the whole chain.
        { "one duel, one link", new[] { 2, 12, 52 }, FinishedType.Goal, 7f, new[] { new[] { 52, 7 } }, "52/-1", 52, 12 },
        // A steal keeps its duels: 14 s, two duels, n = 2: one transit player between them, one player around.
        { "a steal", new[] { 2, 12, 32, 52 }, FinishedType.Stealed, 14f, new[] { new[] { 12, 1 }, new[] { 52, 5 } }, "32/-1 12/1 32/-1 52/5", -1, -1 },
        // No build-up left (n = 0): the duels stay as they were.
        { "no time for links", new[] { 2, 10, 21, 32, 54 }, FinishedType.Stealed, 7f, new[] { new[] { 10, 1 }, new[] { 54, 5 } }, "10/1 54/5", -1, -1 },
        // Less time than duels (n < 0): no transit and no player around.
        { "too little time", new[] { 2, 12, 22, 32, 52 }, FinishedType.Saved, 3f, new[] { new[] { 12, 1 }, new[] { 22, 2 }, new[] { 32, 3 }, new[] { 52, 5 } }, "12/1 22/2", 52, 32 },
    };

    [Theory]
    [MemberData(nameof(Rounds))]
    public void TheChain_LinksTheDuels_ThroughTransitPlayersAndPlayersAround(string what, int[] slots, FinishedType finished, float time, int[][] duels, string chain, int first, int second)
    {
        var mc = Calculator(slots);
        var rd = Round(finished, time, duels);
        Match.random = new SubtractiveRandom(3);
        mc.GenKeyPlayers(rd);
        Assert.True(chain == Chain(rd), $"{what}: {Chain(rd)}");
        Assert.Equal(first, rd.firstKeyPlayer);
        Assert.Equal(second, rd.secondKeyPlayer);
    }

    [Fact]
    public void TheLastPassRegions_AreDrawnFromThePassersAndReceiversLists()
    {
        var mc = Calculator(2, 12, 52);
        var rd = Round(FinishedType.Goal, 7f, new[] { 52, 7 });
        Match.random = new SubtractiveRandom(3);
        mc.GenKeyPlayers(rd);
        var lists = mc.lastStateConfig.GetConfig(12, 52);
        Assert.Contains(rd.passRegion, lists[0]);
        Assert.Contains(rd.recvRegion, lists[1]);
        Assert.Contains(rd.shootRegion, lists[2]);
        Assert.Equal(7, rd.firstKeyDefender);
    }

    [Fact]
    public void ARoundWithoutADuel_ThatIsNoSteal_IsLeftAsItIs()
    {
        var mc = Calculator(2, 12, 52);
        var rd = Round(FinishedType.Goal, 10f);
        Match.random = new SubtractiveRandom(3);
        mc.GenKeyPlayers(rd);
        Assert.Empty(rd.keyPlayers);
        Assert.Equal((-1, -1), (rd.firstKeyPlayer, rd.secondKeyPlayer));
        Assert.Equal(new SubtractiveRandom(3).NextDouble(), Match.random.NextDouble());
    }
}
