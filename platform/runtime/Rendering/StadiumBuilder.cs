namespace Platform.Rendering;

/// <summary>Builds the match's stadium in the display's pitch frame: the striped pitch with its markings, both goals
/// with posts, bar and net, corner flags, advertising boards, four stands full of spectators, floodlights and the sky.</summary>
/// <remarks>The pitch is 74 m by 110 m (touchlines at x = ±37, goal lines at z = ±55); goals are 7.32 m wide and 2.44 m high.
/// The stands keep clear of every place the broadcast camera stands: it works from the positive-z end, up to 30 m behind
/// that goal (the stand there begins at <see cref="NearStandFront"/>), beside the corner flags 13.6 m outside the
/// touchlines, and 30 m behind the ball on the line from the far goal for a free kick or a shot from out wide, up to
/// 30 m outside a touchline (the side stands begin <see cref="SideStandGap"/> off the touchlines, beyond a running track).</remarks>
public static class StadiumBuilder
{
    public const float HalfWidth = 37f;
    public const float HalfLength = 55f;
    public const float LineWidth = 0.12f;
    public const float GoalHalfWidth = 3.66f;
    public const float GoalHeight = 2.44f;
    public const float PostRadius = 0.06f;
    private const float LineHeight = 0.006f;

    /// <summary>Where the stand behind the near goal (z = +55) begins, beyond the camera 30 m behind that goal; the far end's
    /// and the sides' stands begin <see cref="FarStandGap"/> and <see cref="SideStandGap"/> off the lines.</summary>
    public const float NearStandFront = HalfLength + NearStandBehind;
    private const float NearStandBehind = 36f;

    /// <summary>How far the side stands begin off the touchlines: beyond the widest line camera, 30 m behind a ball at the
    /// touchline on the line from the far goal.</summary>
    public const float SideStandGap = 34f;

    /// <summary>How far the far end's stand begins behind its goal line.</summary>
    public const float FarStandGap = 20f;

    private const int TrackLanes = 8;
    private const float TrackLaneWidth = 1.22f;


    private static readonly Color LineWhite = new(0.93f, 0.95f, 0.93f);

    /// <summary>The stadium of the real-time match: a pitch of 74 m by 110 m with both goals and their nets.</summary>
    public static GameObject Build(Color homeColor, Color awayColor) => Build(homeColor, awayColor, HalfWidth, HalfLength, goalNets: true);

    /// <summary>A stadium round a pitch of the given half width (across, x) and half length (along, z); without its
    /// goal nets when the caller hangs nets of its own (<see cref="GoalNetMesh"/>) on the goal lines.</summary>
    public static GameObject Build(Color homeColor, Color awayColor, float halfWidth, float halfLength, bool goalNets)
    {
        var size = new Size(halfWidth, halfLength);
        var root = new GameObject("Stadium");
        Add(root, "Surround", Surround(size), new Material("Surround") { mainTexture = ProceduralTextures.Grass(), color = new Color(0.78f, 0.82f, 0.74f) });
        Add(root, "Pitch", Stripes(size), new Material("Pitch") { mainTexture = ProceduralTextures.Grass() });
        Add(root, "Track", Track(size), new Material("Track"));
        Add(root, "TrackLanes", LaneLines(size), new Material("TrackLanes") { thinShape = ThinShape.GroundStrips });
        Add(root, "Markings", Markings(size), new Material("Markings") { thinShape = ThinShape.GroundStrips });
        var frame = new Material("GoalFrame") { thinShape = ThinShape.RoundBars };
        var net = NetMaterial();
        foreach (float end in new[] { -1f, 1f })
        {
            var goal = Add(root, end < 0 ? "GoalFar" : "GoalNear", GoalFrame(size, end, thin: true), frame, shadows: true);
            goal.GetComponent<MeshRenderer>()!.shadowMesh = GoalFrame(size, end, thin: false);
            if (!goalNets) continue;
            var n = Add(root, end < 0 ? "NetFar" : "NetNear", GoalNetMesh(), net);
            n.transform.localPosition = new Vector3(0f, 0f, end * size.L);
            if (end < 0) n.transform.localRotation = Quaternion.Euler(0f, 180f, 0f);
        }
        Add(root, "CornerFlags", CornerFlags(size), new Material("Flags") { doubleSided = true }, shadows: true);
        var poles = Add(root, "CornerPoles", CornerPoles(size, thin: true), new Material("CornerPoles") { thinShape = ThinShape.RoundBars }, shadows: true);
        poles.GetComponent<MeshRenderer>()!.shadowMesh = CornerPoles(size, thin: false);
        Add(root, "Boards", Boards(size), new Material("Boards") { mainTexture = ProceduralTextures.Boards(), lit = true });
        Add(root, "Stands", Stands(size), new Material("Stands") { renderQueue = Material.OpaqueQueue + 100 });
        Add(root, "Crowd", Crowd(size), new Material("Crowd") { renderQueue = Material.OpaqueQueue + 100, mainTexture = ProceduralTextures.Crowd(homeColor, awayColor), color = new Color(0.95f, 0.95f, 0.95f) });
        Add(root, "Floodlights", Floodlights(size), new Material("Floodlights"));
        Add(root, "Sky", Sky(), new Material("Sky") { lit = false, doubleSided = true, renderQueue = Material.BackgroundQueue });
        return root;
    }

