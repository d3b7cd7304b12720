/*
 * Builds the text of the generated content files in memory and returns it keyed by path; nothing
 * here writes to disk. Generate reads two engine tables, builds the motions, and derives the
 * blend, clip and controller data from them through ClipRules. It then lets ReplayViewContent and
 * Looks add their own entries to the same dictionary. Lines and ControllerText lay out the larger
 * files with one record per line, and Json serialises the values inside them.
 */
using System.Text;
using Platform.Json;
using Vantor.Engine;
using Vantor.Utils;

namespace DisplayContentGen;

/// <summary>The presentation's generated content, file by file: the footballer model, its motions and controller,
/// and the clip and blend-tree tables, all made from the engine's clip table in the content folder; and the replay's
/// 3D view made from the same footballer and motions (<see cref="ReplayViewContent"/>).</summary>
public static class ContentWriter
{
    public const string ModelFile = "Patch/models/Footballer.json";
    public const string MotionsFile = "Patch/models/FootballerMotions.json";
    public const string ControllerFile = "Patch/models/FootballerController.json";
    public const string ClipTableFile = "Patch/config/AnimationClipConfig.json";
    public const string BlendTableFile = "Patch/config/BlendTreeConfig.json";

    /// <summary>Every generated file's text by its path under the content folder.</summary>
    public static SortedDictionary<string, string> Generate(string contentRoot)
    {
        // A missing file already throws in ReadAllText; the check below turns a null parse result
        // into an error that names the table.
        var clips = JsonUtils.Json2Dictionary<RawData>(File.ReadAllText(Path.Combine(contentRoot, "Patch/data/AnimationData0.json")))
            ?? throw new InvalidDataException("Patch/data/AnimationData0: the engine's clip table is empty");
        var tags = JsonUtils.Json2Dictionary<List<string>>(File.ReadAllText(Path.Combine(contentRoot, "Patch/data/AnimationData1.json")))
            ?? throw new InvalidDataException("Patch/data/AnimationData1: the engine's tag table is empty");
        var motions = Motions.Build();
        // The one motions list feeds the rules, the motions file and the replay view, so all three
        // work from the same keys. The blend table must exist before Controller, which takes it as
        // input.
        var rules = new ClipRules(clips, tags, motions);
        var blends = rules.BlendTable();
        var clipTable = rules.ClipTable();
        var controller = rules.Controller(blends);
        var model = Rig.Model();
        // Ordinal order sorts the paths by character code, so it is the same under any machine
        // culture.
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal)
        {
            [ModelFile] = Lines("{\"skeleton\":{\"name\":" + Json(model.skeleton.name) + ",\"bones\":[", model.skeleton.bones, "]},\"parts\":[", model.parts, "],\"numbers\":[", model.numbers, "]}"),
            [MotionsFile] = Lines("{\"frameRate\":30,\"motions\":[", motions, "]}"),
            [ControllerFile] = ControllerText(controller),
            [ClipTableFile] = Lines("{\"baseLayerClips\":[", clipTable.baseLayerClips, "],\"upperBodyLayerClips\":" + Json(clipTable.upperBodyLayerClips) + "}"),
            [BlendTableFile] = Lines("{\"bts\":[", blends.bts, "]}"),
        };
        ReplayViewContent.AddTo(files, motions);
        Looks.AddTo(files);
        return files;
    }

    internal static string ControllerText(Platform.AnimatorControllerFile c)
    {
        var text = new StringBuilder();
        text.Append("{\"name\":").Append(Json(c.name)).Append(",\"parameters\":").Append(Json(c.parameters));
        // A null bodyParts leaves the key out instead of writing a null; anyState below is treated
        // the same way.
        if (c.bodyParts != null) text.Append(",\"bodyParts\":").Append(Json(c.bodyParts));
        text.Append(",\"layers\":[\n");
        for (int l = 0; l < c.layers.Count; l++)
        {
            var layer = c.layers[l];
            text.Append("{\"name\":").Append(Json(layer.name)).Append(",\"defaultState\":").Append(Json(layer.defaultState))
                .Append(",\"mask\":").Append(Json(layer.mask));
            if (layer.anyState != null) text.Append(",\"anyState\":").Append(Json(layer.anyState));
            text.Append(",\"states\":[\n");
            // The comma follows each state but the last, so zero states still give a valid empty
            // array.
            for (int s = 0; s < layer.states.Count; s++)
                text.Append(Json(layer.states[s])).Append(s + 1 < layer.states.Count ? ",\n" : "\n");
            text.Append(l + 1 < c.layers.Count ? "]},\n" : "]}\n");
        }
        text.Append("]}\n");
        return text.ToString();
    }

    /// <summary>One record per line, so that a change to one record shows as one changed line.</summary>
    internal static string Lines(params object[] parts)
    {
        var text = new StringBuilder();
        foreach (var part in parts)
        {
            // The string test must come first, because a string is itself enumerable and would
            // otherwise be written character by character. Any other part must be a sequence, or
            // the cast throws. "[", a list of a and b, then "]" gives the lines "[", "a,", "b" and
            // "]".
            if (part is string s) { text.Append(s); continue; }
            var list = ((System.Collections.IEnumerable)part).Cast<object>().ToList();
            text.Append('\n');
            for (int i = 0; i < list.Count; i++) text.Append(Json(list[i])).Append(i + 1 < list.Count ? ",\n" : "\n");
        }
        return text.Append('\n').ToString();
    }

    private static string Json(object? value) => JsonRecords.ToJson(value);
}
