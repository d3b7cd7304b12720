namespace Vantor.Display;

/// <summary>One blend-tree state of the players' base layer: the float parameter that steers it and the clips it blends.</summary>
public struct BlendTree
{
    public int id;
    public string stateName;
    /// <summary>Steers the state; its duplicate is steered by this name + "_d".</summary>
    public string parameterName;
    public BlendTreeItem[] clips;

    /// <summary>One blended clip and the parameter value at which it plays alone.</summary>
    public struct BlendTreeItem
    {
        public string clip;
        public float threshold;
    }

    /// <summary>Every blend tree of the table.</summary>
    public static List<BlendTree> GetAllBlendTrees() => BlendTreeLoader.GetInstance().GetAllBlendTrees();
}
