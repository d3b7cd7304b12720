namespace Engine.Tests.Core;

/// <summary>Figures the match-watching tests compute over a trace.</summary>
internal static class Stats
{
    /// <summary>Pearson's correlation of two series of the same length.</summary>
    public static float Correlation(List<float> a, List<float> b)
    {
        double ma = a.Average(), mb = b.Average(), sab = 0, saa = 0, sbb = 0;
        for (int i = 0; i < a.Count; i++)
        {
            sab += (a[i] - ma) * (b[i] - mb);
            saa += (a[i] - ma) * (a[i] - ma);
            sbb += (b[i] - mb) * (b[i] - mb);
        }
        return (float)(sab / Math.Sqrt(saa * sbb));
    }
}
