/*
 * Holds the readers that turn JSON tokens into table rows without the serializer. Each record
 * reader is a list, built once when the class is initialised, that pairs a member name with a
 * static lambda writing into the row it is handed. RawConfig.Load passes Clip, Names and
 * NamesByKind to TableJson.ReadMap, which tries them first. One false from a row discards the
 * whole quick pass, and the serializer reads the same text again from the start. A field added to
 * a row class must therefore be listed here too, or the quick pass leaves it unset while the
 * serializer fills it.
 */
using System.Text.Json;
using Platform.Json;
using Vantor.Share;
using static Platform.Json.JsonValueReader;

namespace Vantor.Engine;

/// <summary>
/// The quick readers of the engine tables' rows, one field list a kind of row, read by one record reader
/// (<see cref="JsonRecordReader{T}"/>); see <see cref="TableRowReader"/> for what happens when one gives up.
/// </summary>
internal static class TableRowReaders
{
    /// <summary>
    /// The angle window nested in a clip row. Clip's three angle lambdas look this field up when
    /// they run, so they all use this one reader. The two ends are stored as they stand, with no
    /// ordering or range check, because RawDataAngle.Contains handles a window that wraps: with
    /// Start 3 and End -3 it tests from 3 to about 3.28, so an angle of -3.1 is taken as about 3.18
    /// and lies inside.
    /// </summary>
    internal static readonly JsonRecordReader<RawDataAngle> Angle = new JsonRecordReader<RawDataAngle>()
        .Field("Start", static (ref Utf8JsonReader r, RawDataAngle a) => Float(ref r, out a.Start))
        .Field("End", static (ref Utf8JsonReader r, RawDataAngle a) => Float(ref r, out a.End));

    /// <summary>A clip row.</summary>
    internal static readonly JsonRecordReader<RawData> Clip = new JsonRecordReader<RawData>()
        .Field("name", static (ref Utf8JsonReader r, RawData d) => Text(ref r, out d.name))
        .Field("time", static (ref Utf8JsonReader r, RawData d) => Float(ref r, out d.time))
        .Field("transition", static (ref Utf8JsonReader r, RawData d) => Int(ref r, out d.transition))
        .Field("totalFrame", static (ref Utf8JsonReader r, RawData d) => Int(ref r, out d.totalFrame))
        .Field("firstTouch", static (ref Utf8JsonReader r, RawData d) => Int(ref r, out d.firstTouch))
        .Field("lastTouch", static (ref Utf8JsonReader r, RawData d) => Int(ref r, out d.lastTouch))
        .Field("firstTouchBallHeight", static (ref Utf8JsonReader r, RawData d) => Float(ref r, out d.firstTouchBallHeight))
        .Field("lastTouchBallHeight", static (ref Utf8JsonReader r, RawData d) => Float(ref r, out d.lastTouchBallHeight))
        .Field("firstTouchBallPosition", static (ref Utf8JsonReader r, RawData d) => Point(ref r, out d.firstTouchBallPosition))
        .Field("lastTouchBallPosition", static (ref Utf8JsonReader r, RawData d) => Point(ref r, out d.lastTouchBallPosition))
        .Field("firstTouchBallOffset", static (ref Utf8JsonReader r, RawData d) => Point(ref r, out d.firstTouchBallOffset))
        .Field("lastTouchBallOffset", static (ref Utf8JsonReader r, RawData d) => Point(ref r, out d.lastTouchBallOffset))
        .Field("targetRotation", static (ref Utf8JsonReader r, RawData d) => Float(ref r, out d.targetRotation))
        .Field("targetPosition", static (ref Utf8JsonReader r, RawData d) => Point(ref r, out d.targetPosition))
        .Field("position", static (ref Utf8JsonReader r, RawData d) => Points(ref r, out d.position))
        .Field("rotation", static (ref Utf8JsonReader r, RawData d) => Floats(ref r, out d.rotation))
        .Field("deltaPosition", static (ref Utf8JsonReader r, RawData d) => Points(ref r, out d.deltaPosition))
        .Field("deltaRotation", static (ref Utf8JsonReader r, RawData d) => Floats(ref r, out d.deltaRotation))
        .Field("foot", static (ref Utf8JsonReader r, RawData d) => Text(ref r, out d.foot))
        .Field("curveType", static (ref Utf8JsonReader r, RawData d) => Int(ref r, out d.curveType))
        .Field("ballTrackType", static (ref Utf8JsonReader r, RawData d) => Ints(ref r, out d.ballTrackType))
        .Field("outAngle", static (ref Utf8JsonReader r, RawData d) => Angle.Read(ref r, out d.outAngle))
        .Field("inAngle", static (ref Utf8JsonReader r, RawData d) => Angle.Read(ref r, out d.inAngle))
        .Field("btAngle", static (ref Utf8JsonReader r, RawData d) => Angle.Read(ref r, out d.btAngle))
        .Field("crossAngle", static (ref Utf8JsonReader r, RawData d) => Float(ref r, out d.crossAngle))
        .Field("crossDefense", static (ref Utf8JsonReader r, RawData d) => Text(ref r, out d.crossDefense))
        .Field("saveIK", static (ref Utf8JsonReader r, RawData d) => Int(ref r, out d.saveIK));