    /// <summary>The goal net's see-through material.</summary>
    public static Material NetMaterial() =>
        new("Net") { mainTexture = ProceduralTextures.Net(), doubleSided = true, renderQueue = Material.TransparentQueue, lit = true };

    private readonly record struct Size(float W, float L)
    {
        public float NearStandFront => L + NearStandBehind;
    }

    private static GameObject Add(GameObject root, string name, Mesh mesh, Material material, bool shadows = false)
    {
        var go = new GameObject(name);
        go.transform.SetParent(root.transform, false);
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.sharedMaterial = material;
        r.castShadows = shadows;
        return go;
    }

    /// <summary>Mown bands across the pitch, alternately light and dark, 5.5 m each, out to the boards.</summary>
    private static Mesh Stripes(Size size)
    {
        var mb = new MeshBuilder();
        const int bands = 20;
        float band = 2 * size.L / bands;
        int nearApron = (int)MathF.Ceiling((size.NearStandFront - size.L) / band);
        for (int i = -2; i < bands + nearApron; i++)
        {
            float z0 = -size.L + i * band, z1 = z0 + band;
            var tint = i % 2 == 0 ? new Color(1f, 1f, 1f) : new Color(0.78f, 0.83f, 0.76f);
            mb.AddGround(-size.W - 4.5f, z0, size.W + 4.5f, z1, 0f, tint, tile: 4f);
        }
        return mb.Build("Pitch");
    }

    /// <summary>The ground between the pitch's apron and the stands.</summary>
    private static Mesh Surround(Size size)
    {
        var mb = new MeshBuilder();
        const float outer = 120f;
        float x = size.W + 4.5f, z = size.L + 11f, near = size.NearStandFront;
        mb.AddGround(-outer, -outer, outer, -z, -0.02f, Color.white, 4f);
        mb.AddGround(-outer, near, outer, outer, -0.02f, Color.white, 4f);
        mb.AddGround(-outer, -z, -x, near, -0.02f, Color.white, 4f);
        mb.AddGround(x, -z, outer, near, -0.02f, Color.white, 4f);
        return mb.Build("Surround");
    }

    /// <summary>The running track's straights along both sides, between the boards and the side stands.</summary>
    private static Mesh Track(Size size)
    {
        var mb = new MeshBuilder();
        var track = new Color(0.66f, 0.3f, 0.22f);
        foreach (float side in new[] { -1f, 1f })
        {
            float inner = TrackInner(size);
            float a = side * inner, b = side * (inner + TrackLanes * TrackLaneWidth);
            mb.AddGround(Math.Min(a, b), TrackStart(size), Math.Max(a, b), TrackEnd(size), 0.004f, track);
        }
        return mb.Build("Track");
    }

    /// <summary>The lines between the track's lanes.</summary>
    private static Mesh LaneLines(Size size)
    {
        var mb = new MeshBuilder();
        var lane = new Color(0.92f, 0.9f, 0.88f);
        const float line = 0.05f;
        foreach (float side in new[] { -1f, 1f })
            for (int i = 0; i <= TrackLanes; i++)
            {
                float x = side * (TrackInner(size) + i * TrackLaneWidth);
                mb.AddThinLine(new Vector3(x, 0.008f, TrackStart(size)), new Vector3(x, 0.008f, TrackEnd(size)), line, lane);
            }
        return mb.Build("TrackLanes");
    }

    private static float TrackInner(Size size) => size.W + SideStandGap - 4f - TrackLanes * TrackLaneWidth;

    private static float TrackStart(Size size) => -size.L - FarStandGap + 1f;

