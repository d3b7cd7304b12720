/*
 * Turns JSON text into the objects an Animator plays, in a fixed order: the skeleton first, then
 * the motions sampled for it, then the controller that refers to both. Each reader parses the text
 * into a plain file record, checks it, resolves names to indices and hands the arrays to a
 * constructor. Bad content ends in an InvalidDataException that starts with the asset name, and
 * ArgumentExceptions from the controller-side constructors are rewrapped to match. Motions pass
 * through Sample, which evaluates Curve and Slope once per frame, so playback only has to blend
 * stored frames. The class keeps no state between calls.
 */
using System.Text.Json;
using Platform.Json;

namespace Platform;

/// <summary>Builds skeletons, motions and controllers from their stored JSON forms, with errors that name the asset and the fault.</summary>
public static class AnimationAssets
{
    /// <summary>
    /// Bones keep their file order, and that order becomes the bone index used by clips, masks and
    /// body parts.
    /// </summary>
    public static Skeleton ReadSkeleton(string assetName, string json)
    {
        var file = Parse<SkeletonFile>(assetName, json);
        if (file.bones.Count == 0) throw new InvalidDataException($"{assetName}: the skeleton has no bones");
        var names = new string[file.bones.Count];
        var parents = new int[file.bones.Count];
        var rest = new Vector3[file.bones.Count];
        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < file.bones.Count; i++)
        {
            var b = file.bones[i];
            names[i] = b.name;
            rest[i] = b.position;
            // Only earlier bones are in the lookup, and a bone joins it after its own parent is
            // resolved, so a parent index is below its child's and cycles cannot arise. Root bones
            // get -1: "A", then "B" under "A", gives -1, 0.
            if (b.parent.Length == 0) parents[i] = -1;
            else if (!seen.TryGetValue(b.parent, out parents[i]))
                throw new InvalidDataException($"{assetName}: bone '{b.name}' names the parent '{b.parent}', which does not come before it");
            if (!seen.TryAdd(b.name, i)) throw new InvalidDataException($"{assetName}: bone '{b.name}' is named twice");
        }
        return new Skeleton(file.name, names, parents, rest);
    }

    /// <summary>Every motion of the library, sampled for the skeleton, by name.</summary>
    public static Dictionary<string, AnimationClip> ReadMotions(string assetName, string json, Skeleton skeleton)
    {
        var file = Parse<MotionLibraryFile>(assetName, json);
        // The negated comparison refuses NaN as well as zero and negative rates.
        if (!(file.frameRate > 0f)) throw new InvalidDataException($"{assetName}: frameRate must be positive");
        var result = new Dictionary<string, AnimationClip>(StringComparer.Ordinal);
        foreach (var m in file.motions)
        {
            if (!result.TryAdd(m.name, Sample(assetName, m, skeleton, file.frameRate)))
                throw new InvalidDataException($"{assetName}: motion '{m.name}' is defined twice");
        }
        return result;
    }

    /// <summary>
    /// Layers are built in two passes, because a transition stores the index of its target state
    /// and may point to a state listed later. The motions should be sampled for this same skeleton,
    /// since clips and masks share its bone indices.
    /// </summary>
    public static RuntimeAnimatorController ReadController(string assetName, string json, Skeleton skeleton, IReadOnlyDictionary<string, AnimationClip> motions)
    {
        var file = Parse<AnimatorControllerFile>(assetName, json);
        var parameters = new AnimatorControllerParameter[file.parameters.Count];
        for (int i = 0; i < parameters.Length; i++)
        {
            var p = file.parameters[i];
            if (!Enum.TryParse<AnimatorControllerParameterType>(p.type, out var type))
                throw new InvalidDataException($"{assetName}: parameter '{p.name}' has the unknown type '{p.type}'");
            parameters[i] = new AnimatorControllerParameter(p.name, type, p.defaultValue);
        }
        var layers = new AnimatorControllerLayer[file.layers.Count];
        for (int l = 0; l < layers.Length; l++)
        {
            var layer = file.layers[l];
            var states = new AnimatorState[layer.states.Count];
            for (int s = 0; s < states.Length; s++)
                states[s] = BuildState(assetName, layer.name, layer.states[s], motions);
            // A missing or empty list leaves the mask null, which lets the layer pose every bone
            // rather than none.
            bool[]? mask = null;
            if (layer.mask is { Count: > 0 })
            {
                mask = new bool[skeleton.BoneCount];
                foreach (var bone in layer.mask)
                {
                    int b = skeleton.IndexOf(bone);
                    if (b < 0) throw new InvalidDataException($"{assetName}: layer '{layer.name}' masks the unknown bone '{bone}'");
                    // Only the listed bones are let through; their children must be listed
                    // themselves.
                    mask[b] = true;
                }
            }
            // The constructor's own checks do not know the asset, so its message is rewrapped with
            // the asset name and the cause kept.
            try { layers[l] = new AnimatorControllerLayer(layer.name, states, layer.defaultState, mask); }
            catch (ArgumentException e) { throw new InvalidDataException(assetName + ": " + e.Message, e); }
        }
        // Built states have the same order as the file's, so index s means the same state in both
        // lists.
        for (int l = 0; l < layers.Length; l++)
        {
            var layer = file.layers[l];
            layers[l].anyStateTransitions = Transitions(assetName, layers[l], "any state", layer.anyState, parameters, anyState: true);
            for (int s = 0; s < layer.states.Count; s++)
                layers[l].states[s].transitions = Transitions(assetName, layers[l], layer.states[s].name, layer.states[s].transitions, parameters, anyState: false);
        }
        Dictionary<AvatarTarget, int>? bodyParts = null;
        if (file.bodyParts != null)
        {
            bodyParts = new Dictionary<AvatarTarget, int>();
            foreach (var (part, bone) in file.bodyParts)
            {
                if (!Enum.TryParse<AvatarTarget>(part, out var target))
                    throw new InvalidDataException($"{assetName}: '{part}' is no body part ({string.Join(", ", Enum.GetNames<AvatarTarget>())})");
                int b = skeleton.IndexOf(bone);
                if (b < 0) throw new InvalidDataException($"{assetName}: the body part {part} names the unknown bone '{bone}'");
                bodyParts[target] = b;
            }
        }
        try { return new RuntimeAnimatorController(file.name, skeleton, layers, parameters, bodyParts); }
        catch (ArgumentException e) { throw new InvalidDataException(assetName + ": " + e.Message, e); }
    }

    /// <summary>
    /// Keeps the list's order, which is also the priority: the Animator takes the first move that
    /// is ready. An absent or empty list gives an empty array, so callers can loop without a null
    /// check.
    /// </summary>
    private static AnimatorTransition[] Transitions(string assetName, AnimatorControllerLayer layer, string from,
        List<AnimatorControllerFile.Transition>? list, AnimatorControllerParameter[] parameters, bool anyState)
    {
        if (list is not { Count: > 0 }) return Array.Empty<AnimatorTransition>();
        var result = new AnimatorTransition[list.Count];
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            string where = $"{assetName}: layer '{layer.name}', the move from {from} to '{t.to}'";
            int to = layer.IndexOf(AnimatorHash.StringToHash(t.to));
            if (to < 0) throw new InvalidDataException($"{where}: the layer has no such state");
            // An index of -1 means that no parameter is needed, and the Animator then treats that
            // condition as met.
            int trigger = -1;
            if (t.trigger.Length > 0)
            {
                trigger = Array.FindIndex(parameters, p => p.name == t.trigger);
                // Taking a move clears a Trigger but leaves a Bool set, so a move on a Bool can be
                // taken again while the Bool stays true.
                if (trigger < 0 || parameters[trigger].type is not (AnimatorControllerParameterType.Trigger or AnimatorControllerParameterType.Bool))
                    throw new InvalidDataException($"{where}: '{t.trigger}' is no trigger or bool parameter of the controller");
            }
            // A negative exit time counts as none here. With no trigger, an exit time of 0.9 is
            // enough for a state's own move but not for an any-state move.
            if (trigger < 0 && (anyState || t.exitTime < 0f))
                throw new InvalidDataException($"{where}: a move needs a trigger{(anyState ? "" : " or an exit time")}, or it would be taken at once every frame");
            // The duration is a share of the target state's length: 0.25 into a 2-second state
            // fades for 0.5 seconds. Zero is allowed and switches at once; NaN is refused.
            if (!(t.duration >= 0f)) throw new InvalidDataException($"{where}: the fade's duration must not be negative");
            result[i] = new AnimatorTransition(to, trigger, t.exitTime, t.duration);
        }
        return result;
    }

    /// <summary>
    /// A blend takes precedence over a motion name. With neither, the motion stays null and the
    /// state runs on time alone, adding nothing to the pose.
    /// </summary>
    private static AnimatorState BuildState(string assetName, string layerName, AnimatorControllerFile.State s, IReadOnlyDictionary<string, AnimationClip> motions)
    {
        Motion? motion = null;
        if (s.blend is { } blend) motion = Blend(assetName, s.name, blend, motions);
        else if (s.motion.Length > 0) motion = Find(assetName, s.name, s.motion, motions);
        (float, float)[]? warp = null;
        if (s.warp is { Count: > 0 })
        {
            warp = new (float, float)[s.warp.Count];
            for (int i = 0; i < warp.Length; i++)
            {
                // The length pattern also fails for a null entry, so both indices below exist.
                if (s.warp[i] is not { Length: 2 } pair) throw new InvalidDataException($"{assetName}: state '{s.name}' has a warp point that is not a pair");
                warp[i] = (pair[0], pair[1]);
            }
        }
        try { return new AnimatorState(s.name, layerName, motion, s.length, s.loop, s.cycles, warp); }
        catch (ArgumentException e) { throw new InvalidDataException(assetName + ": " + e.Message, e); }
    }

    /// <summary>
    /// Recurses for nested blends, and inner blends carry the state's name too. Children and
    /// thresholds run in parallel, so index i must mean the same child in both.
    /// </summary>
    private static BlendMotion Blend(string assetName, string state, AnimatorControllerFile.Blend blend, IReadOnlyDictionary<string, AnimationClip> motions)
    {
        var children = new Motion[blend.children.Count];
        var thresholds = new float[children.Length];
        for (int i = 0; i < children.Length; i++)
        {
            var child = blend.children[i];
            children[i] = child.blend is { } inner ? Blend(assetName, state, inner, motions) : Find(assetName, state, child.motion, motions);
            thresholds[i] = child.threshold;
        }
        try { return new BlendMotion(state, blend.parameter, children, thresholds); }
        catch (ArgumentException e) { throw new InvalidDataException(assetName + ": " + e.Message, e); }
    }

    /// <summary>
    /// Returns the library's own clip, so states that play the same motion share one instance.
    /// </summary>
    private static AnimationClip Find(string assetName, string state, string motion, IReadOnlyDictionary<string, AnimationClip> motions) =>
        motions.TryGetValue(motion, out var clip) ? clip
        : throw new InvalidDataException($"{assetName}: state '{state}' plays the unknown motion '{motion}'");

    /// <summary>
    /// Syntax errors are reported with the JSON path and the first line of the parser's message.
    /// The text "null" parses without error but yields no object, so it gets its own exception,
    /// which the JsonException handler lets through.
    /// </summary>
    private static T Parse<T>(string assetName, string json)
    {
        try
        {
            return JsonRecords.FromJson<T>(json) ?? throw new InvalidDataException($"{assetName}: the text is null");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{assetName}: not a valid {typeof(T).Name.Replace("File", "")} ({e.Path}: {e.Message.Split('\n')[0]})", e);
        }
    }

    /// <summary>Joins a motion's key poses with smooth curves and samples them at the frame rate.</summary>
    private static AnimationClip Sample(string assetName, MotionLibraryFile.Motion m, Skeleton skeleton, float frameRate)
    {
        if (m.keys.Count == 0) throw new InvalidDataException($"{assetName}: motion '{m.name}' has no keys");
        for (int k = 0; k < m.keys.Count; k++)
        {
            float t = m.keys[k].time;
            // Times are shares of the motion's length, not seconds. They must strictly rise, as
            // Curve divides by the gap between neighbours. The first key may come after 0 and the
            // last before 1; Curve holds the end values there.
            if (t < 0f || t > 1f || (k > 0 && !(t > m.keys[k - 1].time)))
                throw new InvalidDataException($"{assetName}: motion '{m.name}' key {k} has time {t}; key times must rise from 0 to 1");
        }
        int bones = skeleton.BoneCount;
        // The two lists are stored differently: rotations get a place for every bone, positions
        // only for bones that some key moves, with the place in posBones as the slot.
        var rotBones = new List<int>();
        var posBones = new List<int>();
        foreach (var key in m.keys)
        {
            foreach (var bone in key.rotations.Keys) AddBone(assetName, m.name, bone, skeleton, rotBones);
            foreach (var bone in key.positions.Keys) AddBone(assetName, m.name, bone, skeleton, posBones);
        }
        // Both end frames are stored, hence the extra one: 1.5 seconds at 30 frames per second
        // gives 46. Lengths round to whole frames, so 1.01 seconds plays as 1, and a zero length
        // still gives one frame.
        int frames = Math.Max(1, (int)MathF.Round(m.length * frameRate) + 1);
        var rotations = new Quaternion[frames * bones];
        // A default Quaternion is all zeros and no rotation, so bones without keys need identity
        // to stay in the rest pose.
        for (int i = 0; i < rotations.Length; i++) rotations[i] = Quaternion.identity;
        var positions = new Vector3[frames * posBones.Count];
        int n = m.keys.Count;
        var values = new Vector3[n];
        var times = new float[n];
        for (int k = 0; k < n; k++) times[k] = m.keys[k].time;
        foreach (int b in rotBones)
        {
            string bone = skeleton.BoneNames[b];
            // A key that leaves this bone out counts as zero angles, the rest rotation; it does
            // not carry over the neighbouring keys. The buffer is refilled in full for each bone.
            for (int k = 0; k < n; k++) values[k] = m.keys[k].rotations.TryGetValue(bone, out var e) ? e : Vector3.zero;
            for (int f = 0; f < frames; f++)
            {
                // Euler angles are interpolated, not quaternions, so a turn keyed from 0 to 350
                // degrees passes through 175 instead of going the short way. A single frame
                // samples time 0, avoiding a division by zero.
                var e = Curve(times, values, frames == 1 ? 0f : f / (float)(frames - 1), m.loop);
                rotations[f * bones + b] = Quaternion.Euler(e);
            }
        }
        for (int slot = 0; slot < posBones.Count; slot++)
        {
            string bone = skeleton.BoneNames[posBones[slot]];
            var rest = skeleton.RestPositions[posBones[slot]];
            // Position keys are full local offsets that replace the rest offset, so a key without
            // this bone falls back to the rest position, not to zero.
            for (int k = 0; k < n; k++) values[k] = m.keys[k].positions.TryGetValue(bone, out var p) ? p : rest;
            for (int f = 0; f < frames; f++)
                positions[f * posBones.Count + slot] = Curve(times, values, frames == 1 ? 0f : f / (float)(frames - 1), m.loop);
        }
        // The clip keeps these arrays without copying them, so they must not be changed or reused
        // afterwards.
        return new AnimationClip(m.name, skeleton, frameRate, frames, m.loop, rotations, posBones.ToArray(), positions);
    }

    /// <summary>
    /// Adds each bone once, in order of first appearance, however many keys name it.
    /// </summary>
    private static void AddBone(string assetName, string motion, string bone, Skeleton skeleton, List<int> into)
    {
        int b = skeleton.IndexOf(bone);
        if (b < 0) throw new InvalidDataException($"{assetName}: motion '{motion}' moves the unknown bone '{bone}'");
        if (!into.Contains(b)) into.Add(b);
    }

    /// <summary>A cubic through the keys with Catmull-Rom slopes (wrapping for a loop, flat at the ends otherwise).</summary>
    internal static Vector3 Curve(float[] times, Vector3[] values, float t, bool loop)
    {
        int n = times.Length;
        if (n == 1 || t <= times[0]) return values[0];
        if (t >= times[n - 1]) return values[n - 1];
        // Finds the segment around t; stopping at n - 2 keeps i + 1 inside the array. With times
        // 0, 0.5, 1 and t = 0.75, i is 1 and u is 0.5.
        int i = 0;
        while (i < n - 2 && t > times[i + 1]) i++;
        float t0 = times[i], t1 = times[i + 1], h = t1 - t0;
        float u = (t - t0) / h;
        // Slopes are per unit of time, while the cubic runs over u from 0 to 1, so they are scaled
        // by the segment's width.
        var m0 = Slope(times, values, i, loop) * h;
        var m1 = Slope(times, values, i + 1, loop) * h;
        float u2 = u * u, u3 = u2 * u;
        // Hermite weights: u = 0 gives exactly values[i] and u = 1 exactly values[i + 1], so the
        // curve meets its keys. At u = 0.5 the weights are 0.5, 0.125, 0.5 and -0.125.
        return values[i] * (2 * u3 - 3 * u2 + 1) + m0 * (u3 - 2 * u2 + u) + values[i + 1] * (-2 * u3 + 3 * u2) + m1 * (u3 - u2);
    }

    /// <summary>
    /// Inner keys use the line between their two neighbours, divided by the real time gap, so
    /// uneven spacing is respected: values 0, 1, 2 at times 0, 0.25, 1 give the middle key a slope
    /// of 2.
    /// </summary>
    private static Vector3 Slope(float[] times, Vector3[] values, int i, bool loop)
    {
        int n = times.Length;
        if (i > 0 && i < n - 1) return (values[i + 1] - values[i - 1]) / (times[i + 1] - times[i - 1]);
        // A loop needs a key between its ends to have a slope across the seam; with two keys it
        // eases flat like a motion that does not loop.
        if (!loop || n < 3) return Vector3.zero;
        // A loop's first and last keys are one pose: the slope spans the key before the end and the key after the start.
        float span = times[1] - times[0] + (times[n - 1] - times[n - 2]);
        // The first and last key both get this slope, so the motion leaves the seam as fast as it
        // reaches it. Times 0, 0.25, 0.75, 1 give a span of 0.5.
        return (values[1] - values[n - 2]) / span;
    }
}
