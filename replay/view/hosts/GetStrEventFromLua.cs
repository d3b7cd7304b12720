/// <summary>A script callback that answers a text for an id (a player's name for his id).</summary>
public delegate string GetStrEventFromLua(string id);
