/*
 * Builds object trees from constants and hands them to the scene manager as callbacks, so a
 * ground, the world or the recruit stage comes into being when its name is loaded. Ground and
 * world are separate scenes that share one set of coordinates: the shop stands in one, its trigger
 * zone in the other, and ShopDoor ties them together. The joystick screen is no scene: BuildScreen
 * is called directly, after the world exists, because it writes the joystick into the avatar's
 * PlayerControl. Several object names and tags serve as lookup keys elsewhere, so renaming an
 * object here can break a search.
 */
using Platform;
using Platform.Rendering;
using Platform.SceneManagement;
using Platform.UI;

/// <summary>The hub's scenes, built in code by name: the day and night grounds (the plaza with its buildings, paths,
/// trees and the ground's own camera), the world with the user's avatar, other users and characters, the joystick
/// screen, and the recruit stage.</summary>
public static class HubScenes
{
    /// <summary>
    /// Serves twice: as the key the scene is loaded by and as the name of the root object
    /// BuildWorld creates.
    /// </summary>
    public const string WorldScene = "MainWorld";
    public const string RecruitScene = "Recruit";
    /// <summary>
    /// Looked up by name in EnsureLayer, which gives it a layer index when it has none yet.
    /// </summary>
    public const string BuildingLayer = "targetBuilding";

    /// <summary>Where a walk of the preview goes: in front of the club shop.</summary>
    public static readonly Vector3 ShopDoor = new(9f, 0f, 6f);

    /// <summary>
    /// Written into the meshes and the same by day and night; the night look comes from the
    /// material tint and the light.
    /// </summary>
    private static readonly Color Stone = new(0.74f, 0.71f, 0.66f);
    private static readonly Color Grass = new(0.42f, 0.64f, 0.33f);

    /// <summary>Registers the scenes of the hub (grounds, world, recruit stage) with the footballers' assets.</summary>
    public static void Register(IFigureAssets figures)
    {
        // Names the layer at registration, so a lookup by name succeeds even before a ground has
        // been loaded.
        EnsureLayer();
        // Nothing is built here: the lambdas keep their arguments until a load calls for them, and
        // the world and the recruit stage draw on the same figures object.
        SceneManager.RegisterScene(GroundLoader.DayScene, _ => BuildGround(night: false));
        SceneManager.RegisterScene(GroundLoader.NightScene, _ => BuildGround(night: true));
        SceneManager.RegisterScene(WorldScene, _ => BuildWorld(figures));
        SceneManager.RegisterScene(RecruitScene, _ => BuildRecruit(figures));
    }

    /// <summary>The layer of the buildings' colliders, named once per process.</summary>
    public static int EnsureLayer()
    {
        // A negative index means that no layer has the name yet; layer 9 then gets it, and later
        // calls return from the line below.
        int layer = LayerMask.NameToLayer(BuildingLayer);
        if (layer >= 0) return layer;
        LayerMask.SetLayerName(9, BuildingLayer);
        return 9;
    }

    // ---- the ground

