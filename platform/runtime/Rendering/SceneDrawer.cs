/*
 * Turns one camera's view of the world into raylib draw calls. Draw is the way in: it has the
 * RenderList filled for the camera's place, sets the light, then runs the passes in a fixed order,
 * and each pass puts back the culling and depth writes it changed. Engine meshes and textures are
 * copied to the graphics card on first use and kept in two dictionaries until Dispose; skinned
 * meshes go through SkinBatch, which places their vertices itself. The constructor, Draw and
 * Dispose call the graphics library directly, so its window must be open.
 */
using Raylib_cs;
using NMatrix = System.Numerics.Matrix4x4;
using NVector3 = System.Numerics.Vector3;
using RMaterial = Raylib_cs.Material;
using RMesh = Raylib_cs.Mesh;
using RTexture = Raylib_cs.Texture2D;
using RShader = Raylib_cs.Shader;

namespace Platform.Rendering;

/// <summary>Draws a camera's view of the 3D scene: opaque surfaces (thin strips and bars last), then the planar shadows, then
/// transparent surfaces farthest first.</summary>
/// <remarks>
/// The scene uses the game engine's left-handed frame (x right, y up, z forward); the graphics library is
/// right-handed, so every placement is mirrored in x on the way in, which also turns the faces' winding:
/// outsides are the faces the library calls back faces.
/// </remarks>
internal sealed unsafe class SceneDrawer : IDisposable
{
    /// <summary>
    /// Matrices here act on row vectors, so World * Mirror places a vertex first and mirrors it
    /// after. The product is transposed for raylib, which wants the translation in the last column.
    /// </summary>
    private static readonly NMatrix Mirror = NMatrix.CreateScale(-1f, 1f, 1f);

    /// <summary>A figure shown less than this many pixels high is drawn with his far mesh: its coarser facets do not show.</summary>
    private const float FarFigurePixels = 110f;
    private const float FigureHeight = 1.85f;

    private readonly RenderList _list = new();
    /// <summary>
    /// Keyed by object identity. Version is the mesh's version at its last upload; when it differs,
    /// Upload sends the mesh again.
    /// </summary>
    private readonly Dictionary<Mesh, (RMesh Mesh, int Version)> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Texture2D, RTexture> _textures = new(ReferenceEqualityComparer.Instance);
    private RShader _lit, _flat, _thin;
    private RMaterial _litMaterial, _flatMaterial, _thinMaterial;
    private readonly Lighting _plain, _thinLight;
    private readonly int _pixelAngle, _bars;
    private readonly List<RenderList.Item> _thinItems = new();
    /// <summary>
    /// This list and the next two run in parallel: one index stands for a material, its items of
    /// this frame and the batch that draws them, so an entry must be added to all three together.
    /// </summary>
    private readonly List<Material> _skinMaterials = new();
    private readonly List<List<RenderList.Item>> _skinGroups = new();
    private readonly List<SkinBatch> _skinBatches = new();
    private readonly List<RenderList.Item> _skinnedShadows = new();
    /// <summary>
    /// Needs no normals, because the flat shader reads positions only.
    /// </summary>
    private readonly SkinBatch _shadowBatch = new(withNormals: false);

    /// <summary>The light uniforms of one lit shader.</summary>
    private sealed class Lighting
    {
        public RShader Shader;
        public int ToLight, LightColor, Sky, Ground, View, Lit, FogColor, FogDistance;
        /// <summary>
        /// The value of lit last sent, 0 or 1; -1 matches neither, so the next material sends its
        /// own.
        /// </summary>
        public float LitState = -1f;

        /// <summary>
        /// A name the shader does not use gives location -1, as lit does in the thin shader;
        /// PrepareMaterial writes Lit for the lit shader only.
        /// </summary>
        public Lighting(RShader shader)
        {
            Shader = shader;
            ToLight = Raylib.GetShaderLocation(shader, "toLight");
            LightColor = Raylib.GetShaderLocation(shader, "lightColor");
            Sky = Raylib.GetShaderLocation(shader, "ambientSky");
            Ground = Raylib.GetShaderLocation(shader, "ambientGround");
            View = Raylib.GetShaderLocation(shader, "viewPos");
            Lit = Raylib.GetShaderLocation(shader, "lit");
            FogColor = Raylib.GetShaderLocation(shader, "fogColor");
            FogDistance = Raylib.GetShaderLocation(shader, "fogDistance");
        }
    }
    /// <summary>
    /// Raylib's built-in white texel, bound when a material has no picture so that its colour comes
    /// through unchanged. It stays out of _textures, so Dispose does not unload what the library
    /// owns.
    /// </summary>
    private RTexture _white;

