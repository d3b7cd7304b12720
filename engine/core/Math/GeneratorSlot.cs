namespace Vantor.Share;

/// <summary>
/// Where a thread keeps its generator (<see cref="ZMath.random0"/>): a match takes its thread's slot when it is set
/// up, so its hot draws reach the generator through the side they are made for instead of the thread's storage, and
/// still see a generator put in its place on that thread (a new seed, or a test's stand-in) at once.
/// </summary>
public sealed class GeneratorSlot
{
    public Random generator = new(0);
}