    /// <summary>The plaza under "GroundParent/ground" (or the night's names), with its camera "Main Camera".</summary>
    public static GameObject BuildGround(bool night)
    {
        var parent = new GameObject(night ? "GroundNightParent" : "GroundParent");
        var ground = new GameObject(night ? "groundNight" : "ground");
        ground.transform.SetParent(parent.transform, false);
        // White leaves the day colours as they are; the bluish night tint goes to the materials of
        // ground, paths, fountain, trees and buildings, but not to the lamps.
        Color tint = night ? new Color(0.6f, 0.66f, 0.9f) : Color.white;

        // One builder gathers the shapes of one mesh. A fresh one is taken after each Part call,
        // or the next part would contain the previous shapes too.
        var mb = new MeshBuilder();
        mb.AddGround(-40f, -40f, 40f, 40f, 0f, Grass, 8f);
        Part(ground, "Lawn", mb, new Material("Lawn") { mainTexture = ProceduralTextures.Grass(), color = tint });

        // The flat pieces overlap in the middle, so each lies slightly higher than the one before:
        // 0.01, 0.011, 0.012 and 0.02 above the lawn at 0. At equal heights they would flicker
        // through one another.
        mb = new MeshBuilder();
        mb.AddGround(-3f, -30f, 3f, 30f, 0.01f, Stone);
        mb.AddGround(-30f, -3f, 30f, 3f, 0.011f, Stone);
        mb.AddDisc(new Vector3(0f, 0.012f, 0f), Vector3.right, Vector3.forward, Vector3.up, 8f, Stone, 40);
        mb.AddRing(new Vector3(0f, 0.02f, 0f), Vector3.right, Vector3.forward, 8f, 0.35f, new Color(0.55f, 0.52f, 0.48f));
        Part(ground, "Paths", mb, new Material("Paths") { color = tint });

        // The fountain in the middle of the plaza.
        mb = new MeshBuilder();
        // Shapes are placed by their centre: the basin, 0.7 high and centred at 0.35, stands on
        // the ground. The water is centred at 0.72 and 0.06 thick, so its surface at 0.75 shows
        // just above the rim at 0.7.
        mb.AddCylinder(new Vector3(0f, 0.35f, 0f), Quaternion.identity, new Vector3(5f, 0.7f, 5f), new Color(0.62f, 0.6f, 0.58f), 32);
        mb.AddCylinder(new Vector3(0f, 0.72f, 0f), Quaternion.identity, new Vector3(4.3f, 0.06f, 4.3f), new Color(0.3f, 0.55f, 0.8f), 32);
        mb.AddCylinder(new Vector3(0f, 1.4f, 0f), Quaternion.identity, new Vector3(0.5f, 1.4f, 0.5f), new Color(0.7f, 0.68f, 0.64f), 16);
        mb.AddEllipsoid(new Vector3(0f, 2.3f, 0f), Quaternion.identity, new Vector3(0.7f, 0.7f, 0.7f), new Color(0.95f, 0.95f, 0.95f));
        var fountain = Part(ground, "Fountain", mb, new Material("Fountain") { color = tint });
        // The radius of 2.5 is half the basin's width of 5; change both together, or walkers will
        // cut through the rim or keep too far off.
        var basin = fountain.AddComponent<NavMeshObstacle>();
        basin.shape = NavMeshObstacle.Shape.Capsule;
        basin.radius = 2.5f;
        // The walkers' ground: the plaza and its lawns, round the buildings, the fountain and the trees.
        var surface = ground.AddComponent<NavMeshSurface>();
        // The same square as the lawn mesh, from -40 to 40 on both axes; a larger lawn needs
        // larger bounds here to be walkable.
        surface.min = new Vector2(-40f, -40f);
        surface.max = new Vector2(40f, 40f);

        // Fronts face -z. The shop, centred at z 11 and 6 deep, has its front at z 8, so ShopDoor
        // at z 6 lies two units before it; moving the shop means moving ShopDoor.
        Building(ground, "ClubHouse", new Vector3(-12f, 0f, 14f), new Vector3(10f, 6f, 7f), new Color(0.82f, 0.26f, 0.22f), tint, night);
        Building(ground, "Shop", new Vector3(12f, 0f, 11f), new Vector3(7f, 4.5f, 6f), new Color(0.98f, 0.78f, 0.25f), tint, night);
        Building(ground, "Training", new Vector3(-13f, 0f, -12f), new Vector3(9f, 4f, 7f), new Color(0.25f, 0.5f, 0.85f), tint, night);
        Building(ground, "Stadium", new Vector3(15f, 0f, -15f), new Vector3(11f, 7f, 9f), new Color(0.55f, 0.58f, 0.62f), tint, night);

        mb = new MeshBuilder();
        // The fixed seed puts the trees in the same places on each build, by day and by night. A
        // tree takes three draws in order (distance, crown size, green), so one draw more or less
        // rearranges the trees after it.
        var rng = new Random(7);
        for (int i = 0; i < 22; i++)
        {
            // Spreads the trees evenly round the plaza, about 16.4 degrees apart, at a distance
            // from 27 to just under 35, which keeps them within the walkable square.
            float a = i / 22f * 2f * MathF.PI;
            float r = 27f + (float)rng.NextDouble() * 8f;
            var at = new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r);
            mb.AddCylinder(at + new Vector3(0f, 0.9f, 0f), Quaternion.identity, new Vector3(0.35f, 1.8f, 0.35f), new Color(0.45f, 0.3f, 0.18f), 8);
            // Holds just the obstacle; the visible tree goes into the shared mesh at the same
            // spot. Moving this object alone would part the obstacle from the picture.
            var trunk = new GameObject("Tree" + i);
            trunk.transform.SetParent(ground.transform, false);
            trunk.transform.localPosition = at;
            var t = trunk.AddComponent<NavMeshObstacle>();
            t.shape = NavMeshObstacle.Shape.Capsule;
            t.radius = 0.25f;
            float s = 2.2f + (float)rng.NextDouble() * 1.2f;
            mb.AddEllipsoid(at + new Vector3(0f, 2.4f + s * 0.4f, 0f), Quaternion.identity, new Vector3(s, s * 1.2f, s), new Color(0.2f, 0.48f + (float)rng.NextDouble() * 0.12f, 0.2f));
        }
        // Built after the loop, so the 22 trees become one mesh with one renderer.
        Part(ground, "Trees", mb, new Material("Trees") { color = tint }, shadows: true);

