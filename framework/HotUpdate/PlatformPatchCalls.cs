/// <summary>The hot update's platform calls through the platform facade.</summary>
public sealed class PlatformPatchCalls : IPatchPlatform
{
    public string GetMD5() => PlatformHelper.GetMD5() ?? "";

    public void cdnUpdate(string delta, string cdnUrl, string cdnUpdateDesc, string updateSize, string threadNum) =>
        PlatformHelper.cdnUpdate(delta, cdnUrl, cdnUpdateDesc, updateSize, threadNum);

    public void quitGame() => PlatformHelper.quitGame();
}