    private static float TrackEnd(Size size) => size.NearStandFront - 1f;

    /// <summary>Touchlines, goal lines, halfway line, centre circle and spot, both penalty and goal areas, penalty spots and arcs, corner arcs.</summary>
    private static Mesh Markings(Size size)
    {
        var mb = new MeshBuilder();
        void Line(float x0, float z0, float x1, float z1) =>
            mb.AddThinLine(new Vector3(x0, LineHeight, z0), new Vector3(x1, LineHeight, z1), LineWidth, LineWhite);
        float w = size.W, l = size.L;
        Line(-w, -l, w, -l);
        Line(-w, l, w, l);
        Line(-w - LineWidth / 2, -l, -w - LineWidth / 2, l);
        Line(w + LineWidth / 2, -l, w + LineWidth / 2, l);
        Line(-w, 0, w, 0);
        var centre = new Vector3(0, LineHeight, 0);
        mb.AddThinRing(centre, 9.15f, LineWidth, LineWhite, segments: 96);
        mb.AddThinDisc(centre, 0.16f, LineWhite);
        foreach (float s in new[] { -1f, 1f })
        {
            float goal = s * l;
            // Penalty area: 16.5 m out, 40.32 m wide; goal area: 5.5 m out, 18.32 m wide.
            Line(-20.16f, goal, -20.16f, goal - s * 16.5f);
            Line(20.16f, goal, 20.16f, goal - s * 16.5f);
            Line(-20.16f - LineWidth / 2, goal - s * 16.5f, 20.16f + LineWidth / 2, goal - s * 16.5f);
            Line(-9.16f, goal, -9.16f, goal - s * 5.5f);
            Line(9.16f, goal, 9.16f, goal - s * 5.5f);
            Line(-9.16f - LineWidth / 2, goal - s * 5.5f, 9.16f + LineWidth / 2, goal - s * 5.5f);
            var spot = new Vector3(0, LineHeight, goal - s * 11f);
            mb.AddThinDisc(spot, 0.12f, LineWhite);
            // The arc: the part of the 9.15 m circle round the spot that lies outside the penalty area.
            float half = MathF.Acos(5.5f / 9.15f);
            float mid = s > 0 ? -MathF.PI / 2 : MathF.PI / 2;
            mb.AddThinRing(spot, 9.15f, LineWidth, LineWhite, mid - half, mid + half, 40);
            foreach (float cx in new[] { -1f, 1f })
            {
                // Corner arcs of 1 m, inside the pitch.
                float a0 = MathF.Atan2(-s, -cx);
                mb.AddThinRing(new Vector3(cx * w, LineHeight, goal), 1f, LineWidth, LineWhite, a0 - MathF.PI / 4, a0 + MathF.PI / 4, 12);
            }
        }
        return mb.Build("Markings");
    }

    /// <summary>Two posts and a crossbar on the goal line, and the frame that holds the net behind them: as thin bars to
    /// draw, or as solid ones that cast the shadow.</summary>
    private static Mesh GoalFrame(Size size, float end, bool thin)
    {
        var mb = new MeshBuilder();
        void Bar(Vector3 from, Vector3 to, float radius, Color color, int segments)
        {
            if (thin) mb.AddThinBar(from, to, radius, color);
            else mb.AddBar(from, to, radius, color, segments);
        }
        float z = end * (size.L + PostRadius);
        float x = GoalHalfWidth + PostRadius;
        float top = GoalHeight + PostRadius;
        var white = new Color(0.97f, 0.97f, 0.97f);
        Bar(new Vector3(-x, 0, z), new Vector3(-x, top + PostRadius, z), PostRadius, white, 16);
        Bar(new Vector3(x, 0, z), new Vector3(x, top + PostRadius, z), PostRadius, white, 16);
        Bar(new Vector3(-x - PostRadius, top, z), new Vector3(x + PostRadius, top, z), PostRadius, white, 16);
        // Net supports: back bars on the ground and slanted stays from the top corners.
        var grey = new Color(0.62f, 0.63f, 0.66f);
        float back = end * (size.L + 2.3f), roofEnd = end * (size.L + 1.2f);
        Bar(new Vector3(-x, 0.02f, back), new Vector3(x, 0.02f, back), 0.025f, grey, 8);
        foreach (float sx in new[] { -x, x })
        {
            Bar(new Vector3(sx, 0.02f, z), new Vector3(sx, 0.02f, back), 0.025f, grey, 8);
            Bar(new Vector3(sx, top, z), new Vector3(sx, top - 0.12f, roofEnd), 0.025f, grey, 8);
            Bar(new Vector3(sx, top - 0.12f, roofEnd), new Vector3(sx, 0.02f, back), 0.025f, grey, 8);
        }
        return mb.Build("GoalFrame");
    }

