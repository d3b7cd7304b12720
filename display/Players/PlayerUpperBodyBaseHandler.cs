using Platform;

namespace Vantor.Display;

/// <summary>What the upper-body handlers share: the player, his model and animator, and whether the handler is at work.</summary>
public abstract class PlayerUpperBodyBaseHandler
{
    public enum WorkStatus { Stop = 0, OnGoing = 1, Suspend = 2 }

    public readonly int id;
    public Animator? anim;
    public Transform? transform;
    public WorkStatus workStatus = WorkStatus.Stop;

    protected PlayerUpperBodyBaseHandler(int id, Animator anim, Transform transform)
    {
        this.id = id;
        this.anim = anim;
        this.transform = transform;
    }

    public bool IsWorking() => workStatus != WorkStatus.Stop;
}
