using System.Globalization;
using System.Text;
using Vantor.Utils;

namespace Engine.Tests.Players;

/// <summary>Whole sample matches with all 22 footballers on their trees: where they stand, how they move, and that a match repeats exactly.</summary>
public class MatchTraceTests
{
    private const float Margin = 3f;

    // The clip, skill and tutorial tables are process-wide; every match here plays on the packaged content.
    public MatchTraceTests() => Assert.Empty(Tables.TableState.LoadContent().Problems);

    private static string Samples() => Platform.ContentFolder.PathOf("samples");

    public static IEnumerable<object[]> SampleFiles() =>
        Directory.GetFiles(Samples(), "match-*.json").OrderBy(f => f, StringComparer.Ordinal).Select(f => new object[] { Path.GetFileName(f) });

    private static MatchData Load(string name) => JsonUtils.Json2Object<MatchData>(File.ReadAllText(Path.Combine(Samples(), name)));

    [Theory]
    [MemberData(nameof(SampleFiles))]
    public void EveryPlayer_StaysOnThePitch_TicksHisTree_AndMovesOnlyWhilePlayingAClip(string name)
    {
        var host = new HeadlessMatchHost(Load(name));
        var last = new Dictionary<Player, Platform.Vector2>();
        int lastState = -1, moves = 0, ticks = 0;
        var problems = new List<string>();
        host.Run(m =>
        {
            ticks++;
            int state = m.GetCurrentStateId();
            foreach (var p in m.allAthletes())
            {
                if (MathF.Abs(p.Position.x) > Field.halfWidth + Margin || MathF.Abs(p.Position.y) > Field.halfLength + Margin)
                    problems.Add($"tick {m.frameCount}: player {p.id} at {p.Position}");
                // Every tick of open play updates all 22 players, each ticking his tree once.
                // A player whose clips were stopped in the tick (a keeper when a pass starts) restarts his tree at the next.
                if (state == (int)MatchStateType.NormalPlayOn && p.AI.isRunning && p.AI.mAgent?.CurrentTree?.Name != AI.NormalTreeName)
                    problems.Add($"tick {m.frameCount}: player {p.id} is not on Normal_AI");
                if (last.TryGetValue(p, out var before) && !before.Equals(p.Position))
                {
                    moves++;
                    // Within one state, a player changes place only by playing a clip; set pieces place them between states.
                    if (state == lastState && p.currentAnimation is null && p.lastAnimation is null)
                        problems.Add($"tick {m.frameCount}: player {p.id} moved without a clip");
                }
                last[p] = p.Position;
            }
            lastState = state;
        });
        Assert.Empty(problems.Take(5));
        // The special starts and the quest sample are short scenes; the others are whole matches with a second half.
        bool whole = name is "match-default.json" or "match-tutorial.json";
        // Two halves of 90 s with their stoppage: at least the 1,800 ticks of regular time.
        Assert.True(!whole || ticks > Constants.TOTAL_TIME / Constants.TIME_STEP, "a whole match");
        Assert.True(!whole || moves > 0, "the players move");
    }

    [Fact]
    public void RunClip_MovesAPlayerThroughTheMatchTick_TowardsHisTarget()
    {
        var m = new Match();
        m.Init(Load("match-default.json"));
        Core.MatchInputs.StepUntil(m, x => x.GetCurrentStateEnum() == MatchStateType.NormalPlayOn && !x.isFrozen || x.frameCount > 5);
        // The kick-off is held back, so the match stays frozen and nobody's own decision takes the runner over.
        Core.MatchInputs.HoldKickOff(m);
        var runner = m.defenseTeam.athletesAll[5];
        var start = runner.Position;
        var target = new Platform.Vector2(start.x, start.y + 8f * m.defenseTeam.getSign());
        runner.moveTo(target, Platform.Vector2.zero, 5f, FocusType.no, MovePriority.speed);
        Assert.NotEmpty(runner.animationQueue);
        for (int i = 0; i < 20; i++) m.Step();
        Assert.NotNull(runner.currentAnimation);
        Assert.True(ZMath.dist(runner.Position, target) < ZMath.dist(start, target) - 2f,
            $"he ran from {start} towards {target} and stands at {runner.Position}");
    }

    private static string Trace(MatchData input)
    {
        var text = new StringBuilder();
        new HeadlessMatchHost(input).Run(m =>
        {
            text.Append(m.frameCount).Append(':');
            foreach (var p in m.allAthletes())
            {
                text.Append(' ').Append(p.id).Append(' ')
                    .Append(p.Position.x.ToString("R", CultureInfo.InvariantCulture)).Append(',')
                    .Append(p.Position.y.ToString("R", CultureInfo.InvariantCulture)).Append(',')
                    .Append(p.BodyDirection.x.ToString("R", CultureInfo.InvariantCulture)).Append(',')
                    .Append(p.BodyDirection.y.ToString("R", CultureInfo.InvariantCulture)).Append(' ')
                    .Append(p.currentAnimation?.animationInfo.name ?? "-").Append(' ')
                    .Append(p.buffs.Count).Append(' ').Append(p.outputSkills.Count);
            }
            text.Append('\n');
        });
        return text.ToString();
    }

    [Fact]
    public void SameInput_GivesTheSamePlayerTraceTwice()
    {
        string first = Trace(Load("match-default.json"));
        string second = Trace(Load("match-default.json"));
        Assert.Equal(first.Length, second.Length);
        Assert.True(first == second, "the player traces differ");
    }
}