    /// <summary>How far behind the goal line the back of the real-time match's nets meets the ground, in metres.</summary>
    public const float NetDepth = 2.3f;

    /// <summary>A goal's net behind a goal line at z = 0, reaching back along +z: a roof from the bar back 1.2 m, a back
    /// falling to the ground the given depth behind the line (more than the roof's 1.2 m), two sides.</summary>
    public static Mesh GoalNetMesh(float depth = NetDepth)
    {
        var mb = new MeshBuilder();
        float z0 = 0f, zr = 1.2f, zb = Math.Max(depth, zr + 0.1f);
        float x = GoalHalfWidth + 0.02f, top = GoalHeight + 0.04f, roof = top - 0.12f;
        var c = Color.white;
        const float cell = 0.12f;
        Vector2 U(float a, float b) => new(a / cell, b / cell);
        // The mesh cells keep their size on a deeper back: its slope and the sides' lower part are longer.
        float along = depth == NetDepth ? 1.1f : zb - zr;
        float slope = depth == NetDepth ? 2.6f : MathF.Sqrt(along * along + roof * roof);
        mb.AddQuad(new Vector3(-x, top, z0), new Vector3(x, top, z0), new Vector3(x, roof, zr), new Vector3(-x, roof, zr), c, U(0, 0), U(2 * x, 1.2f));
        mb.AddQuad(new Vector3(-x, roof, zr), new Vector3(x, roof, zr), new Vector3(x, 0, zb), new Vector3(-x, 0, zb), c, U(0, 0), U(2 * x, slope));
        foreach (float sx in new[] { -x, x })
        {
            mb.AddQuad(new Vector3(sx, 0, z0), new Vector3(sx, top, z0), new Vector3(sx, roof, zr), new Vector3(sx, 0, zr), c, U(0, 0), U(2.4f, 1.2f));
            mb.AddQuad(new Vector3(sx, 0, zr), new Vector3(sx, roof, zr), new Vector3(sx, 0, zb), new Vector3(sx, 0, zb), c, U(0, 0), U(2.4f, along));
        }
        return mb.Build("Net");
    }

    private static Mesh CornerFlags(Size size)
    {
        var mb = new MeshBuilder();
        foreach (float sx in new[] { -1f, 1f })
            foreach (float sz in new[] { -1f, 1f })
            {
                var foot = new Vector3(sx * size.W, 0, sz * size.L);
                var top = foot + new Vector3(0, 1.58f, 0);
                var along = new Vector3(-sx * 0.32f, 0, -sz * 0.2f);
                mb.AddQuad(top, top + along, top + along - new Vector3(0, 0.25f, 0), top - new Vector3(0, 0.25f, 0), new Color(0.95f, 0.25f, 0.1f));
            }
        return mb.Build("CornerFlags");
    }

    /// <summary>The corner flags' poles, as thin bars to draw or as solid ones that cast the shadow.</summary>
    private static Mesh CornerPoles(Size size, bool thin)
    {
        var mb = new MeshBuilder();
        var yellow = new Color(0.95f, 0.95f, 0.2f);
        foreach (float sx in new[] { -1f, 1f })
            foreach (float sz in new[] { -1f, 1f })
            {
                var foot = new Vector3(sx * size.W, 0, sz * size.L);
                if (thin) mb.AddThinBar(foot, foot + new Vector3(0, 1.6f, 0), 0.02f, yellow);
                else mb.AddBar(foot, foot + new Vector3(0, 1.6f, 0), 0.02f, yellow, 8);
            }
        return mb.Build("CornerPoles");
    }

