namespace Platform;

/// <summary>The object layers by name: the engine's built-in ones and those the client names.</summary>
/// <remarks>The names are process-wide, like the project settings they stand for.</remarks>
public struct LayerMask
{
    private static readonly string[] s_names = new string[32];
    private static readonly object s_gate = new();

    static LayerMask()
    {
        s_names[0] = "Default";
        s_names[1] = "TransparentFX";
        s_names[2] = "Ignore Raycast";
        s_names[4] = "Water";
        s_names[5] = "UI";
    }

    public int value;

    public static implicit operator int(LayerMask mask) => mask.value;

    public static implicit operator LayerMask(int bits) => new() { value = bits };

    /// <summary>The layer number of a name, or -1 when no layer has it.</summary>
    public static int NameToLayer(string layerName)
    {
        if (string.IsNullOrEmpty(layerName)) return -1;
        lock (s_gate)
            for (int i = 0; i < 32; i++)
                if (s_names[i] == layerName) return i;
        return -1;
    }

    /// <summary>The name of a layer number, or "" when it has none.</summary>
    public static string LayerToName(int layer)
    {
        if (layer < 0 || layer > 31) return "";
        lock (s_gate) return s_names[layer] ?? "";
    }

    /// <summary>Names one of the free layers (8 to 31); the built-in ones keep their names.</summary>
    public static void SetLayerName(int layer, string name)
    {
        if (layer < 8 || layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "only layers 8 to 31 can be named");
        lock (s_gate) s_names[layer] = name;
    }

    /// <summary>The bits of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var n in layerNames)
        {
            int l = NameToLayer(n);
            if (l >= 0) mask |= 1 << l;
        }
        return mask;
    }
}
