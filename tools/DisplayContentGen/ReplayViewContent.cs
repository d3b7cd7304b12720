using System.Text.Json;
using System.Text.Json.Nodes;
using Platform;
using Platform.Json;

namespace DisplayContentGen;

/// <summary>The content of the replay's 3D view, made from the same footballer, motions and stadium as the real-time
/// match's: the footballer, keeper, ball and tactic-effect templates, the scene that carries the view (stadium, camera,
/// light, goal nets and coordinator), the players' and keepers' controllers, the keepers' save motions under the names
/// their save planner measures, and the goal nets' skeleton, motions and controller.</summary>
/// <remarks>
/// The view's space: x along the pitch (0 to 110), y up, z across (0 to 75). Its footballers are scaled by 1.6 when the
/// view loads them; their model sits inside at a scale that makes them a little over 2 m tall, and the ball is drawn
/// a little smaller than the replay engine's own radius of 0.45 (still large enough to read from the broadcast camera).
/// </remarks>
internal static class ReplayViewContent
{
    public const string Folder = "3dEnginePrefabs/";
    public const string Motions = Folder + "player/ReplayMotions";
    public const string PlayerController = Folder + "player/PlayerController";
    public const string KeeperController = Folder + "player/GoalKeeperController";
    public const string NetSkeleton = Folder + "goal/NetSkeleton";
    public const string NetMotions = Folder + "goal/NetMotions";
    public const string NetController = Folder + "goal/NetController";
    public const string FootballerModel = "Patch/models/Footballer";
    public const string FootballerMotions = "Patch/models/FootballerMotions";

    /// <summary>Scale of the model inside a footballer that the view scales by 1.6: 1.80 m × 1.6 × 0.73 = 2.1 m.</summary>
    public const float ModelScale = 0.73f;
    private const float PlayerScale = 1.6f;
    private const float BallScale = 2.3f;
    // A little under the replay engine's own 0.45, so that the ball reads from the broadcast camera without looking like a beach ball;
    // its centre still rides 0.45 above the ground, which leaves it a hand's breadth over the grass.
    private const float BallRadius = 0.36f;
    private const float CrossbarHeight = 2.44f;
    // The replay ends a scoring shot 3 m behind the goal line: the back of the nets meets the ground further back, so
    // that the ball (its radius above, riding 0.45 over the grass) comes to rest inside the net.
    private const float NetDepth = 4.5f;

    // The keepers' save clips, by the names the save planner measures (and the right-hand dives beside them).
    private static readonly (string Name, string Motion)[] KeeperClips =
    {
        ("3D_GK_sidecatch_low01", "dive_low_l"), ("3D_GK_sidecatch01", "dive_mid_l"),
        ("3D_GK_sidecatch_low01_R", "dive_low_r"), ("3D_GK_sidecatch01_R", "dive_mid_r"),
        ("3D_GK_down_catch1", "save_low"), ("anm_PL00_GK_punch_02_f_up", "catch"), ("3D_GK_frontcatch", "save_high"),
        ("3D_180turn_m", "turn_r"),
    };

    public static void AddTo(SortedDictionary<string, string> files, List<MotionLibraryFile.Motion> motions)
    {
        var byName = motions.ToDictionary(m => m.name);
        var renamed = new List<MotionLibraryFile.Motion>();
        foreach (var (name, motion) in KeeperClips)
        {
            var copy = JsonRecords.FromJson<MotionLibraryFile.Motion>(JsonRecords.ToJson(byName[motion]));
            copy.name = name;
            renamed.Add(copy);
        }
        renamed.Add(DisplayContentGen.Motions.GuardStance());
        files[Motions + ".json"] = ContentWriter.Lines("{\"frameRate\":30,\"motions\":[", renamed, "]}");
        files[PlayerController + ".json"] = ContentWriter.ControllerText(PlayerControllerFile(byName));
        files[KeeperController + ".json"] = ContentWriter.ControllerText(KeeperControllerFile());
        files[NetSkeleton + ".json"] = JsonRecords.ToJson(new SkeletonFile
        {
            name = "GoalNet",
            bones = { new SkeletonFile.Bone { name = "net", position = new Vector3(0f, CrossbarHeight, 0f) } },
        }) + "\n";
        files[NetMotions + ".json"] = ContentWriter.Lines("{\"frameRate\":30,\"motions\":[", NetMotionList(), "]}");
        files[NetController + ".json"] = ContentWriter.ControllerText(NetControllerFile());
        files[Folder + "New_Player_Mervask.prefab.json"] = Template(Footballer(keeper: false));
        files[Folder + "GoalKeeper1.prefab.json"] = Template(Footballer(keeper: true));
        files[Folder + "Ball.prefab.json"] = Template(Ball());
        files[Folder + "effect_tacticbuff3d.prefab.json"] = Template(Effects());
        files[Folder + "3DEngineNode.prefab.json"] = Template(Scene());
    }

