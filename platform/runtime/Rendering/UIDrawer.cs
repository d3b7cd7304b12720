using Platform.UI;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using RShader = Raylib_cs.Shader;

namespace Platform.Rendering;

/// <summary>Draws the UI's triangles into the window: plain and picture triangles as they are, text cells with their glyphs from the font atlases.</summary>
/// <remarks>
/// Items clipped by masks are drawn inside a scissor rectangle; greyed-out pictures through a desaturating shader.
/// A text cell's glyph is placed in the cell as the font atlas measured it at its bake size, so texts sit where the
/// headless layout put them.
/// </remarks>
internal sealed unsafe class UIDrawer : IDisposable
{
    private const string GrayscaleFragment = @"#version 330
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
out vec4 finalColor;
void main()
{
    vec4 t = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
    float g = dot(t.rgb, vec3(0.299, 0.587, 0.114));
    finalColor = vec4(g, g, g, t.a);
}";

    private readonly FontSet _fonts;
    private readonly Dictionary<string, Raylib_cs.Texture2D?> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<Texture2D, (Raylib_cs.Texture2D Texture, int Version)> _pixelTextures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<RenderTexture, Raylib_cs.Texture2D> _targetUploads = new(ReferenceEqualityComparer.Instance);
    private RShader _gray;
    private bool _grayLoaded;

    /// <summary>The window's own picture of a render target that a camera drew into this frame, or none.</summary>
    public Func<RenderTexture, Raylib_cs.Texture2D?>? GpuTarget { get; set; }

    public UIDrawer(FontSet fonts)
    {
        _fonts = fonts;
        _gray = Raylib.LoadShaderFromMemory(null, GrayscaleFragment);
        _grayLoaded = _gray.Id != 0 && _gray.Id != Rlgl.GetShaderIdDefault();
    }

    /// <summary>Makes sure every glyph the items' texts need is in a font atlas.</summary>
    public void Prepare(List<UIDrawItem> items)
    {
        for (int i = 0; i < items.Count; i++)
            if (items[i].Kind == UIDrawKind.Text && items[i].Text is { } t) _fonts.Require(t);
        _fonts.Prepare();
    }

