/// <summary>Reads script files by name for the Lua host: the resource layer's LoadLua.</summary>
/// <remarks>The resource manager implements it; the host finds it among the registered managers.</remarks>
public interface ILuaScriptSource
{
    /// <summary>The bytes of the script file of that name ("Main", "Logic/Common/LuaObjMgr"), or null when there is none.</summary>
    byte[]? LoadLua(string name);
}
