using System.Text.Json.Serialization.Metadata;
using Platform.Json;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>The static table of animation clips: clips by name, by tag, by pose and kind, and their follow-ups.</summary>
/// <remarks>
/// Loaded once per process on the main thread before any match; read-only afterwards. The lists it answers
/// are shared with every caller, who must not change them.
/// </remarks>
public static class RawConfig
{
    public const string Stand = "STAND";
    public const string Run = "RUN";

    public static bool IsLoad;
    public static Dictionary<string, RawData> Parts = new();
    public static Dictionary<string, List<string>> TagConfig = new();
    public static Dictionary<string, Dictionary<string, List<string>>> PosConfig = new();
    public static Dictionary<string, List<string>> NextConfig = new();
    public static Dictionary<string, List<RawData>> TagCache = new();
    public static Dictionary<string, Dictionary<string, List<RawData>>> PosCache = new();
    public static Dictionary<string, Dictionary<string, string>> NextCache = new();

    /// <summary>
    /// Reads the four clip texts and builds the indexes. A missing text leaves its part empty; a malformed
    /// one throws <see cref="TableLoadException"/> and leaves the table unloaded and unchanged.
    /// </summary>
    public static void Load()
    {
        if (IsLoad)
            return;
        var parts = ReadMap(TableTexts.AnimationData0, TableRowReaders.Clip.ReadObject, TableJsonContext.Default.OrderedDictionaryStringRawData);
        var tags = ReadMap(TableTexts.AnimationData1, TableRowReaders.Names, TableJsonContext.Default.OrderedDictionaryStringListString);
        var poses = ReadMap(TableTexts.AnimationData2, TableRowReaders.NamesByKind, TableJsonContext.Default.OrderedDictionaryStringDictionaryStringListString);
        var next = ReadMap(TableTexts.AnimationData3, TableRowReaders.Names, TableJsonContext.Default.OrderedDictionaryStringListString);

        var tagCache = new Dictionary<string, List<RawData>>(tags.Count);
        foreach (var (tag, keys) in tags)
        {
            if (!tagCache.TryGetValue(tag, out var list))
                tagCache.Add(tag, list = new List<RawData>(keys.Count));
            AppendClips(parts, keys, list);
        }

        var posCache = new Dictionary<string, Dictionary<string, List<RawData>>>(poses.Count);
        foreach (var (pose, kinds) in poses)
        {
            if (!posCache.TryGetValue(pose, out var byKind))
                posCache.Add(pose, byKind = new Dictionary<string, List<RawData>>(kinds.Count));
            foreach (var (kind, keys) in kinds)
            {
                if (keys is null)
                    throw new TableLoadException(PatchName(TableTexts.AnimationData2), "pose \"" + pose + "\" kind \"" + kind + "\" is null, not a list of clips");
                if (!byKind.TryGetValue(kind, out var list))
                    byKind.Add(kind, list = new List<RawData>(keys.Count));
                AppendClips(parts, keys, list);
            }
        }

        var nextCache = new Dictionary<string, Dictionary<string, string>>(next.Count);
        foreach (var (clip, entries) in next)
        {
            string table = PatchName(TableTexts.AnimationData3);
            if (entries.Count == 0)
                throw new TableLoadException(table, "clip \"" + clip + "\" has an empty follow-up list");
            if (IsPose(entries[0]))
                continue;
            var byKind = new Dictionary<string, string>(entries.Count);
            foreach (var entry in entries)
            {
                int colon = entry?.IndexOf(':') ?? -1;
                if (entry is null || colon <= 0)
                    throw new TableLoadException(table, "clip \"" + clip + "\" follow-up \"" + entry + "\" is not kind:value");
                string kind = entry[..colon];
                string value = entry[(colon + 1)..];
                int dot = value.IndexOf('.');
                string head = dot < 0 ? value : value[..dot];
                if (IsPose(head) && (dot < 0 || dot == value.Length - 1))
                    throw new TableLoadException(table, "clip \"" + clip + "\" follow-up \"" + entry + "\" names a pose without a key");
                if (!byKind.TryAdd(kind, value))
                    throw new TableLoadException(table, "clip \"" + clip + "\" lists the kind \"" + kind + "\" twice");
            }
            nextCache.Add(clip, byKind);
        }

        // Each clip's frame-by-frame motion made now, so that no match makes one.
        foreach (var clip in parts.Values)
            clip?.MakeSteps();

        Parts = parts;
        TagConfig = tags;
        PosConfig = poses;
        NextConfig = next;
        TagCache = tagCache;
        PosCache = posCache;
        NextCache = nextCache;
        IsLoad = true;
    }

