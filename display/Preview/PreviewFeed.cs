using System.Collections.Concurrent;

namespace Vantor.Display;

/// <summary>Gives each preview footballer his clips one after the other, as the engine would queue them: a clip starts
/// when the one before it has played its length, the same clip over and over when he has only one.</summary>
public sealed class PreviewFeed : IPreviewFeed
{
    private readonly List<Player> _players = new();

    private sealed class Player
    {
        public ConcurrentQueue<ActionCue> Queue = null!;
        public ActionCue[] Cues = null!;
        public float[] Lengths = null!;
        public int Next;
        public float NextStart;
    }

    /// <summary>Adds a player's clips, the first starting at the given display time; until then he stands.</summary>
    public void Add(ConcurrentQueue<ActionCue> queue, float firstStart, params (string Clip, int Focus)[] clips)
    {
        if (firstStart > 0f)
            queue.Enqueue(new ActionCue { nameHash = AnimationHashMap.Hash(AnimationClipLoader.BASE_LAYER_IDLE), startRotation = new Platform.Vector2(0, 1) });
        var loader = AnimationClipLoader.GetInstance();
        var p = new Player { Queue = queue, Cues = new ActionCue[clips.Length], Lengths = new float[clips.Length], NextStart = firstStart };
        for (int i = 0; i < clips.Length; i++)
        {
            int hash = AnimationHashMap.Hash(clips[i].Clip);
            loader.GetBaseLayerClipAttribute(hash, out var attr);
            p.Lengths[i] = attr.totalTime > 0f ? attr.totalTime : 1f;
            p.Cues[i] = new ActionCue
            {
                nameHash = hash,
                transitionDuration = attr.totalFrame > 0 ? Math.Clamp(6f / attr.totalFrame, 0.05f, 0.5f) : 0.2f,
                focusType = clips[i].Focus,
                playerActionType = ActionKinds.Move,
                startRotation = new Platform.Vector2(0, 1),
            };
        }
        _players.Add(p);
    }

    public void BeforeFrame(float now)
    {
        foreach (var p in _players)
        {
            // Keep two clips queued ahead so that each switch finds the next one waiting.
            while (p.Queue.Count < 2)
            {
                var cue = p.Cues[p.Next];
                cue.startTime = p.NextStart;
                p.Queue.Enqueue(cue);
                p.NextStart += p.Lengths[p.Next];
                p.Next = (p.Next + 1) % p.Cues.Length;
            }
        }
    }
}