    /// <summary>Boards 0.9 m high round the pitch: along both touchlines and 5 m behind both goal lines.</summary>
    private static Mesh Boards(Size size)
    {
        var mb = new MeshBuilder();
        const float h = 0.9f;
        float bx = size.W + 4.5f, bz = size.L + 5f;
        var c = Color.white;
        // Faces towards the pitch, the picture repeated every 16 m.
        void Run(Vector3 from, Vector3 to)
        {
            float len = (to - from).magnitude;
            mb.AddQuad(from, to, to + new Vector3(0, h, 0), from + new Vector3(0, h, 0), c, new Vector2(0, 1), new Vector2(len / 16f, 0));
            var back = new Color(0.42f, 0.43f, 0.46f);
            mb.AddQuad(to, from, from + new Vector3(0, h, 0), to + new Vector3(0, h, 0), back, Vector2.zero, Vector2.zero);
        }
        Run(new Vector3(-bx, 0, bz), new Vector3(-bx, 0, -bz));
        Run(new Vector3(bx, 0, -bz), new Vector3(bx, 0, bz));
        Run(new Vector3(-bx, 0, -bz), new Vector3(bx, 0, -bz));
        Run(new Vector3(bx, 0, bz), new Vector3(-bx, 0, bz));
        return mb.Build("Boards");
    }

    // Each stand: a wall at the front, then terraces rising at about 32 degrees to 26 m, a roof over its back half.
    private const float StandFront = 2.8f, StandDepth = 34f, StandTop = 24f;

    private static IEnumerable<(Vector3 A, Vector3 B, Vector3 Out)> StandFronts(Size size)
    {
        float sx = size.W + SideStandGap, sz = size.L + FarStandGap, nz = size.NearStandFront;
        yield return (new Vector3(-sx, 0, nz + 0.01f), new Vector3(-sx, 0, -sz), Vector3.left);
        yield return (new Vector3(sx, 0, -sz), new Vector3(sx, 0, nz + 0.01f), Vector3.right);
        yield return (new Vector3(-sx - 0.01f, 0, -sz), new Vector3(sx, 0, -sz), Vector3.back);
        yield return (new Vector3(sx, 0, nz), new Vector3(-sx - 0.01f, 0, nz), Vector3.forward);
    }

    private static Mesh Crowd(Size size)
    {
        var mb = new MeshBuilder();
        foreach (var (a, b, outward) in StandFronts(size))
        {
            float len = (b - a).magnitude;
            var lo = new Vector3(0, StandFront, 0);
            var hi = outward * StandDepth + new Vector3(0, StandTop, 0);
            float slope = (hi - lo).magnitude;
            // Spreads past the ends to meet the neighbouring stand at the corners.
            var ext = (b - a).normalized * (StandDepth * 0.98f);
            mb.AddQuad(a + lo, b + lo, b + ext + hi, a - ext + hi, Color.white, new Vector2(0, slope / 8f), new Vector2(len / 16f, 0));
        }
        return mb.Build("Crowd");
    }

    private static Mesh Stands(Size size)
    {
        var mb = new MeshBuilder();
        var wall = new Color(0.55f, 0.56f, 0.58f);
        var roof = new Color(0.78f, 0.8f, 0.82f);
        var steel = new Color(0.3f, 0.32f, 0.36f);
        foreach (var (a, b, outward) in StandFronts(size))
        {
            var up = new Vector3(0, StandFront, 0);
            mb.AddQuad(b, a, a + up, b + up, wall);
            // A band of concrete at the top of the wall, where the first row sits.
            var ext = (b - a).normalized * StandDepth;
            var back = outward * (StandDepth + 0.5f);
            var topBack = back + new Vector3(0, StandTop + 1f, 0);
            mb.AddQuad(a - ext + back, b + ext + back, b + ext + topBack, a - ext + topBack, new Color(0.25f, 0.26f, 0.3f));
            // Roof over the back half of the terraces, on columns.
            float r0 = StandDepth * 0.45f;
            var roofLo = outward * r0 + new Vector3(0, StandTop + 7f, 0);
            var roofHi = outward * (StandDepth + 1f) + new Vector3(0, StandTop + 9f, 0);
            mb.AddQuad(a + roofLo, b + roofLo, b + roofHi, a + roofHi, roof);
            mb.AddQuad(b + roofLo, a + roofLo, a + roofHi, b + roofHi, new Color(0.32f, 0.34f, 0.38f));
            var dir = (b - a).normalized;
            float len = (b - a).magnitude;
            for (float s = 0; s <= len + 0.1f; s += len / 4)
            {
                var foot = a + dir * s + outward * (StandDepth * 0.6f) + new Vector3(0, StandTop * 0.6f, 0);
                mb.AddBar(foot, foot + new Vector3(0, StandTop * 0.4f + 7.6f, 0) + outward * (StandDepth * -0.0f), 0.25f, steel, 8, false);
            }
        }
        return mb.Build("Stands");
    }

