/*
 * Maps JSON property names to the fields of the match-input records through static tables, built
 * once when the class is initialised. An entry pairs a name with a lambda that reads one value
 * from the passed Utf8JsonReader straight into the record's field, and records nest by one table's
 * lambda calling another table's Read or ReadList. A caller gives a text and its root table to
 * TryRead, or to TryReadList when the text is an array of such records, and must be ready for
 * null. ConditionConfig also reads its special-start table through Special, so that entry set
 * serves two sources.
 */
using System.Text.Json;
using Platform.Json;
using Vantor.Engine;
using static Platform.Json.JsonValueReader;

namespace Vantor.Share;

/// <summary>
/// The quick readers of a match input and of a list of tactics changes, record by record (<see cref="JsonRecordReader{T}"/>).
/// The fields a match cannot do without are required: an input lacking one is left to the general reader and the
/// checks that name what is missing.
/// </summary>
public static class MatchInputReaders
{
    /// <summary>
    /// Shared with ConditionConfig.Load, so a changed name or a field made required here affects
    /// the special-start table as well as the match input. A missing property leaves its field at
    /// 0, and Match.startGame takes the special path only for a type above 0. There startTime is
    /// multiplied by 20 to give the clock count: 45 becomes 900 and starts in the second half with
    /// the sides switched.
    /// </summary>
    public static readonly JsonRecordReader<SpecialData> Special = new JsonRecordReader<SpecialData>()
        .Field("type", static (ref Utf8JsonReader r, SpecialData d) => Int(ref r, out d.type))
        .Field("startTime", static (ref Utf8JsonReader r, SpecialData d) => Int(ref r, out d.startTime))
        .Field("field", static (ref Utf8JsonReader r, SpecialData d) => Int(ref r, out d.field))
        .Field("ballX", static (ref Utf8JsonReader r, SpecialData d) => Int(ref r, out d.ballX))
        .Field("ballY", static (ref Utf8JsonReader r, SpecialData d) => Int(ref r, out d.ballY))
        .Field("playerScore", static (ref Utf8JsonReader r, SpecialData d) => Int(ref r, out d.playerScore))
        .Field("opponentScore", static (ref Utf8JsonReader r, SpecialData d) => Int(ref r, out d.opponentScore));

    /// <summary>
    /// Values are read as Long because the record's fields are long. With no required entry, a
    /// partial object is accepted: {"shoot":70} gives shoot 70 and leaves the other nine at 0,
    /// which can't be told apart from a zero written in the text.
    /// </summary>
    public static readonly JsonRecordReader<PlayerAbilitiesData> Abilities = new JsonRecordReader<PlayerAbilitiesData>()
        .Field("dribble", static (ref Utf8JsonReader r, PlayerAbilitiesData d) => Long(ref r, out d.dribble))
        .Field("shoot", static (ref Utf8JsonReader r, PlayerAbilitiesData d) => Long(ref r, out d.shoot))
        .Field("launching", static (ref Utf8JsonReader r, PlayerAbilitiesData d) => Long(ref r, out d.launching))
        .Field("composure", static (ref Utf8JsonReader r, PlayerAbilitiesData d) => Long(ref r, out d.composure))
        .Field("pass", static (ref Utf8JsonReader r, PlayerAbilitiesData d) => Long(ref r, out d.pass))
        .Field("steal", static (ref Utf8JsonReader r, PlayerAbilitiesData d) => Long(ref r, out d.steal))
        .Field("save", static (ref Utf8JsonReader r, PlayerAbilitiesData d) => Long(ref r, out d.save))
        .Field("anticipation", static (ref Utf8JsonReader r, PlayerAbilitiesData d) => Long(ref r, out d.anticipation))
        .Field("intercept", static (ref Utf8JsonReader r, PlayerAbilitiesData d) => Long(ref r, out d.intercept))
        .Field("commanding", static (ref Utf8JsonReader r, PlayerAbilitiesData d) => Long(ref r, out d.commanding));