    public static RawData? GetRawDataByName(string nameKey)
    {
        AssertLoaded();
        return Parts.TryGetValue(nameKey, out var clip) ? clip : null;
    }

    /// <summary>
    /// Puts a clip into the loaded table under that name, in place of one of the same name, and into the lookups
    /// by key. A clip written into <see cref="Parts"/> directly is found by key only after the next load.
    /// </summary>
    public static void SetClip(string name, RawData clip)
    {
        Parts[name] = clip;
        keyedClips = null;
    }

    /// <summary>
    /// What a move reads of a slot of <see cref="AnimationConfig.KeyedClipNames"/> in one place: its locomotion entry
    /// (<see cref="AnimationConfig.runRows"/>) and the clip of its name in the table of clips it was taken from.
    /// </summary>
    /// <remarks>The entry is the slot's whatever the table; the clip is the table's now only while <see cref="parts"/> is
    /// (<see cref="ClipOf"/>).</remarks>
    internal readonly struct KeyedClip(RunRow row, RawData? clip, Dictionary<string, RawData> parts)
    {
        public readonly RunRow row = row;
        public readonly RawData? clip = clip;
        public readonly Dictionary<string, RawData> parts = parts;
    }

    // The slots' entries and clips for the table they were taken from; made again when the table is replaced. Each
    // entry names its table, and the array is one reference, so a match on another thread sees a whole set or none.
    private static KeyedClip[]? keyedClips;

    /// <summary>The entries and clips of every slot of <see cref="AnimationConfig.KeyedClipNames"/>: the entries are
    /// right whatever the table; a clip is read through <see cref="ClipOf"/>.</summary>
    internal static KeyedClip[] KeyedClips
    {
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
        get => keyedClips ?? NewKeyedClips();
    }

    /// <summary>The clip of the slot's entry (of <see cref="KeyedClips"/>) in the table as it is now.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    internal static RawData? ClipOf(in KeyedClip entry, int slot) =>
        ReferenceEquals(entry.parts, Parts) ? entry.clip : GetRawDataBySlot(slot);

    /// <summary>The clip of a locomotion key without comparing names: by its slot, or by name for a clip outside the keyed names.</summary>
    internal static RawData? GetRawDataByKey(ClipKey key)
    {
        if (key.slot < 0)
            return key.name is null ? null : GetRawDataByName(key.name);
        return GetRawDataBySlot(key.slot);
    }

