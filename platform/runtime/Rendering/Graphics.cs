namespace Platform.Rendering;

/// <summary>Drawing passes between pictures: a copy, or a material's pass run by the pass program registered under
/// the material's shader name (<see cref="RegisterPass"/>); a shader without a program copies.</summary>
public static class Graphics
{
    /// <summary>One pass of a shader: reads the source's pixels, writes the target's, with the material's values.</summary>
    public delegate void Pass(PixelView source, RenderTexture target, Material material);

    private static readonly Dictionary<string, Pass[]> s_shaders = new(StringComparer.Ordinal);

    /// <summary>Registers the passes of a shader, in pass order.</summary>
    public static void RegisterPass(string shader, params Pass[] passes) => s_shaders[shader] = passes;

    /// <summary>Whether a shader of the name can run (has its pass programs).</summary>
    public static bool HasShader(string shader) => s_shaders.ContainsKey(shader);

    /// <summary>Copies the source into the target, scaled to its size; with a material, its pass (or its first) runs instead.</summary>
    public static void Blit(PixelView source, RenderTexture target, Material? material = null, int pass = -1)
    {
        if (material != null && s_shaders.TryGetValue(material.shader, out var passes) && passes.Length > 0)
        {
            passes[Math.Clamp(pass < 0 ? 0 : pass, 0, passes.Length - 1)](source, target, material);
            return;
        }
        Copy(source, target);
    }

    /// <summary>Samples the source over the target's pixels (bilinear when the source asks for it).</summary>
    public static void Copy(PixelView source, RenderTexture target)
    {
        int w = target.width, h = target.height;
        byte[] d = target.pixels;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float u = (x + 0.5f) / w, v = (y + 0.5f) / h;
                source.Sample(u, v, out byte r, out byte g, out byte b, out byte a);
                int i = (y * w + x) * 4;
                d[i] = r;
                d[i + 1] = g;
                d[i + 2] = b;
                d[i + 3] = a;
            }
    }
}
