using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace ClientContentGen;

/// <summary>The clubs of the game's screens and their players: names in English and Chinese, shirt numbers and the
/// side's power, for the sample match's two clubs and the sample replay's two sides.</summary>
/// <remarks>
/// Names are drawn from a seeded generator in a fixed order: a first name and a surname, no surname twice among all
/// the players and no first name twice in a side, so that a commentary line's surname names one man. Shirt numbers follow the positions as a club
/// hands them out: the keeper 1, full backs 2 and 3, centre backs 4 and 5, a holding midfielder 6, the wide men 7 and
/// 11, the midfield 8 and 10 (the 10 to a playmaker behind the forwards), the centre forward 9; a second player for a number takes the next of his position's
/// list, and 12 upwards when the list is spent. A side's power is the sum of its eleven's abilities divided by ten.
/// The match samples (content/samples/match-*.json) carry the English names, the numbers of the default sample's
/// line-up and the power; the game's scripts get both languages from "Lua/GameSquads.lua".
/// </remarks>
public static partial class Squads
{
    /// <summary>A club: its name in both languages and its crest's picture.</summary>
    public readonly record struct Club(string Key, string En, string Zh, string Crest);

    public static readonly Club Harbour = new("harbour", "Harbour", "海港", "Image/UI/Game/crest_harbour");
    public static readonly Club Quarry = new("quarry", "Quarry", "石场", "Image/UI/Game/crest_quarry");
    public static readonly Club Riverside = new("riverside", "Riverside", "河畔", "Image/UI/Game/crest_riverside");
    public static readonly Club Ironbridge = new("ironbridge", "Ironbridge", "铁桥", "Image/UI/Game/crest_ironbridge");

    /// <summary>A player: his id, his shirt number (0 where the rounds give their own), his names.</summary>
    public readonly record struct Player(string Id, int Number, string En, string Zh);

    private static readonly (string En, string Zh)[] FirstNames =
    {
        ("Tom", "汤姆"), ("Jack", "杰克"), ("Harry", "哈里"), ("Sam", "萨姆"), ("Ben", "本"), ("Joe", "乔"), ("Dan", "丹"),
        ("Max", "马克斯"), ("Leo", "利奥"), ("Alex", "亚历克斯"), ("Ryan", "瑞安"), ("Luke", "卢克"), ("Adam", "亚当"),
        ("Owen", "欧文"), ("Ethan", "伊森"), ("Noah", "诺亚"), ("Liam", "利亚姆"), ("Mason", "梅森"), ("Lucas", "卢卡斯"),
        ("Oscar", "奥斯卡"), ("Kyle", "凯尔"), ("Jamie", "杰米"), ("Callum", "卡勒姆"), ("Connor", "康纳"), ("Declan", "德克兰"),
        ("Marcus", "马库斯"), ("Nathan", "内森"), ("Aaron", "阿伦"), ("Ross", "罗斯"), ("Scott", "斯科特"), ("Lewis", "刘易斯"),
        ("Rhys", "里斯"), ("Ellis", "埃利斯"), ("Tyler", "泰勒"), ("Billy", "比利"), ("Danny", "丹尼"), ("Kieran", "基兰"),
        ("Paul", "保罗"), ("Mark", "马克"), ("Craig", "克雷格"), ("Dean", "迪恩"), ("Gary", "加里"), ("Neil", "尼尔"),
        ("Andre", "安德烈"), ("Rafael", "拉斐尔"), ("Diego", "迭戈"), ("Mateo", "马特奥"), ("Jonas", "约纳斯"), ("Erik", "埃里克"),
        ("Lars", "拉斯"), ("Felix", "费利克斯"), ("Hugo", "雨果"), ("Theo", "西奥"), ("Marco", "马尔科"), ("Luca", "卢卡"),
        ("Ivan", "伊万"), ("Tomas", "托马斯"),
    };

