using Platform;
using Platform.Rendering;

namespace Vantor.Display;

/// <summary>Makes portraits of a posed footballer into pictures, one at a time through a queue (at most one started per
/// frame); a portrait stored under "/RoleImage/" + look key + ".png" in the persistent data folder is shown instead.</summary>
public sealed class ScreenShot3D : MonoBehaviour
{
    public const string PortraitTextureName = "Portrait3D";

    public static ScreenShot3D? Instance { get; private set; }

    /// <summary>The posed footballer; set before each portrait by the request's callback.</summary>
    public GameObject? obj;
    public PortraitTarget renderTex = new(PortraitRenderer.Width, PortraitRenderer.Height);
    public readonly List<System.Action> mActions = new();
    public bool hasShoot = true;
    public string animatorStateName = "";

    /// <summary>The backdrop of the next portrait.</summary>
    public Color Backdrop = new(0.2f, 0.3f, 0.55f);

    /// <summary>Where stored portraits are looked for; the application's persistent data folder.</summary>
    /// <remarks>The scripts reach the rig (as "ScreenShot3D") but not this: a folder of theirs would be read from.</remarks>
    [NoScript]
    public string? PersistentDataPath;

    public int Rendered { get; private set; }

    protected override void Awake()
    {
        Instance = this;
        try { PersistentDataPath ??= Application.persistentDataPath; }
        catch (InvalidOperationException) { PersistentDataPath = null; }
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void AddAction(System.Action action) => mActions.Add(action);

    /// <summary>Makes every queued portrait now, one after another (the roster does it when the sides are dressed, so that
    /// no frame of play makes one).</summary>
    public void Flush()
    {
        while (mActions.Count > 0)
        {
            hasShoot = true;
            RunQueue();
        }
    }

    /// <summary>Asks for a portrait of <paramref name="lookData"/> in the pose <paramref name="anim"/>; a picture that
    /// already holds that look key is left as it is.</summary>
    public void Shot(PortraitPicture? image, string lookData, string anim, System.Action? luaFunc)
    {
        if (image == null) return;
        string key = lookData + "_" + anim;
        if (image.lookKey == key) return;
        image.lookKey = key;
        image.SetAlpha(0);
        AddAction(() =>
        {
            image.SetAlpha(0);
            PlayAnimatorState(anim);
            luaFunc?.Invoke();
            Shot(lookData, image);
        });
    }

    /// <summary>Sets the picture's drawing alpha.</summary>
    public void SetAlpha(PortraitPicture? image, float value) => image?.SetAlpha(value);

    public void PlayAnimatorState(string stateName)
    {
        animatorStateName = stateName;
        if (stateName.Length > 0) obj?.GetComponent<Animator>()?.Play(stateName);
    }

    protected override void Update()
    {
        if (_later != null)
        {
            var image = _later;
            _later = null;
            ShotSync(image);
        }
        RunQueue();
    }

    // The picture whose portrait is drawn at the next frame.
    private PortraitPicture? _later;

    /// <summary>Draws the portrait as <see cref="ShotSync(PortraitPicture)"/> does, one frame later (the path is not read).</summary>
    public void ShotAsyn(string? imagePath, PortraitPicture? image)
    {
        if (image != null) _later = image;
    }

    /// <summary>Starts the first queued portrait when none is being made.</summary>
    public void RunQueue()
    {
        if (mActions.Count == 0 || !hasShoot) return;
        hasShoot = false;
        var first = mActions[0];
        mActions.RemoveAt(0);
        first();
    }

    public void Shot(string lookData, PortraitPicture? image)
    {
        if (image == null || !image)
        {
            hasShoot = true;
            return;
        }
        string? path = StoredPortrait(image.lookKey);
        if (path != null && File.Exists(path)) LoadLocalImage(path, image);
        else ShotSync(image);
    }

    /// <summary>The stored portrait's file of a look key, or none: a key from the scripts that would lead out of the
    /// portrait folder (by "..", a rooted part or a link) names no stored portrait.</summary>
    public string? StoredPortrait(string? lookKey)
    {
        if (PersistentDataPath == null) return null;
        string folder = PersistentDataPath + "/RoleImage/";
        string path = folder + lookKey + ".png";
        return RealPath.IsInside(path, new[] { folder }) ? path : null;
    }

    /// <summary>Shows the stored portrait at <paramref name="path"/>, a file of <see cref="StoredPortrait"/>; hidden from the
    /// scripts, who would read any picture of the machine with a path of their own.</summary>
    [NoScript]
    public void LoadLocalImage(string path, PortraitPicture image)
    {
        try
        {
            image.Show(Texture2D.FromPng(PortraitTextureName, File.ReadAllBytes(path), repeat: false, mipmaps: false));
            image.SetAlpha(1);
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            Platform.Debug.LogWarning("ScreenShot3D: " + path + " is not readable: " + e.Message);
        }
        hasShoot = true;
    }

    /// <summary>As <see cref="ShotSync(PortraitPicture)"/>; the path is not read.</summary>
    public void ShotSync(string? imagePath, PortraitPicture image) => ShotSync(image);

    /// <summary>Draws the posed footballer into the render target once and reads its pixels back into the picture.</summary>
    public void ShotSync(PortraitPicture image)
    {
        var body = obj?.GetComponent<SkinnedMeshRenderer>();
        var model = obj?.GetComponent<PlayerReplacer>();
        if (body?.mesh != null && model?.Assets != null)
        {
            PortraitRenderer.Render(renderTex, body.mesh, model.Assets.Skeleton, Backdrop);
            // A picture that already holds a portrait of this size takes the new pixels in place.
            if (image.texture is { } old && old.name == PortraitTextureName && old.width == renderTex.Width && old.height == renderTex.Height)
            {
                Buffer.BlockCopy(renderTex.Rgba, 0, old.pixels, 0, renderTex.Rgba.Length);
                old.Apply();
                image.Show(old);
            }
            else image.Show(renderTex.ReadPixels(PortraitTextureName));
            Rendered++;
        }
        image.SetAlpha(1);
        hasShoot = true;
    }
}
