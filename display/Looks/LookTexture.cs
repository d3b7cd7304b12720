using Platform;
using Platform.Json;
using Platform.Rendering;
using Vantor.Engine;

namespace Vantor.Display;

/// <summary>A texture of a footballer's look, made in code by the content tools: the colours it paints and, for a kit, its
/// pattern; for a shirt digit, the digit.</summary>
/// <remarks>Skin, face and body-hair textures paint their first colour; a hair texture tints the hair colour by its first
/// colour; a kit paints shirt, second shirt colour, shorts, socks and trim (and a keeper's gloves) in that order, in the
/// pattern "plain", "stripes", "hoops", "halves" or "sash".</remarks>
public sealed class LookTexture
{
    public string name = "";
    public List<Color> colors = new();
    public string pattern = "plain";
    public int digit = -1;
    public bool keeper;

    public Color Color(int i) => i < colors.Count ? colors[i] : colors.Count > 0 ? colors[^1] : Platform.Color.white;
}