    // ---- controllers

    private static AnimatorControllerFile.Parameter P(string name, string type) => new() { name = name, type = type };

    private static AnimatorControllerFile.Transition Move(string to, string trigger = "", float exitTime = -1f, float duration = 0.1f) =>
        new() { to = to, trigger = trigger, exitTime = exitTime, duration = duration };

    /// <summary>The footballer's running inside his guard stance: at a "guard" of 0 he runs, walks or stands by "fSpeed"; at 1
    /// he crouches facing the ball and side-steps by "lSpeed" (signed: right of the line to the ball is positive).</summary>
    private static AnimatorControllerFile.Blend Locomotion(string idle, string stance) => new()
    {
        parameter = "guard",
        children =
        {
            new() { blend = Running(idle), threshold = 0f },
            new()
            {
                blend = new()
                {
                    parameter = "lSpeed",
                    children =
                    {
                        new() { motion = "shuffle_l", threshold = -0.1f }, new() { motion = stance, threshold = 0f }, new() { motion = "shuffle_r", threshold = 0.1f },
                    },
                },
                threshold = 1f,
            },
        },
    };

    private static AnimatorControllerFile.Blend Running(string idle) => new()
    {
        parameter = "fSpeed",
        // Thresholds in the smoothed speed (a tenth of the timeline's metres per second, which plays 1.6 times as fast as real time).
        children =
        {
            new() { motion = "backpedal", threshold = -0.25f }, new() { motion = idle, threshold = 0f }, new() { motion = "walk", threshold = 0.1f },
            new() { motion = "jog", threshold = 0.22f }, new() { motion = "run", threshold = 0.38f }, new() { motion = "sprint", threshold = 0.55f },
        },
    };

    private static AnimatorControllerFile PlayerControllerFile(Dictionary<string, MotionLibraryFile.Motion> motions)
    {
        var file = new AnimatorControllerFile { name = "ReplayFootballer" };
        foreach (var p in new[] { "fSpeed", "lSpeed", "guard" }) file.parameters.Add(P(p, "Float"));
        foreach (var t in new[] { "PassBall", "ShootBall", "Steal", "turn180" }) file.parameters.Add(P(t, "Trigger"));
        var layer = new AnimatorControllerFile.Layer { name = "Base Layer", defaultState = "Locomotion" };
        layer.states.Add(new AnimatorControllerFile.State { name = "Locomotion", blend = Locomotion("idle", "guard"), length = 0.64f, loop = true });
        // Each action starts when its mark plays, that many fixed steps (1/60 s) before the event: the motion's contact falls on the event.
        layer.states.Add(Action("3D_Shoot", motions["shoot_r"], 36));
        layer.states.Add(Action("3D_Pass", motions["pass_r"], 21));
        layer.states.Add(Action("3D_Steal", motions["tackle_r"], 31));
        layer.states.Add(new AnimatorControllerFile.State
        {
            name = "3D_180turn", motion = "3D_180turn_m", length = 0.6f, transitions = new() { Move("Locomotion", exitTime: 0.9f, duration: 0.15f) },
        });
        layer.anyState = new()
        {
            Move("3D_Shoot", "ShootBall", duration: 0.08f), Move("3D_Pass", "PassBall", duration: 0.08f),
            Move("3D_Steal", "Steal", duration: 0.08f), Move("3D_180turn", "turn180", duration: 0.1f),
        };
        file.layers.Add(layer);
        return file;
    }

    private static AnimatorControllerFile.State Action(string name, MotionLibraryFile.Motion motion, int leadSteps)
    {
        float length = leadSteps / 60f / motion.contact;
        return new AnimatorControllerFile.State
        {
            name = name, motion = motion.name, length = MathF.Round(length * 1000f) / 1000f,
            transitions = new() { Move("Locomotion", exitTime: 0.85f, duration: 0.15f) },
        };
    }

