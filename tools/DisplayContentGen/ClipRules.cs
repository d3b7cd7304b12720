/*
 * Builds three outputs from one set of clips: a clip table, a blend-tree table and an animator
 * controller. The constructor turns the tag lists round so that every later step can ask which
 * tags a clip has. ClipTable and BlendTable can be called in either order, but Controller takes a
 * blend table as its argument, so BlendTable has to run first. Controller gives clips found in
 * that table a steered blend and sends the others through MotionFor, which picks a motion by name,
 * and State, which fits that motion to the clip's length.
 */
using Platform;
using Vantor.Display;
using Vantor.Engine;

namespace DisplayContentGen;

/// <summary>The players' controller and the presentation's two clip tables, made from the engine's clip table.</summary>
/// <remarks>
/// The rule: an engine clip of N frames of 0.1 s becomes a display clip of 3N frames at 30 frames per second;
/// its touch frames are multiplied by three as well (so they fall at the same share of the clip), and its
/// transition frames are three times the frames after its transition frame. Each clip state plays one of the
/// footballer's motions, chosen by the clip's kind (its tags, its ball touches and where its root motion
/// goes) and its length; a motion that meets the ball is timed so that its contact falls on the clip's first
/// touch, and a looping motion repeats as often as fits the clip.
/// </remarks>
internal sealed class ClipRules
{
    /// <summary>
    /// At 30 frames per second, 0.1 s is three frames. Controller divides by a literal 30, so
    /// changing this factor alone would also change the length in seconds of the states.
    /// </summary>
    public const int FramesPerEngineFrame = 3;
    public const string StandAngle = "StandAngle";
    public const string KeeperAngle = "KeeperAngle";
    public static readonly string[] UpperBodyStates = { "U_Call", "U_Point", "U_Clap" };

    /// <summary>
    /// Needs a key for each entry of UpperBodyStates, because Controller indexes it directly and a
    /// missing key throws.
    /// </summary>
    private static readonly Dictionary<string, string> UpperBodyMotions = new() { ["U_Call"] = "u_call", ["U_Point"] = "u_point", ["U_Clap"] = "u_clap" };

    // The stands that turn the body towards what the player watches, and the parameter that steers them.
    private static readonly (string Tag, string Parameter, string Left, string Middle, string Right)[] StandTrees =
    {
        ("OpeningStand", StandAngle, "idle_look_l", "idle", "idle_look_r"),
        ("Stay", StandAngle, "idle_look_l", "idle", "idle_look_r"),
        ("StandGK", KeeperAngle, "gk_look_l", "idle_gk", "gk_look_r"),
    };

    private readonly OrderedDictionary<string, RawData> clips;
    /// <summary>
    /// Clip name to its tags, the reverse of the constructor's input. A clip without tags has no
    /// entry, which HasTag reads as false.
    /// </summary>
    private readonly Dictionary<string, List<string>> tagsOf = new(StringComparer.Ordinal);
    private readonly Dictionary<string, MotionLibraryFile.Motion> motions;

    /// <summary>
    /// Motion names must be unique, since ToDictionary throws on a repeated key. A clip listed
    /// under several tags collects them all, so the order of the tests in MotionFor decides which
    /// one counts.
    /// </summary>
    public ClipRules(OrderedDictionary<string, RawData> clips, OrderedDictionary<string, List<string>> tags, List<MotionLibraryFile.Motion> motions)
    {
        this.clips = clips;
        foreach (var (tag, names) in tags)
            foreach (var n in names)
            {
                if (!tagsOf.TryGetValue(n, out var list)) tagsOf[n] = list = new List<string>();
                list.Add(tag);
            }
        this.motions = motions.ToDictionary(m => m.name);
    }

    /// <summary>
    /// Keeps the order of the clips. With 10 engine frames and a transition at 7, the clip gets 30
    /// frames and a transition of (10 - 7) * 3 = 9; a transition beyond the end is held at 0
    /// instead of going negative.
    /// </summary>
    public AnimationClipConfig ClipTable()
    {
        var table = new AnimationClipConfig();
        foreach (var (name, c) in clips)
        {
            table.baseLayerClips.Add(new AnimationClipAttribute
            {
                nameHash = AnimationHashMap.Hash(name),
                name = name,
                firstTouchBallFrame = c.firstTouch * FramesPerEngineFrame,
                lastTouchBallFrame = c.lastTouch * FramesPerEngineFrame,
                totalFrame = c.totalFrame * FramesPerEngineFrame,
                transitionFrameCount = Math.Max(0, c.totalFrame - c.transition) * FramesPerEngineFrame,
            });
        }
        table.upperBodyLayerClips.AddRange(UpperBodyStates);
        return table;
    }

