namespace Engine.Tests.Players.Motion;

/// <summary>The clip queue against a list given the same adds, removals and clears.</summary>
public class ClipQueueTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void RandomChanges_LeaveTheQueueAsAList(int seed)
    {
        var random = new System.Random(seed);
        var clips = Enumerable.Range(0, 6).Select(_ => new Animation()).ToArray();
        var queue = new ClipQueue(new List<Animation>());
        var list = new List<Animation>();
        for (int step = 0; step < 4000; step++)
        {
            int what = random.Next(10);
            if (what < 5 && list.Count < 14)
            {
                var a = clips[random.Next(clips.Length)];
                queue.Add(a);
                list.Add(a);
            }
            else if (what < 9 && list.Count > 0)
            {
                // Mostly the head, as a played-out clip leaves.
                int i = random.Next(3) == 0 ? random.Next(list.Count) : 0;
                queue.RemoveAt(i);
                list.RemoveAt(i);
            }
            else if (what == 9)
            {
                queue.Clear();
                list.Clear();
            }
            Assert.Equal(list.Count, queue.Count);
            Assert.Same(list.Count > 0 ? list[0] : null, queue.Head);
            for (int i = 0; i < list.Count; i++)
                Assert.Same(list[i], queue[i]);
            Assert.Equal(list, queue);
            var target = clips[random.Next(clips.Length)];
            Assert.Equal(list.Exists(a => ReferenceEquals(a, target)), queue.Exists(a => ReferenceEquals(a, target)));
        }
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, -1)]
    [InlineData(2, 2)]
    [InlineData(2, 5)]
    public void AnIndexOutsideTheQueue_IsRefusedAsAListRefusesIt(int count, int index)
    {
        var queue = new ClipQueue(new List<Animation>());
        for (int i = 0; i < count; i++)
            queue.Add(new Animation());
        Assert.Throws<ArgumentOutOfRangeException>(() => queue[index]);
        Assert.Throws<ArgumentOutOfRangeException>(() => queue.RemoveAt(index));
        Assert.Equal(count, queue.Count);
    }
}
