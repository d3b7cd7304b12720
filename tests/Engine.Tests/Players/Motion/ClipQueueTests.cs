using static Engine.Tests.Players.Motion.MotionFixtures;

namespace Engine.Tests.Players.Motion;

/// <summary>The clip queue against a list given the same adds, removals and clears, and the clip he plays held beside it.</summary>
public class ClipQueueTests
{
    // Whether the clip he plays had the ball when it became the one he plays, as the queue holds it for the end of his tick.
    private static readonly System.Reflection.PropertyInfo PlayingHasBall =
        typeof(ClipQueue).GetProperty("PlayingHasBall", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheClipHePlays_IsTheHeadThatTookOver_WithItsBallAndTheClipItTookOverFrom_WhateverTheQueueDoes(int seed)
    {
        // Pushes with and without the ball, clears, the clip he plays set from outside (as a restart and his reset do)
        // and ticks: after each, the clip he plays is the head that last took over once its start had come (or the one
        // set), the clip he blends from is the one it took over from, and what the queue holds of its ball is the record's own.
        var random = new System.Random(seed);
        var m = new Match();
        var p = NewPlayer(m);
        var clips = new[] { Clip("Short", 2, new Vector2(0f, 0.1f)), Clip("Walk", 5, new Vector2(0f, 0.2f)), Clip("Long", 9, new Vector2(0.1f, 0.1f)) };
        Animation? playing = null;
        int takeOvers = 0, withBall = 0;
        for (int step = 0; step < 3000; step++)
        {
            int what = random.Next(10);
            if (what < 3 && p.animationQueue.Count < 6)
                p.pushAnimation(clips[random.Next(clips.Length)], random.Next(2) == 0, Vector2.zero, false, false);
            else if (what == 3)
                p.animationQueueClear();
            else if (what == 4)
            {
                playing = random.Next(3) == 0 ? null : p.animationQueue.Head ?? playing;
                p.currentAnimation = playing;
            }
            else
            {
                Tick(m);
                p.playAnimation();
                var head = p.animationQueue.Head;
                bool takesOver = head is not null && !ReferenceEquals(head, p.currentAnimation) && ZMath.cmpf(m.currentTime, head.startTime) >= 0;
                var before = p.currentAnimation;
                p.adjustCurrentAnimation();
                if (takesOver)
                {
                    playing = head;
                    takeOvers++;
                    Assert.Same(before, p.lastAnimation);
                }
            }
            Assert.Same(playing, p.currentAnimation);
            Assert.Equal(p.currentAnimation?.hasBall ?? false, (bool)PlayingHasBall.GetValue(p.animationQueue)!);
            if (p.currentAnimation is { hasBall: true })
                withBall++;
        }
        Assert.True(takeOvers > 200 && withBall > 200, $"{takeOvers} take-overs, {withBall} steps playing a clip with the ball");
    }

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
