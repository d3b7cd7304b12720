/*
 * Checks two helpers on animator state: one reduces a normalized time to its fraction within the
 * current play, the other picks the state to read while a transition runs.
 */
using Platform;
using Vantor.Share;

namespace Engine.Tests.Core;

public class AnimatorHelperTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1f, 0f)]
    [InlineData(2.75f, 0.75f)]
    public void NormalizedTimeInScaleOne_IsTheFractionOfTheCurrentPlay(float normalizedTime, float expected)
    {
        // A finished play wraps round: 1 gives 0, and 2.75 gives 0.75.
        var info = new AnimatorStateInfo(1, 2, normalizedTime, 1f, 1f, false);
        Assert.Equal(expected, info.CalculateNormalizedTimeInScaleOne(), 5);
    }

    /// <summary>
    /// Current states hash to 10 plus the layer and next states to 20 plus the layer, so the hash
    /// alone shows which state was picked and for which layer.
    /// </summary>
    private sealed class TwoStates : IAnimatorStates
    {
        public bool Transition;
        public bool IsInTransition(int layerIndex) => Transition;
        public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex) => new(10 + layerIndex, 0, 0.9f, 1f, 1f, false);
        public AnimatorStateInfo GetNextAnimatorStateInfo(int layerIndex) => Transition ? new(20 + layerIndex, 0, 0.1f, 1f, 1f, false) : default;
    }

    [Theory]
    [InlineData(false, 0, 10)]
    [InlineData(true, 0, 20)]
    [InlineData(true, 1, 21)]
    public void NextPreferred_TakesTheTargetStateDuringATransition(bool inTransition, int layer, int expectedHash)
    {
        var animator = new TwoStates { Transition = inTransition };
        Assert.Equal(expectedHash, animator.GetAnimatorStateInfoNextPreferred(layer).fullPathHash);
    }
}
