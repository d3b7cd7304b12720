using System.Text.Json.Nodes;

namespace ClientContentGen;

/// <summary>The game screens' kit: the few pieces (panels, boxes, labels, buttons, the replay's pitch panel) that the client's own scripts copy and lay out into their screens.</summary>
/// <remarks>
/// Every piece is anchored and pivoted at its top-left corner, so that a script places it by its left and top on the
/// portrait UI's 1080 by 1920 units and sizes it by its width and height. The kit itself is inactive: only copies show.
/// </remarks>
public static class GameKit
{
    public static string Json() => ClientContent.Pretty(Kit());

    private static JsonObject Kit()
    {
        var panel = Node("Panel", Corner(300, 200), Image(new[] { 0.07, 0.1, 0.15, 0.95 }, 22));
        var box = Node("Box", Corner(300, 200), Image(new[] { 1.0, 1, 1, 1 }, 0));
        var label = Node("Label", Corner(400, 60), Label(40, "MiddleLeft", false));
        var buttonLabel = Node("Label", Stretch(), Label(40, "MiddleCenter", true));
        var button = Node("Button", Corner(300, 110), new[] { Image(new[] { 0.19, 0.64, 0.05, 1 }, 26, true), new JsonObject { ["type"] = "Button" } }, buttonLabel);
        // The replay's 2D pitch panel: it builds itself to its size on its first frame.
        var pitch = Node("PitchPanel", Corner(1000, 682), new JsonObject { ["type"] = "ScriptPitchPanel" });
        var kit = Node("Kit", Stretch(), Array.Empty<JsonObject>(), panel, box, label, button, pitch);
        kit["active"] = false;
        return kit;
    }

    private static JsonObject Node(string name, JsonObject rect, JsonObject component, params JsonObject[] children) =>
        Node(name, rect, new[] { component }, children);

    private static JsonObject Node(string name, JsonObject rect, JsonObject[] components, params JsonObject[] children)
    {
        var comps = new JsonArray(rect);
        foreach (var c in components) comps.Add(c);
        var node = new JsonObject { ["name"] = name, ["components"] = comps };
        if (children.Length > 0) node["children"] = new JsonArray(children.Select(c => (JsonNode)c).ToArray());
        return node;
    }

    private static JsonObject Corner(double w, double h) => new()
    {
        ["type"] = "RectTransform",
        ["anchorMin"] = Vec(0, 1), ["anchorMax"] = Vec(0, 1), ["pivot"] = Vec(0, 1), ["anchoredPosition"] = Vec(0, 0), ["sizeDelta"] = Vec(w, h),
    };

    private static JsonObject Stretch() => new()
    {
        ["type"] = "RectTransform",
        ["anchorMin"] = Vec(0, 0), ["anchorMax"] = Vec(1, 1), ["pivot"] = Vec(0.5, 0.5), ["anchoredPosition"] = Vec(0, 0), ["sizeDelta"] = Vec(0, 0),
    };

    private static JsonObject Image(double[] c, double radius, bool raycast = false) => new()
    {
        ["type"] = "Image", ["color"] = Color(c), ["cornerRadius"] = radius, ["raycastTarget"] = raycast,
    };

    private static JsonObject Label(int size, string alignment, bool bold)
    {
        var o = new JsonObject
        {
            ["type"] = "Text", ["text"] = "", ["fontSize"] = size, ["alignment"] = alignment, ["color"] = Color(new[] { 1.0, 1, 1, 1 }),
            ["raycastTarget"] = false,
        };
        if (bold) o["bold"] = true;
        return o;
    }

    private static JsonObject Vec(double x, double y) => new() { ["x"] = x, ["y"] = y };

    private static JsonObject Color(double[] c) => new() { ["r"] = c[0], ["g"] = c[1], ["b"] = c[2], ["a"] = c[3] };
}
