/*
 * Builds the English and Chinese names and tips for the skills and renders them as the two skill
 * text tables. All resolves each id once, from the hand-written entries or by walking up the
 * engine's class hierarchy through reflection, numbers repeated names and caches the result. Table
 * writes that result out in one language, while ChineseName hands single names to SkillRows for
 * the rows of the skill tables. Since both read the same cache, the name in a row and the ".name"
 * line of the Chinese table agree. A missing class or kind throws, which stops the generator
 * before it returns files.
 */
using System.Globalization;
using System.Text;
using Vantor.Engine;

namespace ContentGen;

/// <summary>
/// The names and tips of every skill the engine builds, in Chinese and English: the skill text tables
/// "Localization/skill_zh_cn" and "Localization/skill_en" (lines "key==text"), and the Chinese name the skill
/// tables' rows carry.
/// </summary>
/// <remarks>
/// Keys: "&lt;id&gt;.name" and "&lt;id&gt;.tip" for every id the registry builds and for the long shot every player owns;
/// "ability.attack", "ability.defence", "ability.all" and "ability.both" name the ability groups, the Chinese ones
/// exactly as the engine's buff texts begin ("全属性+12%"), so that a screen can show such a text in its language.
/// A skill that re-issues another under a new id (another edition of a player, a later upgrade) takes its base's
/// name with the edition of its series ("· Gold"); names stay distinct: a second skill of one name gets "II".
/// </remarks>
internal static class SkillTextRows
{
    /// <summary>
    /// Carries its own ".txt" ending because Program passes it unchanged as the file name, whereas
    /// the JSON tables get their ending appended there. Changing the value moves the generated
    /// file.
    /// </summary>
    public const string ChineseTable = "Localization/skill_zh_cn.txt";
    /// <summary>
    /// The path of the table made by Table(english: true). Program pairs each path with its
    /// language flag by hand, so the constant and the flag have to be changed together.
    /// </summary>
    public const string EnglishTable = "Localization/skill_en.txt";

    /// <summary>A name and a tip in both languages.</summary>
    public readonly record struct Text(string En, string Zh, string TipEn, string TipZh);

    /// <summary>
    /// Shortens the rows of the tables below. All four arguments are strings, so the compiler can't
    /// notice a swap: the order is English name, Chinese name, English tip, Chinese tip, the same
    /// as in the record.
    /// </summary>
    private static Text T(string en, string zh, string tipEn, string tipZh) => new(en, zh, tipEn, tipZh);