    private static readonly (string En, string Zh)[] Surnames =
    {
        ("Hale", "黑尔"), ("Carter", "卡特"), ("Walsh", "沃尔什"), ("Brennan", "布伦南"), ("Fletcher", "弗莱彻"), ("Holt", "霍尔特"),
        ("Marsh", "马什"), ("Dawson", "道森"), ("Price", "普赖斯"), ("Lowe", "洛"), ("Shaw", "肖"), ("Reid", "里德"),
        ("Barton", "巴顿"), ("Cole", "科尔"), ("Booth", "布思"), ("Keane", "基恩"), ("Doyle", "多伊尔"), ("Flynn", "弗林"),
        ("Quinn", "奎因"), ("Nolan", "诺兰"), ("Parker", "帕克"), ("Ward", "沃德"), ("Hughes", "休斯"), ("Morgan", "摩根"),
        ("Bennett", "贝内特"), ("Foster", "福斯特"), ("Grant", "格兰特"), ("Harper", "哈珀"), ("Kerr", "克尔"), ("Lyons", "莱昂斯"),
        ("Moss", "莫斯"), ("Page", "佩奇"), ("Rowe", "罗"), ("Stone", "斯通"), ("Tate", "泰特"), ("Vaughan", "沃恩"),
        ("Webb", "韦布"), ("Young", "扬"), ("Ashby", "阿什比"), ("Blake", "布莱克"), ("Crane", "克兰"), ("Drake", "德雷克"),
        ("Ellison", "埃利森"), ("Frost", "弗罗斯特"), ("Gibbs", "吉布斯"), ("Hart", "哈特"), ("Jarvis", "贾维斯"), ("Kemp", "肯普"),
        ("Lane", "莱恩"), ("Mills", "米尔斯"), ("Norris", "诺里斯"), ("Oakley", "奥克利"), ("Pearce", "皮尔斯"), ("Rigby", "里格比"),
        ("Sutton", "萨顿"), ("Turner", "特纳"), ("Vance", "万斯"), ("Wilde", "怀尔德"), ("Yates", "耶茨"), ("Hendry", "亨德利"),
        ("Costa", "科斯塔"), ("Moreno", "莫雷诺"), ("Silva", "席尔瓦"), ("Novak", "诺瓦克"), ("Berg", "伯格"), ("Larsen", "拉森"),
        ("Keller", "凯勒"), ("Brandt", "勃兰特"), ("Rossi", "罗西"),
    };

    /// <summary>Preferred numbers by role slot (0 to 24 from the front line on the left to the back line on the right, 25 the keeper).</summary>
    private static int[] NumbersFor(int role) => role switch
    {
        25 => new[] { 1 },
        20 or 15 => new[] { 3, 13, 23 },
        24 or 19 => new[] { 2, 12, 22 },
        >= 21 and <= 23 => new[] { 4, 5, 6, 15 },
        >= 16 and <= 18 => new[] { 6, 4, 8, 16 },
        >= 11 and <= 13 => new[] { 8, 6, 10, 14, 18 },
        10 or 5 => new[] { 11, 7, 17 },
        14 or 9 => new[] { 7, 11, 17 },
        >= 6 and <= 8 => new[] { 10, 8, 20 },
        0 => new[] { 11, 7, 17 },
        4 => new[] { 7, 11, 17 },
        1 => new[] { 9, 11, 10, 19 },
        3 => new[] { 7, 10, 9, 19 },
        _ => new[] { 9, 10, 19 },
    };

    // The order the lines of role slots get their numbers in, by line (0 the front line .. 4 the back line).
    private static readonly int[] LineOrder = { 4, 2, 3, 1, 0 };

