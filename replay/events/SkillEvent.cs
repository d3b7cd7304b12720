namespace Pelko;

/// <summary>A player uses a skill; his view shows it.</summary>
public class SkillEvent : Event
{
    public SkillEvent(float time, float gameTime, TeamEnum team, string skillId, string? player)
    {
        Init(time, EventType.Skill, team, gameTime);
        args!.playerIds = One(player);
        args.args.Add(skillId);
    }

    public override void Process(Match match) => PlayerOf(match).Model?.Skill((string)args!.args[0]);

    public override void Text(Match match) { }

    public override string? ToJsonString(Match match) => args!.ToString();

    internal override bool AppendJson(Match match, System.Text.StringBuilder to) => AppendArgs(to);
}
