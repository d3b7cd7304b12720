using Platform.Rendering;

namespace Pelko;

/// <summary>The kit materials of the 3D view's bodies: one material per body material and kit picture, shared by every
/// footballer who wears that kit, so that a side's shirts are drawn together.</summary>
public static class KitMaterials
{
    private static readonly Dictionary<(Material, Texture2D), Material> Dressed = new();
    private static readonly Dictionary<Material, Material> BaseOf = new(ReferenceEqualityComparer.Instance);

    /// <summary>The body material with the kit picture as its main texture.</summary>
    public static Material With(Material material, Texture2D texture)
    {
        var undressed = BaseOf.TryGetValue(material, out var b) ? b : material;
        if (!Dressed.TryGetValue((undressed, texture), out var dressed))
        {
            dressed = undressed.Clone(undressed.name + "/" + texture.name);
            dressed.SetTexture(Material.MainTextureProperty, texture);
            Dressed[(undressed, texture)] = dressed;
            BaseOf[dressed] = undressed;
        }
        return dressed;
    }
}