    /// <summary>The player skills' kinds (super types 1 to 63).</summary>
    private static readonly Dictionary<SkillType, Text> Kinds = new()
    {
        [SkillType.KingInTheBox] = T("King of the Box", "禁区之王", "Finishes first time from a pass in the box, and strikes harder", "禁区内接球直接射门，力量更大"),
        [SkillType.PowerfulHeader] = T("Power Header", "力量头球", "Attacks high balls in the box with his head and finds the spot at corners", "禁区内高球头槌攻门，角球时抢占头球点"),
        [SkillType.VolleyShoot] = T("Volley Strike", "凌空抽射", "Volleys high balls at goal; lofted passes look for him", "高球凌空抽射，吊传球会寻找他"),
        [SkillType.CalmShoot] = T("Cool Finish", "冷静推射", "Takes his time in open play, dribble and shot as one", "运动战中冷静起脚，盘带与射门兼顾"),
        [SkillType.HeavyGunner] = T("Heavy Gunner", "重炮手", "Long-range shots with his whole game behind them", "调动全部能力远距离轰门"),
        [SkillType.CombatReadiness] = T("On Alert", "时刻警觉", "Keeper: better saves against first-time shots", "门将：扑救直接射门时能力提升"),
        [SkillType.OneMan] = T("Sky Guard", "制空门神", "Keeper: better saves against headers", "门将：扑救头球时能力提升"),
        [SkillType.SensitiveReaction] = T("Quick Reflexes", "敏锐反应", "Keeper: better saves against volleys", "门将：扑救凌空球时能力提升"),
        [SkillType.DefenseCommandor] = T("Defence Marshal", "防线指挥官", "Keeper: surer saves when his blockers meet the shot", "门将：队友封堵后的扑救更稳"),
        [SkillType.ProvingInconclusive] = T("Playmaking Keeper", "出球门将", "Keeper: each pass he plays to a team-mate lifts him", "门将：每次传球给队友都会提升自身"),
        [SkillType.BreakThrough] = T("Breakthrough", "强行突破", "Dribbles straight past the defender in front of him", "直接盘带突破面前的防守球员"),
        [SkillType.CorePlayMaker] = T("Playmaker", "中场核心", "Short ground passes within 25 m lift passer and receiver", "25米内地面短传，传球者与接球者都得到提升"),
        [SkillType.ThroughBall] = T("Through Ball", "直塞球", "Splits the defence for a team-mate nearer goal", "穿透防线直塞给更靠近球门的队友"),
        [SkillType.CrossLow] = T("Low Cross", "低平传中", "Low crosses from the wing into the box", "从边路低平球传中到禁区"),
        [SkillType.OverHeadBall] = T("Lofted Pass", "过顶吊传", "Lifts the ball over the defence to a team-mate", "吊过防线找到队友"),
        [SkillType.BlockOff] = T("Shot Block", "舍身封堵", "Throws himself in front of the shot", "飞身封堵对手射门"),
        [SkillType.SlidingTackle] = T("Sliding Tackle", "滑铲", "Slides in on the dribbler", "倒地滑铲持球者"),
        [SkillType.AccurateAnticipation] = T("Reading the Game", "精准预判", "Reads ground passes and through balls and cuts them out", "预判地面传球和直塞并将其断下"),
        [SkillType.FlakTower] = T("Air Tower", "防空塔", "Reads high passes and rules the air at defending set pieces", "预判高球，防守定位球时更具优势"),
        [SkillType.Catenaccio] = T("Catenaccio", "链式防守", "Every pass the opponents receive lifts the defenders who own it", "对手每次接球，拥有此技能的后卫都会获得提升"),
        [SkillType.Gamesmanship] = T("Mind Games", "场上心理战", "Unsettles a dribbler within 3 m", "干扰3米内的持球者，使其能力下降"),
        [SkillType.ChargeTrumpet] = T("Charge Bugle", "冲锋号", "When his side wins the ball, every team-mate is lifted", "本方断球后，全队能力提升"),
        [SkillType.Metronome] = T("Metronome", "节拍器", "Once an attack, a dribble that sets the rhythm and lifts his side", "每次进攻一次掌控节奏的盘带，提升全队"),
        [SkillType.FreeKickMaster] = T("Free-Kick Master", "任意球大师", "Strikes direct free kicks with his best ability", "以最强能力主罚直接任意球"),
        [SkillType.CornerKickMaster] = T("Corner Specialist", "角球专家", "Corner deliveries that find his headers", "角球精准找到头球队友"),
        [SkillType.PenaltyKickMaster] = T("Penalty Ace", "点球大师", "Takes penalties with his best ability and goes first in a shoot-out", "以最强能力主罚点球，点球大战首位出场"),
        [SkillType.PowerfulShoot] = T("Thunder Strike", "暴力射门", "Shots so hard that saves spill more often", "射门力量极大，门将更易脱手"),
        [SkillType.Diving] = T("Drawn Foul", "制造犯规", "Goes down near a defender in dangerous areas to win a foul", "在危险区域倒地博得犯规"),
        [SkillType.ImpactWave] = T("Shockwave", "冲击波", "A shot whose force hits the keeper and the blockers", "射门冲击波震撼门将与封堵球员"),
        [SkillType.Poacher] = T("Ball Hunter", "抢断猎手", "In the opponents' half he wins the ball with his whole game", "在对方半场调动全部能力抢断拦截"),
        [SkillType.OrganizeWall] = T("Wall Organiser", "组织人墙", "Keeper: sets the wall at central free kicks and saves with command", "门将：指挥中路任意球人墙，以指挥能力扑救"),
        [SkillType.AirDominator] = T("Aerial Command", "高空统治", "Keeper: comes out and claims high passes", "门将：出击摘下高球"),
        [SkillType.PuntKick] = T("Long Punt", "大脚开球", "Keeper: long kicks to a team-mate far upfield", "门将：大脚开球找到前场队友"),
        [SkillType.SambaDance] = T("Samba", "桑巴舞步", "Kit skill: saves of his shots spill more often", "球衣技能：他的射门更易被门将扑脱"),
        [SkillType.WaterComming] = T("Flood Tide", "潮水来袭", "Kit skill: comes with his interceptions, tackles, fouls and blocks", "球衣技能：拦截、抢断、犯规或封堵时触发"),
        [SkillType.FootballElves] = T("Football Sprite", "足球精灵", "Kit skill: comes with his dribbles and passes", "球衣技能：盘带或传球时触发"),
        [SkillType.Handing] = T("Safe Hands", "稳健双手", "Keeper: more saves end in a catch", "门将：扑救更容易直接抱住"),
        [SkillType.SteelTanks] = T("Steel Tank", "钢铁战车", "While his side defends, one more stack every three minutes", "本方防守时，每3分钟叠加一层"),
        [SkillType.FightTogether] = T("Stand Together", "并肩作战", "When his side turns to defend, he rallies every team-mate", "本方转入防守时，激励全队"),
        [SkillType.TeamLeader] = T("Captain's Armband", "队长袖标", "The captain lifts his whole side for the match", "队长上场后提升全队整场比赛"),
        [SkillType.UnyieldingMan] = T("Never Yield", "永不屈服", "Answers a nearby ball holder's skill with his own", "3米内持球者发动技能时以自身技能回应"),
        [SkillType.DefendDeterrent] = T("Defensive Deterrent", "防守威慑", "When his side defends, the attackers may be barred from buffs", "本方防守时，对方进攻球员可能无法获得增益"),
        [SkillType.AttackDeterrent] = T("Attacking Deterrent", "进攻威慑", "When his side attacks, the defenders may be barred from buffs", "本方进攻时，对方防守球员可能无法获得增益"),
        [SkillType.TeamSoul] = T("Heart of the Team", "球队灵魂", "Shares a team-mate's bugle, rally or metronome", "队友发动冲锋号、并肩作战或节拍器时分享其增益"),
        [SkillType.FifthBeatle] = T("Extra Spark", "灵光乍现", "Each buff he gives himself may bring one more", "自身获得增益时可能额外再获得一个"),
        [SkillType.KnifeGuard] = T("Blade Finish", "利刃终结", "First-time finishes from corners and wide free kicks", "角球或边路任意球直接攻门"),
        [SkillType.PerpetualMotionMachine] = T("Perpetual Motion", "永动机", "One more stack for every ten minutes on the pitch", "在场上每10分钟叠加一层"),
        [SkillType.LoneEagle] = T("Lone Eagle", "孤鹰", "A second chance that a buff he gives himself brings one more", "自身获得增益时再一次可能额外获得一个"),
        [SkillType.StellKing] = T("Iron King", "钢铁之王", "When a back stands by a ball holder who casts, every ready team-mate answers", "后卫靠近发动技能的持球者时，全队准备好的球员一同回应"),
        [SkillType.Skilll70015] = T("Comeback Spirit", "逆境斗志", "While his side trails, one more stack every five minutes", "本方落后时，每5分钟叠加一层"),
        [SkillType.Skilll70017] = T("Relentless Attack", "持续压迫", "While his side attacks, one more stack every five minutes", "本方进攻时，每5分钟叠加一层，进球后重新计时"),
        [SkillType.Skill840001] = T("Keeper Breaker", "破门利器", "A shot that may silence a keeper's skill and weaken him", "射门可能封印门将技能并削弱门将"),
        [SkillType.Skill840002] = T("Battering Ram", "攻城锤", "A shot that may silence the keeper and weaken the blockers", "射门可能封印门将技能并削弱门将与封堵球员"),
        [SkillType.WingWizard] = T("Wing Wizard", "边路魔术师", "Each dribble may unsettle the whole opposing side", "每次盘带可能削弱对方全队"),
        [SkillType.WingWizard2] = T("Wing Sorcerer", "边路巫师", "At 0-0 the opponents weaken; a one-goal lead may lift his side", "0比0时削弱对手，领先一球时可能提升全队"),
        [SkillType.DimensionReductionBlow] = T("Overwhelming Force", "降维打击", "Every 20 seconds two opponents weaken for 30 seconds", "每20秒随机削弱两名对手30秒"),
        [SkillType.DefensiveVeteran] = T("Veteran Defender", "防守老将", "Stacks with each change of play and shares them when his side concedes", "攻防转换时叠加增益，本方失球时分给全队"),
        [SkillType.WindChasingBoy] = T("Wind Chaser", "追风少年", "So quick that a tackle on him may come to nothing", "速度极快，对手抢断可能落空"),
        [SkillType.LRVasquelSecond] = T("Double Threat", "双重威胁", "Each shot and breakthrough may stack a buff for the match", "每次射门与突破可能叠加一层整场增益"),
        [SkillType.MagicFlute] = T("Magic Flute", "魔笛", "When his side wins the ball, his flute lifts every player", "本方断球后，魔笛提升全队"),
        [SkillType.AllianzGentleman] = T("True Gentleman", "绅士风度", "Builds a buff with each change of play and hands it on when his side concedes", "攻防转换时积累增益，本方失球时交给全队"),
        [SkillType.CaesarPresence] = T("Imperial Presence", "帝王气场", "Lifts his side after each change of play and unsettles his opponents", "每次攻防转换提升本方，并削弱与他对抗的对手"),
        [SkillType.TigerShoot] = T("Tiger Shot", "猛虎射门", "Saves of his shots spill more often", "他的射门更易被门将扑脱"),
    };

