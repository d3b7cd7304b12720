namespace MatchHost.Tests.Fixtures;

/// <summary>A generator that answers scripted draws in order and records each range it was asked for.</summary>
public sealed class ScriptedRandom : Random
{
    private readonly Queue<int> answers;
    public readonly List<(int min, int max)> Asked = new();

    public ScriptedRandom(params int[] answers) => this.answers = new Queue<int>(answers);

    public override int Next(int minValue, int maxValue)
    {
        Asked.Add((minValue, maxValue));
        int v = answers.Dequeue();
        Assert.InRange(v, minValue, maxValue - 1);
        return v;
    }
}
