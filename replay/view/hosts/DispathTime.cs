/// <summary>A script callback for the match clock, in seconds of the game clock.</summary>
public delegate void DispathTime(float time);