        if (night)
        {
            // Four lamps at the corners of a square, about 7.1 from the centre and so within the
            // plaza disc of radius 8. The unlit material keeps them bright under the dim night
            // light; they carry no Light of their own.
            mb = new MeshBuilder();
            foreach (var at in new[] { new Vector3(5f, 0f, 5f), new Vector3(-5f, 0f, 5f), new Vector3(5f, 0f, -5f), new Vector3(-5f, 0f, -5f) })
            {
                mb.AddCylinder(at + new Vector3(0f, 1.8f, 0f), Quaternion.identity, new Vector3(0.15f, 3.6f, 0.15f), new Color(0.2f, 0.2f, 0.22f), 8);
                mb.AddEllipsoid(at + new Vector3(0f, 3.7f, 0f), Quaternion.identity, new Vector3(0.5f, 0.5f, 0.5f), new Color(1f, 0.92f, 0.6f));
            }
            Part(ground, "Lamps", mb, new Material("Lamps") { lit = false });
        }

        // Has to stay a direct child of the ground under this name: HubPreview finds it with a
        // search from the ground's transform.
        var camObj = new GameObject("Main Camera") { tag = "MainCamera" };
        camObj.transform.SetParent(ground.transform, false);
        // At the lowest height of the gesture camera, looking down at 60 degrees towards the plaza's south side.
        camObj.transform.position = new Vector3(0f, TouchCameraMath.CameraMinHeight, -TouchCameraMath.CameraMinHeight / MathF.Sqrt(3f) - 8f);
        // At 60 degrees the centre of the view meets the ground at height / √3 in front of the
        // camera. That cancels the same term in the position above, so the picture is centred on
        // (0, 0, -8), close to where the avatar starts at z -9.
        camObj.transform.rotation = Quaternion.Euler(60f, 0f, 0f);
        var cam = camObj.AddComponent<Camera>();
        cam.fieldOfView = 30f;
        cam.backgroundColor = night ? new Color(0.06f, 0.08f, 0.18f) : new Color(0.62f, 0.78f, 0.93f);
        camObj.AddComponent<FingerTouchGestures>().bord = new[] { -30f, 30f, -40f, 25f };
        camObj.AddComponent<MovingCamera>();