    /// <summary>Upgrades and skills of their own that are neither a kind's first skill nor a re-issue, by id.</summary>
    private static readonly Dictionary<string, Text> ById = new()
    {
        ["00005"] = T("Long Shot", "远射", "Every player's shot from distance", "每名球员都会的远距离射门"),
        ["60001"] = T("Tireless Engine", "不知疲倦", "Each new stack also cleanses him and shields a team-mate", "每叠加一层还会净化自身并为队友抵挡减益"),
        ["60002"] = T("Power Reserve", "储备火力", "Each pass of his side may store power for his next long shot", "本方每次传球都可能为他的下一脚远射蓄力"),
        ["60003"] = T("Marked Tackle", "标记铲断", "A won tackle marks the dribbler", "铲断成功后标记持球者"),
        ["60004"] = T("Killer Blade", "致命利刃", "A goal from his blade finish silences one of the keeper's skills", "利刃终结进球后封印门将一个技能"),
        ["60005"] = T("Unbreakable Soul", "坚韧之魂", "After each change of play he may shake off a kind of debuff", "每次攻防转换可能摆脱一种减益"),
        ["70002"] = T("Unstoppable Run", "势不可挡", "A beaten defender opens his next shot past the blockers", "突破后下一脚射门可越过封堵，进球后削弱门将"),
        ["70003"] = T("Battle Bugle", "战斗号角", "A bugle that may also cleanse the backs and the keeper", "冲锋号还可能净化后卫与门将的减益"),
        ["70004"] = T("Loaded Cannon", "蓄力重炮", "Each pass of his side may store power for his next long shot", "本方每次传球都可能为他的下一脚远射蓄力"),
        ["70005"] = T("Human Wall", "血肉长城", "His blocks may stop the shot outright", "封堵可能直接挡下射门"),
        ["70006"] = T("Iron Deterrent", "钢铁威慑", "Bars the attackers from buffs at once", "立即使对方进攻球员无法获得增益"),
        ["70008"] = T("Sky Fortress", "空中堡垒", "Blocks headers and volleys within 18 m even when barred", "18米内即使被禁止封堵也能挡下头球与凌空球"),
        ["70009"] = T("Cannonball", "炮弹射门", "A goal or save of his strike may silence the keeper's skills", "暴力射门进球或被扑后可能封印门将全部技能"),
        ["70010"] = T("Header Hunter", "头球猎手", "A header with a free path gets likelier, and its goals stack a buff", "无人阻挡时更易头球攻门，进球叠加增益"),
        ["70011"] = T("Foul Bait", "诱敌犯规", "The defender who fouls him may be unable to defend for a while", "对他犯规的后卫可能暂时无法防守"),
        ["70012"] = T("Poisoned Pass", "致命直塞", "Whoever cuts out his through ball weakens until his side scores", "断下他直塞球的球员在本方进球前被削弱"),
        ["70013"] = T("Born Leader", "天生领袖", "Every ten minutes up to the 80th, another team-mate is inspired", "每10分钟（至第80分钟）多激励一名队友"),
        ["70014"] = T("Silencing Tackle", "封印铲断", "A won tackle silences one of the dribbler's skills", "铲断成功后封印持球者一个技能"),
        ["70016"] = T("Bullet Header", "子弹头球", "Doubles the strength of his headers", "头球射门力量翻倍"),
        ["70018"] = T("Whirlwind Run", "旋风突破", "A breakthrough that lifts every ability for a moment", "突破成功后瞬间提升全部能力"),
        ["70019"] = T("One-Two", "撞墙配合", "Short passes lift passer and receiver while they keep the ball", "地面短传使传接双方在控球期间得到提升"),
        ["70020"] = T("Conductor", "指挥家", "A pass he receives lifts him until his side defends", "接球后能力提升，直到本方转入防守"),
        ["70021"] = T("Perfect Tempo", "完美节拍", "Each metronome lifts and cleanses a team-mate", "每次节拍器随机提升并净化一名队友"),
        ["70022"] = T("Flak Barrage", "防空火网", "The passer whose ball he cuts out weakens until his side attacks", "被他断球的传球者在本方进攻前被削弱"),
        ["70023"] = T("Back-Line General", "后防将军", "After each turn to defence the opposing forwards weaken for 20 seconds", "每次转入防守时对方前锋被削弱20秒"),
        ["70024"] = T("Iron Chain", "铁链防守", "An extra debuff lands on the receiver of the pass", "额外减益落在接球者身上"),
        ["70025"] = T("Fortress Marshal", "堡垒统帅", "After each turn to defence the opposing forwards weaken for 20 seconds", "每次转入防守时对方前锋被削弱20秒"),
        ["70026"] = T("Sharp Reflexes", "闪电反应", "Keeper: better saves against volleys", "门将：扑救凌空球时能力提升"),
        ["70027"] = T("Volley Stopper", "凌空克星", "Keeper: a volley at his goal may be stopped outright", "门将：可能直接挡下凌空射门"),
        ["810017"] = T("Eagle Eye", "鹰眼", "Keeper: a first-time shot may be stopped outright", "门将：可能直接挡下直接射门"),
        ["810018"] = T("Last Line", "最后防线", "Keeper: his readiness lifts his side when he meets a shot", "门将：面对射门时提升全队"),
        ["840007"] = T("Crushing Blow", "致命一击", "A long-shot goal weakens the whole opposing side and cleanses the scorer", "远射进球削弱对方全队并净化射手"),
        ["840008"] = T("Warning Shot", "鸣枪示警", "A saved long shot lifts his side for 40 seconds", "远射被扑出后全队提升40秒"),

        // Team skills: they act on a whole side.
        ["20001"] = T("Solid Start", "开局稳守", "Defence up for the first 30 minutes", "前30分钟全队防守提升"),
        ["20002"] = T("Flying Start", "开场猛攻", "Attack up for the first 30 minutes", "前30分钟全队进攻提升"),
        ["20003"] = T("Final Push", "最后冲刺", "Attack up from the 60th minute", "第60分钟起全队进攻提升"),
        ["20004"] = T("Hold the Line", "坚守阵地", "Defence up from the 60th minute", "第60分钟起全队防守提升"),
        ["20005"] = T("Chase the Game", "奋起直追", "While behind, the opponents' defence drops", "落后时对手防守下降"),
        ["20006"] = T("Early Wall", "铁壁开局", "Defence up, fading every 15 minutes", "全队防守提升，每15分钟递减"),
        ["20007"] = T("Early Storm", "闪电开局", "Attack up, fading every 15 minutes", "全队进攻提升，每15分钟递减"),
        ["20008"] = T("Confidence", "越战越稳", "Defence grows with each of the first four goals scored", "本方前4个进球每进一球防守提升"),
        ["20009"] = T("Momentum", "乘胜追击", "Attack grows with each of the first four goals scored", "本方前4个进球每进一球进攻提升"),
        ["20010"] = T("First-Half Grip", "上半场压制", "The opponents' attack drops in the first half; his own defence pays in the second", "上半场对手进攻下降，下半场本方防守下降"),
        ["20011"] = T("Early Pressure", "前场施压", "The opponents' defence drops in the first half; his own attack pays in the second", "上半场对手防守下降，下半场本方进攻下降"),
        ["20012"] = T("Protect the Lead", "守住领先", "While ahead, the opponents' attack drops", "领先时对手进攻下降"),
        ["20013"] = T("Break the Deadlock", "打破僵局", "While level, the opponents' defence drops", "平局时对手防守下降"),
        ["20014"] = T("Attack First", "攻势开局", "Attack up, less with each goal conceded", "全队进攻提升，每失一球递减"),
        ["20015"] = T("Clean Sheet", "零封决心", "Defence up, less with each goal conceded", "全队防守提升，每失一球递减"),
        ["20016"] = T("Park the Bus", "摆大巴", "Defence up and attack down all match", "整场防守提升、进攻下降"),
        ["20017"] = T("All-Out Attack", "全力进攻", "Attack up and defence down all match", "整场进攻提升、防守下降"),
        ["20018"] = T("Score and Soar", "进球腾飞", "Attack up in the first half; everything up in the second once the side has scored", "上半场进攻提升，若已进球下半场全属性提升"),
        ["20019"] = T("Shut Out", "密不透风", "Defence up in the first half; everything up in the second while the opponents have not scored", "上半场防守提升，若未失球下半场全属性提升"),
        ["20020"] = T("Goal Rush", "进球狂潮", "Every ability grows with each of the first four goals", "本方前4个进球每进一球全属性提升"),
        ["20021"] = T("Never Say Die", "永不言弃", "From the 60th minute, everything up while not ahead", "第60分钟起未领先时全属性提升"),
        ["20022"] = T("Big Game", "大场面", "Every ability grows with the goal margin", "全属性随比分差距提升"),
        ["20023"] = T("Late Siege", "绝地围攻", "In the second half, while behind, the opponents' defence drops", "下半场落后时对手防守下降"),
        ["20024"] = T("Bold Start", "大胆出击", "Attack up and the opponents' defence down, less with each goal conceded", "本方进攻提升、对手防守下降，每失一球递减"),
        ["20025"] = T("Keep Pressing", "乘势而上", "Attack up while ahead", "领先时进攻提升"),
        ["20026"] = T("Building Pressure", "持续施压", "Attack climbs with every minute since the last goal", "距上个进球每过1分钟进攻提升"),
        ["20027"] = T("Snowball", "滚雪球", "Each of the first four goals lifts the attack and lowers the opponents' defence", "前4个进球每进一球本方进攻提升、对手防守下降"),
        ["20028"] = T("Fight Back", "绝地反击", "While behind, attack up and the opponents' defence down", "落后时本方进攻提升、对手防守下降"),
        ["20029"] = T("Blitz", "闪电战", "Attack up and the opponents down, fading every 15 minutes", "本方进攻提升、对手下降，每15分钟递减"),
        ["20030"] = T("Set-Piece Drill", "定位球战术", "An attacking burst of 20 seconds at every set piece", "每次定位球进攻提升20秒"),
        ["20031"] = T("Aerial Route", "高空轰炸", "An attacking burst of 10 seconds at every high pass", "每次高球传递进攻提升10秒"),
        ["20032"] = T("Steady Lead", "稳守胜果", "Defence grows with each of the first four goals", "本方前4个进球每进一球防守提升"),
        ["20033"] = T("Quick Transition", "快速转换", "Everything up for 10 seconds at every change of possession", "每次攻防转换全属性提升10秒"),
        ["20034"] = T("Wounded Lion", "知耻后勇", "Attack grows with each of the first four goals conceded", "前4个失球每失一球进攻提升"),
        ["20035"] = T("Tiki-Taka", "传控足球", "Attack grows with every ground pass of a move, up to ten", "本次控球每次地面传球进攻提升（最多10次）"),

        // Coach skills: the coach's work on his side.
        ["50001"] = T("Striker Coach", "前锋教练", "The forwards grow stronger every 30 minutes", "前锋每30分钟叠加一层全属性提升"),
        ["50002"] = T("Midfield Squeeze", "中场封锁", "The opponents' midfielders weaken every 30 minutes", "对方中场每30分钟叠加一层全属性下降"),
        ["50003"] = T("Set-Piece Coach", "定位球教练", "From a set piece until the next goal, attack up", "定位球后直到本方进球前进攻提升"),
        ["50004"] = T("Defensive Drill", "防守演练", "The defenders' defence up in the first half", "上半场后卫防守提升"),
        ["50005"] = T("Shooting Practice", "射门训练", "Shots by midfielders, defenders and the keeper spill more often", "中后场球员的射门更易被门将扑脱"),
        ["50006"] = T("Instant Response", "迅速回应", "After each goal conceded, everything up for a short spell", "每次失球后全队短时间全属性提升"),
        ["50007"] = T("Wake-Up Call", "当头棒喝", "After the first goal conceded, everything up for a long spell", "首次失球后全队较长时间全属性提升"),
        ["50008"] = T("Celebration", "庆祝时刻", "After each goal scored, everything up for a short spell", "每次进球后全队短时间全属性提升"),
        ["50009"] = T("Team Play", "团队配合", "Every assist adds a stack for the whole side", "每次助攻全队叠加一层全属性提升"),
        ["50010"] = T("First Blood", "首开纪录", "After the first goal scored, everything up for a long spell", "首个进球后全队较长时间全属性提升"),
        ["50011"] = T("High Spirits", "士气高涨", "After each goal scored, everything up for a spell", "每次进球后全队一段时间全属性提升"),
        ["50012"] = T("Team Talk", "更衣室训话", "After the first goal conceded, everything up for a longer spell", "首次失球后全队更长时间全属性提升"),
        ["50013"] = T("Rally Call", "重整旗鼓", "After each goal conceded, everything up for a spell", "每次失球后全队一段时间全属性提升"),
        ["50014"] = T("Front Runners", "领跑者", "After the first goal scored, everything up for a longer spell", "首个进球后全队更长时间全属性提升"),
        ["50015"] = T("Creative Freedom", "自由创造", "Every assist adds a stack for the whole side", "每次助攻全队叠加一层全属性提升"),
        ["50016"] = T("Long-Range Drill", "远射训练", "Shots by midfielders, defenders and the keeper spill more often", "中后场球员的射门更易被门将扑脱"),
        ["50017"] = T("Keep Rolling", "趁热打铁", "After each goal scored, everything up for a short spell", "每次进球后全队短时间全属性提升"),
        ["50018"] = T("Inspiring Words", "激励演说", "After the first goal conceded, everything up for a longer spell", "首次失球后全队更长时间全属性提升"),
        ["50019"] = T("Stay Calm", "临危不乱", "After each goal conceded, everything up for a spell", "每次失球后全队一段时间全属性提升"),
        ["50020"] = T("Seize the Day", "把握良机", "After the first goal scored, everything up for a longer spell", "首个进球后全队更长时间全属性提升"),
        ["50021"] = T("Total Football", "全攻全守", "Every assist adds a stack for the whole side", "每次助攻全队叠加一层全属性提升"),
        ["50022"] = T("Rebound Hunter", "补射猎手", "Shots by midfielders, defenders and the keeper spill more often", "中后场球员的射门更易被门将扑脱"),
        ["50023"] = T("Pressing Game", "高位逼抢", "Everything up after each change of possession, more while behind", "每次攻防转换全属性提升，落后时额外提升"),
        ["50024"] = T("Possession Coach", "控球教练", "Every ball received in an attack adds a stack; a missed shot lifts the side", "进攻中每次接球叠加一层，射门未进后全队提升"),
    };