    /// <summary>
    /// Only id and role must be present. Without an abilities object that field stays null, which
    /// differs from an empty object, where a record full of zeros results; code using PlayerData
    /// has to handle both. Inside this class the simple name Player in an expression means this
    /// table, not the engine's Player type brought in by the using, because members are looked up
    /// first.
    /// </summary>
    public static readonly JsonRecordReader<PlayerData> Player = new JsonRecordReader<PlayerData>()
        .Required("id", static (ref Utf8JsonReader r, PlayerData d) => Int(ref r, out d.id))
        .Field("onfieldId", static (ref Utf8JsonReader r, PlayerData d) => Int(ref r, out d.onfieldId))
        .Field("number", static (ref Utf8JsonReader r, PlayerData d) => Int(ref r, out d.number))
        .Required("role", static (ref Utf8JsonReader r, PlayerData d) => Int(ref r, out d.role))
        .Field("name", static (ref Utf8JsonReader r, PlayerData d) => Text(ref r, out d.name))
        .Field("abilities", static (ref Utf8JsonReader r, PlayerData d) => Abilities.Read(ref r, out d.abilities))
        .Field("adeptRole", static (ref Utf8JsonReader r, PlayerData d) => Ints(ref r, out d.adeptRole))
        .Field("skills", static (ref Utf8JsonReader r, PlayerData d) => IntMap(ref r, out d.skills))
        .Field("position", static (ref Utf8JsonReader r, PlayerData d) => Int(ref r, out d.position))
        .Field("userSkin", static (ref Utf8JsonReader r, PlayerData d) => Text(ref r, out d.userSkin));

    /// <summary>
    /// The captain, both corner takers, the penalty taker and the two free-kick roles are required,
    /// while the kick-off and throw-in slots may be missing and then read as 0. A consumer of those
    /// four therefore can't tell a missing slot from one written as 0.
    /// </summary>
    public static readonly JsonRecordReader<KeyPlayersData> KeyPlayers = new JsonRecordReader<KeyPlayersData>()
        .Required("captain", static (ref Utf8JsonReader r, KeyPlayersData d) => Int(ref r, out d.captain))
        .Required("leftCorner", static (ref Utf8JsonReader r, KeyPlayersData d) => Int(ref r, out d.leftCorner))
        .Required("rightCorner", static (ref Utf8JsonReader r, KeyPlayersData d) => Int(ref r, out d.rightCorner))
        .Required("penalty", static (ref Utf8JsonReader r, KeyPlayersData d) => Int(ref r, out d.penalty))
        .Required("freeKickShoot", static (ref Utf8JsonReader r, KeyPlayersData d) => Int(ref r, out d.freeKickShoot))
        .Required("freeKickPass", static (ref Utf8JsonReader r, KeyPlayersData d) => Int(ref r, out d.freeKickPass))
        .Field("kickoff", static (ref Utf8JsonReader r, KeyPlayersData d) => Int(ref r, out d.kickoff))
        .Field("kickoffPass", static (ref Utf8JsonReader r, KeyPlayersData d) => Int(ref r, out d.kickoffPass))
        .Field("leftThrowIn", static (ref Utf8JsonReader r, KeyPlayersData d) => Int(ref r, out d.leftThrowIn))
        .Field("rightThrowIn", static (ref Utf8JsonReader r, KeyPlayersData d) => Int(ref r, out d.rightThrowIn));

    /// <summary>
    /// Used for three different pairs of TacticsData. Either side may be left out and stays 0, so
    /// {"left":2} gives left 2 and right 0; a field made required here would tighten all three
    /// pairs at once.
    /// </summary>
    public static readonly JsonRecordReader<SideTacticData> SideTactic = new JsonRecordReader<SideTacticData>()
        .Field("left", static (ref Utf8JsonReader r, SideTacticData d) => Int(ref r, out d.left))
        .Field("right", static (ref Utf8JsonReader r, SideTacticData d) => Int(ref r, out d.right));

    /// <summary>
    /// The required marks bind only when a tactics object is present, since Team lists tactics
    /// itself as optional. A team with no tactics is accepted with a null field, but one whose
    /// tactics lacks, say, sideGuardTactic sends the text to the general reader. The six plain
    /// levels default to 0.
    /// </summary>
    public static readonly JsonRecordReader<TacticsData> Tactics = new JsonRecordReader<TacticsData>()
        .Field("attackEmphasisDetail", static (ref Utf8JsonReader r, TacticsData d) => Int(ref r, out d.attackEmphasisDetail))
        .Field("attackMentality", static (ref Utf8JsonReader r, TacticsData d) => Int(ref r, out d.attackMentality))
        .Field("attackRhythm", static (ref Utf8JsonReader r, TacticsData d) => Int(ref r, out d.attackRhythm))
        .Field("attackEmphasis", static (ref Utf8JsonReader r, TacticsData d) => Int(ref r, out d.attackEmphasis))
        .Field("defenseMentality", static (ref Utf8JsonReader r, TacticsData d) => Int(ref r, out d.defenseMentality))
        .Field("passTactic", static (ref Utf8JsonReader r, TacticsData d) => Int(ref r, out d.passTactic))
        .Required("sideTactic", static (ref Utf8JsonReader r, TacticsData d) => SideTactic.Read(ref r, out d.sideTactic))
        .Required("sideGuardTactic", static (ref Utf8JsonReader r, TacticsData d) => SideTactic.Read(ref r, out d.sideGuardTactic))
        .Required("sideMidFieldTactic", static (ref Utf8JsonReader r, TacticsData d) => SideTactic.Read(ref r, out d.sideMidFieldTactic));