    public SceneDrawer()
    {
        _lit = Raylib.LoadShaderFromMemory(SceneShaders.LitVertex, SceneShaders.LitFragment);
        _flat = Raylib.LoadShaderFromMemory(SceneShaders.FlatVertex, SceneShaders.FlatFragment);
        _thin = Raylib.LoadShaderFromMemory(SceneShaders.ThinVertex, SceneShaders.ThinFragment);
        _plain = new Lighting(_lit);
        _thinLight = new Lighting(_thin);
        _pixelAngle = Raylib.GetShaderLocation(_thin, "pixelAngle");
        _bars = Raylib.GetShaderLocation(_thin, "bars");
        _litMaterial = Material(_lit);
        _flatMaterial = Material(_flat);
        _thinMaterial = Material(_thin);
        _white = new RTexture { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>The renderers of the last frame drawn (for checks and counts).</summary>
    public RenderList List => _list;

    /// <summary>Draws the camera's view into a picture <paramref name="height"/> pixels high.</summary>
    public void Draw(World world, Camera cam, Color background, int height)
    {
        var t = cam.transform;
        var p = t.position;
        var forward = t.forward;
        var up = t.up;
        // What one pixel spans one metre away, for the thin shapes and the figures' detail.
        float pixelAngle = 2f * MathF.Tan(cam.fieldOfView * MathF.PI / 360f) / Math.Max(1, height);
        // The last argument is the distance at which a figure is FarFigurePixels high. With a
        // field of view of 60 degrees and 1080 pixels, pixelAngle is about 0.00107 and the
        // distance about 1.85 / (110 * 0.00107) = 15.7.
        _list.Build(world, p, FigureHeight / (FarFigurePixels * pixelAngle));
        // Position, target and up all pass through M, so that the view agrees with the mirrored
        // meshes.
        var c3 = new Camera3D(M(p), M(p + forward), M(up), cam.fieldOfView, CameraProjection.Perspective);
        // Must come before BeginMode3D, which builds its projection from these planes.
        Rlgl.SetClipPlanes(cam.nearClipPlane, cam.farClipPlane);
        Raylib.BeginMode3D(c3);
        SetLight(_list.Light, p, background);
        Raylib.SetShaderValue(_thin, _pixelAngle, pixelAngle, ShaderUniformDataType.Float);
        Rlgl.EnableBackfaceCulling();
        // 0 culls front faces, which are the insides once mirroring has turned the winding; 1
        // further down restores the usual culling of back faces.
        Rlgl.SetCullFace(0);
        DrawOpaque();
        DrawShadows();
        // With depth writes off, a transparent surface is still hidden by opaque ones but hides no
        // other transparent one, so the blend rests on the list's order.
        Rlgl.DisableDepthMask();
        for (int i = 0; i < _list.Transparent.Count; i++) DrawItem(_list.Transparent[i]);
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(1);
        DrawImmediate(cam);
        Raylib.EndMode3D();
    }

    /// <summary>What the camera's behaviours draw over its picture in immediate mode, in the camera's view.</summary>
    private static void DrawImmediate(Camera cam)
    {
        // Runs before GL.Lines is read, so that lines added by this call are drawn in this frame.
        // DrawLine3D only queues them; EndMode3D flushes the queue under the camera's matrices, so
        // this must happen inside the 3D mode.
        cam.RenderImmediate();
        IReadOnlyList<ImmediateLine> lines = GL.Lines;
        for (int i = 0; i < lines.Count; i++)
        {
            ImmediateLine line = lines[i];
            Raylib.DrawLine3D(M(line.Start), M(line.End), UIDrawer.ToRaylib(line.Color));
        }
    }

    /// <summary>
    /// The same flip as Mirror for a single point or direction: (1, 2, 3) becomes (-1, 2, 3).
    /// </summary>
    private static NVector3 M(Vector3 v) => new(-v.x, v.y, v.z);

    /// <summary>
    /// LoadMaterialDefault allocates a map array on each call, so the three materials keep separate
    /// colours and pictures.
    /// </summary>
    private static RMaterial Material(RShader shader)
    {
        var m = Raylib.LoadMaterialDefault();
        m.Shader = shader;
        return m;
    }

    /// <summary>
    /// Without a light the scene gets a slanting white sun and greyish ambient light. Uniforms
    /// belong to one shader program, so the same values are sent to both lit shaders.
    /// </summary>
    private void SetLight(Light? light, Vector3 view, Color background)
    {
        var dir = light is null ? new Vector3(0.3f, -1f, 0.4f).normalized : light.transform.forward;
        var color = light is null ? Color.white : light.color;
        float k = light?.intensity ?? 1f;
        var sky = light?.ambientSky ?? new Color(0.5f, 0.5f, 0.55f);
        var ground = light?.ambientGround ?? new Color(0.3f, 0.3f, 0.3f);
        SetLight(_plain, dir, color, k, sky, ground, view, background);
        SetLight(_thinLight, dir, color, k, sky, ground, view, background);
    }

    private static void SetLight(Lighting l, Vector3 dir, Color color, float k, Color sky, Color ground, Vector3 view, Color background)
    {
        {
            // The shaders want the way towards the light, so the mirrored direction is negated:
            // light shining along (0, -1, 0) gives (0, 1, 0).
            Vec3(l.Shader, l.ToLight, -NVector3.Normalize(M(dir)));
            Vec3(l.Shader, l.LightColor, new NVector3(color.r * k, color.g * k, color.b * k));
            Vec3(l.Shader, l.Sky, new NVector3(sky.r, sky.g, sky.b));
            Vec3(l.Shader, l.Ground, new NVector3(ground.r, ground.g, ground.b));
            Vec3(l.Shader, l.View, M(view));
            Vec3(l.Shader, l.FogColor, new NVector3(background.r, background.g, background.b));
            // The vertex shaders mix in the background by (distance / 260) squared times 0.35:
            // about 0.09 at 130 units, and 0.35 from 260 onwards.
            Raylib.SetShaderValue(l.Shader, l.FogDistance, 260f, ShaderUniformDataType.Float);
            l.LitState = -1f;
        }
    }

    private static void Vec3(RShader shader, int loc, NVector3 v) => Raylib.SetShaderValue(shader, loc, v, ShaderUniformDataType.Vec3);

    /// <summary>The opaque surfaces; skinned meshes go in batches by material after the others.</summary>
    private void DrawOpaque()
    {
        // Groups are emptied but not removed, so a material keeps its index and its batch can
        // reuse the buffers of earlier frames.
        foreach (var g in _skinGroups) g.Clear();
        _thinItems.Clear();
        for (int i = 0; i < _list.Opaque.Count; i++)
        {
            var item = _list.Opaque[i];
            // Thin shapes are picked out before the skin is looked at, because they need their own
            // shader and the last place in this pass.
            if (item.Material.thinShape != ThinShape.None)
            {
                _thinItems.Add(item);
                continue;
            }
            if (item.Skin is null)
            {
                DrawItem(item);
                continue;
            }
            int group = _skinMaterials.IndexOf(item.Material);
            if (group < 0)
            {
                group = _skinMaterials.Count;
                _skinMaterials.Add(item.Material);
                _skinGroups.Add(new List<RenderList.Item>());
                _skinBatches.Add(new SkinBatch(withNormals: true));
            }
            _skinGroups[group].Add(item);
        }
        for (int g = 0; g < _skinGroups.Count; g++)
        {
            // A material met in an earlier frame may have no items in this one.
            if (_skinGroups[g].Count == 0) continue;
            PrepareMaterial(_skinMaterials[g]);
            // The batch multiplies Mirror into each bone's matrix and draws with an identity
            // matrix, so Mirror is handed over here.
            _skinBatches[g].Draw(_skinGroups[g], shadows: false, Mirror, _litMaterial);
            if (_skinMaterials[g].doubleSided) Rlgl.EnableBackfaceCulling();
        }
        DrawThin();
    }

    /// <summary>Thin strips and bars, over everything else opaque so that their soft edges blend over what lies behind; they
    /// keep their depth, so that shadows and transparent surfaces behind them stay hidden.</summary>
    private void DrawThin()
    {
        if (_thinItems.Count == 0) return;
        // A strip is turned to the eye as it is drawn, so either of its faces may be the one seen.
        Rlgl.DisableBackfaceCulling();
        // -1 is neither state, so the first item sends the switch; after that it is sent only when
        // the shape changes.
        float bars = -1f;
        for (int i = 0; i < _thinItems.Count; i++)
        {
            var item = _thinItems[i];
            float b = item.Material.thinShape == ThinShape.RoundBars ? 1f : 0f;
            if (b != bars)
            {
                Raylib.SetShaderValue(_thin, _bars, b, ShaderUniformDataType.Float);
                bars = b;
            }
            _thinMaterial.Maps[0].Color = ToRaylib(item.Material.color);
            Raylib.DrawMesh(Upload(item.Mesh), _thinMaterial, NMatrix.Transpose(item.World * Mirror));
        }
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Sets the lit shader's switch, colour and picture for a material (and turns culling off for a double-sided one).</summary>
    private void PrepareMaterial(Material mat)
    {
        float lit = mat.lit ? 1f : 0f;
        if (lit != _plain.LitState)
        {
            Raylib.SetShaderValue(_lit, _plain.Lit, lit, ShaderUniformDataType.Float);
            _plain.LitState = lit;
        }
        _litMaterial.Maps[0].Color = ToRaylib(mat.color);
        _litMaterial.Maps[0].Texture = mat.drawnTexture is { } tex ? Texture(tex) : _white;
        // The caller must turn culling on again after its draw, as DrawItem and DrawOpaque do, or
        // the surfaces that follow would be drawn unculled.
        if (mat.doubleSided) Rlgl.DisableBackfaceCulling();
    }

    private void DrawItem(in RenderList.Item item)
    {
        var mat = item.Material;
        PrepareMaterial(mat);
        Raylib.DrawMesh(Upload(item.Mesh), _litMaterial, NMatrix.Transpose(item.World * Mirror));
        if (mat.doubleSided) Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Flattens each shadow caster along the light onto the plane y = shadowPlaneHeight and draws
    /// it in see-through black. It follows the opaque pass so that the depth laid there can hide
    /// shadows behind other surfaces.
    /// </summary>
    private void DrawShadows()
    {
        var light = _list.Light;
        if (light is null || light.shadowStrength <= 0f) return;
        var d = light.transform.forward;
        // A light that does not shine downwards lays no shadow on the ground.
        if (d.y > -0.05f) return;
        // The matrix slides a point along d until its y is h: x becomes x - (y - h) * d.x / d.y,
        // and z likewise. With d = (0.3, -1, 0.4) and h = 0, the point (0, 2, 0) lands on (0.6, 0,
        // 0.8). The test above keeps the divisor d.y away from zero.
        float h = light.shadowPlaneHeight;
        var project = new NMatrix(
            1, 0, 0, 0,
            -d.x / d.y, 0, -d.z / d.y, 0,
            0, 0, 1, 0,
            d.x * h / d.y, h, d.z * h / d.y, 1);
        var shade = new Raylib_cs.Color(0, 0, 0, (int)(255 * Math.Clamp(light.shadowStrength, 0f, 1f)));
        _flatMaterial.Maps[0].Color = shade;
        // Flattening comes first because d and h are given in the engine's frame; the mirror then
        // takes the result into raylib's.
        var projectMirror = project * Mirror;
        // Sends what raylib has queued so far, so that the state changes below do not affect it.
        Rlgl.DrawRenderBatchActive();
        bool stencil = GlStencil.Begin();
        // Flattened triangles may face either way, so both faces are drawn.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        _skinnedShadows.Clear();
        for (int i = 0; i < _list.Opaque.Count; i++)
        {
            var item = _list.Opaque[i];
            if (!item.CastShadows) continue;
            if (item.Skin is not null) _skinnedShadows.Add(item);
            else Raylib.DrawMesh(Upload(item.ShadowMesh), _flatMaterial, NMatrix.Transpose(item.World * projectMirror));
        }
        if (_skinnedShadows.Count > 0) _shadowBatch.Draw(_skinnedShadows, shadows: true, projectMirror, _flatMaterial);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        // End is called only for a Begin that returned true.
        if (stencil) GlStencil.End();
    }

    /// <summary>
    /// Returns the raylib copy of a mesh. An unchanged version gives the held copy, a moving mesh
    /// with the same counts is rewritten in place, and a new mesh or any other change gets fresh
    /// buffers after the old ones are unloaded. The arrays come from MemAlloc because UnloadMesh
    /// frees them.
    /// </summary>
    private RMesh Upload(Mesh mesh)
    {
        bool refill = false;
        RMesh m;
        int n = mesh.vertexCount;
        if (_meshes.TryGetValue(mesh, out var held))
        {
            if (held.Version == mesh.version) return held.Mesh;
            // A mesh whose corners move but keep their number (a trail) is written into the buffers it has.
            refill = mesh.MovingCorners && held.Mesh.VertexCount == n && held.Mesh.TriangleCount == mesh.triangles.Length / 3;
            if (!refill) Raylib.UnloadMesh(held.Mesh);
        }
        if (refill) m = held.Mesh;
        else
        {
            m = new RMesh { VertexCount = n, TriangleCount = mesh.triangles.Length / 3 };
            m.Vertices = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
            m.Normals = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
            m.TexCoords = (float*)Raylib.MemAlloc((uint)(n * 2 * sizeof(float)));
            m.Colors = (byte*)Raylib.MemAlloc((uint)(n * 4));
            m.Indices = (ushort*)Raylib.MemAlloc((uint)(mesh.triangles.Length * sizeof(ushort)));
        }
        for (int i = 0; i < n; i++)
        {
            var v = mesh.vertices[i];
            var nn = mesh.normals[i];
            var c = mesh.colors[i];
            var uv = mesh.uv[i];
            m.Vertices[i * 3] = v.x; m.Vertices[i * 3 + 1] = v.y; m.Vertices[i * 3 + 2] = v.z;
            m.Normals[i * 3] = nn.x; m.Normals[i * 3 + 1] = nn.y; m.Normals[i * 3 + 2] = nn.z;
            m.TexCoords[i * 2] = uv.x; m.TexCoords[i * 2 + 1] = uv.y;
            m.Colors[i * 4] = B(c.r); m.Colors[i * 4 + 1] = B(c.g); m.Colors[i * 4 + 2] = B(c.b); m.Colors[i * 4 + 3] = B(c.a);
        }
        if (refill)
        {
            // 0 to 3 are raylib's buffer slots for positions, texture coordinates, normals and
            // colours. Triangles are not sent, so a refilled mesh keeps the indices of its last
            // full upload.
            Raylib.UpdateMeshBuffer<float>(m, 0, new ReadOnlySpan<float>(m.Vertices, n * 3), 0);
            Raylib.UpdateMeshBuffer<float>(m, 1, new ReadOnlySpan<float>(m.TexCoords, n * 2), 0);
            Raylib.UpdateMeshBuffer<float>(m, 2, new ReadOnlySpan<float>(m.Normals, n * 3), 0);
            Raylib.UpdateMeshBuffer<byte>(m, 3, new ReadOnlySpan<byte>(m.Colors, n * 4), 0);
            _meshes[mesh] = (m, mesh.version);
            return m;
        }
        for (int i = 0; i < mesh.triangles.Length; i++) m.Indices[i] = (ushort)mesh.triangles[i];
        // Writes the new buffer ids into m, so m may be stored only after this call.
        Raylib.UploadMesh(ref m, false);
        _meshes[mesh] = (m, mesh.version);
        return m;
    }

    /// <summary>
    /// Cached by object identity without a version: the pixels of the first use are drawn until
    /// Dispose.
    /// </summary>
    private RTexture Texture(Texture2D tex)
    {
        if (_textures.TryGetValue(tex, out var held)) return held;
        // UnloadImage frees this block with raylib's allocator, so the pixels are copied out of
        // the managed array. The format takes four bytes a pixel, so pixels must hold width *
        // height * 4 bytes.
        var data = Raylib.MemAlloc((uint)tex.pixels.Length);
        fixed (byte* src = tex.pixels) Buffer.MemoryCopy(src, data, tex.pixels.Length, tex.pixels.Length);
        var image = new Image { Data = data, Width = tex.width, Height = tex.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var t = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (tex.mipmaps)
        {
            Raylib.GenTextureMipmaps(ref t);
            Raylib.SetTextureFilter(t, TextureFilter.Anisotropic8X);
        }
        else Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(t, tex.repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        _textures[tex] = t;
        return t;
    }

    /// <summary>
    /// Values outside 0 to 1 are held at the ends: 0.5 gives 128, 1.2 gives 255 and -0.1 gives 0.
    /// </summary>
    private static byte B(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    private static Raylib_cs.Color ToRaylib(Color c) => new(B(c.r), B(c.g), B(c.b), B(c.a));

    /// <summary>
    /// Must run while the graphics context is still open; the drawer cannot draw afterwards, since
    /// its shaders are gone.
    /// </summary>
    public void Dispose()
    {
        foreach (var (m, _) in _meshes.Values) Raylib.UnloadMesh(m);
        _meshes.Clear();
        foreach (var t in _textures.Values) Raylib.UnloadTexture(t);
        _textures.Clear();
        foreach (var b in _skinBatches) b.Dispose();
        _shadowBatch.Dispose();
        Raylib.UnloadShader(_lit);
        Raylib.UnloadShader(_flat);
        Raylib.UnloadShader(_thin);
    }
}