    /// <summary>The upgrades that live in classes of their own name, which the re-issues of the 810 series build on.</summary>
    private static readonly Dictionary<string, Text> ByClass = new()
    {
        ["CalmShootEx1"] = T("Ice-Cold Finish", "冰冷终结", "A calm shot that slips past a blocking defender", "冷静射门可绕过封堵的后卫"),
        ["CalmShootEx2"] = T("Patient Finish", "蓄势推射", "Each pass of his side may store calm for his next finish", "本方每次传球都可能为他的下一次冷静射门蓄势"),
        ["CalmShootEx3"] = T("Clear Mind", "心如止水", "A calm shot that shakes off his debuffs and slips past a blocker", "冷静射门摆脱减益并绕过封堵"),
        ["HandingEx1"] = T("Iron Grip", "铁腕擒拿", "Keeper: a catch may strike a shooter's team-mate and take his buffs", "门将：抱球可能打击射手的队友，使其失去增益"),
        ["OverHeadBallEx2"] = T("Punishing Lob", "惩罚吊传", "Whoever cuts out his lofted ball loses two of his skills", "断下他吊传的球员失去两个技能"),
        ["SkillHeavyGunnerEx2"] = T("Open Range", "远射空间", "A long shot with a free path gets likelier, and its goals stack a buff", "射门路线无人阻挡时更易远射，进球叠加增益"),
        ["SkillSlidingTackleEx2"] = T("Silencing Slide", "封印滑铲", "A won slide silences one of the dribbler's skills", "滑铲成功后封印持球者一个技能"),
        ["SkillSlidingTackleEx3"] = T("Turnover Tackle", "逆转铲断", "Winning the ball lifts his side and unsettles the other for 20 seconds", "抢回球权后本方提升、对方削弱20秒"),
        ["SkillSlidingTackleEx4"] = T("Disarming Tackle", "缴械铲断", "The player he robs loses his shooting skills", "被他抢断的球员失去射门技能"),
        ["SkillSlidingTackleEx5"] = T("Deterrent Tackle", "威慑铲断", "When his side turns to defend, the attackers may be barred from buffs", "本方转入防守时，对方进攻球员可能无法获得增益"),
        ["SkillSlidingTackleEx6"] = T("Relentless Tackle", "连环铲断", "Each ball he wins renews the debuff on the other side", "每次抢断都会刷新对方身上的减益"),
        ["LRVasquelSecondEx"] = T("Twin Threat", "双刃威胁", "His shots slip past blockers and his goals lift his side", "射门可绕过封堵，进球提升全队"),
        ["MagicFluteEx1"] = T("Pied Piper", "魔笛奏鸣", "The flute also sounds when a team-mate shoots after his touch", "队友在他触球后射门时魔笛也会奏响"),
        ["TigerShootEx1"] = T("Tiger's Roar", "猛虎咆哮", "A saved tiger shot silences every skill of the keeper", "猛虎射门被扑出后封印门将全部技能"),
        ["WindChasingBoyEx"] = T("Gale Runner", "疾风少年", "His breakthroughs unsettle the whole opposing side", "突破时削弱对方全队"),
        ["WindChasingBoyEx2"] = T("Storm Chaser", "逐风者", "Comes with each pass and shot; his entry buff passes every marking", "每次传球与射门时触发，入场增益无视标记"),
    };

