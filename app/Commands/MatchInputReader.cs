using System.Text.Json;
using System.Text.Json.Nodes;
using Platform.Json;
using Vantor.Engine;
using Vantor.Share;
using Vantor.Utils;

namespace App.Commands;

/// <summary>Reads a match input and a tactics-change list and refuses anything the engine cannot play, naming the field.</summary>
public static class MatchInputReader
{
    private static readonly string[] RequiredKeys = { "captain", "leftCorner", "rightCorner", "penalty", "freeKickShoot", "freeKickPass" };

    public static MatchData ReadMatch(string file, string text)
    {
        // A well-formed input with every required field is read in one pass; the general reader and the tree take
        // anything else, and name what is wrong with it.
        if (MatchInputReaders.TryRead(text, MatchInputReaders.Match) is { } quick && JsonDuplicateKeys.Find(text) is null)
            return Check(file, quick, null);
        JsonNode? root = ParseTree(file, text);
        if (root is not JsonObject top) throw new MatchInputError(file, "$", "the match input must be a JSON object");
        MatchData data;
        try
        {
            data = JsonSerializer.Deserialize(text, MatchInputJsonContext.Default.MatchData)!;
        }
        catch (JsonException e)
        {
            throw new MatchInputError(file, e.Path ?? "$", WrongType(e));
        }
        return Check(file, data, top);
    }

    /// <summary>Checks what was read; the tree (null when the quick reader read the input) is asked for what must be there.</summary>
    private static MatchData Check(string file, MatchData data, JsonObject? top)
    {
        Require(file, top, "player", "$");
        Require(file, top, "opponent", "$");
        CheckTeam(file, (JsonObject?)top?["player"], data.player!, "$.player");
        CheckTeam(file, (JsonObject?)top?["opponent"], data.opponent!, "$.opponent");
        if (data.player!.field == data.opponent!.field)
            throw new MatchInputError(file, "$.opponent.field", "both teams defend the \"" + data.player.field + "\" half");
        if (data.guideId < 0) throw new MatchInputError(file, "$.guideId", "must not be negative");
        // A negative seed makes the generator draw below its ranges, which would pick outside the lists it chooses from.
        if (data.randSeed < 0) throw new MatchInputError(file, "$.randSeed", "must not be negative");
        if (data.mock is { id: > 0, seed: < 0 }) throw new MatchInputError(file, "$.mock.seed", "must not be negative");
        if (data.matchType is not (0 or 1)) throw new MatchInputError(file, "$.matchType", "must be 0 (normal) or 1 (training)");
        if (data.special != null) CheckSpecial(file, data.special, "$.special");
        if (data.mock != null && data.mock.id > 0)
        {
            if (data.mock.targetTactics != null) CheckStrategy(file, data.mock.targetTactics, "$.mock.targetTactics", allowOtherLength: true);
        }
        if (data.condition?.conditionStatusDataList != null)
            for (int i = 0; i < data.condition.conditionStatusDataList.Count; i++)
                if (data.condition.conditionStatusDataList[i] == null)
                    throw new MatchInputError(file, $"$.condition.conditionStatusDataList[{i}]", "must be an object");
        return data;
    }

    public static List<TacticsChange> ReadTactics(string file, string text)
    {
        if (MatchInputReaders.TryReadList(text, MatchInputReaders.TacticsChange) is { } quick && JsonDuplicateKeys.Find(text) is null)
            return Check(file, quick, null);
        JsonNode? root = ParseTree(file, text);
        if (root is not JsonArray list) throw new MatchInputError(file, "$", "the tactics changes must be a JSON list");
        List<TacticsChange> changes;
        try
        {
            changes = JsonSerializer.Deserialize(text, MatchInputJsonContext.Default.ListTacticsChange)!;
        }
        catch (JsonException e)
        {
            throw new MatchInputError(file, e.Path ?? "$", WrongType(e));
        }
        return Check(file, changes, list);
    }

    private static List<TacticsChange> Check(string file, List<TacticsChange> changes, JsonArray? list)
    {
        for (int i = 0; i < changes.Count; i++)
        {
            string at = $"$[{i}]";
            JsonObject? o = null;
            if (list != null && (o = list[i] as JsonObject) == null) throw new MatchInputError(file, at, "must be an object");
            Require(file, o, "tick", at);
            Require(file, o, "strategy", at);
            if (changes[i].tick < 1) throw new MatchInputError(file, at + ".tick", "must be 1 or more");
            CheckStrategy(file, changes[i].strategy!, at + ".strategy", allowOtherLength: false);
        }
        return changes;
    }

