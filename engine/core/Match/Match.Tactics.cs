using Vantor.Share;

namespace Vantor.Engine;

// Tactics changes and their bonus, the tactics notices, the tutorial steps and the quest conditions.
public partial class Match
{
    /// <summary>How well strategy x's defending settings answer strategy y's attacking settings: 0, 1 or 2.</summary>
    public static int counterScore(List<int> x, List<int> y) => (x[2] + y[0] == 4 ? 1 : 0) + (x[3] == y[1] ? 1 : 0);

    /// <summary>The bonus each side's strategy earns against the other's, raised by the match's tactics factor.</summary>
    public (float first, float second) calcTacticsBounds(List<int>? t1, List<int>? t2)
    {
        float b1 = 0f, b2 = 0f;
        if (t1 != null && t2 != null && t1.Count == 4 && t2.Count == 4)
        {
            int a = counterScore(t1, t2), e = counterScore(t2, t1);
            b1 = a > e ? TacticsConfig.TacticsBonus[a - e] : TacticsConfig.TacticsBonus[0];
            b2 = e > a ? TacticsConfig.TacticsBonus[e - a] : TacticsConfig.TacticsBonus[0];
        }
        float k = 1f + tacticsFactor * 0.01f;
        return (b1 * k, b2 * k);
    }

    public void updateTacticsState()
    {
        var ps = playerTeam.strategy;
        var os = opponentTeam.strategy;
        if (ps.Count != 4 || os.Count != 4) return;
        playerTeam.attackTacticsPerfect = counterScore(os, ps) == 0;
        playerTeam.defenseTacticsPerfect = counterScore(ps, os) == 2;
        opponentTeam.attackTacticsPerfect = counterScore(ps, os) == 0;
        opponentTeam.defenseTacticsPerfect = counterScore(os, ps) == 2;
    }

    /// <summary>The user's new tactics for his side (the host marks the side deployed first).</summary>
    public void applyTactics(List<int> tactics)
    {
        if (guideId > 0)
        {
            playerTeam.conditionFactor = Constants.GUIDE_CONDITION_FACTOR;
            opponentTeam.conditionFactor = Constants.MIN_CONDITION_FACTOR;
        }
        playerTeam.setTactics(tactics, null);
        rebalanceTactics();
    }

    public void applyOpponentTactics(List<int> tactics)
    {
        opponentTeam.setTactics(tactics, null);
        rebalanceTactics();
    }

    private void rebalanceTactics()
    {
        var (pb, ob) = calcTacticsBounds(playerTeam.strategy, opponentTeam.strategy);
        playerTeam.setTacticsBounds(pb);
        opponentTeam.setTacticsBounds(ob);
        updateTacticsState();
    }

    /// <summary>The minute of the opponent's own tactics change: 35 to 41 or 48 to 59.</summary>
    public void randomTacticsFrame()
    {
        if (tacticsAi <= 0) return;
        tacticsAiTime = ZMath.tossCoin(0.5f) ? ZMath.randomInt(42, 35) : ZMath.randomInt(60, 48);
    }

    // The first draw takes this list, made with the match, so that the opponent's one change of tactics in play
    // builds nothing; the side keeps the list it is given, so every later draw builds its own.
    private List<int>? firstDrawnTactics = new(4);

    public List<int> randomTactics()
    {
        var list = firstDrawnTactics ?? new List<int>(4);
        firstDrawnTactics = null;
        for (int i = 0; i < 4; i++) list.Add(ZMath.randomInt(4, 1));
        return list;
    }

    public void resetTacticsState()
    {
        tacticsCount = 0;
        tacticsAthlete = null;
        tacticsField = defenseTeam.field;
    }

    /// <summary>The user's side's notice timer: a notice when its tactics do not fit its current role.</summary>
    public void moveTacticsCooldown()
    {
        var t = playerTeam;
        if (t.isDeployed || !t.isDeployCooldown || (t.attackTacticsPerfect && t.defenseTacticsPerfect)) return;
        if (ZMath.cmpf(t.deployCooldown, 0f) > 0)
        {
            t.deployCooldown -= Constants.TIME_STEP;
            return;
        }
        if (t.role == "Attack" && !t.attackTacticsPerfect)
        {
            t.deployType = 5;
            t.isDeployed = true;
        }
        else if (t.role == "Defend" && !t.defenseTacticsPerfect)
        {
            t.deployType = 6;
            t.isDeployed = true;
        }
        else
        {
            t.deployCooldown += 5 * Constants.TIME_STEP;
        }
    }

    public void judgeFrameEvent()
    {
        moveTacticsCooldown();
        if (!playerTeam.isDeployed && firstDeployedFrame != 0 && _currentCount >= firstDeployedFrame)
        {
            firstDeployedFrame = 0;
            playerTeam.deployType = 0;
            playerTeam.isDeployed = true;
        }
        if (!opponentTeam.isDeployed && tacticsAiTime != 0 && ZMath.cmpf(getActualTime(), tacticsAiTime) >= 0)
        {
            tacticsAiTime = 0;
            opponentTeam.isDeployed = true;
            applyOpponentTactics(randomTactics());
        }
        checkGuide();
    }

    /// <summary>Raises the next tutorial step; the host blocks until the interface continues and clears the flag.</summary>
    public void checkGuide()
    {
        if (guideId <= 0 || guideFlag || guideStep >= guideData.Count) return;
        bool due = guideStep == 1
            ? playerTeam.score == 2
            : ZMath.cmpf(getActualTime(), guideData[guideStep]) >= 0;
        if (!due) return;
        guideFlag = true;
        guideStep += 1;
    }

    public void initQuestConditions(ConditionData? condition)
    {
        hasAthleteQuestConditions = false;
        if (condition == null) return;
        questConditionId = condition.id;
        int typeTwo = 0, fulfilled = 0;
        if (condition.conditionStatusDataList != null)
        {
            foreach (var entry in condition.conditionStatusDataList)
            {
                var c = ConditionConfig.CreateCondition(entry.id, entry.status);
                if (c == null) continue;
                questConditions.Add(c);
                if (ConditionConfig.isAthleteQuestCondition(c)) hasAthleteQuestConditions = true;
                if (ConditionConfig.isOffsideCondition(c))
                {
                    typeTwo++;
                    if (c.status == 2) fulfilled++;
                }
            }
        }
        if (typeTwo == 0) return;
        // All fulfilled favours the user's side; otherwise the opponent.
        bool all = fulfilled == typeTwo;
        playerTeam.conditionFactor = all ? Constants.MAX_CONDITION_FACTOR : Constants.MIN_CONDITION_FACTOR;
        opponentTeam.conditionFactor = all ? Constants.MIN_CONDITION_FACTOR : Constants.MAX_CONDITION_FACTOR;
    }

    public void updateQuestConditions()
    {
        questConditionStateChanged = false;
        foreach (var c in questConditions)
        {
            if (c.checkCondition == null) continue;
            bool result = c.result;
            int count = c.count;
            c.checkCondition(this);
            if (c.result != result || c.count != count) questConditionStateChanged = true;
        }
    }

    public void checkQuestConditionBySkillId(string? skillId)
    {
        if (string.IsNullOrEmpty(skillId)) return;
        foreach (var c in questConditions)
        {
            if (ConditionConfig.isSkillCondition(c.mtype) && SkillConfig.isSuperTypeOf(skillId, c.skillSuperType))
            {
                needCheckQuestCondition = true;
                return;
            }
        }
    }

    public void OnStateChangeAfter(int id)
    {
        if (hasAthleteQuestConditions && !questConditionStateChanged) needCheckQuestCondition = true;
    }
}