    /// <summary>The edition words of the series that re-issue skills: a player's other editions and later cards.</summary>
    private static (string En, string Zh) Edition(string id) => id switch
    {
        _ when id.StartsWith("11", StringComparison.Ordinal) && id.Length == 5 => ("Gold", "金"),
        _ when id.StartsWith("12", StringComparison.Ordinal) && id.Length == 5 => ("Legend", "传奇"),
        _ when id.StartsWith("90", StringComparison.Ordinal) && id.Length == 5 => ("Classic", "经典"),
        _ when id.StartsWith("40", StringComparison.Ordinal) && id.Length == 5 => ("Retro", "复古"),
        _ when id.StartsWith("810", StringComparison.Ordinal) => ("Star", "球星"),
        _ when id.StartsWith("820", StringComparison.Ordinal) => ("Gold Star", "金星"),
        _ when id.StartsWith("830", StringComparison.Ordinal) => ("Legend Star", "传奇球星"),
        _ => ("", ""),
    };

    /// <summary>
    /// The index is the number of earlier skills with the same name, so the second skill takes
    /// index 1, " II". Each suffix brings its own leading space because it is glued straight onto
    /// the name. Index 0 stands for the first holder, which stays bare. The eight entries cover
    /// eight skills of one name; a ninth would index past the end and throw, so extend the array
    /// before adding one.
    /// </summary>
    private static readonly string[] Numerals = { "", " II", " III", " IV", " V", " VI", " VII", " VIII" };