    /// <summary>Shirt numbers for a side's roles, given as (id, role): distinct, the keeper 1.</summary>
    public static Dictionary<string, int> Numbers(IEnumerable<(string Id, int Role)> lineup)
    {
        // The keeper, then the lines from the back (the attacking midfield before the midfield, so that its playmaker
        // gets the 10), each from its centre outwards (the left first), so that a centre forward gets the 9 before a
        // wide forward and the defenders the low numbers of their lists.
        var ordered = lineup.OrderBy(p => p.Role == 25 ? -1 : LineOrder[p.Role / 5]).ThenBy(p => Math.Abs(p.Role % 5 - 2))
            .ThenBy(p => p.Role % 5).ThenBy(p => p.Id, StringComparer.Ordinal).ToList();
        var taken = new HashSet<int>();
        var numbers = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var (id, role) in ordered)
        {
            int n = NumbersFor(role).FirstOrDefault(k => !taken.Contains(k));
            if (n == 0)
                for (n = 12; taken.Contains(n); n++) { }
            taken.Add(n);
            numbers[id] = n;
        }
        return numbers;
    }

    /// <summary>A small, fixed generator (xorshift), so that the names do not depend on the runtime's own.</summary>
    private sealed class Draw(uint seed)
    {
        private uint _s = seed == 0 ? 0x9E3779B9u : seed;

        public int Next(int below)
        {
            _s ^= _s << 13;
            _s ^= _s >> 17;
            _s ^= _s << 5;
            return (int)(_s % (uint)below);
        }
    }

    private sealed class Names
    {
        private readonly Draw _draw = new(20270101);
        private readonly HashSet<int> _surnames = new();
        private readonly HashSet<int> _firstNames = new();

        /// <summary>From now on first names may come again (a new side).</summary>
        public void NewSide() => _firstNames.Clear();

        public (string En, string Zh) Next()
        {
            int s, f;
            do s = _draw.Next(Surnames.Length); while (!_surnames.Add(s));
            do f = _draw.Next(FirstNames.Length); while (!_firstNames.Add(f));
            return (FirstNames[f].En + " " + Surnames[s].En, FirstNames[f].Zh + "·" + Surnames[s].Zh);
        }
    }

    /// <summary>The sample match's and the sample replay's players, in the order their names are drawn.</summary>
    public sealed record Rosters(List<Player> Match, List<Player> ReplayHome, List<Player> ReplayAway);

    /// <summary>Names for the sample match's line-ups and the sample replay's line-ups, read from the content folder.</summary>
    public static Rosters Build(string root)
    {
        var match = JsonNode.Parse(File.ReadAllText(Path.Combine(root, "samples", "match-default.json")))!;
        var rounds = JsonNode.Parse(File.ReadAllText(Path.Combine(root, "samples", "replay-full.json")))!.AsArray();
        var names = new Names();
        var matchPlayers = new List<Player>();
        foreach (string side in new[] { "player", "opponent" })
        {
            names.NewSide();
            var athletes = match[side]!["athletes"]!.AsArray();
            var numbers = Numbers(athletes.Select(a => (Id(a!["id"]!), a!["role"]!.GetValue<int>())));
            foreach (var a in athletes)
            {
                string id = Id(a!["id"]!);
                var (en, zh) = names.Next();
                matchPlayers.Add(new Player(id, numbers[id], en, zh));
            }
        }
        var setUp = rounds.First(r => r!["ri"]!.GetValue<int>() == 0)!;
        List<Player> Side(string key)
        {
            var list = new List<Player>();
            names.NewSide();
            foreach (string part in new[] { "of", "sb" })
                foreach (var p in setUp[key]![part]!.AsArray())
                {
                    var (en, zh) = names.Next();
                    list.Add(new Player(Id(p!["id"]!), p["n"]!.GetValue<int>(), en, zh));
                }
            return list;
        }
        return new Rosters(matchPlayers, Side("h"), Side("a"));
    }

    private static string Id(JsonNode n) => n.GetValueKind() == System.Text.Json.JsonValueKind.String ? n.GetValue<string>() : n.GetValue<long>().ToString(CultureInfo.InvariantCulture);

    /// <summary>The game scripts' module of clubs and names ("Lua/GameSquads.lua").</summary>
    public static string Lua(Rosters r)
    {
        var s = new StringBuilder();
        s.Append("-- The clubs of the game's screens and their players' names in English and Chinese, with their shirt numbers.\n");
        s.Append("-- Generated by tools/ClientContentGen (Squads.cs); run it again rather than editing this file.\n");
        s.Append("return {\n");
        s.Append("    -- The sample match's clubs (the home screen's), by the match input's nickname, and their players by id.\n");
        s.Append("    clubs = {\n");
        foreach (var c in new[] { Harbour, Quarry }) s.Append("        ").Append(ClubLua(c)).Append(",\n");
        s.Append("    },\n    players = {\n");
        foreach (var p in r.Match)
            s.Append("        [").Append(p.Id).Append("] = { number = ").Append(p.Number).Append(", en = ").Append(Q(p.En)).Append(", zh = ").Append(Q(p.Zh)).Append(" },\n");
        s.Append("    },\n");
        s.Append("    -- The sample replay's sides (the rounds carry no names) and their players by the rounds' ids.\n");
        s.Append("    replay = {\n");
        s.Append("        home = ").Append(ClubLua(Riverside)).Append(",\n");
        s.Append("        away = ").Append(ClubLua(Ironbridge)).Append(",\n");
        s.Append("        players = {\n");
        foreach (var p in r.ReplayHome.Concat(r.ReplayAway))
            s.Append("            [").Append(Q(p.Id)).Append("] = { en = ").Append(Q(p.En)).Append(", zh = ").Append(Q(p.Zh)).Append(" },\n");
        s.Append("        },\n    },\n}\n");
        return s.ToString();
    }

    private static string ClubLua(Club c) =>
        $"{{ key = {Q(c.Key)}, en = {Q(c.En)}, zh = {Q(c.Zh)}, crest = {Q(c.Crest)} }}";

    private static string Q(string s) => "\"" + s.Replace("\\", "\\\\").Replace("\"", "\\\"") + "\"";

    /// <summary>A match sample with the generated names and numbers of its players and the power of its sides; every
    /// other byte stays as it is.</summary>
    public static string Sample(string json, Rosters r)
    {
        var byId = r.Match.ToDictionary(p => p.Id, StringComparer.Ordinal);
        var doc = JsonNode.Parse(json)!;
        var powers = new Queue<long>();
        foreach (string side in new[] { "player", "opponent" })
        {
            long sum = 0;
            foreach (var a in doc[side]!["athletes"]!.AsArray())
                foreach (var (_, v) in a!["abilities"]!.AsObject())
                    sum += v!.GetValue<long>();
            powers.Enqueue((long)Math.Round(sum / 10.0, MidpointRounding.AwayFromZero));
        }
        var lines = json.Split('\n');
        Player? current = null;
        for (int i = 0; i < lines.Length; i++)
        {
            var m = AthleteId().Match(lines[i]);
            if (m.Success)
            {
                current = byId.TryGetValue(m.Groups[1].Value, out var p) ? p : null;
                continue;
            }
            if (PowerLine().Match(lines[i]) is { Success: true } pm)
            {
                lines[i] = pm.Groups[1].Value + powers.Dequeue().ToString(CultureInfo.InvariantCulture) + ",";
                continue;
            }
            if (current is not { } player) continue;
            if (NumberLine().Match(lines[i]) is { Success: true } nm)
                lines[i] = nm.Groups[1].Value + player.Number.ToString(CultureInfo.InvariantCulture) + ",";
            else if (NameLine().Match(lines[i]) is { Success: true } am)
                lines[i] = am.Groups[1].Value + Q(player.En) + ",";
        }
        if (powers.Count != 0) throw new InvalidDataException("a match sample without a power line for each side");
        return string.Join('\n', lines);
    }

    [GeneratedRegex("^    \"id\": (\\d+),$")]
    private static partial Regex AthleteId();

    [GeneratedRegex("^(  \"power\": )\\d+,$")]
    private static partial Regex PowerLine();

    [GeneratedRegex("^(    \"number\": )\\d+,$")]
    private static partial Regex NumberLine();

    [GeneratedRegex("^(    \"name\": )\"[^\"]*\",$")]
    private static partial Regex NameLine();
}