    /// <summary>A row of the player or the team skill table.</summary>
    internal static readonly JsonRecordReader<SkillLevelData> SkillLevel = new JsonRecordReader<SkillLevelData>()
        .Field("isTeam", static (ref Utf8JsonReader r, SkillLevelData d) => Bool(ref r, out d.isTeam))
        .Field("id", static (ref Utf8JsonReader r, SkillLevelData d) => Int(ref r, out d.id))
        .Field("skillId", static (ref Utf8JsonReader r, SkillLevelData d) => Int(ref r, out d.skillId))
        .Field("addValue", static (ref Utf8JsonReader r, SkillLevelData d) => Int(ref r, out d.addValue))
        .Field("skillName", static (ref Utf8JsonReader r, SkillLevelData d) => Text(ref r, out d.skillName))
        .Field("skillLv", static (ref Utf8JsonReader r, SkillLevelData d) => Int(ref r, out d.skillLv))
        .Field("skillIcon", static (ref Utf8JsonReader r, SkillLevelData d) => Text(ref r, out d.skillIcon))
        .Field("probability", static (ref Utf8JsonReader r, SkillLevelData d) => Int(ref r, out d.probability))
        .Field("addRatio", static (ref Utf8JsonReader r, SkillLevelData d) => Int(ref r, out d.addRatio))
        .Field("quality", static (ref Utf8JsonReader r, SkillLevelData d) => Int(ref r, out d.quality))
        .Field("type", static (ref Utf8JsonReader r, SkillLevelData d) => Int(ref r, out d.type))
        .Field("ex1Probability", static (ref Utf8JsonReader r, SkillLevelData d) => Int(ref r, out d.ex1Probability))
        .Field("ex1EffectRatio", static (ref Utf8JsonReader r, SkillLevelData d) => Int(ref r, out d.ex1EffectRatio))
        .Field("ex2Probability", static (ref Utf8JsonReader r, SkillLevelData d) => Int(ref r, out d.ex2Probability))
        .Field("ex2EffectRatio", static (ref Utf8JsonReader r, SkillLevelData d) => Int(ref r, out d.ex2EffectRatio))
        .Field("name", static (ref Utf8JsonReader r, SkillLevelData d) => Text(ref r, out d.name))
        .Field("level", static (ref Utf8JsonReader r, SkillLevelData d) => Int(ref r, out d.level))
        .Field("icon", static (ref Utf8JsonReader r, SkillLevelData d) => Text(ref r, out d.icon))
        .Field("addMore", static (ref Utf8JsonReader r, SkillLevelData d) => Int(ref r, out d.addMore));

