/// <summary>The update screen as the hot update drives it: a state with its button's action and values, and the server-down panel.</summary>
public interface IUpdateScreen
{
    void SetState(HotupdateUI.State kState, Action? kCallbck, object[]? kArgs);
    void SetServerDown(string desc);
}
