using Vantor.Utils;

namespace Engine.Tests.Positioning;

/// <summary>
/// The sample line-ups in open play with the ball carried along a fixed path: each side's outfield shape
/// follows the ball and no two team-mates stand on one spot for long. Nobody takes a kick-off or set piece yet,
/// so the test releases the freeze itself and moves the ball in place of the missing with-ball decisions.
/// </summary>
public class ShapeTraceTests
{
    private const int Ticks = 800;
    private const int WarmUp = 50;
    /// <summary>Team-mates closer than this share a spot.</summary>
    private const float SameSpot = 0.5f;
    /// <summary>Longest a pair of team-mates may share a spot: 3 s.</summary>
    private const int SameSpotTicks = 30;

    public ShapeTraceTests() => Assert.Empty(Tables.TableState.LoadContent().Problems);

    private static string Samples() => Platform.ContentFolder.PathOf("samples");

    private static Vector2 BallPath(int k) =>
        new(15f * MathF.Sin(2f * MathF.PI * k / 300f), 30f * MathF.Cos(2f * MathF.PI * k / 400f));

    // The samples that play open play for longer than the path takes; the other special starts and the quest
    // sample are short scenes that end within seconds.
    [Theory]
    [InlineData("match-default.json")]
    [InlineData("match-tutorial.json")]
    [InlineData("match-special-kickoff.json")]
    public void OutfieldShape_FollowsTheBall_AndTeamMatesDoNotStack(string name)
    {
        var m = new Match();
        m.Init(JsonUtils.Json2Object<MatchData>(File.ReadAllText(Path.Combine(Samples(), name))));
        // Past the placing of the kick-off or special start, then into open play as the taker's kick would go.
        for (int i = 0; i < 3; i++) m.Step();
        if (m.GetCurrentStateEnum() != MatchStateType.NormalPlayOn) m.changeState(MatchStateType.NormalPlayOn);
        m.unfreeze(null, null);

        var teams = new[] { m.playerTeam, m.opponentTeam };
        var ballY = new List<float>();
        var meanY = new[] { new List<float>(), new List<float>() };
        var together = new Dictionary<(Player, Player), int>();
        var problems = new List<string>();
        for (int k = 0; k < Ticks; k++)
        {
            var b = m.ball;
            var at = BallPath(k);
            b.owner = null;
            b.isFree = false;
            b.nextTask = null;
            b.Position = b.flyStartPosition = b.flyTargetPosition = at;
            m.Step();
            Assert.Equal(MatchStateType.NormalPlayOn, m.GetCurrentStateEnum());
            if (k < WarmUp) continue;
            ballY.Add(at.y);
            for (int s = 0; s < 2; s++)
            {
                var all = teams[s].athletesAll;
                float sum = 0f;
                int n = 0;
                for (int i = 0; i < all.Count; i++)
                {
                    if (all[i].isGoalkeeper()) continue;
                    sum += all[i].Position.y;
                    n++;
                    for (int j = i + 1; j < all.Count; j++)
                    {
                        var key = (all[i], all[j]);
                        if (ZMath.dist(all[i].Position, all[j].Position) < SameSpot)
                        {
                            together[key] = together.GetValueOrDefault(key) + 1;
                            if (together[key] == SameSpotTicks + 1)
                                problems.Add($"tick {k}: players {all[i].id} and {all[j].id} share a spot for {SameSpotTicks} ticks");
                        }
                        else together[key] = 0;
                    }
                }
                meanY[s].Add(sum / n);
            }
        }
        Assert.Empty(problems);
        for (int s = 0; s < 2; s++)
        {
            float r = Engine.Tests.Core.Stats.Correlation(ballY, meanY[s]);
            Assert.True(r > 0.6f, $"{teams[s].role} side's mean y follows the ball's y only with r = {r}");
            // Its shape spans a good part of the ball's travel, not a token shift.
            float range = meanY[s].Max() - meanY[s].Min();
            Assert.True(range > 15f, $"{teams[s].role} side's mean y moves only {range} m");
        }
    }
}
