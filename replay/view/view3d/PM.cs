using Platform;

namespace Pelko;

/// <summary>The player bridge: it stands in the engine's player view for one 2D token, forwards the engine's calls to it,
/// and feeds the footballer's 3D object a frame per playback update; the token is then moved by the 3D object's
/// playback, as late as the 3D view.</summary>
public sealed class PM : PlayerModel
{
    public PelkoPlayer pm;
    public Footballer3dBase? pm3d;

    public PM(PelkoPlayer token)
    {
        pm = token;
        token.ThreeDPm = this;
    }

    /// <summary>The 3D object of this player, asked of the coordinator until it hands one out.</summary>
    public Footballer3dBase? _p3dObj => pm3d ??= StadiumManager.Instance?.GetAPlayer(GetTeamID(), GetPlayerID(), IsA(Role.GK));

    public override void Init()
    {
        pm.Init();
        pm.SetTeam(GetTeamID());
        var body = _p3dObj;
        if (body == null) return;
        body.ClearCache();
        body.Transform2D = pm.Token?.transform;
        var host = pm.Host;
        if (host == null) return;
        body.Movingfactor = new Vector3(host.MovingfactorX, host.MovingfactorY, 1f);
        body.OffsiteFactor = new Vector3(host.OffsiteFactorX, host.OffsiteFactorY, 1f);
        if (host.GetPlayerNameCb != null) body.SetName(host.GetPlayerNameCb(GetPlayerID()));
    }

    public override void Display() => pm.Display();

    public override void Idle() => pm.Idle();

    /// <summary>One frame for the 3D object: the player's place in the view's space, his highlight and mark.</summary>
    public override void Update()
    {
        var body = _p3dObj;
        if (body == null || !EngineDataMgr.Instance.IsGameShow) return;
        ReadPosition(out float x, out float y, out float z);
        body.SetFrame(new Vector3(x, z, GameConfig.FootBallFieldWidth - y), HightLighted(), Marked(), null, null, null, -1f, true);
    }

    public override void Destroy()
    {
        var body = _p3dObj;
        if (body != null) StadiumManager.Instance?.RecycleAPlayer(body);
        pm.Destroy();
        pm3d = null;
    }

    public override void Skill(string skillId) { }
    public override void Shine(int shine, int color) { }
    public override void Pass(PassTypeEnum type, float deltaTime, float[] ballPoint, float[] ballSpeed,
        float actionFinDeltaTime, float[] actionFinPos, float[] actionFinFace, float[] actionFinSpeed) { }
    public override void Shoot(float deltaTime, float[] ballPoint, float[] ballSpeed,
        float actionFinDeltaTime, float[] actionFinPos, float[] actionFinFace, float[] actionFinSpeed) { }
    public override void Save(float deltaTime, float[] ballPoint, float[] ballSpeed) { }
    public override void Snap(float deltaTime, float[] endPoint) { }
    public override void Dribbling(float deltaTime, float[] ballPoint, float[] ballSpeed) { }
    public override void Turn(float theta, float time, bool left) { }

    // What the token reads of its player through the bridge.
    public int GetNumTo2D() => GetNum();
    public int GetTeamIDTo2D() => GetTeamID();
    public bool IsATo2D(Role role) => IsA(role);
    public Role GetRoleTo2D() => GetRole();
    public float[] GeFaceTo2D() => FaceTo;
    public string GetPlayerIDTo2D() => GetPlayerID();

    public void SetPlayerCloth(Clothes clothes) => _p3dObj?.SetCloth(clothes);

    public void PlayEffect(TacticEffect effect) => _p3dObj?.PlayTacticEffect(effect);
}
