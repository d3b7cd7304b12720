using System.Globalization;
using System.Text;
using Vantor.Engine;

namespace App.Commands;

/// <summary>Writes one JSON line per tick: tick, time, state, stage, score, the ball and all 22 players by on-field id.</summary>
public sealed class MatchTraceWriter
{
    private readonly TextWriter output;
    private readonly StringBuilder line = new(2048);

    public MatchTraceWriter(TextWriter output) => this.output = output;

    public void Write(Match m)
    {
        var sb = line.Clear();
        sb.Append("{\"tick\":").Append(m.frameCount);
        sb.Append(",\"time\":"); Num(sb, m.currentTime);
        sb.Append(",\"state\":").Append(m.GetCurrentStateId());
        sb.Append(",\"stage\":").Append(m.stage);
        sb.Append(",\"score\":[").Append(m.playerTeam.score).Append(',').Append(m.opponentTeam.score).Append(']');
        var ball = m.ball;
        sb.Append(",\"ball\":{\"x\":"); Num(sb, ball.Position.x);
        sb.Append(",\"y\":"); Num(sb, ball.Position.y);
        sb.Append(",\"z\":"); Num(sb, ball.Height);
        sb.Append(",\"owner\":").Append(ball.owner?.onfieldId ?? 0).Append('}');
        sb.Append(",\"players\":[");
        bool first = true;
        for (int id = 1; id <= 2 * Constants.MAX_ATHLETE_COUNT; id++)
        {
            var team = id <= Constants.MAX_ATHLETE_COUNT ? m.playerTeam : m.opponentTeam;
            if (!team.athletes.TryGetValue(id, out var p)) continue;
            if (!first) sb.Append(',');
            first = false;
            sb.Append("{\"id\":").Append(id).Append(",\"x\":"); Num(sb, p.Position.x);
            sb.Append(",\"y\":"); Num(sb, p.Position.y);
            sb.Append('}');
        }
        sb.Append("]}");
        output.Write(sb);
        output.Write('\n');
    }

    // Shortest round-trip text in the invariant culture, formatted straight into the line.
    private static void Num(StringBuilder sb, float v) => sb.Append(CultureInfo.InvariantCulture, $"{v:R}");
}
