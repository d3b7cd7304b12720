/// <summary>A script callback for the score: home goals, then away goals.</summary>
public delegate void DispathScore(int score1, int score2);
