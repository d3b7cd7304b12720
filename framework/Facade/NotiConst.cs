/// <summary>The message names of the command bus that the scripts may use.</summary>
public static class NotiConst
{
    /// <summary>
    /// AppFacade.StartUp sends this with a null body and then has its AppCmds drop the name.
    /// </summary>
    public const string START_UP = "StartUp";
    public const string ENTER_MODELSCENE = "EnterModelScene";
    public const string LEAVE_MODELSCENE = "LeaveModelScene";
    public const string DISPATCH_NETWORK_MESSAGE = "DispatchNetworkMessage";
    public const string LOGIN = "Login";
    public const string DISPATCH_MESSAGE = "DispatchMessage";
    public const string UPDATE_MESSAGE = "UpdateMessage";
    public const string UPDATE_EXTRACT = "UpdateExtract";
    public const string UPDATE_DOWNLOAD = "UpdateDownload";
    public const string UPDATE_PROGRESS = "UpdateProgress";
    public const string REMOVE_UIATTACH = "RemoveUIAttach";
    public const string CREATE_WINDOW = "CreateWindow";
    public const string GET_WINDOW_PREFAB = "GetWindowPrefab";
    public const string DESTROY_WINDOW = "DestroyWindow";
    /// <summary>
    /// The bus compares the text, not the constant's name: a command registered under
    /// "CreateRootWindow" would not receive this message.
    /// </summary>
    public const string CREATE_ROOT_WINDOW = "CreateLoadingWindow";
    public const string RESORTING_UI = "ResortUI";
    /// <summary>
    /// Names match whole and case-sensitively, so a command registered only for "ResortUI" is not
    /// called for "ResortUIEffect".
    /// </summary>
    public const string RESORTING_UIEFFECT = "ResortUIEffect";
}