        var sun = new GameObject("Sun");
        sun.transform.SetParent(ground.transform, false);
        // Shines down and towards +z, so the building fronts, which face -z and the camera, catch
        // the light.
        sun.transform.rotation = Quaternion.LookRotation(new Vector3(0.4f, -0.75f, 0.5f));
        var light = sun.AddComponent<Light>();
        // By day the Light component keeps its default values.
        if (night)
        {
            light.color = new Color(0.55f, 0.6f, 0.9f);
            light.intensity = 0.7f;
            light.ambientSky = new Color(0.2f, 0.22f, 0.35f);
            light.ambientGround = new Color(0.1f, 0.1f, 0.14f);
        }
        return parent;
    }

    /// <summary>A building: its root carries the name a tap reports; the model's collider lies two levels below it.</summary>
    private static void Building(GameObject ground, string name, Vector3 at, Vector3 size, Color roof, Color tint, bool night)
    {
        var root = new GameObject(name);
        root.transform.SetParent(ground.transform, false);
        root.transform.localPosition = at;
        var model = new GameObject("model");
        model.transform.SetParent(root.transform, false);
        var mb = new MeshBuilder();
        var wall = new Color(0.93f, 0.9f, 0.84f);
        // Raised by half its height so that the walls stand on the ground. The roof slab, 0.8
        // thick, rests on top and juts out 0.4 on each side.
        mb.AddRoundedBox(new Vector3(0f, size.y * 0.5f, 0f), Quaternion.identity, size, wall, 0.1f);
        mb.AddRoundedBox(new Vector3(0f, size.y + 0.4f, 0f), Quaternion.identity, new Vector3(size.x + 0.8f, 0.8f, size.z + 0.8f), roof, 0.2f);
        var glass = night ? new Color(1f, 0.85f, 0.45f) : new Color(0.35f, 0.55f, 0.75f);
        for (int i = 0; i < 3; i++)
        {
            // Window centres at -0.3, 0 and 0.3 of the width: for the shop, 7 wide, at -2.1, 0 and
            // 2.1. The windows sit 0.02 in front of the wall so that the two surfaces do not
            // fight.
            float x = -size.x * 0.3f + i * size.x * 0.3f;
            mb.AddQuad(new Vector3(x - 0.7f, size.y * 0.45f, -size.z * 0.5f - 0.02f), new Vector3(x - 0.7f, size.y * 0.75f, -size.z * 0.5f - 0.02f),
                new Vector3(x + 0.7f, size.y * 0.75f, -size.z * 0.5f - 0.02f), new Vector3(x + 0.7f, size.y * 0.45f, -size.z * 0.5f - 0.02f), glass);
        }
        // The door lies 0.01 further out than the windows because it can overlap the middle one:
        // in a building 4 high that window starts at 1.8, while the door reaches 2.2.
        mb.AddQuad(new Vector3(-0.8f, 0f, -size.z * 0.5f - 0.03f), new Vector3(-0.8f, 2.2f, -size.z * 0.5f - 0.03f),
            new Vector3(0.8f, 2.2f, -size.z * 0.5f - 0.03f), new Vector3(0.8f, 0f, -size.z * 0.5f - 0.03f), new Color(roof.r * 0.7f, roof.g * 0.7f, roof.b * 0.7f));
        Part(model, "mesh", mb, new Material(name) { color = tint }, shadows: true);
        // Named as the building, so that both tap rules (the object hit, its grandparent) report the building.
        var hit = new GameObject(name) { layer = EnsureLayer() };
        hit.transform.SetParent(model.transform, false);
        var box = hit.AddComponent<BoxCollider>();
        // Covers the walls without the roof. Root, model and this object share one origin, so the
        // obstacle on the root can take over the same centre and size.
        box.center = new Vector3(0f, size.y * 0.5f, 0f);
        box.size = size;
        var obstacle = root.AddComponent<NavMeshObstacle>();
        obstacle.center = box.center;
        obstacle.size = size;
    }

    /// <summary>
    /// Turns what the builder has gathered into a mesh on a new child of the parent, in the
    /// parent's local space. The object is returned so that a caller can add to it, as the fountain
    /// does with its obstacle.
    /// </summary>
    private static GameObject Part(GameObject parent, string name, MeshBuilder mb, Material material, bool shadows = false)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mb.Build(name);
        r.sharedMaterial = material;
        r.castShadows = shadows;
        return go;
    }

    // ---- the world: avatars and characters

    private static readonly Kit Casual = new(new Color(0.15f, 0.35f, 0.75f), Color.white, new Color(0.12f, 0.12f, 0.15f), Color.white,
        new Color(0.1f, 0.1f, 0.1f), Color.white, new Color(0.93f, 0.76f, 0.62f), new Color(0.2f, 0.14f, 0.1f));

    /// <summary>"MainWorld/PlazaNode" with the user's avatar ("Player"), two characters and another user, and a trigger zone at the shop.</summary>
    public static GameObject BuildWorld(IFigureAssets figures)
    {
        var world = new GameObject(WorldScene);
        var plaza = new GameObject("PlazaNode");
        plaza.transform.SetParent(world.transform, false);

        var player = Figure(figures, plaza, "Player", Casual, 10, new Vector3(-2f, 0f, -9f), 30f);
        // The agent and the control below each hold a speed; keep the two at the same value.
        player.AddComponent<NavMeshAgent>().speed = 3f;
        player.AddComponent<SphereCollider>().radius = 0.45f;
        var control = player.AddComponent<PlayerControl>();
        control.SetSpeed(3f);
        // The control gets no animator of its own; the avatar's HubAvatarLook receives the control
        // as its source instead.
        control.m_animator = null;
        player.AddComponent<HubAvatarLook>().Source = control;

        // "with" makes a changed copy, so Casual stays as it is for the other figures.
        var coach = Figure(figures, plaza, "Coach", Casual with { Shirt = new Color(0.15f, 0.15f, 0.18f), Shorts = new Color(0.15f, 0.15f, 0.18f) }, 0, new Vector3(-9f, 0f, 7f), 160f);
        coach.tag = "NPC";
        coach.AddComponent<SphereCollider>().radius = 0.6f;
        var scout = Figure(figures, plaza, "Scout", Casual with { Shirt = new Color(0.85f, 0.3f, 0.3f) }, 7, new Vector3(6.5f, 0f, 3f), 220f);
        scout.tag = "NPC";
        scout.AddComponent<SphereCollider>().radius = 0.6f;
        // The characters stand where they are: the avatars walk round them.
        foreach (var npc in new[] { coach, scout })
        {
            var o = npc.AddComponent<NavMeshObstacle>();
            o.shape = NavMeshObstacle.Shape.Capsule;
            o.radius = 0.35f;
        }
        // HubPreview looks this avatar up by its name. Its look is fed through Other, where the
        // user's own avatar uses Source.
        var other = Figure(figures, plaza, "OtherPlayer_1", Casual with { Shirt = new Color(0.95f, 0.85f, 0.2f) }, 23, new Vector3(3f, 0f, -4f), 300f);
        other.tag = "OtherPlayer";
        other.AddComponent<NavMeshAgent>();
        var otherControl = other.AddComponent<OtherPlayerControl>();
        other.AddComponent<HubAvatarLook>().Other = otherControl;

        // Centred on ShopDoor, so a walk to that point ends inside. The box spans x 7.5 to 10.5
        // and z 4.5 to 7.5 and stops half a unit short of the shop's front; as a trigger it
        // reports the avatar without blocking it.
        var zone = new GameObject("ShopZone") { tag = PlayerControl.TriggerTag };
        zone.transform.SetParent(plaza.transform, false);
        zone.transform.localPosition = ShopDoor;
        var box = zone.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(3f, 2f, 3f);
        var ring = zone.AddComponent<ParticleSystem>();
        ring.shape = ParticleShape.Ring;
        ring.startColor = new Color(0.3f, 0.9f, 1f, 0.8f);
        ring.startSize = 2.5f;
        ring.Play();
        return world;
    }

    /// <summary>
    /// Names and places a figure below the parent, with the yaw in degrees about the vertical axis.
    /// A figure without an Animator is accepted and simply plays no idle motion.
    /// </summary>
    private static GameObject Figure(IFigureAssets figures, GameObject parent, string name, Kit kit, int number, Vector3 at, float yaw)
    {
        var go = FigureBuilder.Build(figures, name, kit, number);
        go.name = name;
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = at;
        go.transform.localRotation = Quaternion.Euler(0f, yaw, 0f);
        go.GetComponent<Animator>()?.Play(HubAvatarLook.Idle);
        return go;
    }

    // ---- the joystick screen

    /// <summary>The hub's screen: the joystick at the lower left and the place's name; returns the joystick.</summary>
    public static JoyStick BuildScreen(GameObject player)
    {
        var root = new GameObject("HubScreen", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler), typeof(GraphicRaycaster));
        root.GetComponent<CanvasScaler>()!.referenceResolution = new Vector2(1280f, 720f);
        // Places count from the screen's centre: this area reaches from -640 to -240 across and
        // from -360 to 0 upwards, the lower left corner of the 1280 by 720 layout.
        var area = Node(root.transform, "JoyStickArea", new Vector2(-440f, -180f), new Vector2(400f, 360f));
        // Fully transparent, yet needed: the image makes the whole area catch the finger, so a
        // drag can begin anywhere on it.
        area.gameObject.AddComponent<Image>().color = new Color(1f, 1f, 1f, 0f);
        // Its Start runs after this method has returned and reads the joystick's width, so the
        // nodes must be assigned below before leaving.
        var js = area.gameObject.AddComponent<JoyStick>();
        var idle = Node(area, "joystickBackground", Vector2.zero, new Vector2(150f, 150f));
        Round(idle, new Color(0.08f, 0.12f, 0.1f, 0.45f));
        var idleKnob = Node(idle, "knob", Vector2.zero, new Vector2(70f, 70f));
        Round(idleKnob, new Color(1f, 1f, 1f, 0.7f));
        // Shown during a drag in place of the idle picture. Half its width becomes the stick's
        // radius, so 200 lets the knob travel 100 from the centre.
        var baseNode = Node(area, "joystick", Vector2.zero, new Vector2(200f, 200f));
        Round(baseNode, new Color(0f, 0f, 0f, 0.28f));
        var knob = Node(baseNode, "stick", Vector2.zero, new Vector2(86f, 86f));
        Round(knob, new Color(1f, 1f, 1f, 0.85f));
        js.joystick = baseNode;
        js.stick = knob;
        js.joystickBackground = idle;
        var title = Node(root.transform, "place", new Vector2(0f, 320f), new Vector2(600f, 60f));
        var bar = Node(root.transform, "titleBar", new Vector2(0f, 320f), new Vector2(420f, 56f));
        Round(bar, new Color(0.05f, 0.1f, 0.08f, 0.6f), 14f);
        // Later siblings are drawn on top; the bar was created after the title and would cover the
        // text if it were not moved to the back.
        bar.SetAsFirstSibling();
        var text = title.gameObject.AddComponent<Text>();
        text.text = "俱乐部广场";
        text.fontSize = 30;
        text.alignment = TextAnchor.MiddleCenter;
        text.color = Color.white;
        // Requires a player that already carries a PlayerControl, as the one from BuildWorld does;
        // without it this line throws.
        player.GetComponent<PlayerControl>()!.JK = js;
        return js;
    }

    /// <summary>A UI rectangle of the size at the place, below the parent.</summary>
    internal static RectTransform Node(Transform parent, string name, Vector2 at, Vector2 size)
    {
        // Asking for a RectTransform at creation is what makes the cast below hold.
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent, false);
        // Equals the actual size while the anchors stay together, as they do here. A caller that
        // spreads the anchors, as the pop-up's background does, passes zero to fill its parent.
        rt.sizeDelta = size;
        rt.anchoredPosition = at;
        return rt;
    }

    /// <summary>
    /// Gives a node a coloured shape. A negative corner means half the width, which makes a square
    /// node a circle: 150 wide gives 75. Oblong nodes should pass their own corner, as the title
    /// bar does with 14.
    /// </summary>
    private static void Round(RectTransform rt, Color c, float corner = -1f)
    {
        var img = rt.gameObject.AddComponent<Image>();
        img.color = c;
        img.cornerRadius = corner < 0f ? rt.sizeDelta.x / 2f : corner;
        // Lets touches through to the area underneath, so the pictures do not get between the
        // finger and the joystick.
        img.raycastTarget = false;
    }

    // ---- the recruit stage

    /// <summary>"RecruitNode/Node": a footballer on a lit podium behind a floating card, with a smoke ring round his feet.</summary>
    public static GameObject BuildRecruit(IFigureAssets figures)
    {
        var root = new GameObject("RecruitNode");
        var node = new GameObject("Node");
        node.transform.SetParent(root.transform, false);

        var mb = new MeshBuilder();
        mb.AddGround(-30f, -10f, 30f, 40f, 0f, new Color(0.16f, 0.1f, 0.26f));
        Part(node, "Floor", mb, new Material("StageFloor"));
        mb = new MeshBuilder();
        // The podium's top is at 0.5, and the footballer's feet (0.5), the golden rim (0.52) and
        // the smoke (0.55) are set by it; a new height must be carried over to those.
        mb.AddCylinder(new Vector3(0f, 0.25f, 0f), Quaternion.identity, new Vector3(4.2f, 0.5f, 4.2f), new Color(0.85f, 0.72f, 0.35f), 40);
        mb.AddRing(new Vector3(0f, 0.52f, 0f), Vector3.right, Vector3.forward, 2.1f, 0.12f, new Color(1f, 0.9f, 0.5f));
        Part(node, "Podium", mb, new Material("Podium"), shadows: true);
        mb = new MeshBuilder();
        for (int i = 0; i < 9; i++)
        {
            // The angle runs from -1.04 to 1.04 radians, which sets the nine pillars in a shallow
            // arc behind the podium: the middle one at z 14, the outer ones at about x ±12.1 and z
            // 12.
            float a = (i - 4) * 0.26f;
            var at = new Vector3(MathF.Sin(a) * 14f, 0f, 10f + MathF.Cos(a) * 4f);
            mb.AddBar(at, at + new Vector3(0f, 12f, 0f), 0.35f, new Color(0.3f, 0.2f, 0.5f));
        }
        Part(node, "Pillars", mb, new Material("Pillars"));

        var star = FigureBuilder.Build(figures, "Recruit", new Kit(new Color(0.8f, 0.1f, 0.15f), new Color(1f, 0.85f, 0.3f), Color.white,
            new Color(0.8f, 0.1f, 0.15f), Color.black, Color.white, new Color(0.85f, 0.66f, 0.5f), new Color(0.1f, 0.08f, 0.06f)), 9);
        star.transform.SetParent(node.transform, false);
        star.transform.localPosition = new Vector3(0f, 0.5f, 0f);
        // Turned round to face the camera, which stands on the -z side.
        star.transform.localRotation = Quaternion.Euler(0f, 180f, 0f);
        star.GetComponent<Animator>()?.Play(HubAvatarLook.Idle);

        var card = new GameObject("Card");
        card.transform.SetParent(node.transform, false);
        card.transform.localPosition = new Vector3(2.6f, 2.2f, -0.5f);
        card.transform.localRotation = Quaternion.Euler(0f, -20f, 8f);
        mb = new MeshBuilder();
        // The card is layered towards the camera: its front is at z -0.03, the purple panel
        // reaches from there to -0.04, and the badge and the bar lie in front of that. Thickening
        // one layer would bury the next.
        mb.AddRoundedBox(Vector3.zero, Quaternion.identity, new Vector3(1.4f, 2f, 0.06f), Color.white, 0.08f);
        mb.AddRoundedBox(new Vector3(0f, 0f, -0.035f), Quaternion.identity, new Vector3(1.2f, 1.8f, 0.01f), new Color(0.5f, 0.22f, 0.72f), 0.05f);
        mb.AddDisc(new Vector3(0f, 0.25f, -0.045f), Vector3.right, Vector3.up, Vector3.back, 0.38f, new Color(1f, 0.92f, 0.55f), 5);
        mb.AddRoundedBox(new Vector3(0f, -0.55f, -0.045f), Quaternion.identity, new Vector3(0.9f, 0.18f, 0.01f), new Color(1f, 0.92f, 0.55f), 0.05f);
        // Set up by hand and not through Part, which would put the mesh on a child; here mesh and
        // CardSpin share one object.
        var cardRenderer = card.AddComponent<MeshRenderer>();
        cardRenderer.mesh = mb.Build("Card");
        cardRenderer.sharedMaterial = new Material("Card") { color = new Color(1f, 0.84f, 0.3f) };
        card.AddComponent<CardSpin>();

        var smoke = new GameObject("Smoke");
        smoke.transform.SetParent(node.transform, false);
        smoke.transform.localPosition = new Vector3(0f, 0.55f, 0f);
        var ps = smoke.AddComponent<ParticleSystem>();
        ps.shape = ParticleShape.Ring;
        ps.startSize = 3.4f;
        ps.startColor = new Color(0.75f, 0.5f, 1f, 0.8f);
        ps.Play();

        var camObj = new GameObject("RecruitCamera") { tag = "MainCamera" };
        camObj.transform.SetParent(node.transform, false);
        // Pitched down by 5 degrees, the view's centre passes the footballer's depth at a height
        // of about 1.5. Its x of 0.6 leaves room for the card on the right.
        camObj.transform.localPosition = new Vector3(0.6f, 2.0f, -6f);
        camObj.transform.localRotation = Quaternion.Euler(5f, 0f, 0f);
        var cam = camObj.AddComponent<Camera>();
        cam.fieldOfView = 40f;
        cam.backgroundColor = new Color(0.08f, 0.04f, 0.16f);
        var light = new GameObject("Spot");
        light.transform.SetParent(node.transform, false);
        light.transform.rotation = Quaternion.LookRotation(new Vector3(-0.3f, -0.8f, 0.5f));
        var l = light.AddComponent<Light>();
        l.color = new Color(1f, 0.92f, 0.85f);
        l.ambientSky = new Color(0.45f, 0.35f, 0.6f);
        l.ambientGround = new Color(0.2f, 0.14f, 0.26f);
        return root;
    }
}
