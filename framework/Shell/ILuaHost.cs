/// <summary>The Lua host as the start-up sees it: it is given the update screen and starts at its own start call.</summary>
public interface ILuaHost
{
    HotupdateUI? UIScript { get; set; }
}
