/// <summary>The pool of other users' avatars; registers itself with the facade while it exists.</summary>
public sealed class PlayerPool : GameObjectPool
{
    protected override void Awake()
    {
        base.Awake();
        UIHelper.PlayerPool = this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (UIHelper.PlayerPool == this) UIHelper.PlayerPool = null;
    }
}