    /// <summary>The ability groups by the keys the tables give them: the Chinese words begin the engine's buff texts.</summary>
    public static readonly (string Key, string En, string Zh)[] Abilities =
    {
        ("ability.attack", "Attack", "进攻"),
        ("ability.defence", "Defence", "防守"),
        ("ability.all", "All abilities", "全属性"),
        ("ability.both", "Attack and defence", "攻防"),
    };

    /// <summary>
    /// The finished result of All, null until the first successful build. ChineseName asks for it
    /// once per table row, so without it each row would repeat the whole reflection walk and
    /// numbering.
    /// </summary>
    private static Dictionary<string, Text>? all;

    /// <summary>Every id's texts: the long shot first, then the registry's ids in its own order.</summary>
    public static Dictionary<string, Text> All()
    {
        // Later calls get the very same dictionary, not a copy. A caller that changed it would
        // change the names seen by the skill rows and both text tables.
        if (all != null) return all;
        // Ordinal keys compare ids character by character, independent of culture. An id is
        // therefore its exact text: "00005" and "5" would be two different entries.
        var result = new Dictionary<string, Text>(StringComparer.Ordinal);
        // Maps an English name to the index of the last numeral given for it, where 0 means one
        // skill has it so far and no numeral was needed. Only English names are counted; the
        // Chinese name simply follows with the same numeral.
        var taken = new Dictionary<string, int>(StringComparer.Ordinal);
        // Being first in the list, the long shot claims its name before the registry's skills and
        // so stays without a numeral. It is added by hand so that it has texts without relying on
        // the registry to list it.
        var ids = new List<string> { SkillConfig.SkillLongShotId };
        // Numerals are handed out in this order, so it is part of the output: if two skills of one
        // name trade places in the registry, they also trade " II", and the text tables and the
        // rows' Chinese names change with them.
        ids.AddRange(SkillRows.KnownIds());
        // One pass is enough because a numeral depends only on the skills that came before.
        // Nothing called from the loop reads All or ChineseName, so the build can't re-enter
        // itself while the cache is still null.
        foreach (string id in ids)
        {
            // The name arrives with its edition already attached, so numbering works on the
            // complete name. "Through Ball" and "Through Ball · Gold" count as different names,
            // and neither pushes the other to a numeral.
            var text = Resolve(id);
            // A name already taken gets the next numeral in both languages.
            int n = taken.TryGetValue(text.En, out int seen) ? seen + 1 : 0;
            // Stored under the name without numeral, so that the count goes on for the next skill
            // of that name. With three skills called "Samba", n is 0, 1 and 2 in turn, which gives
            // "Samba", "Samba II" and "Samba III".
            taken[text.En] = n;
            // With n at 0 the name is new and stays as resolved; the first holder is not renamed
            // when a second one turns up later.
            if (n > 0)
            {
                // The with expression makes a changed copy of the struct, so the entry in Kinds,
                // ById or ByClass that the text came from keeps its bare name for the next skill
                // that resolves to it. The tips are carried over without a numeral.
                text = text with { En = text.En + Numerals[n], Zh = text.Zh + Numerals[n] };
                // Here text.En is already the numbered name, so this is a different key from the
                // one written above. It enters "Samba II" as a name in use, and a later skill that
                // resolves to exactly that text is numbered in its turn.
                taken[text.En] = 0;
            }
            // Add throws on a key that is already present, so an id listed twice, such as a long
            // shot that the registry also yields, stops the build instead of quietly replacing the
            // first text and using up a numeral.
            result.Add(id, text);
        }
        // The cache is set only after the loop has finished. If an id can't be resolved, the
        // exception leaves it null, and no caller ever sees a half-filled dictionary.
        return all = result;
    }

