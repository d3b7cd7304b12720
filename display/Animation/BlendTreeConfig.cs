namespace Vantor.Display;

/// <summary>The blend-tree table "Patch/config/BlendTreeConfig".</summary>
public sealed class BlendTreeConfig
{
    public List<BlendTree> bts = new();
}
