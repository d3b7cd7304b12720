namespace Pelko;

/// <summary>Makes the views of footballers and ball for a pitch view.</summary>
public interface EntityFactory
{
    PlayerModel CreateAPlayerModel();
    BallModel CreateABallModel();
}
