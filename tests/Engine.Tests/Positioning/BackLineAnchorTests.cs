using Engine.Tests.Core;
using Random = System.Random;

namespace Engine.Tests.Positioning;

/// <summary>
/// The back line starts from the zone of the player in the formation's back-line slot, whom the side looks up again
/// only after a change of its line-up: over generated situations, with players trading slots now and then, the line
/// must read as the one worked out with the slot's player looked up anew every time.
/// </summary>
public class BackLineAnchorTests
{
    private static float LookedUpAnew(Team d)
    {
        float s = d.getSign();
        var slot = FormationConfig.GetForamtionByID(d.formation)?.backLineAthleteRole;
        var anchor = slot.HasValue ? d.getAthleteOfRole(slot.Value) : null;
        float a = anchor != null ? anchor.area.center.y * s : 0f;
        foreach (var p in d.athletesAll)
            if (ZMath.cmpf(p.Position.y * s, a) > 0 && p.marking != null) a = p.Position.y * s;
        return a * s;
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 8)]
    [InlineData(3, 14)]
    [InlineData(4, 17)]
    public void BackLine_ReadsAsWithTheSlotLookedUpAnew(int seed, int formation)
    {
        var input = MatchInputs.Default();
        input.player = MatchInputs.Team(formation, "north", 100);
        var m = MatchInputs.Started(input);
        var sides = new[] { m.playerTeam, m.opponentTeam };
        var r = new Random(seed);
        int anchorChanges = 0;
        for (int round = 0; round < 2000; round++)
        {
            var d = sides[r.Next(2)];
            var all = d.athletesAll;
            var p = all[r.Next(all.Count)];
            switch (r.Next(6))
            {
                case 0:
                    p.Position = new Vector2(r.Next(-34, 35), r.Next(-55, 56));
                    break;
                case 1:
                    p.marking = r.Next(2) == 0 ? null : d.enemyTeam.athletesAll[r.Next(d.enemyTeam.athletesAll.Count)];
                    break;
                case 2:
                    p.area.center = new Vector2(r.Next(-34, 35), r.Next(-55, 56));
                    break;
                case 3:
                {
                    // Two players trade slots, and the side takes in its new line-up.
                    var q = all[r.Next(all.Count)];
                    var before = d.getAthleteOfRole(FormationConfig.GetForamtionByID(d.formation)!.backLineAthleteRole);
                    (p.role, q.role) = (q.role, p.role);
                    d.updateAthleteOnField();
                    if (before != d.getAthleteOfRole(FormationConfig.GetForamtionByID(d.formation)!.backLineAthleteRole))
                        anchorChanges++;
                    break;
                }
                case 4:
                    m.switchField();
                    break;
            }
            d.updateBackLine();
            Assert.Equal(BitConverter.SingleToInt32Bits(LookedUpAnew(d)), BitConverter.SingleToInt32Bits(d.backLine));
        }
        // The slot's player changed often enough for a stale one to show.
        Assert.True(anchorChanges > 20, $"the back-line slot changed hands only {anchorChanges} times");
    }
}
