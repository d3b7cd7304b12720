/*
 * Builds the JSON text of a whole match from its script. Write emits the set-up object as round 0
 * and then calls WriteRound once per scripted round, in order, passing the same MatchTally along
 * so that statistics can build up. WriteRound first brings the tally up to date and only then
 * serialises, reading the statistics back from it. The small Write helpers append to the
 * Utf8JsonWriter they are given and rely on the caller having opened the enclosing object or
 * array. Json owns that writer and its stream and turns the result into a string.
 */
using System.Text;
using System.Text.Json;

namespace ReplayContentGen;

/// <summary>
/// Turns a match script into round JSON as the game server sends it: the set-up round, then one object
/// per passage of play with its key players, instructions, duels, skills and the statistics after it.
/// </summary>
public static class RoundJsonWriter
{
    /// <summary>The round texts of a match, round 0 first, one compact JSON object each.</summary>
    public static List<string> Write(MatchScript match)
    {
        // WriteRound changes this tally, so the rounds have to be written in match order and each
        // of them just once.
        var tally = new MatchTally(match);
        var rounds = new List<string> { WriteSetUp(match) };
        for (int i = 0; i < match.Rounds.Length; i++)
        {
            // Round 0 is the set-up, so script rounds shift by one: match.Rounds[0] is written
            // with "ri" 1.
            rounds.Add(WriteRound(match, tally, i + 1, match.Rounds[i]));
        }
        return rounds;
    }

    /// <summary>A round array as a file: one round per line.</summary>
    public static string JoinArray(IReadOnlyList<string> rounds) => "[\n" + string.Join(",\n", rounds) + "\n]\n";

    /// <summary>
    /// Reads only the script and not the tally, so it can run before any round is recorded. The
    /// duties under "d" are complete for both sides here, whereas later rounds carry them only
    /// where the script supplies them.
    /// </summary>
    private static string WriteSetUp(MatchScript match)
    {
        return Json(w =>
        {
            w.WriteStartObject();
            w.WriteNumber("ri", 0);
            w.WriteString("id", match.MatchId);
            w.WriteNumber("mty", 1);
            w.WriteStartObject("mc");
            w.WriteNumber("mp", match.Pattern);
            w.WriteNumber("rt", match.RoundTime);
            w.WriteNumber("rd", match.RoundDuring);
            w.WriteNumber("rs", match.Seed);
            w.WriteEndObject();
            w.WriteNumber("ct", match.ControlTime);
            WriteTeam(w, "h", match.Home);
            WriteTeam(w, "a", match.Away);
            w.WriteStartObject("d");
            WriteDuties(w, "h", match.Home.Duties);
            WriteDuties(w, "a", match.Away.Duties);
            w.WriteEndObject();
            w.WriteEndObject();
        });
    }

    private static void WriteTeam(Utf8JsonWriter w, string key, TeamSheet team)
    {
        w.WriteStartObject(key);
        WritePlayers(w, "of", team.Starters);
        WritePlayers(w, "sb", team.Bench);
        w.WriteStartArray("ta");
        foreach (int[] tactic in team.Tactics)
        {
            // Without a key each tactic becomes a nested array, so {1, 2} and {3, 4} give
            // "ta":[[1,2],[3,4]].
            WriteNumbers(w, null, tactic);
        }
        w.WriteEndArray();
        WriteNumbers(w, "sc", team.SwitchCount);
        w.WriteEndObject();
    }