    private static JsonNode? ParseTree(string file, string text)
    {
        JsonNode? root;
        try
        {
            root = JsonRecords.ParseTree(text);
        }
        catch (JsonException e)
        {
            throw new MatchInputError(file, "$", "not JSON (" + FirstLine(e.Message) + ")");
        }
        // The tree refuses a repeated key only when it is read, and the record reader takes the last one silently.
        if (JsonDuplicateKeys.Find(text) is string repeated)
            throw new MatchInputError(file, repeated, "appears twice in its object");
        return root;
    }

    private static void CheckTeam(string file, JsonObject? node, TeamData team, string at)
    {
        foreach (var key in new[] { "formation", "field", "athletes", "keys" }) Require(file, node, key, at);
        var formation = FormationConfig.GetForamtionByID(team.formation)
            ?? throw new MatchInputError(file, at + ".formation", "unknown formation id " + team.formation + " (1 to 18)");
        if (team.field is not ("north" or "south"))
            throw new MatchInputError(file, at + ".field", "must be \"north\" or \"south\"");
        var athletes = team.athletes!;
        if (athletes.Count != Constants.MAX_ATHLETE_COUNT)
            throw new MatchInputError(file, at + ".athletes", "has " + athletes.Count + " players, a team needs 11");
        var athleteNodes = (JsonArray?)node?["athletes"];
        var seen = new HashSet<int>();
        var ids = new Dictionary<int, int>();
        for (int i = 0; i < athletes.Count; i++)
        {
            string pat = $"{at}.athletes[{i}]";
            JsonObject? pnode = null;
            if (athleteNodes != null && (pnode = athleteNodes[i] as JsonObject) == null) throw new MatchInputError(file, pat, "must be an object");
            Require(file, pnode, "id", pat);
            Require(file, pnode, "role", pat);
            // The goal, assist and steal events name a player by id and side: two players of one side may not share one.
            if (!ids.TryAdd(athletes[i].id, i))
                throw new MatchInputError(file, pat + ".id", "player id " + athletes[i].id + " is already taken by athletes[" + ids[athletes[i].id] + "]");
            int role = athletes[i].role;
            if (Array.IndexOf(formation.roles!, role) < 0)
                throw new MatchInputError(file, pat + ".role", "role slot " + role + " is not in formation " + team.formation +
                                                               " (" + string.Join(", ", formation.roles!) + ")");
            if (!seen.Add(role)) throw new MatchInputError(file, pat + ".role", "role slot " + role + " is taken twice");
            var a = athletes[i].abilities;
            if (a != null && (a.dribble < 0 || a.shoot < 0 || a.launching < 0 || a.composure < 0 || a.pass < 0 ||
                              a.steal < 0 || a.save < 0 || a.anticipation < 0 || a.intercept < 0 || a.commanding < 0))
                throw new MatchInputError(file, pat + ".abilities", "abilities must not be negative");
        }
        var keysNode = node == null ? null : node["keys"] as JsonObject ?? throw new MatchInputError(file, at + ".keys", "must be an object");
        var keys = team.keys!;
        int[] values = { keys.captain, keys.leftCorner, keys.rightCorner, keys.penalty, keys.freeKickShoot, keys.freeKickPass };
        for (int k = 0; k < RequiredKeys.Length; k++)
        {
            Require(file, keysNode, RequiredKeys[k], at + ".keys");
            if (!seen.Contains(values[k]))
                throw new MatchInputError(file, at + ".keys." + RequiredKeys[k], "role slot " + values[k] + " has no player");
        }
        if (team.strategy != null) CheckStrategy(file, team.strategy, at + ".strategy", allowOtherLength: true);
        if (team.strategy is not { Count: 4 } && team.tactics != null) CheckTactics(file, node, team.tactics, at + ".tactics");
        if (team.factor < -100) throw new MatchInputError(file, at + ".factor", "must be -100 or more");
    }