    public void Draw(List<UIDrawItem> items, List<UIVertex> vertices, int screenHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        bool scissor = false;
        Rect clip = default;
        for (int i = 0; i < items.Count; i++)
        {
            var it = items[i];
            if (it.Clipped != scissor || (it.Clipped && it.Clip != clip))
            {
                if (scissor) Raylib.EndScissorMode();
                scissor = it.Clipped;
                clip = it.Clip;
                if (scissor)
                {
                    int x0 = (int)MathF.Floor(clip.xMin), x1 = (int)MathF.Ceiling(clip.xMax);
                    int y0 = (int)MathF.Floor(screenHeight - clip.yMax), y1 = (int)MathF.Ceiling(screenHeight - clip.yMin);
                    Raylib.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
                }
            }
            if (it.Kind == UIDrawKind.Text) DrawGlyphs(it, vertices, screenHeight);
            else DrawTriangles(it, vertices, screenHeight);
        }
        if (scissor) Raylib.EndScissorMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private Raylib_cs.Texture2D? TextureOf(string path)
    {
        if (_textures.TryGetValue(path, out var tex)) return tex;
        tex = File.Exists(path) ? Raylib.LoadTexture(path) : null;
        if (tex is { } t && t.Id != 0) Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
        else
        {
            tex = null;
            Debug.LogWarning($"picture {path} not found");
        }
        _textures[path] = tex;
        return tex;
    }

    /// <summary>The window's copy of a picture made in code, uploaded again when its pixels changed.</summary>
    private Raylib_cs.Texture2D PixelTextureOf(Texture2D t)
    {
        if (_pixelTextures.TryGetValue(t, out var held))
        {
            if (held.Version == t.version) return held.Texture;
            fixed (byte* p = t.pixels) Raylib.UpdateTexture(held.Texture, p);
            _pixelTextures[t] = (held.Texture, t.version);
            return held.Texture;
        }
        var data = Raylib.MemAlloc((uint)t.pixels.Length);
        fixed (byte* src = t.pixels) Buffer.MemoryCopy(src, data, t.pixels.Length, t.pixels.Length);
        var image = new Raylib_cs.Image { Data = data, Width = t.width, Height = t.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var tex = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        _pixelTextures[t] = (tex, t.version);
        return tex;
    }

    /// <summary>The window's copy of a render target filled in code (not by a camera), uploaded each frame it is shown.</summary>
    private Raylib_cs.Texture2D TargetPixelsOf(RenderTexture t)
    {
        if (!_targetUploads.TryGetValue(t, out var tex))
        {
            var data = Raylib.MemAlloc((uint)t.pixels.Length);
            var image = new Raylib_cs.Image { Data = data, Width = t.width, Height = t.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            tex = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
            _targetUploads[t] = tex;
        }
        fixed (byte* p = t.pixels) Raylib.UpdateTexture(tex, p);
        return tex;
    }

    private void DrawTriangles(in UIDrawItem it, List<UIVertex> vertices, int screenHeight)
    {
        Raylib_cs.Texture2D? tex;
        // A camera's target lies in the graphics library's order, bottom row first: its pictures are sampled upside down.
        bool flip = false;
        if (it.Target is { } target)
        {
            tex = GpuTarget?.Invoke(target);
            if (tex is not null) flip = true;
            else tex = TargetPixelsOf(target);
        }
        else tex = it.Pixels is { } px ? PixelTextureOf(px) : it.TexturePath is { } path ? TextureOf(path) : null;
        uint id = tex?.Id ?? Rlgl.GetTextureIdDefault();
        float tw = tex?.Width ?? 1, th = tex?.Height ?? 1;
        bool pixels = it.UvInPixels && tex is not null;
        bool shader = it.Grayscale && _grayLoaded && tex is not null;
        if (shader)
        {
            Rlgl.DrawRenderBatchActive();
            Raylib.BeginShaderMode(_gray);
        }
        int end = it.VertexStart + it.VertexCount;
        int v = it.VertexStart;
        while (v + 2 < end)
        {
            // In pieces that fit the graphics library's vertex batch; every triangle goes as a quad with its last
            // corner twice, since the library keeps a draw's picture reliably only for quads set up this way.
            int piece = Math.Min(end - v, 3000) / 3 * 3;
            Rlgl.CheckRenderBatchLimit(piece / 3 * 4);
            Rlgl.SetTexture(id);
            Rlgl.Begin(DrawMode.Quads);
            for (int k = v; k < v + piece; k += 3)
            {
                Emit(vertices[k], it.Grayscale, tex is not null, pixels, flip, tw, th, screenHeight);
                Emit(vertices[k + 1], it.Grayscale, tex is not null, pixels, flip, tw, th, screenHeight);
                Emit(vertices[k + 2], it.Grayscale, tex is not null, pixels, flip, tw, th, screenHeight);
                Emit(vertices[k + 2], it.Grayscale, tex is not null, pixels, flip, tw, th, screenHeight);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
            v += piece;
        }
        if (shader)
        {
            Rlgl.DrawRenderBatchActive();
            Raylib.EndShaderMode();
        }
    }

    private static void Emit(in UIVertex vx, bool gray, bool textured, bool pixels, bool flip, float tw, float th, int screenHeight)
    {
        var c = gray ? Gray(vx.color) : vx.color;
        Rlgl.Color4ub(B(c.r), B(c.g), B(c.b), B(c.a));
        if (!textured) Rlgl.TexCoord2f(0f, 0f);
        else if (pixels) Rlgl.TexCoord2f(vx.uv0.x / tw, vx.uv0.y / th);
        else Rlgl.TexCoord2f(vx.uv0.x, flip ? 1f - vx.uv0.y : vx.uv0.y);
        Rlgl.Vertex2f(vx.position.x, screenHeight - vx.position.y);
    }

    /// <summary>Draws each cell's glyph: its atlas picture placed in the cell, coloured from the cell's top and bottom colours.</summary>
    private void DrawGlyphs(in UIDrawItem it, List<UIVertex> vertices, int screenHeight)
    {
        int end = it.VertexStart + it.VertexCount;
        for (int k = it.VertexStart; k + 5 < end; k += 6)
        {
            var ul = vertices[k];
            var ur = vertices[k + 1];
            var lr = vertices[k + 2];
            var ll = vertices[k + 4];
            int cp = ul.glyph;
            if (cp <= 32) continue;
            var font = _fonts.FontOf(ul.font, cp);
            int index = Raylib.GetGlyphIndex(font, cp);
            if (index < 0 || index >= font.GlyphCount) continue;
            var info = font.Glyphs[index];
            var rec = font.Recs[index];
            if (rec.Width <= 0 || rec.Height <= 0) continue;
            // The cell in screen space (y down): its top-left corner, its right and down edges.
            float ox = ul.position.x, oy = screenHeight - ul.position.y;
            float rx = ur.position.x - ul.position.x, ry = -(ur.position.y - ul.position.y);
            float dx = ll.position.x - ul.position.x, dy = -(ll.position.y - ul.position.y);
            float cellW = MathF.Sqrt(rx * rx + ry * ry), cellH = MathF.Sqrt(dx * dx + dy * dy);
            if (cellH <= 0f) continue;
            // The atlas was baked with its line (ascent to descent) at the base size: the cell is that line here.
            float k0 = cellH / font.BaseSize;
            float pad = font.GlyphPadding;
            float gx = (info.OffsetX - pad) * k0, gy = (info.OffsetY - pad) * k0;
            float gw = (rec.Width + 2 * pad) * k0, gh = (rec.Height + 2 * pad) * k0;
            bool straight = Math.Abs(ry) < 0.01f && Math.Abs(dx) < 0.01f;
            // Unit vectors along the cell's edges; an upright cell snaps its glyph to whole pixels for crisp text.
            float ax = cellW > 0f ? rx / cellW : 1f, ay = cellW > 0f ? ry / cellW : 0f;
            float bx = dx / cellH, by = dy / cellH;
            float px = ox + ax * gx + bx * gy, py = oy + ay * gx + by * gy;
            if (straight)
            {
                px = MathF.Round(px);
                py = MathF.Round(py);
            }
            float tw = font.Texture.Width, th = font.Texture.Height;
            float u0 = (rec.X - pad) / tw, v0 = (rec.Y - pad) / th;
            float u1 = (rec.X + rec.Width + pad) / tw, v1 = (rec.Y + rec.Height + pad) / th;
            float t0 = gy / cellH, t1 = (gy + gh) / cellH;
            var cl0 = Mix(ul.color, ll.color, t0);
            var cl1 = Mix(ul.color, ll.color, t1);
            var cr0 = Mix(ur.color, lr.color, t0);
            var cr1 = Mix(ur.color, lr.color, t1);
            if (it.Grayscale)
            {
                cl0 = Gray(cl0); cl1 = Gray(cl1); cr0 = Gray(cr0); cr1 = Gray(cr1);
            }
            float ex = ax * gw, ey = ay * gw, fx = bx * gh, fy = by * gh;
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.SetTexture(font.Texture.Id);
            Rlgl.Begin(DrawMode.Quads);
            Corner(cl0, u0, v0, px, py);
            Corner(cl1, u0, v1, px + fx, py + fy);
            Corner(cr1, u1, v1, px + ex + fx, py + ey + fy);
            Corner(cr0, u1, v0, px + ex, py + ey);
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    private static void Corner(Platform.Color c, float u, float v, float x, float y)
    {
        Rlgl.Color4ub(B(c.r), B(c.g), B(c.b), B(c.a));
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(x, y);
    }

    private static Platform.Color Mix(Platform.Color a, Platform.Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Platform.Color(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);
    }

    private static Platform.Color Gray(Platform.Color c)
    {
        float g = 0.299f * c.r + 0.587f * c.g + 0.114f * c.b;
        return new Platform.Color(g, g, g, c.a);
    }

    private static byte B(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public static RColor ToRaylib(Platform.Color c) => new(B(c.r), B(c.g), B(c.b), B(c.a));

    public void Dispose()
    {
        foreach (var t in _textures.Values) if (t is { } tex) Raylib.UnloadTexture(tex);
        _textures.Clear();
        foreach (var (t, _) in _pixelTextures.Values) Raylib.UnloadTexture(t);
        _pixelTextures.Clear();
        foreach (var t in _targetUploads.Values) Raylib.UnloadTexture(t);
        _targetUploads.Clear();
        if (_grayLoaded) Raylib.UnloadShader(_gray);
        _grayLoaded = false;
    }
}
