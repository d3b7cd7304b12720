using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Pelko;

/// <summary>The stance library: authored stances of open play filed under 30 areas of the pitch, read from the
/// text asset "Localization/stancedata".</summary>
public class StanceCollection
{
    public const int NodeCount = 30;

    private int maxStanceId;
    private readonly List<Node> nodes = new();
    private readonly List<StanceGrid> grids = new();

    public StanceCollection()
    {
        Init();
        InitGrids();
    }

    public List<Node> Nodes => nodes;
    public List<StanceGrid> Grids => grids;
    public int MaxStanceId => maxStanceId;

    private void Init()
    {
        for (int i = 0; i < NodeCount; i++) nodes.Add(new Node { NodeId = i });
    }

    private void InitGrids()
    {
        for (int i = 0; i < NodeCount; i++) grids.Add(new StanceGrid { Id = i, node = nodes[i] });
        foreach (StanceGrid cell in grids)
        {
            int c = cell.X, r = cell.Y;
            if (c >= 1) cell.left = grids[10 * (c - 1) + r];
            if (c <= 1) cell.right = grids[10 * (c + 1) + r];
            if (r >= 1) cell.back = grids[10 * c + r - 1];
            if (r <= 8) cell.front = grids[10 * c + r + 1];
        }
    }

    /// <summary>Reads the asset text into the nodes; stances are appended to those already there.</summary>
    /// <exception cref="FormatException">The text is not a stance library; the stances read before the fault stay.</exception>
    public void Deserialize(string data)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(data);
            JsonElement root = document.RootElement;
            maxStanceId = root.GetProperty("maxStanceId").GetInt32();
            int i = 0;
            foreach (JsonElement node in root.GetProperty("nodes").EnumerateArray())
            {
                if (i >= NodeCount)
                    throw new FormatException($"the stance library has more than {NodeCount} nodes");
                nodes[i].NodeId = i;
                nodes[i].SetData(node);
                i++;
            }
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            throw new FormatException("the stance library cannot be read: " + e.Message, e);
        }
    }

    public string Serialize()
    {
        var sb = new StringBuilder("{\"maxStanceId\":");
        sb.Append(maxStanceId.ToString(CultureInfo.InvariantCulture)).Append(",\"nodes\":[");
        for (int i = 0; i < nodes.Count; i++)
        {
            if (i > 0) sb.Append(',');
            sb.Append(nodes[i].ToString());
        }
        return sb.Append("]}").ToString();
    }

    /// <summary>The first stance of node <paramref name="id"/> with that number; other nodes are never searched.</summary>
    public Stance? GetStance(int id, int stanceId)
    {
        if (id < 0 || id >= nodes.Count) return null;
        foreach (Stance stance in nodes[id].Stances)
        {
            if (stance.StanceId == stanceId) return stance;
        }
        return null;
    }

    public Stance NewStance(int id)
    {
        var stance = new Stance(maxStanceId++) { Type = id };
        nodes[id].AddStance(stance);
        stance.Init();
        return stance;
    }

    public void RemoveStance(int id, int stanceId)
    {
        Stance? stance = GetStance(id, stanceId);
        if (stance != null) nodes[id].Stances.Remove(stance);
    }

    public void ChangeStanceType(Stance stance, int newType)
    {
        nodes[stance.Type].Stances.Remove(stance);
        nodes[newType].AddStance(stance);
        stance.Type = newType;
    }

    /// <summary>Files a copy of the stance (positions rounded as in the asset) and returns the stance it was given.</summary>
    public Stance Clone(Stance stance)
    {
        var copy = new Stance(maxStanceId++) { Type = stance.Type };
        nodes[stance.Type].AddStance(copy);
        using JsonDocument document = JsonDocument.Parse(stance.ToString());
        copy.SetData(document.RootElement);
        return stance;
    }
}