    /// <summary>
    /// Formation, field, athletes and keys are required; tactics and strategy are both optional, so
    /// a team can arrive with neither and the two fields null. Required entries of nested tables
    /// count too: one athlete without a role is enough to turn the quick reading of the whole input
    /// down. The skill maps go into ordered dictionaries keyed by string, not by number.
    /// </summary>
    public static readonly JsonRecordReader<TeamData> Team = new JsonRecordReader<TeamData>()
        .Field("power", static (ref Utf8JsonReader r, TeamData d) => Long(ref r, out d.power))
        .Field("role", static (ref Utf8JsonReader r, TeamData d) => Int(ref r, out d.role))
        .Field("nickname", static (ref Utf8JsonReader r, TeamData d) => Text(ref r, out d.nickname))
        .Required("formation", static (ref Utf8JsonReader r, TeamData d) => Int(ref r, out d.formation))
        .Required("field", static (ref Utf8JsonReader r, TeamData d) => Text(ref r, out d.field))
        .Field("club", static (ref Utf8JsonReader r, TeamData d) => Int(ref r, out d.club))
        .Required("athletes", static (ref Utf8JsonReader r, TeamData d) => Player.ReadList(ref r, out d.athletes))
        .Required("keys", static (ref Utf8JsonReader r, TeamData d) => KeyPlayers.Read(ref r, out d.keys))
        .Field("tactics", static (ref Utf8JsonReader r, TeamData d) => Tactics.Read(ref r, out d.tactics))
        .Field("strategy", static (ref Utf8JsonReader r, TeamData d) => Ints(ref r, out d.strategy))
        .Field("teamSkills", static (ref Utf8JsonReader r, TeamData d) => IntMap(ref r, out d.teamSkills))
        .Field("coachSkills", static (ref Utf8JsonReader r, TeamData d) => IntMap(ref r, out d.coachSkills))
        .Field("factor", static (ref Utf8JsonReader r, TeamData d) => Int(ref r, out d.factor))
        .Field("userSkin", static (ref Utf8JsonReader r, TeamData d) => Text(ref r, out d.userSkin));

    /// <summary>
    /// Status uses the engine's own values: Condition.SetResult writes 2 for met and 1 for not met,
    /// and a missing status stays 0, which is neither. The id is the numeric row id that
    /// ConditionConfig.CreateCondition looks up.
    /// </summary>
    public static readonly JsonRecordReader<ConditionStatusData> ConditionStatus = new JsonRecordReader<ConditionStatusData>()
        .Field("id", static (ref Utf8JsonReader r, ConditionStatusData d) => Int(ref r, out d.id))
        .Field("status", static (ref Utf8JsonReader r, ConditionStatusData d) => Int(ref r, out d.status));

    /// <summary>
    /// The set's id is text, unlike the numeric id of each entry in its list. A missing list stays
    /// null instead of becoming empty, so check it before looping.
    /// </summary>
    public static readonly JsonRecordReader<ConditionData> Condition = new JsonRecordReader<ConditionData>()
        .Field("id", static (ref Utf8JsonReader r, ConditionData d) => Text(ref r, out d.id))
        .Field("conditionStatusDataList", static (ref Utf8JsonReader r, ConditionData d) => ConditionStatus.ReadList(ref r, out d.conditionStatusDataList));

    /// <summary>
    /// Steps are read as floats, the three tactics lists as ints. Its seed is separate from the
    /// match's randSeed; both are stored as given, and this table doesn't choose between them.
    /// </summary>
    public static readonly JsonRecordReader<GuideMockData> Mock = new JsonRecordReader<GuideMockData>()
        .Field("id", static (ref Utf8JsonReader r, GuideMockData d) => Int(ref r, out d.id))
        .Field("seed", static (ref Utf8JsonReader r, GuideMockData d) => Int(ref r, out d.seed))
        .Field("steps", static (ref Utf8JsonReader r, GuideMockData d) => Floats(ref r, out d.steps))
        .Field("playerTactics", static (ref Utf8JsonReader r, GuideMockData d) => Ints(ref r, out d.playerTactics))
        .Field("opponentTactics", static (ref Utf8JsonReader r, GuideMockData d) => Ints(ref r, out d.opponentTactics))
        .Field("targetTactics", static (ref Utf8JsonReader r, GuideMockData d) => Ints(ref r, out d.targetTactics));

