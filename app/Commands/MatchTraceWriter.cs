using System.Globalization;
using System.Text;
using Vantor.Engine;

namespace App.Commands;

/// <summary>
/// Writes one JSON line per tick: tick, time, state, stage, score, the ball and all 22 players by on-field id, each
/// with the skills he cast and the buffs that started or ended on him in that tick.
/// </summary>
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
            Casts(sb, p);
            Buffs(sb, ",\"buffOn\":[", p.outputStartBuffs);
            Buffs(sb, ",\"buffOff\":[", p.outputEndBuffs);
            sb.Append('}');
        }
        sb.Append("]}");
        output.Write(sb);
        output.Write('\n');
    }

    // The skills he cast this tick, by id; nothing is written in a tick without a cast.
    private static void Casts(StringBuilder sb, Player p)
    {
        var casts = p.outputSkills;
        if (casts.Count == 0) return;
        sb.Append(",\"casts\":[");
        for (int i = 0; i < casts.Count; i++)
        {
            if (i > 0) sb.Append(',');
            sb.Append('"').Append(casts[i].id).Append('"');
        }
        sb.Append(']');
    }

    // The buffs that started or ended on him this tick, each as [buff id, skill id].
    private static void Buffs(StringBuilder sb, string key, OutputList<BuffGroup> groups)
    {
        if (groups.Count == 0) return;
        sb.Append(key);
        for (int i = 0; i < groups.Count; i++)
        {
            if (i > 0) sb.Append(',');
            sb.Append('[').Append(groups[i].id).Append(",\"").Append(groups[i].type.skill.id).Append("\"]");
        }
        sb.Append(']');
    }

    // Shortest round-trip text in the invariant culture, formatted straight into the line.
    private static void Num(StringBuilder sb, float v) => sb.Append(CultureInfo.InvariantCulture, $"{v:R}");
}
