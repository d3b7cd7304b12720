namespace Pelko;

/// <summary>A player uses a skill; his view shows it.</summary>
public class SkillEvent : ToldEvent
{
    public SkillEvent(float time, float gameTime, TeamEnum team, string skillId, string? player)
    {
        Init(time, EventType.Skill, team, gameTime);
        args!.playerIds = One(player);
        args.args.Add(skillId);
    }

    public override void Process(Match match) => PlayerOf(match).Model?.Skill((string)args!.args[0]);
}