    /// <summary>The clip of the name at that slot of <see cref="AnimationConfig.KeyedClipNames"/>; null when the table has none.</summary>
    internal static RawData? GetRawDataBySlot(int slot)
    {
        AssertLoaded();
        var keyed = keyedClips;
        if (keyed is null || !ReferenceEquals(keyed[slot].parts, Parts))
            keyed = NewKeyedClips();
        return keyed[slot].clip;
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static KeyedClip[] NewKeyedClips()
    {
        var parts = Parts;
        var names = AnimationConfig.KeyedClipNames;
        var rows = AnimationConfig.runRows;
        var keyed = new KeyedClip[names.Length];
        for (int i = 0; i < names.Length; i++)
            keyed[i] = new KeyedClip(rows[i], parts.TryGetValue(names[i], out var clip) ? clip : null, parts);
        keyedClips = keyed;
        return keyed;
    }

    public static List<RawData>? GetRawDataListByTag(string cacheKey)
    {
        AssertLoaded();
        return TagCache.TryGetValue(cacheKey, out var list) ? list : null;
    }

    /// <summary>One clip of the tag, uniformly, with one draw; no draw when the tag has no clips.</summary>
    public static RawData? RandomSelect(string tag) => RandomSelect(GetRawDataListByTag(tag));

    public static RawData? RandomSelect(List<RawData>? list)
    {
        if (list is null || list.Count == 0)
            return null;
        return list[ZMath.randomInt(list.Count, 0)];
    }

    public static List<RawData>? GetRawDatasByPos(string pos, string key)
    {
        AssertLoaded();
        return PosCache.TryGetValue(pos, out var byKind) && byKind.TryGetValue(key, out var list) ? list : null;
    }

    public static Dictionary<string, List<RawData>>? GetRawDatasDicByPos(string pos)
    {
        AssertLoaded();
        return PosCache.TryGetValue(pos, out var byKind) ? byKind : null;
    }

    public static List<string>? GetNextList(string animationName)
    {
        AssertLoaded();
        return NextConfig.TryGetValue(animationName, out var list) ? list : null;
    }

    public static bool IsRawDatasNextExsit(string animationName)
    {
        var list = GetNextList(animationName);
        if (list is null || list.Count == 0)
            return false;
        return IsPose(list[0]) || NextCache.ContainsKey(animationName);
    }

    /// <summary>
    /// The clips allowed to follow a clip under a kind: a pose's list (shared), or a new list of the named
    /// clips; null when the clip or the kind has no entry.
    /// </summary>
    public static List<RawData>? GetRawDatasNext(string animationName, string nextName)
    {
        var list = GetNextList(animationName);
        if (list is null || list.Count == 0)
            return null;
        if (IsPose(list[0]))
            return GetRawDatasByPos(list[0], nextName);
        if (!NextCache.TryGetValue(animationName, out var byKind) || !byKind.TryGetValue(nextName, out var value))
            return null;
        int dot = value.IndexOf('.');
        string head = dot < 0 ? value : value[..dot];
        if (IsPose(head))
        {
            int end = value.IndexOf('.', dot + 1);
            string key = end < 0 ? value[(dot + 1)..] : value[(dot + 1)..end];
            return GetRawDatasByPos(head, key);
        }
        var clips = new List<RawData>();
        foreach (var key in value.Split('.'))
            if (Parts.TryGetValue(key, out var clip))
                clips.Add(clip);
        return clips;
    }

    /// <summary>
    /// As <see cref="GetRawDatasNext"/>, with the named clips in one list per follow-up made at its first use and
    /// shared by every caller after it, who must not change it: the per-tick form.
    /// </summary>
    internal static List<RawData>? GetRawDatasNextShared(string animationName, string nextName)
    {
        var list = GetNextList(animationName);
        if (list is null || list.Count == 0)
            return null;
        if (IsPose(list[0]))
            return GetRawDatasByPos(list[0], nextName);
        if (!NextCache.TryGetValue(animationName, out var byKind) || !byKind.TryGetValue(nextName, out var value))
            return null;
        // The head is read in place: a follow-up of named clips builds no text.
        int dot = value.IndexOf('.');
        var head = dot < 0 ? value.AsSpan() : value.AsSpan(0, dot);
        bool stand = head.SequenceEqual(Stand);
        if (stand || head.SequenceEqual(Run))
        {
            // A pose's list by the key after the pose, as GetRawDatasNext finds it, the key read in place.
            var rest = value.AsSpan(dot + 1);
            int end = rest.IndexOf('.');
            var key = end < 0 ? rest : rest[..end];
            return PosCache.TryGetValue(stand ? Stand : Run, out var byPoseKind)
                   && byPoseKind.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(key, out var poseClips) ? poseClips : null;
        }
        var shared = nextLists;
        if (shared is null || !ReferenceEquals(shared.Next, NextCache) || !ReferenceEquals(shared.Parts, Parts))
            nextLists = shared = new NextLists(NextCache, Parts, new(ByReference.Instance));
        if (shared.ByValue.TryGetValue(value, out var clips))
            return clips;
        clips = new List<RawData>();
        foreach (var key in value.Split('.'))
            if (shared.Parts.TryGetValue(key, out var clip))
                clips.Add(clip);
        return shared.ByValue.GetOrAdd(value, clips);
    }

    // The named follow-up lists by the follow-up text of the table they were made from (that very string).
    private sealed record NextLists(Dictionary<string, Dictionary<string, string>> Next, Dictionary<string, RawData> Parts,
        System.Collections.Concurrent.ConcurrentDictionary<string, List<RawData>> ByValue);

    private static NextLists? nextLists;

    private sealed class ByReference : IEqualityComparer<string>
    {
        public static readonly ByReference Instance = new();

        public bool Equals(string? x, string? y) => ReferenceEquals(x, y);

        public int GetHashCode(string s) => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(s);
    }

    private static bool IsPose(string? text) => text == Stand || text == Run;

    private static void AppendClips(Dictionary<string, RawData> parts, List<string> keys, List<RawData> into)
    {
        foreach (var key in keys)
            if (key is not null && parts.TryGetValue(key, out var clip))
                into.Add(clip);
    }

    private static string PatchName(string name) => TableTexts.PatchPrefix + name;

    private static Dictionary<string, T> ReadMap<T>(string name, JsonValueReader.ReadHere<T> quick, JsonTypeInfo<OrderedDictionary<string, T>> info)
    {
        string full = PatchName(name);
        string? text = TableTexts.Read(full);
        return text is null ? new Dictionary<string, T>() : TableJson.ReadMap(full, text, quick, info);
    }

    // The engine's assertion has no effect; it names the fault for a logger that would print it.
    private static void AssertLoaded() => Debug.Assert(IsLoad, "[RawConfig] Data unloaded !!!!!");
}
