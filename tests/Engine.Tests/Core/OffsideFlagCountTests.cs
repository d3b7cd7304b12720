using System.Runtime.CompilerServices;

namespace Engine.Tests.Core;

/// <summary>
/// The match's count of players flagged to be caught offside, by which the end of a tick skips the walk over both
/// sides when none is: it must say what the walk finds.
/// </summary>
public class OffsideFlagCountTests
{
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "offsideFlagged")]
    private static extern ref int FlaggedOf(Match m);

    private static int Walked(Match m) =>
        m.playerTeam.athletesAll.Concat(m.opponentTeam.athletesAll).Count(p => p.willBeOffside);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Count_IsWhatTheWalkFinds_OverRandomFlagWrites(int seed)
    {
        var m = MatchInputs.Started();
        var players = m.playerTeam.athletesAll.Concat(m.opponentTeam.athletesAll).ToList();
        var random = new System.Random(seed);
        for (int i = 0; i < 400; i++)
        {
            var p = players[random.Next(players.Count)];
            // Flags set again and cleared again as well as changed; now and then a stoppage clears a player's.
            if (random.Next(8) == 0)
                p.resetOnChangeToAbnormalMatchState();
            else
                p.willBeOffside = random.Next(2) == 0;
            Assert.Equal(Walked(m), FlaggedOf(m));
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Count_IsWhatTheWalkFinds_OnEveryTickOfAMatch(int seed)
    {
        // Offsides are rare: now and then an attacker is flagged as a pass to him would flag him, and the match
        // clears the flags its own way (the offside given, a stoppage, a reception).
        var m = MatchInputs.Started(MatchInputs.Default(seed));
        var random = new System.Random(seed);
        int flaggedTicks = 0;
        for (int i = 0; i < 20000 && m.GetCurrentStateEnum() != MatchStateType.GameOver; i++)
        {
            if (random.Next(50) == 0)
            {
                var side = m.attackTeam.athletesAll;
                side[random.Next(side.Count)].willBeOffside = true;
            }
            Assert.Equal(Walked(m), FlaggedOf(m));
            if (FlaggedOf(m) > 0) flaggedTicks++;
            m.Step();
            // The sides' players are the match's players: none left the pitch in these matches.
            Assert.Equal(Walked(m), FlaggedOf(m));
        }
        Assert.True(flaggedTicks > 0);
    }
}