    /// <summary>
    /// Ids start at 1 and run on through StandTrees first and the clips second, so reordering
    /// either renumbers the trees. A clip may carry only one of the stand tags: with two it would
    /// be added twice, and Controller, which keys the trees by state name, would throw.
    /// </summary>
    public BlendTreeConfig BlendTable()
    {
        var table = new BlendTreeConfig();
        int id = 1;
        foreach (var (tag, parameter, left, middle, right) in StandTrees)
            foreach (var (name, _) in clips)
                if (HasTag(name, tag))
                    table.bts.Add(new BlendTree
                    {
                        id = id++,
                        stateName = name,
                        parameterName = parameter,
                        clips = new[]
                        {
                            new BlendTree.BlendTreeItem { clip = left, threshold = -90f },
                            new BlendTree.BlendTreeItem { clip = middle, threshold = 0f },
                            new BlendTree.BlendTreeItem { clip = right, threshold = 90f },
                        },
                    });
        return table;
    }

    /// <summary>
    /// Each state is written twice, under its plain name and with "_d" added. The two copies differ
    /// only in name, except that a blend's copy also reads its own "_d" parameter, so the two can
    /// be steered apart. Motion names are looked up in the library, and one that is absent there
    /// throws.
    /// </summary>
    public AnimatorControllerFile Controller(BlendTreeConfig blends)
    {
        var file = new AnimatorControllerFile { name = "Footballer" };
        file.parameters.Add(new AnimatorControllerFile.Parameter { name = "duplicate", type = "Bool" });
        foreach (var p in new[] { StandAngle, KeeperAngle })
        {
            file.parameters.Add(new AnimatorControllerFile.Parameter { name = p, type = "Float" });
            file.parameters.Add(new AnimatorControllerFile.Parameter { name = p + "_d", type = "Float" });
        }
        var baseLayer = new AnimatorControllerFile.Layer { name = "Base Layer", defaultState = AnimationClipLoader.BASE_LAYER_IDLE };
        var trees = blends.bts.ToDictionary(b => b.stateName);
        foreach (var (name, clip) in clips)
        {
            // The division is in floating point: 25 engine frames give 75 / 30 = 2.5 s.
            float length = clip.totalFrame * FramesPerEngineFrame / 30f;
            if (trees.TryGetValue(name, out var bt))
            {
                foreach (string suffix in new[] { "", "_d" })
                {
                    var blend = new AnimatorControllerFile.Blend { parameter = bt.parameterName + suffix };
                    foreach (var item in bt.clips) blend.children.Add(new AnimatorControllerFile.Child { motion = item.clip, threshold = item.threshold });
                    // The cycle count comes from the middle motion, the one at threshold 0, and
                    // applies to the whole blend, so side motions of another length do not affect
                    // it.
                    baseLayer.states.Add(new AnimatorControllerFile.State { name = name + suffix, blend = blend, length = R(length), loop = true, cycles = Cycles(length, motions[bt.clips[1].clip]) });
                }
                // Clips with a tree never reach MotionFor, which has no test for the stand tags
                // and would treat them as locomotion.
                continue;
            }
            string motion = MotionFor(name, clip);
            foreach (string suffix in new[] { "", "_d" })
                baseLayer.states.Add(State(name + suffix, motion, clip, length));
        }
        file.layers.Add(baseLayer);
        var upper = new AnimatorControllerFile.Layer
        {
            name = "UpperBody Layer",
            defaultState = AnimationClipLoader.UPPER_BODY_LAYER_IDLE,
            mask = new List<string> { Rig.Chest, Rig.Neck, Rig.Head },
        };
        // The mask takes in both arms as well as the chest, neck and head, and leaves out the
        // legs, which stay with the base layer.
        foreach (char s in "LR") upper.mask.AddRange(new[] { Rig.Clavicle(s), Rig.UpperArm(s), Rig.Forearm(s), Rig.Hand(s) });
        // The idle state names no motion, and its length of 1 is a nominal value not taken from
        // any clip.
        foreach (string suffix in new[] { "", "_d" })
            upper.states.Add(new AnimatorControllerFile.State { name = AnimationClipLoader.UPPER_BODY_LAYER_IDLE + suffix, length = 1f });
        foreach (var n in UpperBodyStates)
            foreach (string suffix in new[] { "", "_d" })
            {
                var m = motions[UpperBodyMotions[n]];
                upper.states.Add(new AnimatorControllerFile.State { name = n + suffix, motion = m.name, length = m.length });
            }
        file.layers.Add(upper);
        return file;
    }

