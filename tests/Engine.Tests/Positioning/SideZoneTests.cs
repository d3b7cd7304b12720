using Engine.Tests.Core;
using Random = System.Random;

namespace Engine.Tests.Positioning;

/// <summary>
/// A side's zone update leaves its players' zones as they are while what the zones are worked out from reads as at
/// its last update (the ball spot, the side's half, role and mentality, its central backs): over generated
/// situations, what the side's update leaves must read bit for bit as what each player's own update writes, also as
/// the players trade slots and the side takes another formation (what the copies of the players' zones are kept for).
/// </summary>
public class SideZoneTests
{
    // A coarse grid makes the same spot come back often, as a ball lying still or flying to one spot does.
    private static Vector2 Spot(Random r) => new(-30f + 10f * r.Next(7), -50f + 25f * r.Next(5));

    private static int[] Bits(Area a) =>
    [
        BitConverter.SingleToInt32Bits(a.minX), BitConverter.SingleToInt32Bits(a.maxX), BitConverter.SingleToInt32Bits(a.minY),
        BitConverter.SingleToInt32Bits(a.maxY), BitConverter.SingleToInt32Bits(a.center.x), BitConverter.SingleToInt32Bits(a.center.y),
    ];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void ZonesLeftAsTheyAre_AreThoseEachPlayersUpdateWrites(int seed)
    {
        var m = MatchInputs.Started();
        var sides = new[] { m.playerTeam, m.opponentTeam };
        var everyone = m.playerTeam.athletesAll.Concat(m.opponentTeam.athletesAll).ToList();
        var r = new Random(seed);
        int kept = 0;
        for (int round = 0; round < 3000; round++)
        {
            var side = sides[r.Next(2)];
            switch (r.Next(13))
            {
                case 0:
                    m.ball.owner = r.Next(3) == 0 ? null : everyone[r.Next(everyone.Count)];
                    break;
                case 1:
                case 2:
                    m.ball.Position = Spot(r);
                    break;
                case 3:
                    m.ball.flyTargetPosition = Spot(r);
                    break;
                case 4:
                    side.role = r.Next(2) == 0 ? "Attack" : "Defend";
                    break;
                case 5:
                    m.switchField();
                    break;
                case 6:
                    side.tactics.attackMentality = r.Next(5);
                    side.tactics.defenseMentality = r.Next(5);
                    break;
                case 7:
                    side.dcCount = r.Next(4);
                    side.bestAttackDc = r.Next(2) == 0 ? null : side.athletesAll.FirstOrDefault(p => p.isBack() && !p.isSideAthlete);
                    break;
                case 8:
                {
                    // Two players trade slots: the zones the side keeps functions of change hands.
                    var a = side.athletesAll[r.Next(side.athletesAll.Count)];
                    var b = side.athletesAll[r.Next(side.athletesAll.Count)];
                    (a.role, b.role) = (b.role, a.role);
                    side.updateAthleteOnField();
                    break;
                }
                case 9:
                {
                    // Another formation, its slots given to the players in slot order (every formation has slots of its own).
                    var all = FormationConfig.GetFormationDatas();
                    var f = all[r.Next(all.Count)];
                    var slots = f.roles!.OrderBy(x => x).ToList();
                    var players = side.athletesAll.OrderBy(p => p.role).ToList();
                    for (int k = 0; k < players.Count; k++) players[k].role = slots[k];
                    side.formation = f.formationId;
                    side.updateAthleteOnField();
                    break;
                }
            }
            var before = side.athletesAll.Select(p => Bits(p.area)).ToList();
            side.updateArea();
            var left = side.athletesAll.Select(p => Bits(p.area)).ToList();
            if (left.Zip(before).All(z => z.First.SequenceEqual(z.Second)))
                kept++;
            foreach (var p in side.athletesAll)
                p.updateArea();
            for (int i = 0; i < left.Count; i++)
                Assert.Equal(Bits(side.athletesAll[i].area), left[i]);
        }
        // The generated situations come back often enough that many updates leave every zone as it was.
        Assert.True(kept > 300, $"only {kept} updates left the zones as they were");
    }
}