    private static AnimatorControllerFile KeeperControllerFile()
    {
        var file = new AnimatorControllerFile
        {
            name = "ReplayGoalKeeper",
            bodyParts = new() { ["LeftHand"] = "Bip001 L Hand", ["RightHand"] = "Bip001 R Hand" },
        };
        foreach (var p in new[] { "fSpeed", "lSpeed", "guard", "SCBallHeight" }) file.parameters.Add(P(p, "Float"));
        foreach (var t in new[] { "Back2Idle", "LTrySideCatch", "RTrySideCatch", "TryStandFrontCatch" }) file.parameters.Add(P(t, "Trigger"));
        var layer = new AnimatorControllerFile.Layer { name = "Base Layer", defaultState = "Locomotion" };
        layer.states.Add(new AnimatorControllerFile.State { name = "Locomotion", blend = Locomotion("idle_gk", "idle_gk"), length = 0.64f, loop = true });
        // The dives' and catches' arms are out at the share of the play where the save planner expects the catch.
        layer.states.Add(Save("LSideCatch", ("3D_GK_sidecatch_low01", 0.3f), ("3D_GK_sidecatch01", 2.8f), catchAt: 0.18f, contact: 0.33f));
        layer.states.Add(Save("RSideCatch", ("3D_GK_sidecatch_low01_R", 0.3f), ("3D_GK_sidecatch01_R", 2.8f), catchAt: 0.18f, contact: 0.33f));
        layer.states.Add(Save("StandFrontCatch", ("3D_GK_down_catch1", 0.3f), ("anm_PL00_GK_punch_02_f_up", 2.8f), ("3D_GK_frontcatch", 3.4f),
            catchAt: 0.28f, contact: 0.38f));
        layer.anyState = new()
        {
            Move("LSideCatch", "LTrySideCatch", duration: 0.04f), Move("RSideCatch", "RTrySideCatch", duration: 0.04f),
            Move("StandFrontCatch", "TryStandFrontCatch", duration: 0.04f), Move("Locomotion", "Back2Idle", duration: 0.1f),
        };
        file.layers.Add(layer);
        return file;
    }

    private static AnimatorControllerFile.State Save(string name, (string Clip, float Height) a, (string Clip, float Height) b, float catchAt, float contact) =>
        Save(name, new[] { a, b }, catchAt, contact);

    private static AnimatorControllerFile.State Save(string name, (string Clip, float Height) a, (string Clip, float Height) b, (string Clip, float Height) c,
        float catchAt, float contact) => Save(name, new[] { a, b, c }, catchAt, contact);

    private static AnimatorControllerFile.State Save(string name, (string Clip, float Height)[] clips, float catchAt, float contact)
    {
        var blend = new AnimatorControllerFile.Blend { parameter = "SCBallHeight" };
        foreach (var (clip, height) in clips) blend.children.Add(new AnimatorControllerFile.Child { motion = clip, threshold = height });
        return new AnimatorControllerFile.State { name = name, blend = blend, warp = new() { new[] { catchAt, contact } } };
    }

    private static List<MotionLibraryFile.Motion> NetMotionList()
    {
        static MotionLibraryFile.Key Swing(float t, float degrees)
        {
            var key = new MotionLibraryFile.Key { time = t };
            key.rotations["net"] = new Vector3(degrees, 0f, 0f);
            return key;
        }
        return new List<MotionLibraryFile.Motion>
        {
            new() { name = "net_still", length = 1f, loop = true, keys = { Swing(0f, 0f), Swing(1f, 0f) } },
            // The ball bellies the net out behind the bar, it swings back and settles.
            new() { name = "net_shake", length = 1.2f, loop = false, keys = { Swing(0f, 0f), Swing(0.12f, 16f), Swing(0.35f, -4f), Swing(0.55f, 6f), Swing(0.75f, -1.5f), Swing(1f, 0f) } },
        };
    }

    private static AnimatorControllerFile NetControllerFile()
    {
        var file = new AnimatorControllerFile { name = "GoalNet" };
        file.parameters.Add(P("Shoot", "Trigger"));
        var layer = new AnimatorControllerFile.Layer { name = "Base Layer", defaultState = "Still" };
        layer.states.Add(new AnimatorControllerFile.State { name = "Still", motion = "net_still", loop = true });
        layer.states.Add(new AnimatorControllerFile.State { name = "Shake", motion = "net_shake", transitions = new() { Move("Still", exitTime: 0.98f, duration: 0.05f) } });
        layer.anyState = new() { Move("Shake", "Shoot", duration: 0f) };
        file.layers.Add(layer);
        return file;
    }