    /// <summary>
    /// A looping motion gets a cycle count and a one-shot motion may get a warp, never both.
    /// </summary>
    private AnimatorControllerFile.State State(string name, string motion, RawData clip, float length)
    {
        var m = motions[motion];
        var s = new AnimatorControllerFile.State { name = name, motion = motion, length = R(length), loop = m.loop };
        if (m.loop) s.cycles = Cycles(length, m);
        else if (m.contact > 0f && clip.firstTouch > 0 && clip.firstTouch < clip.totalFrame)
            s.warp = new List<float[]> { new[] { R((float)clip.firstTouch / clip.totalFrame), m.contact } };
        return s;
    }

    /// <summary>
    /// Whole cycles only, and at least one: a 0.3 s clip on a 1 s motion rounds to 0 and is raised
    /// to 1. Halves round to the even number, so 2.5 becomes 2 and 3.5 becomes 4.
    /// </summary>
    private static float Cycles(float length, MotionLibraryFile.Motion m) => Math.Max(1f, MathF.Round(length / m.length));

    private bool HasTag(string clip, string tag) => tagsOf.TryGetValue(clip, out var t) && t.Contains(tag);

    private bool HasAnyTag(string clip, params string[] tags)
    {
        foreach (var t in tags) if (HasTag(clip, t)) return true;
        return false;
    }

    /// <summary>The motion a clip plays, by its kind and length.</summary>
    public string MotionFor(string name, RawData c)
    {
        // Anything other than "Left", null included, counts as the right foot.
        string foot = c.foot == "Left" ? "_l" : "_r";
        float length = c.totalFrame * 0.1f;
        // Average speed over the clip, from its straight-line displacement; a clip without a
        // duration counts as standing still.
        float speed = c.time > 0 ? c.targetPosition.magnitude / c.time : 0f;
        float turn = c.targetRotation;
        string side = turn > 0 ? "_l" : "_r";

        if (HasAnyTag(name, "CornerStay", "CornerStayDef")) return "idle";
        if (HasAnyTag(name, "Wall", "WallStand")) return "wall";
        if (HasTag(name, "StayCelebrate")) return "celebrate";
        if (HasTag(name, "PassShort")) return "pass" + foot;
        if (HasTag(name, "PassLong")) return "kick_long" + foot;
        // The limit falls between whole frames: 7 engine frames (0.7 s) give a pass, 8 (0.8 s) a
        // long kick.
        if (HasTag(name, "PreKickOff")) return (length <= 0.75f ? "pass" : "kick_long") + foot;
        if (HasAnyTag(name, "HighPassShort", "HighPassLong", "CrossPass", "CornerPass", "WingDirectFreeKick", "GoalKick")) return "kick_long" + foot;
        if (HasAnyTag(name, "CenterDirectFreeKick", "PenaltyShoot", "NormalShoot", "HeavyGunner", "CatchShoot")) return "shoot" + foot;
        if (HasTag(name, "GKLongPass")) return "gk_punt";
        if (HasAnyTag(name, "GKLongThrow", "GKShortThrow")) return "gk_throw";
        if (HasAnyTag(name, "ThrowInShort", "ThrowInLong")) return "throw_in";
        if (HasTag(name, "VolleyShoot")) return "volley_r";
        if (HasTag(name, "Header")) return "header";
        if (HasAnyTag(name, "CatchPassGround", "CatchPassHigh", "InterceptPassHigh"))
            return c.firstTouchBallHeight >= 1.4f ? "header" : c.firstTouchBallHeight >= 0.6f ? "volley_r" : "pass_r";
        if (HasAnyTag(name, "StayCatch", "StayCatchGroundDef", "StayCatchGroundNoDef", "StayCatchGroundNoDefFront", "StayCatchGroundNoDefBack",
                "StayCatchHighDef", "StayCatchHighNoDef", "MoveCatchGround", "MoveCatchHigh", "Intercept", "LargeStepDribbleCatch"))
            return c.firstTouchBallHeight >= 0.6f ? "receive_chest" : "trap_r";
        if (HasTag(name, "HighSpeedDribble")) return "dribble_fast";
        if (HasAnyTag(name, "TurnDribble", "TurnAdjust", "StayPassAdjust")) return "dribble_turn" + side;
        if (HasAnyTag(name, "Cutting", "Metronome", "Cross", "BreakThrough")) return "dribble_cut" + side;
        if (HasAnyTag(name, "Dribble", "RapidDribble", "DribbleAdjust", "ShootAdjust", "CrossLowAdjust", "MovePassAdjust"))
            return MathF.Abs(turn) >= 0.5f ? "dribble_turn" + side : "dribble";
        if (HasAnyTag(name, "Steal", "Foul")) return "tackle_r";
        if (HasAnyTag(name, "SlidingTackle", "FoulFierce")) return "slide";
        if (HasAnyTag(name, "DivingFoul", "Diving", "Fall")) return "fall";
        if (HasTag(name, "Stumble") || name.StartsWith("T_M", StringComparison.Ordinal)) return "stumble";
        if (HasTag(name, "Block")) return "block";
        if (HasTag(name, "HighBlock")) return "jump_block";
        if (HasAnyTag(name, "ForwardGK", "BackGK", "LeftGK", "RightGK")) return "gk_step";
        if (HasTag(name, "GKStay")) return "gk_hold";
        if (HasTag(name, "InterceptGK")) return "gk_collect";
        if (HasTag(name, "InterceptHighGK")) return "save_high";
        if (name.StartsWith("R_S", StringComparison.Ordinal)) return "gk_set";
        if (name.StartsWith("R_B", StringComparison.Ordinal) || name.StartsWith("R_O", StringComparison.Ordinal) || name.StartsWith("R_T", StringComparison.Ordinal))
            return Save(c);
        // Clips that no tag or prefix has claimed are judged by their root motion alone.
        return Locomotion(speed, c, turn);
    }