    /// <summary>
    /// Joins the two halves of a name: Root finds the texts of the skill behind the id, and Edition
    /// reads the series from the id's own digits. The result may still equal another skill's name;
    /// All settles that afterwards, since only it knows the names already given.
    /// </summary>
    private static Text Resolve(string id)
    {
        // The flag tells whether the texts were borrowed through a base class. It can't be seen
        // from the texts themselves, because an original skill and its re-issue return the same
        // ones.
        var root = Root(id, out bool reissue);
        // Taken from the id asked for, not from the skill it goes back to, so a re-issue shows its
        // own series. The pair is empty for ids outside the listed series, for example those that
        // begin with "10" or "70".
        var (en, zh) = Edition(id);
        // An edition is added only when the id is a re-issue and its series has a word. A re-issue
        // "11xxx" of Through Ball becomes "Through Ball · Gold" and "直塞球·金", with spaces around
        // the dot in English only. An id with its own entry in ById keeps that name even if its
        // digits match a series. The tips stay those of the root skill.
        return !reissue || en.Length == 0 ? root : root with { En = root.En + " · " + en, Zh = root.Zh + "·" + zh };
    }

    // The texts of the skill an id stands for: its own, its kind's, or those of the skill it re-issues, followed
    // down to the first of them (a re-issue of a re-issue carries only its own edition).
    private static Text Root(string id, out bool reissue)
    {
        // An out parameter needs a value before each return. False fits the two early exits below,
        // a text of its own and a class built straight on Skill; only the path through another
        // base class sets it to true.
        reissue = false;
        // Asked before any reflection, so an entry here wins over whatever the class derives from,
        // and such an id needs no class named after it. That is how an upgrade built on another
        // skill's class gets a name of its own. To rename a single id, add it to ById.
        if (ById.TryGetValue(id, out var own)) return own;
        // The engine's classes are found by name, "Skill" followed by the id, in the namespace
        // Vantor.Engine and the assembly that holds Skill. GetType returns null for an unknown
        // name, and the exception then names the id. Renaming or moving a skill class in the
        // engine therefore breaks this lookup at run time, not at compile time.
        var type = typeof(Skill).Assembly.GetType("Vantor.Engine.Skill" + id)
            ?? throw new InvalidOperationException("the registry knows " + id + " but the engine has no class Skill" + id);
        // BaseType is null only for interfaces and for object itself, so a class named after a
        // skill id always has one; hence the null-forgiving mark.
        var baseType = type.BaseType!;
        // A skill built straight on the skill model is the first of its kind.
        if (baseType == typeof(Skill)) return KindOf(id);
        // Any base other than Skill itself counts as a re-issue, including a shared class without
        // an id in its name. For ids outside the series this has no visible effect, because
        // Edition gives them an empty word and Resolve leaves the name alone.
        reissue = true;
        // Name is the bare class name without its namespace. That is the form the keys of ByClass
        // have, and the form from which the next step cuts the id.
        string baseName = baseType.Name;
        // Tells "Skill10005", a class named after an id, from "SkillHeavyGunnerEx2", where a
        // letter follows the prefix. The length test keeps the index at 5 in range for a class
        // called just "Skill". In the first case the text after the prefix, "10005", goes through
        // Root again, and its own flag is dropped because this id is a re-issue whatever its base
        // is. If Skill12005 derived from Skill11005 and that from Skill10005, the walk would end
        // at "10005" and only the edition of "12005" would be added.
        if (baseName.StartsWith("Skill", StringComparison.Ordinal) && baseName.Length > 5 && char.IsDigit(baseName[5]))
            return Root(baseName[5..], out _);
        // The base is a class with a name in words. An upgrade listed in ByClass lends its own
        // texts, so a skill on "TigerShootEx1" is a "Tiger's Roar". A base that isn't listed falls
        // back to the kind of the id asked for, so a new upgrade class without an entry reads like
        // the plain skill of its kind, without any error.
        return ByClass.TryGetValue(baseName, out var named) ? named : KindOf(id);
    }