    // ---- templates

    private static string Template(JsonObject root) => root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + "\n";

    private static JsonObject V(float x, float y, float z) => new() { ["x"] = x, ["y"] = y, ["z"] = z };

    private static JsonObject Q(Quaternion q) => new() { ["x"] = R(q.x), ["y"] = R(q.y), ["z"] = R(q.z), ["w"] = R(q.w) };

    private static JsonObject C(float r, float g, float b, float a = 1f) => new() { ["r"] = r, ["g"] = g, ["b"] = b, ["a"] = a };

    private static float R(float v) => MathF.Round(v * 1e6f) / 1e6f;

    private static JsonObject Node(string name, params JsonObject[] components) => Node(name, true, components);

    private static JsonObject Node(string name, bool active, params JsonObject[] components)
    {
        var node = new JsonObject { ["name"] = name };
        if (!active) node["active"] = false;
        var list = new JsonArray();
        foreach (var c in components) list.Add(c);
        if (list.Count > 0) node["components"] = list;
        return node;
    }

    private static JsonObject Child(JsonObject parent, JsonObject child)
    {
        if (parent["children"] is not JsonArray children) parent["children"] = children = new JsonArray();
        children.Add(child);
        return child;
    }

    private static JsonObject Comp(string type, params (string Key, JsonNode? Value)[] fields)
    {
        var c = new JsonObject { ["type"] = type };
        foreach (var (k, v) in fields) c[k] = v;
        return c;
    }

    private static JsonObject Place(JsonObject? position = null, JsonObject? rotation = null, JsonObject? scale = null)
    {
        var t = new JsonObject { ["type"] = "Transform" };
        if (position != null) t["localPosition"] = position;
        if (rotation != null) t["localRotation"] = rotation;
        if (scale != null) t["localScale"] = scale;
        return t;
    }

    private static JsonArray Texts(params string[] values)
    {
        var a = new JsonArray();
        foreach (var v in values) a.Add(v);
        return a;
    }

    /// <summary>A footballer or a keeper: animator and behaviour on the root, the model's bones and body inside, the
    /// name above his head and the ring at his feet.</summary>
    private static JsonObject Footballer(bool keeper)
    {
        var root = Node(keeper ? "GoalKeeper1" : "New_Player_Mervask",
            Place(),
            Comp("Animator"),
            Comp("AnimatorSource", ("controller", keeper ? KeeperController : PlayerController), ("skeleton", FootballerModel),
                ("motions", Texts(FootballerMotions, Motions))),
            keeper
                ? Comp("GoalKeeper", ("MeshRender", "Model"))
                : Comp("Footballer3d", ("MeshRender", "Model")));
        if (keeper)
        {
            string arm(char s) => $"Model/{Rig.Root}/{Rig.Pelvis}/{Rig.Spine}/{Rig.Chest}/{Rig.Clavicle(s)}/{Rig.UpperArm(s)}/{Rig.Forearm(s)}/{Rig.Hand(s)}";
            ((JsonArray)root["components"]!).Add(Comp("GKSave", ("transLeftPalm", arm('L') + "/LeftPalm"), ("transRightPalm", arm('R') + "/RightPalm")));
        }
        var model = Child(root, Node("Model", Place(scale: V(ModelScale, ModelScale, ModelScale)), Comp("SkinnedMeshRenderer"),
            Comp("FigureBody", ("model", FootballerModel), ("keeper", keeper))));
        var nodes = new Dictionary<string, JsonObject>();
        foreach (var (name, parent, position) in Rig.Bones)
        {
            var bone = Node(name, Place(V(position.x, position.y, position.z)));
            Child(parent.Length == 0 ? model : nodes[parent], bone);
            nodes[name] = bone;
            if (keeper && name == Rig.Hand('L')) Child(bone, Node("LeftPalm", Place(V(0f, -0.08f, 0f))));
            if (keeper && name == Rig.Hand('R')) Child(bone, Node("RightPalm", Place(V(0f, -0.08f, 0f))));
        }
        // The name stands half a metre over the head, in the root's units (the view scales the root by 1.6).
        float over = (1.8f * ModelScale * PlayerScale + 0.5f) / PlayerScale;
        var head = Child(root, Node("Head", Place(V(0f, R(over), 0f))));
        Child(head, Node("Name", false, Place(), Comp("TextMesh", ("characterSize", 0.28f), ("color", C(1f, 0.96f, 0.7f)))));
        var foot = Child(root, Node("Foot", Place(V(0f, 0.01f, 0f))));
        Child(foot, Node("ring0", Place(), Comp("ParticleSystem", ("shape", "Ring"), ("startColor", C(1f, 0.86f, 0.2f, 0.9f)),
            ("startSize", 1f), ("duration", 1.2f), ("loop", true))));
        return root;
    }

