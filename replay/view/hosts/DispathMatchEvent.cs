/// <summary>A script callback for a match event: its type, its JSON and the side it concerns.</summary>
public delegate void DispathMatchEvent(int eventType, string jsonData, int teamID);
