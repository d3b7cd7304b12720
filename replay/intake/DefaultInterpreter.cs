/*
 * Turns a JSON array of rounds into RoundData records. ParseData walks the array and sends round 0
 * to ReadSetUp and other rounds to ReadPlay, which take their values through a Reader that checks
 * each form and throws RoundDataException from Fail. Results are staged and joined to the
 * instance's fields only after the last element. The indices kept from earlier texts let repeated
 * rounds be skipped. After ParseData, the caller collects a pending jump time with GetControlData,
 * which hands it out once.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Pelko;

/// <summary>Reads the server's round JSON into round records, dropping rounds it has already read.</summary>
/// <remarks>A text is taken whole or not at all: when any of its rounds cannot be read, none of them is kept,
/// its jump time is ignored, and the error names the element and key at fault.</remarks>
public class DefaultInterpreter : IDataInterpreter
{
    /// <summary>
    /// Collects the new rounds of successive texts in the order read; RoundDatas returns this very
    /// list, so a caller's changes to it show here.
    /// </summary>
    private readonly List<RoundData> rounds = new();
    private readonly HashSet<int> readIndices = new();
    /// <summary>
    /// A negative value means that no jump time is pending.
    /// </summary>
    private float controlData = -1f;

    public List<RoundData> RoundDatas() => rounds;

    public float GetControlData()
    {
        // Reading consumes the value: a pending 12.5 is returned once, and the next call gives -1
        // unless another text has set a new time. A time of 0 counts as pending too.
        float value = controlData;
        if (value >= 0f) controlData = -1f;
        return value;
    }

    /// <summary>
    /// Returns only the rounds that are new, in text order and unsorted: indices 0, 2, 1 come back
    /// as 0, 2, 1, and putting them in sequence is the caller's work.
    /// </summary>
    public List<RoundData> ParseData(object data)
    {
        // A null argument also fails this pattern, which is why the message allows for a missing
        // type name.
        if (data is not string text)
            throw new RoundDataException("round data must be a JSON text, not " + (data?.GetType().Name ?? "null"));

        using JsonDocument document = ParseDocument(text);
        JsonElement root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Array)
            throw new RoundDataException("round data must be a JSON array of rounds, not " + Describe(root.ValueKind));

        // Read into a staging list first so that a faulty element leaves the interpreter as it was.
        var result = new List<RoundData>();
        var stagedIndices = new HashSet<int>();
        // Starting from the current value keeps a jump time that has not been collected yet when
        // this text holds no round 0.
        float stagedControl = controlData;
        int element = 0;
        foreach (JsonElement item in root.EnumerateArray())
        {
            // Each element gets its own reader, so a fault names the element's position in the
            // array; skipped repeats count towards that position.
            var reader = new Reader(element);
            if (item.ValueKind != JsonValueKind.Object) reader.Fail("", "must be an object, not " + Describe(item.ValueKind));

            var round = new RoundData { roundIndex = reader.Integer(item, "ri") };
            // Set as soon as the index is known, so that later faults in this element can name the
            // round as well as the position.
            reader.RoundIndex = round.roundIndex;
            if (round.roundIndex < 0) reader.Fail("ri", "must not be negative");

            // The staged set is needed because readIndices is updated only at the end: if one text
            // holds round 4 twice, the second copy is caught here. The first copy wins, and the
            // other keys of a repeated play round are not checked.
            if (readIndices.Contains(round.roundIndex) || stagedIndices.Contains(round.roundIndex))
            {
                // A repeated set-up round still carries the host's latest jump time.
                if (round.roundIndex == 0) stagedControl = reader.Number(item, "ct");
                element++;
                continue;
            }

            if (round.roundIndex == 0)
            {
                ReadSetUp(reader, item, round);
                // ReadSetUp has already checked this key, so the value is staged here only once
                // the whole set-up has been read.
                stagedControl = reader.Number(item, "ct");
            }
            else
            {
                ReadPlay(reader, item, round);
            }
            result.Add(round);
            stagedIndices.Add(round.roundIndex);
            element++;
        }

        // Nothing above has changed the instance's fields, and no input is read from here on, so a
        // fault in the last element still leaves the earlier state in place.
        rounds.AddRange(result);
        readIndices.UnionWith(stagedIndices);
        controlData = stagedControl;
        return result;
    }

    /// <summary>Reads a bare array of player objects into a line-up's players on the pitch.</summary>
    public static TeamData GenTeamData(string jsonData)
    {
        using JsonDocument document = ParseDocument(jsonData);
        // With -1, faults say "round data" instead of naming an element; the empty path below
        // gives key names such as "[0].id".
        var reader = new Reader(-1);
        var team = new TeamData();
        reader.Players(document.RootElement, "", team.playersData);
        return team;
    }

    private static JsonDocument ParseDocument(string text)
    {
        try
        {
            return JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            // Wrapping the parser's error lets callers handle one exception type for unreadable
            // data; -1 says that no single element is at fault.
            throw new RoundDataException("round data is not valid JSON: " + e.Message, -1, e);
        }
    }

    private static void ReadSetUp(Reader reader, JsonElement item, RoundData round)
    {
        JsonElement mc = reader.Object(item, "mc");
        round.matchConfig = new MatchConfig
        {
            matchPatter = reader.Integer(mc, "mp", "mc."),
            roundTime = reader.Number(mc, "rt", "mc."),
            roundDuring = reader.Number(mc, "rd", "mc."),
            randomSeed = reader.Integer(mc, "rs", "mc."),
        };
        // The match clock runs at round time per round duration: both must be more than nothing, and their
        // quotient a number, or every clock value of the match would be out of reach of the JSON texts.
        if (!(round.matchConfig.roundTime > 0f)) reader.Fail("mc.rt", "must be more than 0 seconds, not " + Text(round.matchConfig.roundTime));
        if (!(round.matchConfig.roundDuring > 0f)) reader.Fail("mc.rd", "must be more than 0 seconds, not " + Text(round.matchConfig.roundDuring));
        // Two positive finite numbers can still give a useless quotient: 1e30 / 1e-30 overflows to
        // infinity, and 1e-30 / 1e30 underflows to 0. Both are refused below.
        float rate = round.matchConfig.roundTime / round.matchConfig.roundDuring;
        if (!float.IsFinite(rate) || rate <= 0f)
            reader.Fail("mc", $"round time {Text(round.matchConfig.roundTime)} per round duration {Text(round.matchConfig.roundDuring)} gives no clock rate");
        // The result is dropped on purpose: this only checks that the key is present and numeric,
        // and ParseData reads it again to stage it.
        reader.Number(item, "ct");
        round.home = ReadTeam(reader, reader.Object(item, "h"), "h.", out round.homeTactics, out round.homeSwitchCount);
        round.away = ReadTeam(reader, reader.Object(item, "a"), "a.", out round.awayTactics, out round.awaySwitchCount);
        ReadDuties(reader, item, round);
    }

    /// <summary>
    /// The path is "h." or "a." and serves only to name keys in faults. Tactics keep their order in
    /// the text, and each may have any length.
    /// </summary>
    private static TeamData ReadTeam(Reader reader, JsonElement team, string path, out List<int[]> tactics, out int[] switchCount)
    {
        var data = new TeamData();
        reader.Players(reader.Array(team, "of", path), path + "of", data.playersData);
        reader.Players(reader.Array(team, "sb", path), path + "sb", data.subPlayersData);
        tactics = new List<int[]>();
        int k = 0;
        foreach (JsonElement tactic in reader.Array(team, "ta", path).EnumerateArray())
        {
            tactics.Add(reader.IntegerArray(tactic, new Where(path, "ta")[k]));
            k++;
        }
        int[] counts = reader.IntegerArray(reader.Array(team, "sc", path), path + "sc");
        if (counts.Length < 2) reader.Fail(path + "sc", "must hold at least 2 integers");
        // Only the first two counts are copied, so [0, 3, 9] gives [0, 3]; the length check above
        // keeps these reads inside the array.
        switchCount = new[] { counts[0], counts[1] };
        return data;
    }

    private static void ReadDuties(Reader reader, JsonElement item, RoundData round)
    {
        // Set-up and play rounds share this method. An absent or null "d" leaves both duty fields
        // of the round as they were.
        if (!reader.Optional(item, "d", out JsonElement duties)) return;
        if (duties.ValueKind != JsonValueKind.Object) reader.Fail("d", "must be an object");
        round.homeDuty = ReadDutyList(reader, duties, "h");
        round.awayDuty = ReadDutyList(reader, duties, "a");
    }

    private static List<string[]>? ReadDutyList(Reader reader, JsonElement duties, string key)
    {
        // Null means that the side sent no list, while an empty JSON array gives an empty list;
        // callers can tell the two apart.
        if (!reader.Optional(duties, key, out JsonElement list)) return null;
        string path = "d." + key;
        if (list.ValueKind != JsonValueKind.Array) reader.Fail(path, "must be an array");
        var result = new List<string[]>();
        int i = 0;
        foreach (JsonElement duty in list.EnumerateArray())
        {
            // Indexing once more for each id gives names such as "d.h[2][0]": the third duty of
            // the home list, first id.
            Where dutyPath = new Where(path)[i];
            if (duty.ValueKind != JsonValueKind.Array) reader.Fail(dutyPath, "must be an array of ids");
            var ids = new string[duty.GetArrayLength()];
            int j = 0;
            foreach (JsonElement id in duty.EnumerateArray())
            {
                ids[j] = reader.Id(id, dutyPath[j]);
                j++;
            }
            result.Add(ids);
            i++;
        }
        return result;
    }

    private static void ReadPlay(Reader reader, JsonElement item, RoundData round)
    {
        round.roundType = (RoundType)reader.Integer(item, "rt");
        round.allowanceTime = reader.Number(item, "at");
        int t = reader.Integer(item, "t");
        if (t != 1 && t != 2) reader.Fail("t", "must be 1 or 2");
        round.atk = (TeamEnum)t;
        // Works only because t was checked to be 1 or 2: 3 - 1 gives 2 and 3 - 2 gives 1, so the
        // defending side is the other one.
        round.def = (TeamEnum)(3 - t);
        // The key is required, but only the value 1 marks the last round; another integer reads as
        // false.
        round.lastRound = reader.Integer(item, "e") == 1;
        round.roundFinishedType = (RoundFinishedType)reader.Integer(item, "ft");

        JsonElement ts = reader.Object(item, "ts");
        round.homeStatistics = reader.NumberArray(reader.Array(ts, "h", "ts."), "ts.h");
        round.awayStatistics = reader.NumberArray(reader.Array(ts, "a", "ts."), "ts.a");

        JsonElement ps = reader.Object(item, "ps");
        round.homePlayersStatistics = ReadPlayerStatistics(reader, reader.Array(ps, "h", "ps."), "ps.h");
        round.awayPlayersStatistics = ReadPlayerStatistics(reader, reader.Array(ps, "a", "ps."), "ps.a");

        ReadDuties(reader, item, round);
        if (reader.Optional(item, "c", out JsonElement instructions)) round.instructions = ReadInstructions(reader, instructions);

        round.finishedType = (FinishedType)reader.Integer(item, "fw");
        // The flag is reduced to 0 or 1: a sent 2 becomes 0. Without the key the field keeps the
        // value it had.
        if (reader.Optional(item, "hAllIn", out JsonElement hAllIn)) round.hAllIn = reader.IntegerValue(hAllIn, "hAllIn") == 1 ? 1 : 0;
        if (reader.Optional(item, "aAllIn", out JsonElement aAllIn)) round.aAllIn = reader.IntegerValue(aAllIn, "aAllIn") == 1 ? 1 : 0;
        round.hasAssit = reader.Integer(item, "as") == 1;

        // The round type decides which key must be present: these four types need "st", and the
        // rest need "po". The key of the other branch is not looked at.
        if (round.roundType is RoundType.Normal or RoundType.LeftCorner or RoundType.FreeKick or RoundType.RightCorner)
            ReadKeyPlayers(reader, reader.Object(item, "st"), round);
        else
            round.penalty = ReadPenalty(reader, reader.Array(item, "po"));

        // Duels and skills are added to lists the round already has, so a missing key adds nothing
        // to them.
        if (reader.Optional(item, "vs", out JsonElement versus)) ReadVersus(reader, versus, round.versusDatas);
        if (reader.Optional(item, "sk", out JsonElement skills)) ReadSkills(reader, skills, round.skills);
    }

    private static PlayerStatistics[] ReadPlayerStatistics(Reader reader, JsonElement list, string path)
    {
        var result = new PlayerStatistics[list.GetArrayLength()];
        int i = 0;
        foreach (JsonElement entry in list.EnumerateArray())
        {
            Where entryPath = new Where(path)[i];
            // Values are taken by position, hence the exact length. The kind is tested first
            // because GetArrayLength throws on anything but an array. An entry like ["p1", 87.5,
            // "1", 0, 6.5] passes, since goal and assist may be quoted while the id must be a
            // text.
            if (entry.ValueKind != JsonValueKind.Array || entry.GetArrayLength() != 5)
                reader.Fail(entryPath, "must be an array of exactly 5 values [id, power, goal, assist, score], not "
                    + (entry.ValueKind == JsonValueKind.Array ? entry.GetArrayLength() + " values" : Describe(entry.ValueKind)));
            result[i] = new PlayerStatistics
            {
                id = reader.Id(entry[0], entryPath[0]),
                power = reader.NumberValue(entry[1], entryPath[1]),
                goal = reader.IntegerOrTextValue(entry[2], entryPath[2]),
                assist = reader.IntegerOrTextValue(entry[3], entryPath[3]),
                score = reader.NumberValue(entry[4], entryPath[4]),
            };
            i++;
        }
        return result;
    }

    private static Instruction[] ReadInstructions(Reader reader, JsonElement list)
    {
        if (list.ValueKind != JsonValueKind.Array) reader.Fail("c", "must be an array of instructions");
        var result = new Instruction[list.GetArrayLength()];
        // Objects yields entries lazily, so entry 0 is fully read before entry 1 is checked; with
        // several faults, the first in text order is reported.
        foreach ((JsonElement entry, string path, int i) in reader.Objects(list, "c"))
        {
            var type = (InstructionType)reader.Integer(entry, "t", path);
            JsonElement dataList = reader.Array(entry, "d", path);
            var data = new JsonElement[dataList.GetArrayLength()];
            int j = 0;
            foreach (JsonElement value in dataList.EnumerateArray())
            {
                // A text value is read as text later, in the round's calculation: one that is no text fails here.
                if (value.ValueKind == JsonValueKind.String) reader.TextValue(value, new Where(path, "d")[j]);
                // The clone is needed because an element belongs to its JsonDocument, which
                // ParseData disposes on return; reading an uncloned value afterwards would throw.
                data[j++] = value.Clone();
            }
            result[i] = new Instruction { type = type, data = data, team = (TeamEnum)reader.Integer(entry, "tm", path) };
        }
        return result;
    }

    private static void ReadKeyPlayers(Reader reader, JsonElement st, RoundData round)
    {
        int[] attackers = reader.IntegerArray(reader.Array(st, "a", "st."), "st.a");
        int[] defenders = reader.IntegerArray(reader.Array(st, "d", "st."), "st.d");
        // Each attacker is paired with the defender at the same position, so too few defenders
        // would run past the array's end.
        if (defenders.Length < attackers.Length)
            reader.Fail("st.d", $"holds {defenders.Length} defenders for {attackers.Length} attackers");
        // Attackers [9, 7] with defenders [4, 5, 3] push [9, 4] and then [7, 5]; the surplus 3 is
        // left out.
        for (int i = 0; i < attackers.Length; i++) round.keyPlayers.Push(new[] { attackers[i], defenders[i] });
    }

    private static List<int[]> ReadPenalty(Reader reader, JsonElement list)
    {
        var result = new List<int[]>();
        int i = 0;
        foreach (JsonElement kick in list.EnumerateArray())
        {
            Where path = new Where("po")[i];
            int[] values = reader.IntegerArray(kick, path);
            // Three values are the minimum, not the exact size: a longer kick is kept whole, extra
            // integers included.
            if (values.Length < 3) reader.Fail(path, "must hold at least 3 integers [side, kicker, result]");
            result.Add(values);
            i++;
        }
        return result;
    }

    private static void ReadVersus(Reader reader, JsonElement list, List<VersusData> into)
    {
        if (list.ValueKind != JsonValueKind.Array) reader.Fail("vs", "must be an array of duels");
        // Duels go straight into the round's list. A fault halfway leaves some behind, but the
        // exception discards the staged round with them.
        foreach ((JsonElement duel, string path, _) in reader.Objects(list, "vs"))
        {
            var data = new VersusData
            {
                atkPos = reader.IntegerOrText(duel, "atkPos", path),
                atkTeam = reader.IntegerOrText(duel, "atkTeam", path),
            };
            ReadProperties(reader, reader.Array(duel, "atkProp", path), path + "atkProp", data.atkPropertyList);
            // Position, team and chance accept both 3 and "3", as do the property entries below.
            data.defPos = reader.IntegerOrText(duel, "defPos", path);
            data.defTeam = reader.IntegerOrText(duel, "defTeam", path);
            ReadProperties(reader, reader.Array(duel, "defProp", path), path + "defProp", data.defPropertyList);
            data.chance = reader.IntegerOrText(duel, "chance", path);
            into.Add(data);
        }
    }

    private static void ReadProperties(Reader reader, JsonElement list, string path, List<VersusProperty> into)
    {
        // The caller has already made sure that the list is an array. Entry names build on the
        // duel's, as in "vs[0].atkProp[1].value".
        foreach ((JsonElement entry, string entryPath, _) in reader.Objects(list, path))
        {
            into.Add(new VersusProperty
            {
                property = reader.IntegerOrText(entry, "property", entryPath),
                value = reader.IntegerOrText(entry, "value", entryPath),
            });
        }
    }

    private static void ReadSkills(Reader reader, JsonElement list, List<SkillData> into)
    {
        if (list.ValueKind != JsonValueKind.Array) reader.Fail("sk", "must be an array of skills");
        foreach ((JsonElement entry, string path, _) in reader.Objects(list, "sk"))
        {
            // The skill id alone is kept as text; the other values must be integers, bare or
            // quoted, and a missing one fails the whole text.
            var skill = new SkillData
            {
                ac = reader.IntegerOrText(entry, "ac", path),
                sid = reader.AnyText(entry, "sid", path),
                objectColor = reader.IntegerOrText(entry, "gclr", path),
                objectShine = reader.IntegerOrText(entry, "gsie", path),
                subjectColor = reader.IntegerOrText(entry, "hclr", path),
                subjectShine = reader.IntegerOrText(entry, "hsie", path),
                subject = reader.IntegerOrText(entry, "hpos", path),
                subTeam = reader.IntegerOrText(entry, "ht", path),
                objTeam = reader.IntegerOrText(entry, "gt", path),
            };
            int j = 0;
            // The key is required, but its array may be empty, which leaves the skill without
            // objects.
            foreach (JsonElement pos in reader.Array(entry, "gpos", path).EnumerateArray())
            {
                skill.objects.Add(reader.IntegerOrTextValue(pos, new Where(path, "gpos")[j]));
                j++;
            }
            into.Add(skill);
        }
    }

    /// <summary>
    /// The "R" format with the invariant culture shows a value that reads back as the same float,
    /// with a decimal point whatever the machine's locale.
    /// </summary>
    private static string Text(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        JsonValueKind.Null => "null",
        _ => "nothing",
    };

    /// <summary>The name of a key of the round text ("ps.h[3][1]"), put together only when a fault names it.</summary>
    private readonly struct Where
    {
        private readonly string head;
        private readonly string? key;
        /// <summary>
        /// An index of -1 means that the level is unused; the second is filled only after the
        /// first, so a name has no gap.
        /// </summary>
        private readonly int first;
        private readonly int second;

        public Where(string head, string? key = null) : this(head, key, -1, -1) { }

        private Where(string head, string? key, int first, int second)
        {
            this.head = head;
            this.key = key;
            this.first = first;
            this.second = second;
        }

        /// <summary>
        /// Lets callers pass a plain key such as "ri" or a ready path where a Where is expected.
        /// </summary>
        public static implicit operator Where(string head) => new(head);

        /// <summary>Entry <paramref name="i"/> of the list named so (two levels at most).</summary>
        public Where this[int i] => first < 0 ? new(head, key, i, -1) : new(head, key, first, i);

        public override string ToString()
        {
            // For head "h.", key "ta" and indices 0 and 2 the result is "h.ta[0][2]"; a null key
            // adds nothing.
            string name = head + key;
            if (first >= 0) name += $"[{first}]";
            if (second >= 0) name += $"[{second}]";
            return name;
        }
    }

    /// <summary>Reads the value forms of the round format and names the element and key of any fault.</summary>
    private sealed class Reader
    {
        /// <summary>
        /// Zero-based position in the round array, or -1 when the data is not split into rounds.
        /// </summary>
        private readonly int element;

        public Reader(int element) => this.element = element;

        /// <summary>
        /// Null until the element's "ri" has been read, so a fault in "ri" itself is reported by
        /// position alone.
        /// </summary>
        public int? RoundIndex { get; set; }

        /// <summary>
        /// The attribute informs only the compiler's null analysis, not its flow analysis, so some
        /// methods below still need a return or an assignment after calling Fail.
        /// </summary>
        [System.Diagnostics.CodeAnalysis.DoesNotReturn]
        public void Fail(Where path, string problem)
        {
            // For element 2 with index 5, a bad "t" reads: round element 2 (ri 5): key "t" must be
            // 1 or 2. An empty path leaves the key part out, for faults of the element itself.
            string where = element < 0 ? "round data" : $"round element {element}";
            if (RoundIndex is int ri) where += $" (ri {ri})";
            string name = path.ToString();
            string key = name.Length == 0 ? "" : $" key \"{name}\"";
            throw new RoundDataException($"{where}:{key} {problem}", element);
        }

        public JsonElement Required(JsonElement obj, string key, string prefix)
        {
            // A key with a JSON null is treated as missing, so callers get a value of some other
            // kind.
            if (!Find(obj, key, prefix, out JsonElement value) || value.ValueKind == JsonValueKind.Null)
                Fail(new Where(prefix, key), "is missing");
            return value;
        }

        /// <summary>
        /// An explicit null counts as absent. Callers use the value only when this returns true.
        /// </summary>
        public bool Optional(JsonElement obj, string key, out JsonElement value) =>
            Find(obj, key, "", out value) && value.ValueKind != JsonValueKind.Null;

        /// <summary>
        /// A key's value in an object. The lookup compares the object's own key texts: one whose escapes write half of a
        /// surrogate pair is no text, and the object it stands in is refused.
        /// </summary>
        private bool Find(JsonElement obj, string key, string prefix, out JsonElement value)
        {
            try
            {
                // The element must already be known to be an object: TryGetProperty throws the
                // same exception type for other kinds, and the handler below would report it as a
                // broken key. Of a key written twice, the last one is taken.
                return obj.TryGetProperty(key, out value);
            }
            catch (InvalidOperationException)
            {
                Fail(new Where(prefix, key), "cannot be read: a key of its object holds half of a surrogate pair");
                // Not reached, since Fail throws; the compiler needs the out value assigned.
                value = default;
                return false;
            }
        }

        public JsonElement Object(JsonElement obj, string key, string prefix = "")
        {
            JsonElement value = Required(obj, key, prefix);
            if (value.ValueKind != JsonValueKind.Object) Fail(new Where(prefix, key), "must be an object, not " + Describe(value.ValueKind));
            return value;
        }

        /// <summary>Each entry of a list that must hold objects, with the prefix ("vs[2].") its keys are named under and its index.</summary>
        public IEnumerable<(JsonElement Entry, string Prefix, int Index)> Objects(JsonElement list, string path)
        {
            // As an iterator, this runs only while a caller enumerates it, so each entry's check
            // happens just before that entry is handed out.
            int i = 0;
            foreach (JsonElement entry in list.EnumerateArray())
            {
                if (entry.ValueKind != JsonValueKind.Object) Fail($"{path}[{i}]", "must be an object");
                yield return (entry, $"{path}[{i}].", i);
                i++;
            }
        }

        public JsonElement Array(JsonElement obj, string key, string prefix = "")
        {
            JsonElement value = Required(obj, key, prefix);
            if (value.ValueKind != JsonValueKind.Array) Fail(new Where(prefix, key), "must be an array, not " + Describe(value.ValueKind));
            return value;
        }

        public int Integer(JsonElement obj, string key, string prefix = "") => IntegerValue(Required(obj, key, prefix), new Where(prefix, key));

        /// <summary>A JSON integer; quoted numbers and numbers with a fraction are refused.</summary>
        public int IntegerValue(JsonElement value, Where path)
        {
            int result = 0;
            // The kind is tested first because TryGetInt32 throws on a value that is not a number.
            // It returns false for 1.5 and for 2147483648, which is one past the int range.
            if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out result))
                Fail(path, "must be an integer, not " + Show(value));
            return result;
        }

        public int IntegerOrText(JsonElement obj, string key, string prefix) => IntegerOrTextValue(Required(obj, key, prefix), new Where(prefix, key));

        public int IntegerOrTextValue(JsonElement value, Where path)
        {
            if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number)) return number;
            // The integer style allows a sign and surrounding spaces, so " -3 " reads as -3. A
            // bare number outside the int range passes neither test and ends in the failure below.
            if (value.ValueKind == JsonValueKind.String
                && int.TryParse(TextValue(value, path), NumberStyles.Integer, CultureInfo.InvariantCulture, out int parsed))
                return parsed;
            Fail(path, "must be an integer or a text holding one, not " + Show(value));
            return 0;
        }

        public float Number(JsonElement obj, string key, string prefix = "") => NumberValue(Required(obj, key, prefix), new Where(prefix, key));

        /// <summary>A JSON number or a text holding one.</summary>
        public float NumberValue(JsonElement value, Where path)
        {
            float result = 0f;
            bool read = value.ValueKind switch
            {
                // The number's own text, read in place.
                JsonValueKind.Number => float.TryParse(JsonMarshal.GetRawUtf8Value(value), NumberStyles.Float,
                    CultureInfo.InvariantCulture, out result),
                JsonValueKind.String => float.TryParse(TextValue(value, path), NumberStyles.Float, CultureInfo.InvariantCulture,
                    out result),
                _ => false,
            };
            // Parsing alone is not enough: 1e39 is too large for a float and comes out as
            // infinity, and the text "NaN" parses as well. The finite test stops both, so later
            // arithmetic starts from real numbers.
            if (!read || !float.IsFinite(result)) Fail(path, "must be a number, not " + Show(value));
            return result;
        }

        public int[] IntegerArray(JsonElement list, Where path)
        {
            // Checked here because tactics and penalty kicks arrive as raw entries of an outer
            // list, with their kind still unknown.
            if (list.ValueKind != JsonValueKind.Array) Fail(path, "must be an array of integers, not " + Describe(list.ValueKind));
            var result = new int[list.GetArrayLength()];
            int i = 0;
            foreach (JsonElement value in list.EnumerateArray())
            {
                result[i] = IntegerValue(value, path[i]);
                i++;
            }
            return result;
        }

        public float[] NumberArray(JsonElement list, Where path)
        {
            // The list must already be an array, which the callers ensure through Array;
            // GetArrayLength would throw on another kind.
            var result = new float[list.GetArrayLength()];
            int i = 0;
            foreach (JsonElement value in list.EnumerateArray())
            {
                result[i] = NumberValue(value, path[i]);
                i++;
            }
            return result;
        }

        public string Id(JsonElement value, Where path)
        {
            // Ids are stricter than AnyText: the number 17 is refused, while the text "17" is
            // taken.
            if (value.ValueKind != JsonValueKind.String) Fail(path, "must be a text id, not " + Show(value));
            return TextValue(value, path);
        }

        /// <summary>Any JSON value taken as its text (a skill id sent as a number keeps its decimal text).</summary>
        public string AnyText(JsonElement obj, string key, string prefix)
        {
            JsonElement value = Required(obj, key, prefix);
            // The raw text keeps a number exactly as sent, so 1024 becomes "1024" without passing
            // through a numeric type.
            return value.ValueKind == JsonValueKind.String ? TextValue(value, new Where(prefix, key)) : value.GetRawText();
        }

        /// <summary>A JSON string's text; one whose escapes write half of a surrogate pair is no text and fails.</summary>
        public string TextValue(JsonElement value, Where path)
        {
            try
            {
                // Callers test for the string kind first; that is why the result is taken as not
                // null.
                return value.GetString()!;
            }
            catch (InvalidOperationException)
            {
                // The raw text still shows the escape as it was written, so it can be quoted
                // although it cannot be decoded.
                Fail(path, "must be a text, not " + value.GetRawText() + ", which holds half of a surrogate pair");
                return "";
            }
        }

        public void Players(JsonElement list, string path, List<SPlayerData> into)
        {
            // GenTeamData passes the document's root unchecked, so the kind has to be tested here
            // as well.
            if (list.ValueKind != JsonValueKind.Array) Fail(path, "must be an array of players, not " + Describe(list.ValueKind));
            int i = 0;
            foreach (JsonElement player in list.EnumerateArray())
            {
                string playerPath = $"{path}[{i}]";
                if (player.ValueKind != JsonValueKind.Object) Fail(playerPath, "must be a player object");
                string prefix = playerPath + ".";
                // Read ahead of the initializer, so a bad "ps" is reported before a bad "id" of
                // the same player. Names come out as "h.of[0].ps".
                int posId = Integer(player, "ps", prefix);
                into.Add(new SPlayerData
                {
                    playerId = Id(Required(player, "id", prefix), prefix + "id"),
                    num = Integer(player, "n", prefix),
                    pos = Grid.Int2PosId(posId),
                    card = (Card)Integer(player, "c", prefix),
                    hurt = (Hurt)Integer(player, "h", prefix),
                    status = Integer(player, "st", prefix),
                });
                i++;
            }
        }

        private static string Show(JsonElement value)
        {
            string raw = value.GetRawText();
            // Keeps a large value from flooding the message: 40 characters are shown whole, while
            // 41 are cut to the first 40 and three dots.
            return raw.Length > 40 ? raw[..40] + "..." : raw;
        }
    }
}
