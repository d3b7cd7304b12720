using Platform;
using Platform.Json;
using Platform.Rendering;

namespace Pelko;

/// <summary>The models, skeletons, motions and animation controllers the 3D view's templates name, read once per name
/// through the resource layer and shared by every copy; a missing or faulty asset is an error that names it.</summary>
public static class ViewModels
{
    private static readonly Dictionary<string, (FootballerModelFile? Model, Skeleton Skeleton)> Skeletons = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Dictionary<string, AnimationClip>> Motions = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, RuntimeAnimatorController> Controllers = new(StringComparer.Ordinal);

    /// <exception cref="InvalidDataException">The asset is missing or faulty; the message names it.</exception>
    public static FootballerModelFile Model(string name) =>
        SkeletonAsset(name).Model ?? throw new InvalidDataException($"{name}: a skeleton, not a footballer model");

    /// <summary>The skeleton of a footballer model, or of a skeleton asset.</summary>
    /// <exception cref="InvalidDataException">The asset is missing or faulty; the message names it.</exception>
    public static Skeleton Skeleton(string name) => SkeletonAsset(name).Skeleton;

    private static (FootballerModelFile? Model, Skeleton Skeleton) SkeletonAsset(string name)
    {
        if (Skeletons.TryGetValue(name, out var known)) return known;
        string text = Text(name);
        try
        {
            var tree = JsonRecords.ParseTree(text);
            (FootballerModelFile?, Skeleton) read;
            if (tree is System.Text.Json.Nodes.JsonObject o && o.ContainsKey("skeleton"))
            {
                var model = JsonRecords.FromJson<FootballerModelFile>(text) ?? throw new InvalidDataException($"{name}: the model is null");
                read = (model, AnimationAssets.ReadSkeleton(name, JsonRecords.ToJson(model.skeleton)));
            }
            else read = (null, AnimationAssets.ReadSkeleton(name, text));
            Skeletons[name] = read;
            return read;
        }
        catch (System.Text.Json.JsonException e)
        {
            throw new InvalidDataException($"{name}: not a valid model or skeleton ({e.Message.Split('\n')[0]})", e);
        }
    }

    /// <summary>A controller played on a skeleton, its states playing the motions of the named libraries.</summary>
    /// <exception cref="InvalidDataException">An asset is missing or faulty; the message names it.</exception>
    public static RuntimeAnimatorController Controller(string name, string skeletonName, IReadOnlyList<string> motionNames)
    {
        string key = name + "|" + skeletonName + "|" + string.Join("|", motionNames);
        if (Controllers.TryGetValue(key, out var known)) return known;
        var skeleton = Skeleton(skeletonName);
        var motions = new Dictionary<string, AnimationClip>(StringComparer.Ordinal);
        foreach (string library in motionNames)
        {
            string motionKey = library + "|" + skeletonName;
            if (!Motions.TryGetValue(motionKey, out var clips))
                Motions[motionKey] = clips = AnimationAssets.ReadMotions(library, Text(library), skeleton);
            foreach (var (clipName, clip) in clips)
                if (!motions.TryAdd(clipName, clip)) throw new InvalidDataException($"{library}: the motion '{clipName}' is also in an earlier library");
        }
        var controller = AnimationAssets.ReadController(name, Text(name), skeleton, motions);
        Controllers[key] = controller;
        return controller;
    }

    private static string Text(string name) =>
        ViewAssets.LoadText(name) is { Length: > 0 } text ? text : throw new InvalidDataException($"{name}: the asset is missing from the content");
}
