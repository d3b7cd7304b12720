using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Pelko;

/// <summary>An authored snapshot of one moment of play: where the attacking and the defending side stand, as
/// places that carry the formation roles they stand for.</summary>
public class Stance
{
    // The new-stance template: per line of the attacking side, the roles from its left wing to its right.
    private static readonly Role[][] TemplateRoles =
    {
        new[] { Role.DL, Role.DCL, Role.DC, Role.DCR, Role.DR },
        new[] { Role.WBL, Role.DMCL, Role.DMC, Role.DMCR, Role.WBR },
        new[] { Role.ML, Role.MCL, Role.MC, Role.MCR, Role.MR },
        new[] { Role.AML, Role.AMCL, Role.AMC, Role.AMCR, Role.AMR },
        new[] { Role.WFL, Role.STL, Role.ST, Role.STR, Role.WFR },
    };
    private static readonly float[] TemplateX = { 0.10f, 0.18f, 0.26f, 0.34f, 0.42f };
    private static readonly float[] TemplateY = { 0.1f, 0.3f, 0.5f, 0.7f, 0.9f };

    private readonly int stanceId;
    private int type;
    private readonly List<PlayerPlaceholder> players = new();
    private readonly List<PlayerPlaceholder> possibleBallers = new();
    private List<Role>? atkRemainRoles;
    private List<Role>? defRemainRoles;

    public Stance(int stanceId) => this.stanceId = stanceId;

    public int StanceId => stanceId;

    /// <summary>The node the stance is filed under.</summary>
    public int Type { get => type; set => type = value; }

    public List<PlayerPlaceholder> GetPlayers() => players;
    public List<PlayerPlaceholder> GetPossibleBallers() => possibleBallers;
    public List<Role>? GetAtkRemainRoles() => atkRemainRoles;
    public List<Role>? GetDefRemainRoles() => defRemainRoles;

    /// <summary>Fills a new stance with one place per outfield role of each side.</summary>
    public void Init()
    {
        atkRemainRoles = new List<Role>();
        defRemainRoles = new List<Role>();
        var attacking = new List<PlayerPlaceholder>();
        for (int line = 0; line < TemplateRoles.Length; line++)
        {
            for (int slot = 0; slot < TemplateRoles[line].Length; slot++)
            {
                var place = new PlayerPlaceholder(true,
                    new[] { FieldConfig.FIELD_X * TemplateX[line], FieldConfig.FIELD_Y * TemplateY[slot] });
                place.AddRole(TemplateRoles[line][slot]);
                attacking.Add(place);
            }
        }
        players.AddRange(attacking);
        foreach (PlayerPlaceholder a in attacking)
        {
            var place = new PlayerPlaceholder(false,
                new[] { FieldConfig.FIELD_X - a.pos.X, FieldConfig.FIELD_Y - a.pos.Y });
            place.AddRole(a.GetRoles()[0]);
            players.Add(place);
        }
    }

    /// <summary>Reads one stance object of the asset.</summary>
    public void SetData(JsonElement json)
    {
        atkRemainRoles = ReadRoles(json.GetProperty("atk"));
        defRemainRoles = ReadRoles(json.GetProperty("def"));
        foreach (JsonElement item in json.GetProperty("players").EnumerateArray())
        {
            bool atk = item.GetProperty("atk").GetInt32() == 1;
            var place = new PlayerPlaceholder(atk, ReadPlace(item.GetProperty("pos")));
            place.SetData(item);
            players.Add(place);
        }
        foreach (JsonElement index in json.GetProperty("posbBallers").EnumerateArray())
        {
            int k = index.GetInt32();
            if (k < 0 || k >= players.Count)
                throw new FormatException($"stance {stanceId} names possible ball carrier {k}, but has {players.Count} places");
            possibleBallers.Add(players[k]);
        }
    }

    // The two numbers of a place; a place that is not two finite numbers is no place on the pitch.
    private float[] ReadPlace(JsonElement pos)
    {
        if (pos.GetArrayLength() < 2)
            throw new FormatException($"stance {stanceId} has a place with {pos.GetArrayLength()} numbers instead of x and y");
        float x = pos[0].GetSingle(), y = pos[1].GetSingle();
        if (!float.IsFinite(x) || !float.IsFinite(y))
            throw new FormatException($"stance {stanceId} has a place beyond the numbers a float holds");
        return new[] { x, y };
    }

    private static List<Role> ReadRoles(JsonElement array)
    {
        var roles = new List<Role>();
        foreach (JsonElement role in array.EnumerateArray()) roles.Add((Role)role.GetInt32());
        return roles;
    }

    public PlayerPlaceholder AddPlayerPlaceHolder(bool atk, float[] pos)
    {
        var place = new PlayerPlaceholder(atk, pos);
        players.Add(place);
        return place;
    }

    /// <summary>Removes a place; its roles go back to its side's remaining roles.</summary>
    public void RemovePlayerPlaceHolder(PlayerPlaceholder pp)
    {
        List<Role> remain = RemainOf(pp);
        remain.AddRange(pp.GetRoles());
        players.Remove(pp);
    }

    public void AddPossibleBaller(PlayerPlaceholder pp)
    {
        if (!possibleBallers.Contains(pp)) possibleBallers.Add(pp);
    }

    public void RemovePossibleBaller(PlayerPlaceholder pp) => possibleBallers.Remove(pp);

    /// <summary>A remaining role of the place's side goes to a place that holds no role yet.</summary>
    public void AddRole(PlayerPlaceholder pp, Role role)
    {
        List<Role> remain = RemainOf(pp);
        if (!remain.Contains(role) || pp.GetRoles().Contains(role) || pp.GetRoles().Count > 0) return;
        pp.AddRole(role);
        remain.Remove(role);
    }

    public void RemoveRole(PlayerPlaceholder pp, Role role)
    {
        if (!players.Contains(pp)) return;
        RemainOf(pp).Add(role);
        pp.RemoveRole(role);
    }

    private List<Role> RemainOf(PlayerPlaceholder pp) =>
        pp.Atk ? atkRemainRoles ??= new List<Role>() : defRemainRoles ??= new List<Role>();

    public override string ToString()
    {
        var sb = new StringBuilder("{\"id\":");
        sb.Append(stanceId.ToString(CultureInfo.InvariantCulture)).Append(",\"atk\":[");
        AppendRoles(sb, atkRemainRoles);
        sb.Append("],\"def\":[");
        AppendRoles(sb, defRemainRoles);
        sb.Append("],\"players\":[");
        for (int i = 0; i < players.Count; i++)
        {
            if (i > 0) sb.Append(',');
            sb.Append(players[i].ToString());
        }
        sb.Append("],\"posbBallers\":[");
        bool first = true;
        foreach (PlayerPlaceholder baller in possibleBallers)
        {
            // A carrier whose place was removed has no index to write; writing one would make the text unreadable.
            int at = players.IndexOf(baller);
            if (at < 0) continue;
            if (!first) sb.Append(',');
            sb.Append(at.ToString(CultureInfo.InvariantCulture));
            first = false;
        }
        return sb.Append("]}").ToString();
    }

    private static void AppendRoles(StringBuilder sb, List<Role>? roles)
    {
        if (roles == null) return;
        for (int i = 0; i < roles.Count; i++)
        {
            if (i > 0) sb.Append(',');
            sb.Append(((int)roles[i]).ToString(CultureInfo.InvariantCulture));
        }
    }
}
