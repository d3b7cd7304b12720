namespace Vantor.Engine;

/// <summary>The speed a mover runs at, given the distance to his target and the speed the caller asked for.</summary>
public delegate float SpeedFunc(float distance, float speed);
