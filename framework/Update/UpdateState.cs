/// <summary>The states of the update screen, as the start-up, the hot update, the Lua host and the SDK bridge set them.</summary>
public enum UpdateState
{
    Updating = 0,
    Server_Check = 1,
    Download_Version = 2,
    Version_Miss = 3,
    Download_DiffFile = 4,
    DiffFile_Miss = 5,
    Download_Asset = 6,
    Asset_Miss = 7,
    Download_End = 8,
    FullUpdateFromChannel = 9,
    Network_Error = 10,
    Download_ObbExpand = 11,
    Default = 12,
    Network_Error_Retry = 13,
    Exit_Game = 14,
    FullUpdateIOS = 15,
    ResError = 16,
    Text = 17,
}
