/*
 * Checks that the behaviour trees' node types can be listed and their code compiled ahead of use,
 * through NormalTrees.
 */
using Platform.BehaviorTree.Typed;
using Vantor.Engine;

namespace Engine.Tests.Players;

public class TreeCodePreparationTests
{
    [Fact]
    public void NodeTypes_AreTheTreesClosedNodeTypes_EachOnce()
    {
        var types = NormalTrees.NodeTypes().ToList();
        Assert.Equal(types.Count, types.Distinct().Count());
        Assert.All(types, t =>
        {
            // Only closed types can be compiled, and .NET compiles generic code separately for
            // each value type argument, so each combination counts.
            Assert.True(t.IsValueType && !t.ContainsGenericParameters, t.FullName);
            Assert.True(typeof(INodeType).IsAssignableFrom(t), t.FullName);
        });
        // The composites and leaves as the trees write them, and the named parts of the trees.
        foreach (var definition in new[] { typeof(Seq<,>), typeof(Sel<,>), typeof(Cond<>), typeof(Leaf<>), typeof(Always<>) })
            Assert.Contains(types, t => t.IsGenericType && t.GetGenericTypeDefinition() == definition);
        Assert.Contains(types, t => !t.IsGenericType && t.DeclaringType == typeof(NormalTrees));
        Assert.True(types.Count > 100, $"{types.Count} node types");
    }

    [Fact]
    public void PrepareCode_CompilesEveryNodesCode_AndMayRunAgain()
    {
        // The returned method count must be well above zero, so an empty walk fails, and equal on
        // a second run.
        int first = NormalTrees.PrepareCode();
        Assert.True(first > 200, $"{first} methods");
        Assert.Equal(first, NormalTrees.PrepareCode());
        // Neither call is waited for; this shows only that starting twice does not throw here.
        NormalTrees.PrepareCodeInBackground();
        NormalTrees.PrepareCodeInBackground();
    }
}
