/*
 * Walks parsed round JSON and gathers a message for each fault it meets, going on where it can so
 * that one run shows many. Check reads "ri" of each element and sends round 0 to CheckSetUp and
 * later rounds to CheckPlay, which spell out the format as calls on a Checker. The Checkers write
 * to one shared list, and each keeps in Where the round that its messages name. Lookups that fail
 * report the fault themselves and return null, so callers simply skip what they could not read.
 * Only the form is judged here; whether slots and goals fit together is tested in RoundFileTests.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.Json;

namespace ReplayContentGen.Tests;

/// <summary>
/// Checks round JSON against the round format the replay reads: the required keys of the set-up round and of
/// every further round, each in its form (integer, number or numeric text, id text, ...). Returns the problems.
/// </summary>
internal static class RoundFormat
{
    public static List<string> Check(JsonNode? document)
    {
        var errors = new List<string>();
        // A null document, which is what the JSON text null parses to, fails this pattern too and
        // is reported rather than thrown on.
        if (document is not JsonArray rounds)
        {
            errors.Add("the text is not a JSON array of rounds");
            return errors;
        }
        foreach (JsonNode? node in rounds)
        {
            // A new Checker for each element keeps the name of the previous round out of the next
            // one's messages.
            var c = new Checker(errors);
            if (node is not JsonObject round)
            {
                errors.Add("an element is not a round object");
                continue;
            }
            // The round's number is not known yet, so a fault in "ri" itself is reported under
            // plain "round". The next line then sets the numbered name for the checks that follow.
            int? index = c.Integer(round, "ri", "round");
            c.Where = $"round {index?.ToString(CultureInfo.InvariantCulture) ?? "?"}";
            // With a null index all three comparisons are false, so an element without a readable
            // number gets only the message about "ri".
            if (index == 0)
            {
                CheckSetUp(c, round);
            }
            else if (index > 0)
            {
                CheckPlay(c, round);
            }
            else if (index < 0)
            {
                c.Fail("ri", "is negative");
            }
        }
        return errors;
    }

    private static void CheckSetUp(Checker c, JsonObject round)
    {
        // "rt" and "rd" are read as Number, so a fraction or a numeric text passes; "mp" and "rs"
        // must be true integers.
        if (c.Object(round, "mc") is JsonObject mc)
        {
            c.Integer(mc, "mp");
            c.Number(mc, "rt");
            c.Number(mc, "rd");
            c.Integer(mc, "rs");
        }
        c.Number(round, "ct");
        foreach (string side in new[] { "h", "a" })
        {
            // The missing team has been reported by now, and the loop goes on so that the other
            // side is checked as well.
            if (c.Object(round, side) is not JsonObject team)
            {
                continue;
            }
            c.Players(team, "of");
            c.Players(team, "sb");
            if (c.Array(team, "ta") is JsonArray tactics)
            {
                foreach (JsonNode? tactic in tactics)
                {
                    c.IntegerArray(tactic, side + ".ta[]");
                }
            }
            if (c.Array(team, "sc") is JsonArray counts)
            {
                // The kind of the entries and their number are judged apart, so ["x"] gives two
                // messages. More than two counters are accepted.
                c.IntegerArray(counts, side + ".sc");
                if (counts.Count < 2)
                {
                    c.Fail(side + ".sc", "holds fewer than two counters");
                }
            }
        }
        c.Duties(round);
    }

    private static void CheckPlay(Checker c, JsonObject round)
    {
        // Kept for the choice between "st" and "po" further down; when it cannot be read, neither
        // is asked for.
        int? type = c.Integer(round, "rt");
        c.Number(round, "at");
        int? attack = c.Integer(round, "t");
        // Null is left out because Integer has already reported it; without that, a missing "t"
        // would give two messages.
        if (attack is not null and not (1 or 2))
        {
            c.Fail("t", "is neither 1 (home) nor 2 (away)");
        }
        c.Integer(round, "e");
        c.Integer(round, "ft");
        if (c.Object(round, "ts") is JsonObject ts)
        {
            foreach (string side in new[] { "h", "a" })
            {
                if (c.Array(ts, side) is JsonArray values)
                {
                    foreach (JsonNode? v in values)
                    {
                        c.NumberValue(v, "ts." + side + "[]");
                    }
                }
            }
        }
        if (c.Object(round, "ps") is JsonObject ps)
        {
            foreach (string side in new[] { "h", "a" })
            {
                if (c.Array(ps, side) is not JsonArray rows)
                {
                    continue;
                }
                foreach (JsonNode? row in rows)
                {
                    // A row has exactly five values, and skipping any other row is what makes the
                    // indexes 0 to 4 below valid.
                    if (row is not JsonArray r || r.Count != 5)
                    {
                        c.Fail("ps." + side, "holds an entry that is not [id, power, goal, assist, score]");
                        continue;
                    }
                    c.IdValue(r[0], "ps." + side + "[].id");
                    c.NumberValue(r[1], "ps." + side + "[].power");
                    // Goals and assists must be whole but may come as text, so "2" passes and 1.5
                    // does not. Power and score may have a fraction.
                    c.IntegerOrTextValue(r[2], "ps." + side + "[].goal");
                    c.IntegerOrTextValue(r[3], "ps." + side + "[].assist");
                    c.NumberValue(r[4], "ps." + side + "[].score");
                }
            }
        }
        c.Duties(round);
        // "c", like "vs" and "sk" below, may be absent or null without a fault, but a value of
        // another kind is reported.
        if (c.OptionalArray(round, "c") is JsonArray instructions)
        {
            foreach (JsonNode? node in instructions)
            {
                if (node is not JsonObject ins)
                {
                    c.Fail("c", "holds an entry that is not an instruction object");
                    continue;
                }
                c.Integer(ins, "t");
                // Only required to be an array; its entries are not looked at. ApplySwitches in
                // RoundFileTests reads slot and id from it when "t" is 0.
                c.Array(ins, "d");
                c.Integer(ins, "tm");
            }
        }
        c.Integer(round, "fw");
        c.OptionalInteger(round, "hAllIn");
        c.OptionalInteger(round, "aAllIn");
        c.Integer(round, "as");
        // Types 0, 1, 2 and 5 need the key players in "st". Any other type that could be read, 3
        // and 4 among them, needs the kicks in "po".
        if (type is 0 or 1 or 2 or 5)
        {
            if (c.Object(round, "st") is JsonObject st)
            {
                JsonArray? a = c.Array(st, "a"), d = c.Array(st, "d");
                c.IntegerArray(a, "st.a");
                c.IntegerArray(d, "st.d");
                // Attackers and defenders are paired by index, so each attacker needs an entry in
                // d, be it -1. Attackers [31,51] with defenders [22] fail, while a longer d
                // passes.
                if (a != null && d != null && d.Count < a.Count)
                {
                    c.Fail("st", "names fewer defenders than attackers");
                }
            }
        }
        else if (type != null && c.Array(round, "po") is JsonArray kicks)
        {
            foreach (JsonNode? kick in kicks)
            {
                c.IntegerArray(kick, "po[]");
                // A kick that is no array was reported just before, so the pattern avoids a second
                // message. [1,51] is too short; values after the third are allowed.
                if (kick is JsonArray k && k.Count < 3)
                {
                    c.Fail("po[]", "holds a kick with fewer than three values");
                }
            }
        }
        if (c.OptionalArray(round, "vs") is JsonArray duels)
        {
            foreach (JsonNode? node in duels)
            {
                if (node is not JsonObject duel)
                {
                    c.Fail("vs", "holds an entry that is not a duel object");
                    continue;
                }
                foreach (string key in new[] { "atkPos", "atkTeam", "defPos", "defTeam", "chance" })
                {
                    c.IntegerOrText(duel, key);
                }
                foreach (string key in new[] { "atkProp", "defProp" })
                {
                    // A side's missing property list is reported and skipped, and the other side's
                    // list is still checked.
                    if (c.Array(duel, key) is not JsonArray props)
                    {
                        continue;
                    }
                    foreach (JsonNode? p in props)
                    {
                        if (p is not JsonObject prop)
                        {
                            c.Fail(key, "holds an entry that is not a property object");
                            continue;
                        }
                        c.IntegerOrText(prop, "property");
                        c.IntegerOrText(prop, "value");
                    }
                }
            }
        }
        if (c.OptionalArray(round, "sk") is JsonArray skills)
        {
            foreach (JsonNode? node in skills)
            {
                if (node is not JsonObject skill)
                {
                    c.Fail("sk", "holds an entry that is not a skill object");
                    continue;
                }
                foreach (string key in new[] { "ac", "gclr", "gsie", "hclr", "hsie", "hpos", "ht", "gt" })
                {
                    c.IntegerOrText(skill, key);
                }
                // Only the key has to be there: "sid" may have any form, and a null value counts
                // as present.
                if (!skill.ContainsKey("sid"))
                {
                    c.Fail("sk[].sid", "is missing");
                }
                // The list of targets is required but may be empty.
                if (c.Array(skill, "gpos") is JsonArray objects)
                {
                    foreach (JsonNode? o in objects)
                    {
                        c.IntegerOrTextValue(o, "sk[].gpos[]");
                    }
                }
            }
        }
    }

    /// <summary>
    /// Integer, Number and IntegerOrText look a key up and report it when it is missing, then leave
    /// the judgement to the method of the same name ending in Value. Those can also be called
    /// directly on array entries, where there is no key to look up.
    /// </summary>
    private sealed class Checker(List<string> errors)
    {
        /// <summary>
        /// Starts every message. Set it before the checks whose messages should carry it, since
        /// messages already added do not change.
        /// </summary>
        public string Where { get; set; } = "round ?";

        public void Fail(string key, string problem) => errors.Add($"{Where}: \"{key}\" {problem}");

        /// <summary>
        /// A given where replaces the prefix for all later messages of this Checker, not just for
        /// this call. The result is null both for a missing value and for one of the wrong form,
        /// and either has been reported by then.
        /// </summary>
        public int? Integer(JsonObject obj, string key, string? where = null)
        {
            if (where != null)
            {
                Where = where;
            }
            // A key with the value null is found, but its node is null, so the second test is
            // needed to treat it as missing too.
            if (!obj.TryGetPropertyValue(key, out JsonNode? v) || v is null)
            {
                Fail(key, "is missing");
                return null;
            }
            return IntegerValue(v, key);
        }

        public void OptionalInteger(JsonObject obj, string key)
        {
            if (obj.TryGetPropertyValue(key, out JsonNode? v) && v is not null)
            {
                IntegerValue(v, key);
            }
        }

        /// <summary>A JSON integer: a quoted number or one with a fraction or exponent is refused.</summary>
        public int? IntegerValue(JsonNode? v, string key)
        {
            if (v is JsonValue value && value.GetValueKind() == JsonValueKind.Number)
            {
                string raw = value.ToJsonString();
                // The number's own text is judged, so 1.0 and 1e2 fail although they are whole,
                // and -1 passes. 3000000000 has the right form but overflows int and fails in
                // TryParse.
                if (raw.IndexOfAny(new[] { '.', 'e', 'E' }) < 0 && int.TryParse(raw, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n))
                {
                    return n;
                }
            }
            Fail(key, "is not an integer");
            return null;
        }

        public void Number(JsonObject obj, string key)
        {
            if (!obj.TryGetPropertyValue(key, out JsonNode? v) || v is null)
            {
                Fail(key, "is missing");
                return;
            }
            NumberValue(v, key);
        }

        /// <summary>A JSON number or a text holding one.</summary>
        public void NumberValue(JsonNode? v, string key)
        {
            if (v is JsonValue value)
            {
                JsonValueKind kind = value.GetValueKind();
                // The invariant culture makes the result independent of the machine's settings:
                // the text "0.5" passes and "0,5" does not.
                if (kind == JsonValueKind.Number
                    || (kind == JsonValueKind.String && double.TryParse(value.GetValue<string>(), NumberStyles.Float, CultureInfo.InvariantCulture, out _)))
                {
                    return;
                }
            }
            Fail(key, "is not a number");
        }

        public void IntegerOrText(JsonObject obj, string key)
        {
            if (!obj.TryGetPropertyValue(key, out JsonNode? v) || v is null)
            {
                Fail(key, "is missing");
                return;
            }
            IntegerOrTextValue(v, key);
        }

        /// <summary>An integer, or a text holding a decimal integer.</summary>
        public void IntegerOrTextValue(JsonNode? v, string key)
        {
            // Text is settled in this branch whether it is good or bad. If a bad one fell through,
            // IntegerValue would report it a second time. "-3" passes, while "3.0" and " 3" do
            // not.
            if (v is JsonValue value && value.GetValueKind() == JsonValueKind.String)
            {
                if (!int.TryParse(value.GetValue<string>(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _))
                {
                    Fail(key, "is a text that holds no integer");
                }
                return;
            }
            IntegerValue(v, key);
        }

        public void IdValue(JsonNode? v, string key)
        {
            // Ids must be JSON strings: "7" is accepted and the number 7 is refused.
            if (v is not JsonValue value || value.GetValueKind() != JsonValueKind.String)
            {
                Fail(key, "is not an id text");
            }
        }

        public JsonObject? Object(JsonObject obj, string key)
        {
            if (obj.TryGetPropertyValue(key, out JsonNode? v) && v is JsonObject o)
            {
                return o;
            }
            // The out value is null both for an absent key and for a JSON null, so both read as
            // missing, and anything else as the wrong kind.
            Fail(key, v is null ? "is missing" : "is not an object");
            return null;
        }

        public JsonArray? Array(JsonObject obj, string key)
        {
            if (obj.TryGetPropertyValue(key, out JsonNode? v) && v is JsonArray a)
            {
                return a;
            }
            Fail(key, v is null ? "is missing" : "is not an array");
            return null;
        }

        /// <summary>
        /// Null comes back both for an absent key, which is no fault, and for a value of the wrong
        /// kind, which is reported here. Callers need not tell the two apart, as there is nothing
        /// to go through in either case.
        /// </summary>
        public JsonArray? OptionalArray(JsonObject obj, string key)
        {
            if (!obj.TryGetPropertyValue(key, out JsonNode? v) || v is null)
            {
                return null;
            }
            if (v is JsonArray a)
            {
                return a;
            }
            Fail(key, "is not an array");
            return null;
        }

        public void IntegerArray(JsonNode? node, string key)
        {
            if (node is not JsonArray array)
            {
                // Null passes in silence, because CheckPlay hands in the results of Array for
                // "st.a" and "st.d", which has already reported a missing list.
                if (node != null)
                {
                    Fail(key, "is not an array of integers");
                }
                return;
            }
            // The key has no index, so two bad entries in one list give two equal messages.
            foreach (JsonNode? v in array)
            {
                IntegerValue(v, key);
            }
        }

        public void Players(JsonObject team, string key)
        {
            if (Array(team, key) is not JsonArray players)
            {
                return;
            }
            foreach (JsonNode? node in players)
            {
                if (node is not JsonObject player)
                {
                    Fail(key, "holds an entry that is not a player object");
                    continue;
                }
                // Tested apart from IdValue, which would otherwise call a missing id a wrong one.
                if (!player.TryGetPropertyValue("id", out JsonNode? id) || id is null)
                {
                    Fail(key + "[].id", "is missing");
                }
                else
                {
                    IdValue(id, key + "[].id");
                }
                // "ps" is the player's slot here, whereas in a round of play the same key holds
                // the rows of player figures.
                foreach (string field in new[] { "n", "ps", "c", "h", "st" })
                {
                    Integer(player, field);
                }
            }
        }

        /// <summary>
        /// Used for the set-up round and for rounds of play, in both of which "d" may be left out,
        /// as may either side within it. Each side holds lists of player ids, so
        /// {"h":[["p1","p2"]]} passes and {"h":["p1"]} does not. The "d" inside an instruction is
        /// something else and is not checked here.
        /// </summary>
        public void Duties(JsonObject round)
        {
            if (!round.TryGetPropertyValue("d", out JsonNode? node) || node is null)
            {
                return;
            }
            if (node is not JsonObject duties)
            {
                Fail("d", "is not an object");
                return;
            }
            foreach (string side in new[] { "h", "a" })
            {
                if (OptionalArray(duties, side) is not JsonArray lists)
                {
                    continue;
                }
                foreach (JsonNode? list in lists)
                {
                    if (list is not JsonArray ids)
                    {
                        Fail("d." + side, "holds an entry that is not an array of ids");
                        continue;
                    }
                    foreach (JsonNode? id in ids)
                    {
                        IdValue(id, "d." + side + "[][]");
                    }
                }
            }
        }
    }
}
