using Platform;

/// <summary>
/// A component that receives messages of the command bus: the base of the window view <c>AppView</c>, which the
/// windows add on top of it; nothing else derives from it yet.
/// </summary>
public class View : MonoBehaviour, ICommand
{
    protected List<string>? m_kMsgList;

    public virtual void OnMessage(IMessage message) { }

    protected void RegisterMessages(ICommand kCmd, List<string>? messages)
    {
        if (messages is null || messages.Count == 0) return;
        AppFacade.Instance.Controller.RegisterCommands(kCmd, messages.ToArray());
    }

    protected void RemoveMessages(ICommand kCmd, List<string>? messages)
    {
        if (messages is null || messages.Count == 0) return;
        AppFacade.Instance.Controller.RemoveCommands(kCmd, messages.ToArray());
    }
}