    /// <summary>
    /// Root table of a match input. Only the two teams are required, and both go through the same
    /// Team table, so a rule changed there applies to either side. Scalars left out stay 0 or
    /// false, while condition, special and mock stay null, which lets later code tell an absent
    /// block from one that is present but empty. Names must match the JSON exactly as spelled here;
    /// renaming a C# field alone does not change what is read.
    /// </summary>
    public static readonly JsonRecordReader<MatchData> Match = new JsonRecordReader<MatchData>()
        .Field("matchId", static (ref Utf8JsonReader r, MatchData d) => Text(ref r, out d.matchId))
        .Field("battleType", static (ref Utf8JsonReader r, MatchData d) => Int(ref r, out d.battleType))
        .Field("weather", static (ref Utf8JsonReader r, MatchData d) => Int(ref r, out d.weather))
        .Field("matchType", static (ref Utf8JsonReader r, MatchData d) => Int(ref r, out d.matchType))
        .Field("randSeed", static (ref Utf8JsonReader r, MatchData d) => Int(ref r, out d.randSeed))
        .Field("home", static (ref Utf8JsonReader r, MatchData d) => Int(ref r, out d.home))
        .Field("isReplay", static (ref Utf8JsonReader r, MatchData d) => Bool(ref r, out d.isReplay))
        .Required("player", static (ref Utf8JsonReader r, MatchData d) => Team.Read(ref r, out d.player))
        .Required("opponent", static (ref Utf8JsonReader r, MatchData d) => Team.Read(ref r, out d.opponent))
        .Field("playerScore", static (ref Utf8JsonReader r, MatchData d) => Int(ref r, out d.playerScore))
        .Field("opponentScore", static (ref Utf8JsonReader r, MatchData d) => Int(ref r, out d.opponentScore))
        .Field("penalty", static (ref Utf8JsonReader r, MatchData d) => Bool(ref r, out d.penalty))
        .Field("extraTime", static (ref Utf8JsonReader r, MatchData d) => Bool(ref r, out d.extraTime))
        .Field("tacticsFactor", static (ref Utf8JsonReader r, MatchData d) => Int(ref r, out d.tacticsFactor))
        .Field("tacticsAi", static (ref Utf8JsonReader r, MatchData d) => Int(ref r, out d.tacticsAi))
        .Field("guideId", static (ref Utf8JsonReader r, MatchData d) => Int(ref r, out d.guideId))
        .Field("skipType", static (ref Utf8JsonReader r, MatchData d) => Int(ref r, out d.skipType))
        .Field("condition", static (ref Utf8JsonReader r, MatchData d) => Condition.Read(ref r, out d.condition))
        .Field("special", static (ref Utf8JsonReader r, MatchData d) => Special.Read(ref r, out d.special))
        .Field("mock", static (ref Utf8JsonReader r, MatchData d) => Mock.Read(ref r, out d.mock));

    /// <summary>
    /// Element table for TryReadList, which wraps it in a list reader because the text's root is an
    /// array; TryRead suits a root that is one object. Both entries are required, as a change
    /// without its tick has no moment to apply and one without strategy has nothing to apply. A
    /// single incomplete element therefore makes the whole list come back null, not a shorter list.
    /// The field shares its type's name, which C# allows: the generic argument means the type, an
    /// expression the table.
    /// </summary>
    public static readonly JsonRecordReader<TacticsChange> TacticsChange = new JsonRecordReader<TacticsChange>()
        .Required("tick", static (ref Utf8JsonReader r, TacticsChange d) => Int(ref r, out d.tick))
        .Required("strategy", static (ref Utf8JsonReader r, TacticsChange d) => Ints(ref r, out d.strategy));

    /// <summary>The record of a whole text, or null when the text needs the general reader (see <see cref="TryReadText{T}"/>).</summary>
    public static T? TryRead<T>(string text, JsonRecordReader<T> record) where T : class, new() => TryReadText<T>(text, record.ReadObject);

    /// <summary>A whole text that is a list of records, or null as <see cref="TryRead{T}"/>.</summary>
    public static List<T>? TryReadList<T>(string text, JsonRecordReader<T> record) where T : class, new() =>
        TryReadText(text, (ref Utf8JsonReader r, out List<T> list) => ListHere(ref r, out list!, record.ReadObject));
}
