/*
 * Serves the players' clip table from one shared instance. The first GetInstance call reads the
 * table through AnimationTables, whose source must be set by then. The constructor checks the rows
 * before the instance is stored, so a bad table throws and leaves nothing cached. Lookups by name
 * turn the name into a hash and go through the lookup by hash.
 */
using Platform;

namespace Vantor.Display;

/// <summary>The clip table of the players' controller, by state hash; loaded once per process on first use.</summary>
public sealed class AnimationClipLoader
{
    public const string BASE_LAYER_IDLE = "Y01";
    public const string UPPER_BODY_LAYER_IDLE = "Empty";
    public const string ANIMATION_CLIP_LIST_HOLDER_PATH = "Patch/config/AnimationClipConfig";

    private static AnimationClipLoader? instance;

    private readonly Dictionary<int, AnimationClipAttribute> baseLayerClips = new();
    private readonly List<string> upperBodyLayerClips;

    private AnimationClipLoader(AnimationClipConfig config)
    {
        if (config.baseLayerClips is null) throw new AnimationTableException(ANIMATION_CLIP_LIST_HOLDER_PATH, "no list 'baseLayerClips'");
        foreach (var clip in config.baseLayerClips)
        {
            if (string.IsNullOrEmpty(clip.name))
                throw new AnimationTableException(ANIMATION_CLIP_LIST_HOLDER_PATH, $"a clip without a name (hash {clip.nameHash})");
            // The key is the hash given in the table, not one worked out from the name, so two
            // different names with one hash are refused as well as a repeated row.
            if (!baseLayerClips.TryAdd(clip.nameHash, clip))
                throw new AnimationTableException(ANIMATION_CLIP_LIST_HOLDER_PATH, $"the clip '{clip.name}' has the hash {clip.nameHash} of a clip listed before it");
        }
        // Unlike the base-layer list, a null upper-body list is accepted and becomes an empty one.
        upperBodyLayerClips = config.upperBodyLayerClips ?? new List<string>();
    }

    /// <exception cref="AnimationTableException">The table is missing, malformed or lists a hash twice.</exception>
    public static AnimationClipLoader GetInstance() =>
        instance ??= new AnimationClipLoader(AnimationTables.Read<AnimationClipConfig>(ANIMATION_CLIP_LIST_HOLDER_PATH));

    public bool GetBaseLayerClipAttribute(int nameHash, out AnimationClipAttribute attr)
    {
        if (baseLayerClips.TryGetValue(nameHash, out attr)) return true;
        attr = default;
        Debug.LogErrorFormat("No such clip as '{0}' in base layer!", nameHash);
        return false;
    }

    public bool GetBaseLayerClipAttribute(string clipName, out AnimationClipAttribute attr)
    {
        // Hash puts "Base Layer." in front, so callers pass the bare name, such as "Y01". On a
        // miss the inner lookup has already logged the number, and the log below adds the name.
        if (GetBaseLayerClipAttribute(AnimationHashMap.Hash(clipName), out attr)) return true;
        Debug.LogErrorFormat("No such clip as '{0}' in base layer!", clipName);
        return false;
    }

    /// <summary>
    /// Hands out the loader's own dictionary, so a change made by a caller reaches later lookups.
    /// </summary>
    public Dictionary<int, AnimationClipAttribute> GetBaseLayerClips() => baseLayerClips;

    public List<string> GetUpperBodyLayerClips() => upperBodyLayerClips;

    /// <summary>Forgets the loaded table (tests load their own).</summary>
    internal static void Reset() => instance = null;
}
