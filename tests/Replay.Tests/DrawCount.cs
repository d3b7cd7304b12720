namespace Pelko.Tests;

/// <summary>How many draws of the match generator an operation took.</summary>
internal static class DrawCount
{
    /// <summary>Runs the operation on a generator seeded with <paramref name="seed"/>; the generator's next value matches a
    /// fresh reference's after that many draws. -1 when it took none of the first 50.</summary>
    public static int Of(int seed, Action operation)
    {
        Match.random = new SubtractiveRandom(seed);
        operation();
        double next = Match.random.NextDouble();
        var reference = new SubtractiveRandom(seed);
        for (int n = 0; n < 50; n++)
        {
            if (reference.NextDouble() == next) return n;
        }
        return -1;
    }
}