    // Where the ball is met decides the save: beyond 1.2 m to a side the keeper dives, low, level or high.
    private static string Save(RawData c)
    {
        float side = c.firstTouchBallPosition.x;
        float height = c.firstTouchBallHeight;
        // Exactly 1.2 is not yet a dive. A ball at x = -1.5 and height 1.0 gives "dive_mid_l".
        if (MathF.Abs(side) > 1.2f)
            return "dive_" + (height < 0.8f ? "low" : height < 1.6f ? "mid" : "high") + (side > 0 ? "_r" : "_l");
        // Within reach the low limit is 0.55, not the 0.8 of a dive.
        return height < 0.55f ? "save_low" : height < 1.6f ? "catch" : "save_high";
    }

    private static string Locomotion(float speed, RawData c, float turn)
    {
        // Tested before the idle check, because a turn on the spot has almost no speed and would
        // otherwise come out as "idle".
        if (MathF.Abs(turn) > 1f && speed < 2.6f) return turn > 0 ? "turn_l" : "turn_r";
        if (speed < 0.5f) return "idle";
        // The direction of travel in the body's frame (x to the right, y ahead).
        var v = c.targetPosition;
        // With x passed first, 0 degrees is straight ahead and positive angles are to the right.
        // Travel of x = 3, y = 1 gives about 72 degrees, just past the 70 limit, so "shuffle_r".
        float angle = MathF.Atan2(v.x, v.y) * 180f / MathF.PI;
        if (MathF.Abs(angle) > 135f) return "backpedal";
        if (MathF.Abs(angle) > 70f) return angle > 0 ? "shuffle_r" : "shuffle_l";
        // Reached only for travel within 70 degrees of straight ahead; backward and sideways
        // travel have one motion each whatever the speed. A displacement of 6 in 1.2 s is a speed
        // of 5, which gives "run".
        return speed < 2.2f ? "walk" : speed < 4.2f ? "jog" : speed < 6.8f ? "run" : "sprint";
    }

    /// <summary>
    /// Rounds to four decimals; adding 0 turns a negative zero, as left by rounding -0.00001, into
    /// plain zero.
    /// </summary>
    private static float R(float v) => MathF.Round(v, 4) + 0f;
}
