/*
 * Checks how a world's clock turns frame times into scaled time, unscaled time and fixed steps.
 * The tests step a world they make themselves and read the static Time, which follows the world
 * made last.
 */
namespace Platform.Tests;

public class ClockTests
{
    private sealed class FixedCounter : MonoBehaviour
    {
        public int Fixed;
        public float FixedDelta;
        public float FrameDelta;
        /// <summary>
        /// Time.deltaTime depends on the caller: here it is the fixed step, in Update the scaled
        /// frame time.
        /// </summary>
        protected override void FixedUpdate() { Fixed++; FixedDelta = Time.deltaTime; }
        protected override void Update() => FrameDelta = Time.deltaTime;
    }

    [Theory]
    // frame time, fixed step, time scale, fixed steps over 10 frames
    [InlineData(0.02f, 0.02f, 1f, 10)]
    [InlineData(0.05f, 0.02f, 1f, 25)]
    [InlineData(0.01f, 0.02f, 1f, 5)]
    [InlineData(0.02f, 0.02f, 0f, 0)]
    [InlineData(0.02f, 0.02f, 2f, 20)]
    public void FixedSteps_FollowScaledTime(float dt, float fixedStep, float scale, int expected)
    {
        var w = new World();
        w.Clock.fixedDeltaTime = fixedStep;
        w.Clock.timeScale = scale;
        var c = new GameObject("c").AddComponent<FixedCounter>();
        // Steps are total scaled time over the fixed step: 10 × 0.05 / 0.02 = 25. Frames shorter
        // than a step add up: 10 × 0.01 / 0.02 = 5.
        for (int i = 0; i < 10; i++) w.Step(dt);
        Assert.Equal(expected, c.Fixed);
        // At scale 0 no fixed step runs and the field keeps its initial 0.
        if (expected > 0) Assert.Equal(fixedStep, c.FixedDelta);
        Assert.Equal(dt * scale, c.FrameDelta, 6);
    }

    [Fact]
    public void Clocks_CountFramesAndSeparateScaledFromUnscaled()
    {
        var w = new World();
        w.Clock.timeScale = 0.5f;
        for (int i = 0; i < 30; i++) w.Step(0.1f);
        Assert.Equal(30, Time.frameCount);
        Assert.Equal(1.5f, Time.time, 4);
        Assert.Equal(3f, Time.unscaledTime, 4);
        Assert.Equal(0.1f, Time.unscaledDeltaTime, 6);
    }

    [Fact]
    public void LongPause_CountsAsTheLongestFrame()
    {
        var w = new World();
        w.Step(5f);
        Assert.Equal(1f / 3f, Time.unscaledTime, 5);
    }

    [Fact]
    public void NegativeTimeScale_IsRefused()
    {
        new World();
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.timeScale = -1f);
    }
}