    /// <summary>A tutorial script.</summary>
    internal static readonly JsonRecordReader<GuideData> Guide = new JsonRecordReader<GuideData>()
        .Field("id", static (ref Utf8JsonReader r, GuideData d) => Int(ref r, out d.id))
        .Field("seed", static (ref Utf8JsonReader r, GuideData d) => Int(ref r, out d.seed))
        .Field("steps", static (ref Utf8JsonReader r, GuideData d) => Floats(ref r, out d.steps))
        .Field("playerTactics", static (ref Utf8JsonReader r, GuideData d) => Ints(ref r, out d.playerTactics))
        .Field("opponentTactics", static (ref Utf8JsonReader r, GuideData d) => Ints(ref r, out d.opponentTactics))
        .Field("targetTactics", static (ref Utf8JsonReader r, GuideData d) => Ints(ref r, out d.targetTactics));

    /// <summary>A quest condition.</summary>
    internal static readonly JsonRecordReader<ConditionLevelData> ConditionLevel = new JsonRecordReader<ConditionLevelData>()
        .Field("id", static (ref Utf8JsonReader r, ConditionLevelData d) => Int(ref r, out d.id))
        .Field("type", static (ref Utf8JsonReader r, ConditionLevelData d) => Int(ref r, out d.type))
        .Field("mtype", static (ref Utf8JsonReader r, ConditionLevelData d) => Int(ref r, out d.mtype))
        .Field("subType", static (ref Utf8JsonReader r, ConditionLevelData d) => Int(ref r, out d.subType))
        .Field("roles", static (ref Utf8JsonReader r, ConditionLevelData d) => Text(ref r, out d.roles))
        .Field("distance", static (ref Utf8JsonReader r, ConditionLevelData d) => Int(ref r, out d.distance))
        .Field("count", static (ref Utf8JsonReader r, ConditionLevelData d) => Int(ref r, out d.count));

    /// <summary>A list of clip names (a tag's clips, a clip's follow-ups); a null list gives up.</summary>
    internal static bool Names(ref Utf8JsonReader r, out List<string> names) =>
        ListHere(ref r, out names!, TextHere!) && names is not null;

    /// <summary>A pose's lists of clip names by kind; a null gives up.</summary>
    internal static bool NamesByKind(ref Utf8JsonReader r, out Dictionary<string, List<string>> byKind)
    {
        // Set first because every early return needs it assigned. The lists gather in a local map
        // instead, so a failure halfway hands back null and not a pose with some of its kinds.
        byKind = null!;
        // TableRowReader has already moved onto the pose's value, so the current token is tested
        // without reading another. A list, text or number here gives up, and the serializer then
        // decides what to report.
        if (r.TokenType != JsonTokenType.StartObject) return false;
        // Kinds are told apart by exact case, as in the lookups made later with the same keys.
        var map = new Dictionary<string, List<string>>();
        // Each turn takes one kind and its whole list. For {"a":["X","Y"],"b":[]} the first turn
        // stores a with two names, the second stores b with an empty list, and the third meets the
        // closing brace.
        while (r.Read())
        {
            if (r.TokenType == JsonTokenType.EndObject)
            {
                // An empty object also ends here, with an empty map: the pose is then known but
                // has no kinds, and RawConfig.GetRawDatasByPos answers null for any key under it.
                byKind = map;
                return true;
            }
            // Directly inside the object, a token that is not the closing brace is a member name.
            // It is made into a string because the map keeps it as its key.
            string key = r.GetString()!;
            // The order matters: step from the kind's name to its value, read the list, then store
            // it. A kind given twice fails at TryAdd, so {"a":["X"],"a":["Y"]} goes to the
            // serializer instead of one list silently winning here. Unlike Names, this line does
            // not test the list for null; RawConfig.Load checks every kind's list and throws a
            // TableLoadException naming the pose and kind when one is null.
            if (!r.Read() || !ListHere(ref r, out List<string>? names, TextHere!) || !map.TryAdd(key, names!)) return false;
        }
        // The tokens ended before the pose's closing brace, so the kinds gathered so far are
        // dropped.
        return false;
    }
}
