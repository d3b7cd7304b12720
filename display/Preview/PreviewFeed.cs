using System.Collections.Concurrent;
using Platform;

namespace Vantor.Display;

/// <summary>The preview's stand-in for the engine: queues each footballer's clips in the engine's frame queues one after
/// the other, as the engine would, so that the match scene's hub plays them. A clip starts when the one before it has
/// played its length, the same clip over and over when he has only one. Every frame keeps two clips queued ahead.</summary>
/// <remarks>Play starts at display time 0 with a restart key frame that puts each footballer at his place; nothing else of
/// a match is queued, and the engine's latest time is published far ahead so that the display never waits for it.</remarks>
public sealed class PreviewFeed : MonoBehaviour
{
    private readonly List<Player> _players = new();

    private sealed class Player
    {
        public ConcurrentQueue<Action> Queue = null!;
        public Action[] Actions = null!;
        public float[] Lengths = null!;
        public int Next;
        public float NextStart;
    }

    /// <summary>Publishes the restart of play at time 0 (home side on the north half) and an engine that is far ahead.</summary>
    public static void StartPlay()
    {
        DataHub.SetLatestTime(float.MaxValue);
        DataHub.MatchEnqueue(new MatchKeyFrame
        {
            Time = 0f,
            MatchEvent = Vantor.Share.MatchStateType.NormalPlayOn,
            MatchInfo = new MatchInfo { IsPlayerOnNorth = true },
        });
    }

    /// <summary>Adds a footballer's clips at his place and facing; the first starts at the given display time (until then he stands; one begun earlier is shown from its start).</summary>
    public void Add(int displayId, Vector3 position, Quaternion rotation, float firstStart, params (string Clip, int Focus)[] clips)
    {
        var queue = MatchHub.IsPlayer(displayId) ? DataHub.playerActionQueue[displayId] : DataHub.opponentActionQueue[displayId - DataHub.PlayerCount];
        var facing = DisplayExtensition.ToVector2(rotation);
        var place = new Frame { position = new Vector2(position.x, position.z), rotation = facing };
        var loader = AnimationClipLoader.GetInstance();
        var p = new Player { Queue = queue, Actions = new Action[clips.Length], Lengths = new float[clips.Length], NextStart = firstStart };
        for (int i = 0; i < clips.Length; i++)
        {
            int hash = AnimationHashMap.Hash(clips[i].Clip);
            loader.GetBaseLayerClipAttribute(hash, out var attr);
            p.Lengths[i] = attr.totalTime > 0f ? attr.totalTime : 1f;
            p.Actions[i] = new Action
            {
                nameTag = clips[i].Clip,
                nameHash = hash,
                transitionDuration = attr.totalFrame > 0 ? Math.Clamp(6f / attr.totalFrame, 0.05f, 0.5f) : 0.2f,
                focusType = clips[i].Focus,
                playerAction = new PlayerAction { playerActionType = PlayerAction.ActionType.Move },
                actionStartFrame = place,
            };
        }
        // Play restarts at 0 with the footballer at his place: standing until his first clip, or in it.
        if (p.NextStart > 0f)
        {
            var stand = new Action
            {
                nameTag = AnimationClipLoader.BASE_LAYER_IDLE,
                nameHash = AnimationHashMap.Hash(AnimationClipLoader.BASE_LAYER_IDLE),
                actionStartFrame = place,
                isStartOnNormalPlayOn = true,
            };
            queue.Enqueue(stand);
        }
        else
        {
            var first = p.Actions[0];
            first.isStartOnNormalPlayOn = true;
            queue.Enqueue(first);
            // A clip begun before 0 is shown from its start; the next one still comes when it would have ended.
            p.NextStart = Math.Max(firstStart + p.Lengths[0], 0.1f);
            p.Next = 1 % clips.Length;
        }
        _players.Add(p);
        TopUp(p);
    }

    protected override void Update()
    {
        foreach (var p in _players) TopUp(p);
    }

    /// <summary>Keeps two clips queued ahead so that each switch finds the next one waiting.</summary>
    private static void TopUp(Player p)
    {
        while (p.Queue.Count < 2)
        {
            var action = p.Actions[p.Next];
            action.actionStartFrame.time = p.NextStart;
            p.Queue.Enqueue(action);
            p.NextStart += p.Lengths[p.Next];
            p.Next = (p.Next + 1) % p.Actions.Length;
        }
    }
}
