/// <summary>The update screen as the Lua host drives it: status texts while the scripts start, and the error state.</summary>
/// <remarks>The update screen implements it; the host keeps working, silently, while there is none.</remarks>
public interface ILuaStatusScreen
{
    /// <summary>Puts the screen into a state, with the callback of its button and the state's values.</summary>
    void SetState(int state, Action? callback, object?[]? args);
}
