using BenchmarkDotNet.Attributes;
using Platform;
using Vantor.Engine;
using Vantor.Share;

namespace Bench;

/// <summary>
/// The pass-target search on its own: a midfielder on the ball with ten team-mates ahead of and around him, some
/// running forward, and eleven opponents between them. One call is the full search for every candidate; the
/// whole decision is what a carrier runs in a match: the dribble clips, the shot, the search for the best pass only
/// above them and the choice, allocating only its few chosen candidates.
/// </summary>
[MemoryDiagnoser]
public class PassTargetBenchmark
{
    private Match match = null!;
    private Player passer = null!;

    [GlobalSetup]
    public void Setup()
    {
        BenchTables.LoadAll();
        match = new Match();
        match.Init(BenchMatchInput.Copy(BenchMatchInput.Create()));
        for (int i = 0; i < 20; i++) match.Step();

        var team = match.playerTeam;
        float s = team.getSign();
        var mates = team.athletesAll;
        passer = mates[mates.Count / 2];
        passer.Position = new Vector2(0f, 5f * s);
        for (int i = 0; i < mates.Count; i++)
        {
            var m = mates[i];
            if (m == passer) continue;
            m.Position = new Vector2(-30f + 6f * i, (-25f + 3f * i) * s);
            m.TargetPosition = m.Position + new Vector2(0f, -8f * s);
            m.moveStatus = i % 3 == 0 ? MoveStatus.runningForward : MoveStatus.none;
        }
        var enemies = match.opponentTeam.athletesAll;
        for (int i = 0; i < enemies.Count; i++)
            enemies[i].Position = new Vector2(-27f + 6f * i, (-20f + 3f * i) * s);
        team.offsideLine = -45f * s;
        match.ball.owner = passer;
        match.ball.Position = passer.Position;
    }

    [Benchmark]
    public int CandidatePassTargets() => passer.getCandidatePassTargets().Count;

    /// <summary>The carrier's whole with-ball decision: dribble, pass and shot candidates and the choice.</summary>
    [Benchmark]
    public bool WithBallDecision()
    {
        passer.calculateDribble();
        passer.calculateShoot();
        passer.calculatePassForChoice();
        return passer.DPSChoose();
    }
}
