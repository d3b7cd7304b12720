using System.Globalization;
using System.Text;
using MatchSurvey;

namespace Engine.Tests.Generated;

/// <summary>
/// A few hundred generated matches (every formation against others, many seeds and tactics, every kind of
/// special start, equal sides) checked as a football fan would watch them: the ball never lies below the grass
/// or loose and still for long, nobody wanders off the pitch, nobody's clips pile up, no two players pass to each
/// other more than eight times in a row, neither side stands while the ball goes round, the sides' blocks move
/// with the ball and keep their shape, and the ball goes round.
/// </summary>
public class GeneratedMatchTests
{
    private const int Matches = 240;

    public GeneratedMatchTests() => Assert.Empty(Tables.TableState.LoadContent().Problems);

    private sealed class Shape
    {
        public readonly List<float> ball = new();
        public readonly List<float>[] centre = { new(), new() };
        public readonly List<float>[] depth = { new(), new() };

        public void Observe(Match m)
        {
            if (m.GetCurrentStateEnum() != MatchStateType.NormalPlayOn || m.ballOutOfField)
                return;
            ball.Add(m.ball.Position.y);
            var teams = new[] { m.playerTeam, m.opponentTeam };
            for (int s = 0; s < 2; s++)
            {
                float sum = 0f, min = float.MaxValue, max = float.MinValue;
                int n = 0;
                foreach (var p in teams[s].athletesAll)
                {
                    if (p.isGoalkeeper()) continue;
                    sum += p.Position.y;
                    min = MathF.Min(min, p.Position.y);
                    max = MathF.Max(max, p.Position.y);
                    n++;
                }
                centre[s].Add(sum / n);
                depth[s].Add(max - min);
            }
        }
    }

    [Fact]
    public void GeneratedMatches_PlayCleanOpenPlay_WithBlocksThatFollowTheBall_AndTheBallGoingRound()
    {
        var faults = new List<string>();
        var passes = new List<int>();
        var follow = new List<float>();
        var spread = new List<float>();
        for (int k = 0; k < Matches; k++)
        {
            var input = MatchGenerator.Create(k);
            var probe = new MatchProbe(input);
            var shape = new Shape();
            new HeadlessMatchHost(input).Run(m =>
            {
                probe.Observe(m);
                shape.Observe(m);
            });
            foreach (var f in probe.Faults())
                faults.Add($"match {k}: {f}");
            if (probe.HalvesAtLimit > 0)
                faults.Add($"match {k}: {probe.HalvesAtLimit} half ran to the 30 s limit");
            // The figures of play: whole matches only (a late special start plays a few minutes).
            if (probe.OpenPlayTicks < 1200)
                continue;
            passes.Add(probe.PassesPlayed);
            for (int s = 0; s < 2; s++)
            {
                follow.Add(Engine.Tests.Core.Stats.Correlation(shape.ball, shape.centre[s]));
                spread.Add(shape.depth[s].Average());
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(10)));
        Assert.True(passes.Count > Matches / 2, "whole matches");
        Assert.True(passes.Average() >= 110, $"{passes.Average():0} passes a match");
        // Each block's centre goes up and down with the ball, and it keeps the depth of a formation: neither
        // strung out over the pitch nor bunched on one line.
        // (A side whose centre backs keep the ball between them against a five-man defence that waits in its
        // own half barely moves the ball for a while; the few such blocks show no clear link either way.)
        Assert.True(follow.Average() > 0.6f, $"blocks follow the ball with r = {follow.Average():0.00} on average");
        float linked = follow.Count(r => r > 0.4f) / (float)follow.Count;
        Assert.True(linked > 0.95f, $"only {linked:P0} of the blocks follow the ball with r above 0.4");
        Assert.InRange(spread.Average(), 18f, 40f);
    }

    // Line-ups of every shape (a club level's abilities, flat ones, weak and strong keepers), played on a few threads:
    // the same open-play rules hold, and no two players pass to each other without end.
    [Fact]
    public void VariedLineUps_PlayCleanOpenPlay()
    {
        const int Varied = 120;
        var faults = new string?[Varied];
        Parallel.For(0, Varied, new ParallelOptions { MaxDegreeOfParallelism = 4 }, k =>
        {
            var input = MatchGenerator.CreateVaried(k);
            var probe = new MatchProbe(input);
            using (var host = new HeadlessMatchHost(input))
                host.Run(probe.Observe);
            var f = probe.Faults();
            faults[k] = f.Count == 0 ? null : $"match {k} ({MatchGenerator.ProfileOf(k)} abilities): " + string.Join("; ", f);
        });
        var found = faults.Where(f => f is not null).ToList();
        Assert.True(found.Count == 0, string.Join("\n", found.Take(10)));
    }

    private static string Trace(MatchData input)
    {
        var text = new StringBuilder();
        var report = new HeadlessMatchHost(input).Run(m =>
        {
            text.Append(m.frameCount).Append(' ').Append(m.GetCurrentStateId()).Append(' ')
                .Append(m.ball.Position.x.ToString("R", CultureInfo.InvariantCulture)).Append(',')
                .Append(m.ball.Position.y.ToString("R", CultureInfo.InvariantCulture)).Append(',')
                .Append(m.ball.Height.ToString("R", CultureInfo.InvariantCulture));
            foreach (var p in m.allAthletes())
                text.Append(' ').Append(p.Position.x.ToString("R", CultureInfo.InvariantCulture)).Append(',')
                    .Append(p.Position.y.ToString("R", CultureInfo.InvariantCulture)).Append(',')
                    .Append(p.currentAnimation?.animationInfo.name ?? "-");
            text.Append('\n');
        });
        return text.Append(Vantor.Utils.JsonUtils.Object2Json(report)).ToString();
    }

    // Steals, fouls, saves and special starts draw in their fixed order: the same input plays the same match.
    [Theory]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(42)]
    public void AGeneratedMatch_PlaysTheSameTwice(int index)
    {
        string first = Trace(MatchGenerator.Create(index));
        string second = Trace(MatchGenerator.Create(index));
        Assert.True(first == second, "the traces differ");
    }

    // The product of a large match number and the seed's multiplier passes the 32-bit range from 20505 on; a wrapped,
    // negative seed draws negative numbers, and the first clip drawn at the kick-off then indexed below the list.
    [Theory]
    [InlineData(0, 1000)]
    [InlineData(20504, 1000 + 20504 * 104729 % 900001)]
    [InlineData(20505, 1000 + 20505L * 104729 % 900001)]
    [InlineData(21000, 1000 + 21000L * 104729 % 900001)]
    [InlineData(int.MaxValue, 1000 + int.MaxValue * 104729L % 900001)]
    public void AGeneratedMatch_HasASeedInRange_ForEveryNumber(int index, long seed)
    {
        var input = MatchGenerator.Create(index);
        Assert.Equal(seed, input.randSeed);
        Assert.InRange(input.randSeed, 1000, 901000);
    }

    [Fact]
    public void AGeneratedMatch_WithALargeNumber_PlaysToTheEnd()
    {
        var input = MatchGenerator.Create(21000);
        using var host = new HeadlessMatchHost(input);
        Assert.NotNull(host.Run());
    }
}