    /// <summary>
    /// The last resort of Root: the general texts of the id's super type. Skills of one kind that
    /// end here all get the same name, which is the main source of the numerals in All.
    /// </summary>
    private static Text KindOf(string id)
    {
        // The kind comes from the engine's own lookup by id, the same one SkillRows uses to choose
        // effect values, so a row's numbers and its name rest on the same kind.
        var kind = SkillConfig.GetSkillSuperTypeById(id);
        // A kind without an entry is an error, not an empty name, so a new SkillType needs a row
        // in Kinds as soon as a skill falls back to it. The message gives both the kind and the
        // id, which is enough to find the missing row.
        return Kinds.TryGetValue(kind, out var text) ? text : throw new InvalidOperationException("no name for the kind " + kind + " of skill " + id);
    }

    /// <summary>The Chinese name a row of the skill tables carries.</summary>
    public static string ChineseName(int id) => All()[id.ToString(CultureInfo.InvariantCulture)].Zh;

    /// <summary>The text table of one language.</summary>
    public static string Table(bool english)
    {
        // Lines end in an explicit '\n' instead of AppendLine, whose line end depends on the
        // platform; the output has to be the same on every run for the --check comparison. Texts
        // go in unescaped, so a name or tip must not contain a line break.
        var text = new StringBuilder();
        // The header line contains "==" itself, so a reader that splits lines at that mark would
        // take it for an entry unless it passes over lines that begin with "#".
        text.Append(english
            ? "# Names and tips of the skills, team skills and coach skills, English. id.name==name, id.tip==tip\n"
            : "# 技能、球队技能与教练技能的名称与说明，简体中文。id.name==名称，id.tip==说明\n");
        // The ability groups come before the skills and have a single line each, without ".name"
        // or ".tip", for example "ability.attack==Attack". They don't pass through All, so they
        // take no part in the numbering.
        foreach (var (key, en, zh) in Abilities)
            text.Append(key).Append("==").Append(english ? en : zh).Append('\n');
        // Entries are only ever added to this dictionary, so they come out in the order All put
        // them in: the long shot, then the registry's order. Both languages therefore list the
        // same ids in the same sequence.
        foreach (var (id, t) in All())
        {
            // Two lines per id, name before tip. For 20001 the English table has
            // "20001.name==Solid Start" and then "20001.tip==Defence up for the first 30 minutes".
            // Editions and numerals are already part of the name here.
            text.Append(id).Append(".name==").Append(english ? t.En : t.Zh).Append('\n');
            // A re-issue repeats the tip of the skill it goes back to, word for word, so several
            // ids may share one tip; only names are made to differ.
            text.Append(id).Append(".tip==").Append(english ? t.TipEn : t.TipZh).Append('\n');
        }
        // The text ends with a line break after the last tip. Program hands it to GeneratedFile
        // together with the matching path constant; nothing is written from here.
        return text.ToString();
    }
}