    /// <summary>A floodlight mast at each corner with a bank of lamps facing the pitch.</summary>
    private static Mesh Floodlights(Size size)
    {
        var mb = new MeshBuilder();
        var steel = new Color(0.4f, 0.42f, 0.46f);
        var lamp = new Color(1.2f, 1.18f, 1.05f);
        foreach (float sx in new[] { -1f, 1f })
            foreach (float sz in new[] { -1f, 1f })
            {
                var foot = new Vector3(sx * (size.W + 38f), 0, sz * (size.L + 36f));
                var top = foot + new Vector3(0, 52f, 0);
                mb.AddBar(foot, top, 0.7f, steel, 10);
                var toPitch = new Vector3(-foot.x, 0, -foot.z).normalized;
                var side = Vector3.Cross(Vector3.up, toPitch);
                var c = top + toPitch * 1.2f;
                mb.AddRoundedBox(c, Quaternion.LookRotation(toPitch), new Vector3(9f, 4f, 0.8f), steel, 0.2f, 8, 6);
                for (int i = -2; i <= 2; i++)
                    for (int j = -1; j <= 0; j++)
                        mb.AddEllipsoid(c + side * (i * 1.6f) + new Vector3(0, j * 1.6f + 0.8f, 0) + toPitch * 0.45f, Quaternion.identity, new Vector3(1.1f, 1.1f, 0.3f), lamp, 8, 5);
            }
        return mb.Build("Floodlights");
    }

    /// <summary>A dome from a pale horizon to a deep blue overhead.</summary>
    private static Mesh Sky()
    {
        var mb = new MeshBuilder();
        const int seg = 32, rings = 10;
        const float r = 600f;
        var horizon = new Color(0.78f, 0.86f, 0.95f);
        var zenith = new Color(0.28f, 0.48f, 0.8f);
        var verts = new Vector3[(rings + 1) * (seg + 1)];
        for (int i = 0; i <= rings; i++)
        {
            float el = -0.1f + (MathF.PI / 2 + 0.1f) * i / rings;
            for (int s = 0; s < seg; s++)
            {
                float az0 = 2 * MathF.PI * s / seg, az1 = 2 * MathF.PI * (s + 1) / seg;
                if (i == rings) continue;
                float el1 = -0.1f + (MathF.PI / 2 + 0.1f) * (i + 1) / rings;
                Vector3 P(float az, float e) => new(r * MathF.Cos(e) * MathF.Cos(az), r * MathF.Sin(e), r * MathF.Cos(e) * MathF.Sin(az));
                Color C(float e) => Lerp(horizon, zenith, MathF.Pow(Math.Clamp(e / (MathF.PI / 2), 0f, 1f), 0.6f));
                var a = P(az0, el); var b = P(az1, el); var c2 = P(az1, el1); var d = P(az0, el1);
                // Two triangles per cell, coloured by height.
                mb.AddQuad(a, d, c2, b, C((el + el1) / 2));
            }
        }
        return mb.Build("Sky");
    }

    private static Color Lerp(Color a, Color b, float t) => new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, 1f);

    /// <summary>How high the match stadium's stands stand over a point of the ground: the seats' surface (the back wall's
    /// top behind them), or NaN where there is no stand.</summary>
    public static float StandHeightAt(float x, float z) => StandHeightAt(new Size(HalfWidth, HalfLength), x, z);

    private static float StandHeightAt(Size size, float x, float z)
    {
        float best = float.NaN;
        var p = new Vector3(x, 0, z);
        foreach (var (a, b, outward) in StandFronts(size))
        {
            var dir = b - a;
            float len = dir.magnitude;
            dir /= len;
            float d = Vector3.Dot(p - a, outward);
            if (d < 0f || d > StandDepth + 0.5f) continue;
            // The terraces spread past the ends as they rise, to meet the neighbouring stand at the corners.
            float along = Vector3.Dot(p - a, dir), spread = Math.Min(d, StandDepth) * 0.98f;
            if (along < -spread || along > len + spread) continue;
            float h = d >= StandDepth ? StandTop + 1f : StandFront + (StandTop - StandFront) * d / StandDepth;
            if (!(best >= h)) best = h;
        }
        return best;
    }

    /// <summary>The advertising boards' line: 4.5 m off the touchlines and 5 m behind the goal lines, 0.9 m high.</summary>
    public const float BoardsOffTouchline = 4.5f, BoardsBehindGoalLine = 5f, BoardHeight = 0.9f;
}
