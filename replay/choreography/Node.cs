using System.Text;
using System.Text.Json;

namespace Pelko;

/// <summary>The stances filed under one of the 30 pitch areas of the stance library.</summary>
public class Node
{
    private int nodeId;
    private readonly List<Stance> children = new();

    public int NodeId { get => nodeId; set => nodeId = value; }

    public List<Stance> Stances => children;

    public void AddStance(Stance stance) => children.Add(stance);

    /// <summary>Appends the stances of one node array of the asset.</summary>
    public void SetData(JsonElement json)
    {
        foreach (JsonElement item in json.EnumerateArray())
        {
            var stance = new Stance(item.GetProperty("id").GetInt32());
            stance.SetData(item);
            stance.Type = nodeId;
            AddStance(stance);
        }
    }

    public override string ToString()
    {
        var sb = new StringBuilder("[");
        for (int i = 0; i < children.Count; i++)
        {
            if (i > 0) sb.Append(',');
            sb.Append(children[i].ToString());
        }
        return sb.Append(']').ToString();
    }
}
