/// <summary>A script callback that takes one JSON text.</summary>
public delegate void DispathEvent(string jsonData);