    private static JsonObject Ball()
    {
        var root = Node("Ball", Place(), Comp("Ball3d"));
        Child(root, Node("ball", Place(), Comp("ProceduralMesh", ("shape", "Ball"), ("radius", R(BallRadius / BallScale)))));
        return root;
    }

    /// <summary>The six tactic effects over a player: rising chevrons for a boost, sinking ones for a setback.</summary>
    private static JsonObject Effects()
    {
        var root = Node("effect_tacticbuff3d", Place(), Comp("ParticlesOnPlayer"));
        foreach (var (name, up, colour) in new[]
        {
            ("attup", true, C(0.35f, 1f, 0.35f, 0.95f)), ("attdown", false, C(1f, 0.3f, 0.25f, 0.95f)),
            ("defup", true, C(0.35f, 0.75f, 1f, 0.95f)), ("defdown", false, C(1f, 0.6f, 0.2f, 0.95f)),
            ("conup", true, C(1f, 0.85f, 0.2f, 0.95f)), ("condown", false, C(0.7f, 0.7f, 0.75f, 0.95f)),
        })
            Child(root, Node(name, Place(V(0f, 1.2f, 0f)), Comp("ParticleSystem", ("shape", up ? "ArrowUp" : "ArrowDown"), ("startColor", colour),
                ("startSize", 0.42f), ("duration", 1.6f), ("loop", false), ("travel", 0.6f))));
        return root;
    }

    /// <summary>The scene of the view: the stadium turned so that its length runs along x, both goal nets on the goal lines,
    /// the sun, the broadcast camera and the coordinator, which wakes once the scene is in place.</summary>
    private static JsonObject Scene()
    {
        var root = Node("3DEngineNode", Place());
        var engine = Child(root, Node("3DEngine", Place()));
        Child(engine, Node("Camera", Place(V(55f, 24.3f, -18f), Q(Quaternion.Euler(22f, 13f, 0f))),
            Comp("Camera", ("fieldOfView", 28f), ("nearClipPlane", 0.5f), ("farClipPlane", 1400f), ("backgroundColor", C(0.6f, 0.72f, 0.86f))),
            Comp("CameraController")));
        Child(engine, Node("Sun", Place(rotation: Q(Quaternion.LookRotation(new Vector3(0.35f, -0.78f, 0.5f)))), Comp("Light")));
        var stadiumNode = Child(engine, Node("StadiumNode", Place()));
        var all = Child(stadiumNode, Node("stadium_all", Place(V(55f, 0f, 37.5f), Q(Quaternion.Euler(0f, 90f, 0f))),
            Comp("StadiumMesh", ("homeColor", C(0.84f, 0.15f, 0.18f)), ("awayColor", C(0.12f, 0.37f, 0.82f)), ("halfWidth", 37.5f), ("halfLength", 55f),
                ("goalNets", false))));
        var goal = Child(all, Node("goal", Place()));
        foreach (var (name, z, turn) in new[] { ("st_goal_00_a", -55f, 180f), ("st_goal_00_a (1)", 55f, 0f) })
        {
            var g = Child(goal, Node(name, Place(V(0f, 0f, z), Q(Quaternion.Euler(0f, turn, 0f))), Comp("Animator"),
                Comp("AnimatorSource", ("controller", NetController), ("skeleton", NetSkeleton), ("motions", Texts(NetMotions)))));
            var net = Child(g, Node("net", Place(V(0f, CrossbarHeight, 0f))));
            Child(net, Node("mesh", Place(V(0f, -CrossbarHeight, 0f)), Comp("ProceduralMesh", ("shape", "GoalNet"), ("depth", NetDepth), ("castShadows", false))));
        }
        Child(engine, Node("StadiumManager", false, Place(), Comp("StadiumManager")));
        return root;
    }
}
