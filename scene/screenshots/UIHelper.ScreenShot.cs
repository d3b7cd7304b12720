using System.Text.Json;
using Platform;
using Platform.Sdk;

/// <summary>Screenshots of a screen's element, kept as PNG files and in the gallery, and shared.</summary>
public static partial class UIHelper
{
    /// <summary>The social platforms by share type 1 to 5: WeChat, WeChat Moments, QQ, QZone, Sina Weibo.</summary>
    private static readonly int[] SharePlatforms = { 22, 23, 24, 6, 1 };

    private static readonly global::ScreenShot.OnSaveCallback GallerySave = data =>
    {
        if (SDKManager.Instance != null) SDKManager.Instance.guestPNGData = data;
        PlatformHelper.SaveToDCIM(data, global::ScreenShot.FileNameAt(global::ScreenShot.Clock()));
    };

    private static global::ScreenShot.FinishedCallback? Finished(object? f) => f switch
    {
        null => null,
        global::ScreenShot.FinishedCallback cb => cb,
        _ => path => ScriptCall.Silent(f, path),
    };

    private static global::ScreenShot Shooter(GameObject go) => go.GetComponent<global::ScreenShot>() ?? go.AddComponent<global::ScreenShot>();

    /// <summary>Captures the object's area under the persistent data path and into the gallery; the function gets the path.</summary>
    public static void ScreenShot(GameObject? gameObject, object? finishedCallback, Vector4 offset)
    {
        if (No(gameObject)) return;
        var shot = Shooter(gameObject!);
        shot.Type = ScalerType.Horizontal;
        shot.Offset = offset;
        shot.RegisterSaveCallback(GallerySave);
        shot.CustomPath = Application.persistentDataPath;
        shot.InitRectByTransform(gameObject!.transform as RectTransform);
        shot.Shot();
        shot.RegisterAndExecuteFinishCallback(Finished(finishedCallback));
    }

    /// <summary>Captures the object's area under a folder of the caller's choice.</summary>
    public static void ScreenShotCustomPath(GameObject? gameObject, string path, object? finishedCallback, Vector4 offset)
    {
        if (No(gameObject)) return;
        var shot = Shooter(gameObject!);
        shot.Offset = offset;
        shot.CustomPath = path;
        shot.InitRectByTransform(gameObject!.transform as RectTransform);
        shot.Shot();
        shot.RegisterAndExecuteFinishCallback(Finished(finishedCallback));
    }

    /// <summary>Captures the object's area and shares the picture on one platform (type 1 to 5); the result reaches the
    /// success, failure (with the message) or cancel function.</summary>
    public static void Share(GameObject? gameObject, int type, Vector4 offset, object? successCallback, object? failedCallback,
        object? cancelCallback, object? shotFinishedCallback)
    {
        if (No(gameObject)) return;
        var sdk = PlatformSdks.Share;
        sdk.SubmitPrivacyConsent(true);
        s_shareResult = (request, state, platform, result) =>
        {
            switch (state)
            {
                case 1:
                    Debug.LogError("share result :" + JsonSerializer.Serialize(result));
                    ScriptCall.Silent(successCallback);
                    break;
                case 2:
                    string? msg = result.TryGetValue("msg", out var m) ? m?.ToString() : null;
                    Debug.LogError("fail! throwable stack = " + (result.TryGetValue("stack", out var st) ? st : null) + "; error msg = " + msg);
                    ScriptCall.Silent(failedCallback, msg);
                    break;
                case 3:
                    Debug.LogError("cancel !");
                    ScriptCall.Silent(cancelCallback);
                    break;
            }
        };
        ScreenShot(gameObject, (global::ScreenShot.FinishedCallback)(path =>
        {
            if (type >= 1 && type <= 5) sdk.ShareImage(SharePlatforms[type - 1], path, (r, s, p, m) => s_shareResult?.Invoke(r, s, p, m));
            ScriptCall.Silent(shotFinishedCallback);
        }), offset);
    }

    /// <summary>The one share-result handler: each share replaces it.</summary>
    private static Action<int, int, int, IReadOnlyDictionary<string, object?>>? s_shareResult;

    // ---- 3D portraits ----

    /// <summary>A portrait of the look in the standing pose "PCSR_Pose1" on the object's image; the function runs before the picture is taken.</summary>
    public static void ScreenShotThreeD(string lookData, GameObject? imageObj, object? LuaFunc) =>
        ScreenShotThreeDSpecialPose(lookData, imageObj, "PCSR_Pose1", LuaFunc);

    /// <summary>A portrait of the look posed in the animator state <paramref name="anim"/> on the object's image (a portrait
    /// picture, or a raw image that takes one); nothing without an image or without the portrait rig.</summary>
    public static void ScreenShotThreeDSpecialPose(string lookData, GameObject? imageObj, string anim, object? LuaFunc)
    {
        if (No(imageObj) || Vantor.Display.ScreenShot3D.Instance is not { } rig) return;
        var picture = imageObj!.GetComponent<Vantor.Display.PortraitPicture>();
        if (picture == null)
        {
            if (imageObj.GetComponent<Platform.UI.RawImage>() is not { } raw) return;
            picture = imageObj.AddComponent<Vantor.Display.PortraitPicture>();
            picture.rawImage = raw;
        }
        var f = LuaFunc;
        rig.Shot(picture, lookData, anim, f == null ? null : () => ScriptCall.Silent(f));
    }

    /// <summary>The portrait rig's object, "ScreenShot3D", or none.</summary>
    public static GameObject? GetScreenShot3DNode() => GameObject.Find("ScreenShot3D");
}
