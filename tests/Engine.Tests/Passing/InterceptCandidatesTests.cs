namespace Engine.Tests.Passing;

/// <summary>Interception searches refill their lists: the nearest two come first in a stable order, a refilled record
/// starts as a new one, and the order of a new search never depends on the one before.</summary>
public class InterceptCandidatesTests
{
    [Theory]
    [InlineData(new[] { 5f, 1f, 3f }, new[] { 1, 2 })]
    [InlineData(new[] { 2f, 2f, 1f }, new[] { 2, 0 })] // equal distances keep the order they were found in
    [InlineData(new[] { 4f }, new[] { 0 })]
    [InlineData(new float[0], new int[0])]
    public void TheNearestTwo_ComeFirst_EqualOnesInSearchOrder(float[] distances, int[] expected)
    {
        var list = new InterceptCandidates();
        // A longer search first, so that the records are refilled in another order.
        list.Clear();
        for (int i = 0; i < 4; i++) list.Add(null, new Vector2(i, 0f), true, true, 10f - i);
        list.KeepNearest(2);

        list.Clear();
        for (int i = 0; i < distances.Length; i++) list.Add(null, new Vector2(i, 0f), false, false, distances[i]);
        list.KeepNearest(2);

        Assert.Equal(expected, Enumerable.Range(0, list.Count).Select(i => (int)list[i].key!.interceptPosition.x));
        for (int i = 0; i < list.Count; i++)
        {
            Assert.False(list[i].key!.isCornerkick);
            Assert.False(list[i].key!.isCrossLow);
            Assert.Equal(distances[expected[i]], list[i].affectiveSqrDistance);
        }
    }

    [Fact]
    public void AListForKeeping_HasRecordsOfItsOwn()
    {
        var list = new InterceptCandidates();
        list.Clear();
        list.Add(null, new Vector2(1f, 2f), true, false, 3f);
        var kept = list.ToList();
        list.Clear();
        list.Add(null, new Vector2(7f, 7f), false, true, 1f);
        Assert.Equal(new Vector2(1f, 2f), kept[0].key!.interceptPosition);
        Assert.True(kept[0].key!.isCornerkick);
        Assert.NotSame(kept[0], list[0]);
    }
}
