using Platform;
using Platform.UI;

namespace Vantor.Display;

/// <summary>Swaps a picture or a text for another while the application runs in its store-review mode: a picture shows
/// <see cref="spRep"/> (clear when there is none), a text reads <see cref="strRep"/>; outside that mode it changes nothing.</summary>
public sealed class ReviewReplacer : MonoBehaviour
{
    public string strRep = "";
    public Sprite? spRep;

    protected override void Start()
    {
        if (!AppConst.IsIOSReview)
        {
            spRep = null;
            return;
        }
        if (GetComponent<Image>() is { } image)
        {
            image.sprite = spRep;
            if (spRep == null)
            {
                var c = image.color;
                image.color = new Color(c.r, c.g, c.b, 0f);
            }
            return;
        }
        if (GetComponent<Text>() is { } text) text.text = strRep;
    }
}
