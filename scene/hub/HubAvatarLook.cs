using Platform;

/// <summary>The walk of the hub's footballer figures: the walk clip while the avatar moves, the standing clip otherwise.</summary>
public sealed class HubAvatarLook : MonoBehaviour
{
    public const string Idle = "Y02";
    public const string Walk = "X_J041";

    public PlayerControl? Source;
    public OtherPlayerControl? Other;
    private bool _walking;

    protected override void Update()
    {
        float v = Source != null ? Source.vdis : Other != null ? Other.AnimValue : 0f;
        bool walking = v > 0.1f;
        if (walking == _walking) return;
        _walking = walking;
        GetComponent<Animator>()?.CrossFade(walking ? Walk : Idle, 0.15f);
    }
}
