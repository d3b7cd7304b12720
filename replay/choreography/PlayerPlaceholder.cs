using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Pelko;

/// <summary>One place of a stance, for the attacking or the defending side, standing for one or more roles.</summary>
public class PlayerPlaceholder
{
    private readonly bool atk;
    public CVector3 pos;
    private readonly List<Role> roles = new();

    public PlayerPlaceholder(bool atk, float[] pos)
    {
        this.atk = atk;
        this.pos = new CVector3(pos[0], pos[1], 0f);
    }

    public bool Atk => atk;

    public float[] Position
    {
        get => new[] { pos.X, pos.Y };
        set
        {
            pos.X = value[0];
            pos.Y = value[1];
        }
    }

    public List<Role> GetRoles() => roles;

    public void SetData(JsonElement json)
    {
        foreach (JsonElement role in json.GetProperty("roles").EnumerateArray()) roles.Add((Role)role.GetInt32());
    }

    /// <summary>Takes the role only while the place holds none.</summary>
    public bool AddRole(Role role)
    {
        if (roles.Count > 0) return false;
        roles.Add(role);
        return true;
    }

    public bool RemoveRole(Role role) => roles.Remove(role);

    public override string ToString()
    {
        var sb = new StringBuilder("{\"atk\":");
        sb.Append(atk ? '1' : '0').Append(",\"pos\":[").Append(Format(pos.X)).Append(',').Append(Format(pos.Y));
        sb.Append("],\"roles\":[");
        for (int i = 0; i < roles.Count; i++)
        {
            if (i > 0) sb.Append(',');
            sb.Append(((int)roles[i]).ToString(CultureInfo.InvariantCulture));
        }
        return sb.Append("]}").ToString();
    }

    /// <summary>One decimal, ties to the even digit, in the shortest form ("11", "7.5").</summary>
    internal static string Format(float v) =>
        Math.Round((double)v, 1, MidpointRounding.ToEven).ToString("0.#", CultureInfo.InvariantCulture);
}