    private static void WritePlayers(Utf8JsonWriter w, string key, PlayerEntry[] players)
    {
        w.WriteStartArray(key);
        foreach (PlayerEntry p in players)
        {
            w.WriteStartObject();
            w.WriteString("id", p.Id);
            w.WriteNumber("n", p.Number);
            w.WriteNumber("ps", p.PosId);
            // The last three numbers are written as zero for every player; PlayerEntry has no
            // values for them.
            w.WriteNumber("c", 0);
            w.WriteNumber("h", 0);
            w.WriteNumber("st", 0);
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }

    /// <summary>
    /// Writes an array of id arrays in script order. A duty with no ids still produces an empty
    /// inner array, so the duties after it keep their position.
    /// </summary>
    private static void WriteDuties(Utf8JsonWriter w, string key, string[][] duties)
    {
        w.WriteStartArray(key);
        foreach (string[] duty in duties)
        {
            w.WriteStartArray();
            foreach (string id in duty)
            {
                w.WriteStringValue(id);
            }
            w.WriteEndArray();
        }
        w.WriteEndArray();
    }

    private static string WriteRound(MatchScript match, MatchTally tally, int index, RoundScript r)
    {
        // These steps run before the JSON is built and their order matters: instructions reach the
        // tally first, the key defenders are asked for next, and the round is recorded last. The
        // statistics read further down therefore include this round, while the defenders are
        // picked before it is recorded. A penalty round has no defenders to pick and skips that
        // call.
        tally.ApplyInstructions(index, r);
        int[] defenders = r.Type == RoundScript.Penalty ? Array.Empty<int>() : tally.KeyDefenders(index, r);
        tally.Record(index, r);

        return Json(w =>
        {
            w.WriteStartObject();
            w.WriteNumber("ri", index);
            w.WriteNumber("rt", r.Type);
            w.WriteNumber("at", r.Allowance);
            w.WriteNumber("t", r.Attack);
            w.WriteNumber("e", r.Last ? 1 : 0);
            w.WriteNumber("ft", r.PeriodEnd);

            w.WriteStartObject("ts");
            // The tally addresses sides by number: 0 is written as home, 1 as away.
            WriteNumbers(w, "h", tally.TeamStatistics(0));
            WriteNumbers(w, "a", tally.TeamStatistics(1));
            w.WriteEndObject();

            w.WriteStartObject("ps");
            WritePlayerStatistics(w, "h", tally.PlayerStatistics(0));
            WritePlayerStatistics(w, "a", tally.PlayerStatistics(1));
            w.WriteEndObject();

            // Null means the script gives no duties for that side, and its key is left out; with
            // both null the whole "d" object is absent. An empty array is not null and is written
            // as [].
            if (r.HomeDuties != null || r.AwayDuties != null)
            {
                w.WriteStartObject("d");
                if (r.HomeDuties != null)
                {
                    WriteDuties(w, "h", r.HomeDuties);
                }
                if (r.AwayDuties != null)
                {
                    WriteDuties(w, "a", r.AwayDuties);
                }
                w.WriteEndObject();
            }

            if (r.Instructions.Length > 0)
            {
                w.WriteStartArray("c");
                foreach (InstructionScript ins in r.Instructions)
                {
                    w.WriteStartObject();
                    w.WriteNumber("t", ins.Type);
                    w.WriteStartArray("d");
                    foreach (object v in ins.Data)
                    {
                        // Data mixes numbers and texts, so {3, "x"} becomes [3,"x"]. Anything that
                        // is not a boxed int is cast to string, so a long or double here throws an
                        // InvalidCastException.
                        if (v is int n)
                        {
                            w.WriteNumberValue(n);
                        }
                        else
                        {
                            w.WriteStringValue((string)v);
                        }
                    }
                    w.WriteEndArray();
                    w.WriteNumber("tm", ins.Team);
                    w.WriteEndObject();
                }
                w.WriteEndArray();
            }

            w.WriteNumber("fw", r.Finish);
            // The two all-in flags appear only when set, unlike "as" below, which is written as 0
            // or 1 in every round.
            if (r.HomeAllIn)
            {
                w.WriteNumber("hAllIn", 1);
            }
            if (r.AwayAllIn)
            {
                w.WriteNumber("aAllIn", 1);
            }
            w.WriteNumber("as", r.Assist ? 1 : 0);

            // A round carries either "po" or "st", not both. Penalty rounds need Kicks to be set,
            // since the loop fails on null; the others list the attacking chain and the defenders
            // chosen above.
            if (r.Type == RoundScript.Penalty)
            {
                w.WriteStartArray("po");
                foreach (int[] kick in r.Kicks!)
                {
                    WriteNumbers(w, null, kick);
                }
                w.WriteEndArray();
            }
            else
            {
                w.WriteStartObject("st");
                WriteNumbers(w, "a", r.Chain);
                WriteNumbers(w, "d", defenders);
                w.WriteEndObject();
            }

            if (r.Duels.Length > 0)
            {
                w.WriteStartArray("vs");
                foreach (DuelScript v in r.Duels)
                {
                    w.WriteStartObject();
                    w.WriteNumber("atkPos", v.AtkPos);
                    w.WriteNumber("atkTeam", v.AtkTeam);
                    WriteProperties(w, "atkProp", v.AtkProps);
                    w.WriteNumber("defPos", v.DefPos);
                    w.WriteNumber("defTeam", v.DefTeam);
                    WriteProperties(w, "defProp", v.DefProps);
                    // The script decides per duel whether the chance goes out as a JSON string or
                    // a number. The invariant culture keeps the text the same on machines with
                    // other regional settings.
                    if (v.ChanceAsText)
                    {
                        w.WriteString("chance", v.Chance.ToString(System.Globalization.CultureInfo.InvariantCulture));
                    }
                    else
                    {
                        w.WriteNumber("chance", v.Chance);
                    }
                    w.WriteEndObject();
                }
                w.WriteEndArray();
            }

            if (r.Skills.Length > 0)
            {
                w.WriteStartArray("sk");
                foreach (SkillScript s in r.Skills)
                {
                    w.WriteStartObject();
                    w.WriteNumber("ac", s.Ac);
                    // As a number, Sid must be a whole number within int range, or Parse throws
                    // and the match is not written. Leading zeros survive only in the text form:
                    // "007" becomes 7 as a number.
                    if (s.SidAsNumber)
                    {
                        w.WriteNumber("sid", int.Parse(s.Sid, System.Globalization.CultureInfo.InvariantCulture));
                    }
                    else
                    {
                        w.WriteString("sid", s.Sid);
                    }
                    w.WriteNumber("gclr", s.ObjectColor);
                    w.WriteNumber("gsie", s.ObjectShine);
                    w.WriteNumber("hclr", s.SubjectColor);
                    w.WriteNumber("hsie", s.SubjectShine);
                    w.WriteNumber("hpos", s.SubjectPos);
                    w.WriteNumber("ht", s.SubjectTeam);
                    w.WriteNumber("gt", s.ObjectTeam);
                    WriteNumbers(w, "gpos", s.Objects);
                    w.WriteEndObject();
                }
                w.WriteEndArray();
            }
            w.WriteEndObject();
        });
    }

    /// <summary>
    /// Overload for fractional values. Whole ones come out without a decimal point, 2.0 as 2, and
    /// the writer rejects NaN and infinities with an exception.
    /// </summary>
    private static void WriteNumbers(Utf8JsonWriter w, string key, double[] values)
    {
        w.WriteStartArray(key);
        foreach (double v in values)
        {
            w.WriteNumberValue(v);
        }
        w.WriteEndArray();
    }

    // An array of integers, as a property of the object being written or (without a key) as an array's item.
    private static void WriteNumbers(Utf8JsonWriter w, string? key, int[] values)
    {
        // The writer checks structure: a property name is refused inside an array, and a nameless
        // array is refused directly inside an object. The key must therefore be null exactly when
        // the caller is filling an array.
        if (key == null) w.WriteStartArray();
        else w.WriteStartArray(key);
        foreach (int v in values)
        {
            w.WriteNumberValue(v);
        }
        w.WriteEndArray();
    }

    /// <summary>
    /// Each row is a positional array without names, such as ["x",12.5,1,0,7.5] for id, power,
    /// goals, assists and score, so changing the order here changes the meaning for readers.
    /// </summary>
    private static void WritePlayerStatistics(Utf8JsonWriter w, string key, List<(string Id, double Power, int Goal, int Assist, double Score)> rows)
    {
        w.WriteStartArray(key);
        foreach ((string id, double power, int goal, int assist, double score) in rows)
        {
            w.WriteStartArray();
            w.WriteStringValue(id);
            w.WriteNumberValue(power);
            w.WriteNumberValue(goal);
            w.WriteNumberValue(assist);
            w.WriteNumberValue(score);
            w.WriteEndArray();
        }
        w.WriteEndArray();
    }

    /// <summary>
    /// Pairs become objects in an array rather than keys of one object, so their order and any
    /// repeated property are kept.
    /// </summary>
    private static void WriteProperties(Utf8JsonWriter w, string key, (int Property, int Value)[] props)
    {
        w.WriteStartArray(key);
        foreach ((int property, int value) in props)
        {
            w.WriteStartObject();
            w.WriteNumber("property", property);
            w.WriteNumber("value", value);
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }

    private static string Json(Action<Utf8JsonWriter> write)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = false }))
        {
            write(w);
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
