/// <summary>What the ball's flight on the pitch panel is: a pass, a long pass or a shot.</summary>
public enum FlightKind
{
    Pass = 0,
    LongPass = 1,
    Shot = 2,
}