    /// <summary>A strategy of another length stands for the neutral one; four values must each be 1 to 3.</summary>
    private static void CheckStrategy(string file, List<int> strategy, string at, bool allowOtherLength)
    {
        if (strategy.Count != 4)
        {
            if (allowOtherLength) return;
            throw new MatchInputError(file, at, "needs four values");
        }
        for (int i = 0; i < 4; i++)
            if (strategy[i] is < 1 or > 3) throw new MatchInputError(file, $"{at}[{i}]", "must be 1, 2 or 3");
    }

    private static void CheckTactics(string file, JsonObject? teamNode, TacticsData t, string at)
    {
        var node = (JsonObject?)teamNode?["tactics"];
        foreach (var side in new[] { "sideTactic", "sideGuardTactic", "sideMidFieldTactic" }) Require(file, node, side, at);
        (string name, int value)[] levels =
        {
            ("attackMentality", t.attackMentality), ("attackRhythm", t.attackRhythm), ("attackEmphasis", t.attackEmphasis),
            ("defenseMentality", t.defenseMentality), ("passTactic", t.passTactic),
        };
        foreach (var (name, value) in levels)
            if (value is < 0 or > 4) throw new MatchInputError(file, at + "." + name, "must be a level from 0 to 4");
    }

    private static void CheckSpecial(string file, SpecialData s, string at)
    {
        if (s.type > 6) throw new MatchInputError(file, at + ".type", "must be 0 to 6");
        // A type of 0 or less plays no special start; its other fields are still checked, so that a mistyped
        // record is refused instead of being ignored in silence.
        if (s.startTime is < 0 or > 120) throw new MatchInputError(file, at + ".startTime", "must be a match minute from 0 to 120");
        if (s.ballX is < -37 or > 37) throw new MatchInputError(file, at + ".ballX", "must lie on the pitch (-37 to 37)");
        if (s.ballY is < -55 or > 55) throw new MatchInputError(file, at + ".ballY", "must lie on the pitch (-55 to 55)");
        if (s.playerScore < 0) throw new MatchInputError(file, at + ".playerScore", "must not be negative");
        if (s.opponentScore < 0) throw new MatchInputError(file, at + ".opponentScore", "must not be negative");
    }

    /// <summary>The key must be there and not null; without a tree (null) the quick reader has seen to it.</summary>
    private static void Require(string file, JsonObject? node, string key, string at)
    {
        if (node == null) return;
        if (!node.TryGetPropertyValue(key, out var value) || value == null)
            throw new MatchInputError(file, at + "." + key, "is missing");
    }

    /// <summary>What the serializer's complaint about a value of the wrong kind says to the user: the kind of value the
    /// field takes, in the game's words rather than the reader's types ("wrong type of value: needs a whole number").</summary>
    public static string WrongType(JsonException e)
    {
        // Escapes that write half of a surrogate pair make no text, in a value or in a key, whatever the field takes.
        if (e.InnerException is InvalidOperationException { Message: var why } && why.Contains("surrogate", StringComparison.OrdinalIgnoreCase)) return "a text or key that is no text: its escapes write half of a surrogate pair";
        string message = FirstLine(e.Message);
        const string converted = "could not be converted to ";
        int at = message.IndexOf(converted, StringComparison.Ordinal);
        if (at < 0) return "wrong type of value (" + message + ")";
        string type = message[(at + converted.Length)..];
        int end = type.IndexOf(". Path:", StringComparison.Ordinal);
        if (end >= 0) type = type[..end];
        string needs = type switch
        {
            "System.Int32" => "a whole number from -2147483648 to 2147483647",
            "System.Int64" or "System.Int16" or "System.Byte" or "System.UInt32" or "System.UInt64" => "a whole number",
            "System.Single" or "System.Double" or "System.Decimal" => "a number",
            "System.String" => "a text in quotes",
            "System.Boolean" => "true or false",
            _ when type.EndsWith("[]", StringComparison.Ordinal) || type.StartsWith("System.Collections.Generic.List", StringComparison.Ordinal) => "a list",
            _ => "an object",
        };
        return "wrong type of value: needs " + needs;
    }

    private static string FirstLine(string message)
    {
        int nl = message.IndexOf('\n');
        return nl < 0 ? message : message[..nl].TrimEnd();
    }
}
