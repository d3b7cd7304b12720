namespace Vantor.Engine;

// The skill hooks of the contests for the ball: steals, tackles and fouls, shots and their blocks, saves.
// Each is called at its fixed moment of play; until the skill classes it answers to exist, each is neutral:
// it does nothing, draws nothing, and gives back 0, 1, false or the value it was handed.
public partial class Player
{
    // ---- steals, tackles and fouls ----

    /// <summary>The Overwhelming-attack term of a steal or interception contest.</summary>
    public float judgeLROverwhelmingAttack() => 0f;

    /// <summary>Poacher: a ready Poacher in the half his side attacks may give him its "base" buff before his chance is weighed.</summary>
    public void judgePoacher() { }

    /// <summary>Whether the stealer stands in the half his side attacks, where his Poacher is cast with the steal.</summary>
    public bool judgePoacherEx1() => Field.isInEnemyArea(Position, team.getSign());

    /// <summary>SlidingTackleEx1 on the dribbler after a successful sliding tackle.</summary>
    public void judgeSlidingTackleEx1(Player dribbler) { }

    /// <summary>SlidingTackleEx2 on the dribbler after a successful sliding tackle.</summary>
    public void judgeSlidingTackleEx2(Player dribbler) { }

    /// <summary>SlidingTackleEx3 of the chosen stealer or interceptor.</summary>
    public void judgeSlidingTackleEx3() { }

    /// <summary>SlidingTackleEx4 of the chosen stealer or interceptor against the dribbler or passer.</summary>
    public void judgeSlidingTackleEx4(Player other) { }

    /// <summary>DribbleMasterEx1: may improve the dribble's success probability once it is weighed.</summary>
    public float judgeDribbleMasterEx1(float probability) => probability;

    /// <summary>WindChasingBoy on the dribbler whose steal starts: may cancel the stealer's steal.</summary>
    public void judgeWindChasingBoy(Player stealer) { }

    /// <summary>CaesarPresence on a dribbler, interceptor or beaten defender, against the other player.</summary>
    public void judgeCaesarPresenceEx(Player other, bool success) { }

    /// <summary>WaterComming of the stealer, fouler, interceptor or blocker when his action starts.</summary>
    public void judgeWaterComming() { }

    /// <summary>LRQuorrelSecond of the stealer at the steal and of the interceptor when his interception starts.</summary>
    public void judgeLRQuorrelSecond() { }

    /// <summary>DivingEx1 on the diver after his forced foul, against the fouler.</summary>
    public void judgeDivingEx1(Player fouler) { }

    // ---- shots ----

    /// <summary>PowerfulShoot, SambaDance and TigerShoot on the shot task's first tick: the buffs the shot evaluation reads.</summary>
    public void judgeTigerShoot() { }

    /// <summary>ImpactWave and the 840001/840002 skills queued on the shot task's first tick, to act at the strike.</summary>
    public void judgeImpactWave() { }

    /// <summary>MagicFluteEx1 of the player who touched the ball before the shooter, as the shot is struck.</summary>
    public void judgeMagicFlute() { }

    /// <summary>LRVasquelSecond at the start of every shot evaluation and at a breakthrough.</summary>
    public void judgeLRVasquelSecond() { }

    /// <summary>The skills that answer a shot decided to be a goal.</summary>
    public void judgeAfterGoalSkill() { }

    /// <summary>HandingEx1 on the keeper when the shot is decided to be caught.</summary>
    public void judgeHandingEx1() { }

    /// <summary>PowerfulShootEx1 with "Goal" at a goal, "Save" when the shot is decided to be saved.</summary>
    public void judgePowerfulShootEx1(string result) { }

    /// <summary>TigerShootEx1 when the shot is decided to be saved.</summary>
    public void judgeTigerShootEx1() { }

    /// <summary>The 840007/840008 heavy-gunner variants with the shot's result.</summary>
    public void judgeSkillEx1(SkillType type, string result) { }

    /// <summary>BrazilianHeavyGunner of a team-mate during the shooter's evaluation.</summary>
    public void judgeBrazilianHeavyGunner(Player shooter) { }

    /// <summary>The keeper's own save term of the shot estimate.</summary>
    public float judgeLRGoalKeeper() => 0f;

    /// <summary>The pass-is-dribble term of the CalmShoot bonus.</summary>
    public float judgeLRPassIsDribble() => 0f;

    /// <summary>Whether the shooter's LRSelvrinSecond keeps this defender from blocking.</summary>
    public bool judgeLRSelvrinSecondEffect() => false;

    /// <summary>A blocker's FlakTowerEx1 against a header or volley: the extra block chance, and the count of blockers it helped.</summary>
    public (float influence, int count) judgeFlakTowerEx1(Player shooter, ShootAnimationType shootAnimationType, int count) => (0f, count);

    /// <summary>The TopStudentOnField term of a blocker against the shooter.</summary>
    public float judgeTopStudentOnFieldEffect(Player shooter) => 0f;

    /// <summary>A BlockOff blocker's BlockOffEx1 share of the block chance.</summary>
    public float judgeBlockEx1() => 0f;

    /// <summary>The keeper's SaveMasterEx1 on the save probability.</summary>
    public float judgeSaveMasterEx1(float probability) => probability;

    /// <summary>The RedArmyHeavyGunnerEx1 factor of the distance term.</summary>
    public float judgeRedArmyHeavyGunnerEx1() => 1f;

    /// <summary>ShootMasterEx1 on the shot's quality.</summary>
    public float judgeShootMasterEx1(float probability) => probability;

    /// <summary>The Gamesmanship term on the shot's quality.</summary>
    public float judgeGamesmanshipEx1GoalProbability(float probability) => probability;

    /// <summary>PenaltyKickMasterEx1 on a penalty: the shot's quality and the keeper's save rate.</summary>
    public (float quality, float saveRate) judgePenaltyKickMasterEx1(float quality, float saveRate) => (quality, saveRate);

    /// <summary>PowerfulHeaderEx2 on the goal probability of a header.</summary>
    public float judgePowerfulHeaderEx2(float probability, bool hasPowerfulHeaderBuff) => probability;

    /// <summary>HeavyGunnerEx2 on the goal probability.</summary>
    public float judgeHeavyGunnerEx2(float probability) => probability;
}
