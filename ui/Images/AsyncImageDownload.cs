using System.Collections;
using Platform;
using Platform.UI;

/// <summary>Shows pictures from the network in images: a placeholder at once, then the picture from the disk cache or the download.</summary>
/// <remarks>The disk cache and its file names are the resource manager's (one file per URL, named by the URL's text hash).</remarks>
public sealed class AsyncImageDownload : MonoBehaviour
{
    /// <summary>Shown while a picture loads.</summary>
    public Sprite? placeholder;

    public static AsyncImageDownload GetInstance() => SceneSingleton<AsyncImageDownload>.Instance;

    public void SetAsyncImage(string url, Image image)
    {
        if (image == null) return;
        if (placeholder != null) image.sprite = placeholder;
        var c = image.color;
        image.color = new Color(c.r, c.g, c.b, 0f);
        if (AppFacade.Instance.ResMgr is not ResourceManager res || string.IsNullOrEmpty(url)) return;
        var before = image.sprite;
        res.LoadImageAsnc(url, image);
        StartCoroutine(ShowWhenLoaded(image, before));
    }

    private static IEnumerator ShowWhenLoaded(Image image, Sprite? before)
    {
        // The picture arrives within the next frames, or never (a failed download leaves the image as it was).
        for (int i = 0; i < 600; i++)
        {
            if (image == null) yield break;
            if (image.sprite != before)
            {
                var c = image.color;
                image.color = new Color(c.r, c.g, c.b, 1f);
                yield break;
            }
            yield return null;
        }
    }
}
