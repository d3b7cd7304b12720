namespace Engine.Tests.Skills;

/// <summary>A match of two small sides whose players can be given hand-made skills.</summary>
internal sealed class SkillFixture
{
    public readonly Match Match = new();
    public readonly Team Home;
    public readonly Team Away;

    public SkillFixture(int playersPerSide = 3)
    {
        Home = new Team(Match, TeamCamp.Player);
        Away = new Team(Match, TeamCamp.Opponent);
        Match.playerTeam = Home;
        Match.opponentTeam = Away;
        Home.isPlayerTeam = true;
        Home.enemyTeam = Away;
        Away.enemyTeam = Home;
        foreach (var team in new[] { Home, Away })
        {
            team.match = Match;
            for (int i = 0; i < playersPerSide; i++)
            {
                var player = new Player(Match) { team = team, role = i, id = team.athletesAll.Count + 1 };
                player.onfieldId = (team == Home ? 1 : 12) + i;
                player.Position = new Vector2(i * 10f, team == Home ? -5f : 5f);
                team.athletesAll.Add(player);
            }
            // As a side set up with the full skill tables, whatever tables the process holds now.
            team.skillCount.Reset(new SkillIdSlots(SkillConfig.GetCastCountIds().Ids.Concat(SkillConfig.superTypeCache.Keys)));
            team.initSkillCountBySuperType();
        }
    }

    public Player HomePlayer(int index = 0) => Home.athletesAll[index];

    public Player AwayPlayer(int index = 0) => Away.athletesAll[index];

    /// <summary>A skill of a kind with one main template, given to the player.</summary>
    public static Skill Give(Player owner, SkillType kind, string id = "10001", float probability = 1f, float value = 0.1f, string? remark = null, float duration = 0f, bool persistent = false)
    {
        var skill = MakeSkill(kind, id, probability);
        skill.buff = MakeBuff(skill, value, remark, duration, persistent);
        owner.skills.Add(skill);
        return skill;
    }

    public static Skill MakeSkill(SkillType kind, string id = "10001", float probability = 1f)
    {
        return new Skill { id = id, superClass = kind, subClass = (SkillType)int.Parse(id), probability = probability, level = 1 };
    }

    /// <summary>A template that ends when its time is up, worth the given value.</summary>
    public static Buff MakeBuff(Skill skill, float value, string? remark = null, float duration = 0f, bool persistent = false)
    {
        return new Buff
        {
            skill = skill,
            remark = remark,
            duration = duration,
            persistent = persistent,
            removalCondition = Buff.TimeIsUp,
            abilitiesAddRatio = (_, _) => value,
        };
    }
}
