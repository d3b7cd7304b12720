using Platform;

/// <summary>An avatar of the hub that the facade steers: the user's own or another user's.</summary>
public interface IPlayer
{
    float MoveSpeed { get; set; }
    PCTRMoveType MoveType { get; set; }
    void Stop();
    void SetSpeed(float speed);
    void SetMoveType(PCTRMoveType type);
    void LookAt(Vector3 target);
    bool GoTo(Vector3 point);
    bool GoTo(Vector3 point, float speed, int moveType, Action<bool>? autocb);
}
