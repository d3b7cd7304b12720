namespace Pelko;

/// <summary>The views of a replay shown in 3D: the 2D panel's factory makes the tokens, and each is wrapped in a bridge
/// that feeds the 3D view and lets the 3D playback move the token.</summary>
public sealed class BridgeFactory : EntityFactory
{
    public const string Name = "RavoFactory3D";

    private readonly MyFactory tokens;

    public BridgeFactory(MyFactory tokens) => this.tokens = tokens;

    public PlayerModel CreateAPlayerModel() => new PM((PelkoPlayer)tokens.CreateAPlayerModel());

    public BallModel CreateABallModel() => new BA((PelkoBall)tokens.CreateABallModel());
}
