namespace Platform;

/// <summary>Global shader settings: the highest level of detail shaders may use.</summary>
public static class Shader
{
    /// <summary>The highest shader level of detail (int.MaxValue: no limit).</summary>
    public static int globalMaximumLOD
    {
        get => World.Current.ShaderMaximumLod;
        set => World.Current.ShaderMaximumLod = value;
    }
}
