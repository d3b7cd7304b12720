using Pelko;
using Platform;
using Platform.UI;

/// <summary>Builds the 2D pitch panel of a match screen: the pitch picture, the "2dRoot" that holds the tokens and the
/// flight arrow, the shoot-out's fade over the whole picture, the templates of a player token, the ball and its shadow, and on the panel its
/// factory and its host.</summary>
/// <remarks>
/// The panel's rectangle is the pitch between its lines (110 by 75 units); the picture reaches a little beyond it for
/// the run-off and the goals. Sizes of tokens and ball are in metres of the pitch, so they follow the panel's size.
/// </remarks>
public static class PitchPanel
{
    public const string ImageFolder = "Image/UI/MatchEngine/";
    public const string PitchImage = ImageFolder + "pitch2d";
    public const string BallImage = ImageFolder + "ball";
    public const string ShadowImage = ImageFolder + "ball_shadow";
    public const string HaloImage = ImageFolder + "halo";
    public const string ArrowUpImage = ImageFolder + "arrow_up";
    public const string ArrowDownImage = ImageFolder + "arrow_down";
    public const string DotImage = ImageFolder + "flight_dot";
    public const string TargetImage = ImageFolder + "flight_target";

    /// <summary>Metres of run-off the pitch picture shows beyond each line.</summary>
    public const float RunOff = 4f;
    /// <summary>Token diameter in metres.</summary>
    public const float TokenSize = 3f;
    /// <summary>Sizes of the ball and shadow templates in metres; the ball is drawn at 0.6 of it on the ground.</summary>
    public const float BallSize = 3f;
    public const float ShadowSize = 3.6f;
    public const int FlightDots = 40;

    private static readonly Color PitchGreen = new(0.22f, 0.52f, 0.22f, 1f);

    /// <summary>The panel below <paramref name="parent"/>, <paramref name="size"/> canvas units for the pitch between
    /// its lines; returns its host, not yet woken.</summary>
    public static EngineStart Build(Transform? parent, Vector2 size, IReplayAssets assets, string name = "EngineNode")
    {
        float m = size.x / FieldConfig.FIELD_X;
        var panel = new GameObject(name, typeof(RectTransform));
        Rect(panel, parent, size, Vector2.zero);

        var picture = new Vector2(size.x + 2f * RunOff * m, size.y + 2f * RunOff * size.y / FieldConfig.FIELD_Y);
        Image pitch = AddImage(Child("pitch", panel), assets, PitchImage, picture, Vector2.zero);
        if (pitch.sprite == null) pitch.color = PitchGreen;
        pitch.raycastTarget = false;

        GameObject root = Child(MyFactory.RootName, panel);
        Stretch(root);
        GameObject flights = Child(MyFactory.FlightsName, root);
        Stretch(flights);
        for (int i = 0; i < FlightDots; i++) Inactive(AddImage(Child("dot", flights), assets, DotImage, Square(0.8f * m), Vector2.zero));
        Inactive(AddImage(Child("target", flights), assets, TargetImage, Square(1.8f * m), Vector2.zero));

        // The fade covers the whole picture: at a shoot-out's kicks the keepers stand on the goal line and the ball ends
        // in the net, beyond the lines.
        Image fadeImage = AddImage(Child("TransitionImage", panel), assets, null, picture, Vector2.zero);
        fadeImage.color = new Color(0f, 0f, 0f, 0f);

        GameObject templates = Child("templates", panel);
        templates.SetActive(false);
        GameObject token = Token(templates, assets, TokenSize * m);
        GameObject ball = Child("BallObj", templates);
        AddImage(ball, assets, BallImage, Square(BallSize * m), Vector2.zero);
        GameObject shadow = Child("ShadowObj", templates);
        AddImage(shadow, assets, ShadowImage, Square(ShadowSize * m), Vector2.zero);

        MyFactory factory = panel.AddComponent<MyFactory>();
        factory.PlayerObj = token;
        factory.BallObj = ball;
        factory.ShadowObj = shadow;
        EngineStart host = panel.AddComponent<EngineStart>();
        host.Assets = assets;
        host.TransitionImage = fadeImage;
        return host;
    }

    // The token: halo (with the name's plate) under the shirt, the number over it, the arrows at its shoulder, the name below.
    private static GameObject Token(GameObject templates, IReplayAssets assets, float d)
    {
        GameObject token = Child("PlayerObj", templates);
        Image body = AddImage(token, assets, null, Square(d), Vector2.zero);
        body.color = new Color(1f, 1f, 1f, 0f);
        body.raycastTarget = false;
        var nameAt = new Vector2(0f, -1.1f * d);
        var nameSize = new Vector2(3.8f * d, 0.78f * d);

        GameObject halo = Child("halo", token);
        AddImage(halo, assets, HaloImage, Square(1.75f * d), Vector2.zero);
        GameObject plate = Child("plate", halo);
        Image plateImage = AddImage(plate, assets, null, nameSize, nameAt);
        plateImage.color = new Color(0.05f, 0.08f, 0.06f, 0.72f);
        plateImage.cornerRadius = 0.3f * d;

        AddImage(Child("cloth", token), assets, null, Square(d), Vector2.zero);
        // The number stays on one line: on a small panel the smallest font is wider than the token, and a wrapped
        // "11" stood as two digits one above the other.
        AddText(Child("Text", token), Square(d), Vector2.zero, (int)MathF.Round(0.56f * d), true).horizontalOverflow =
            HorizontalWrapMode.Overflow;
        Inactive(AddImage(Child("upEffect", token), assets, ArrowUpImage, new Vector2(0.46f * d, 0.56f * d), new Vector2(0.62f * d, 0.42f * d)));
        Inactive(AddImage(Child("downEffect", token), assets, ArrowDownImage, new Vector2(0.46f * d, 0.56f * d), new Vector2(0.62f * d, 0.42f * d)));
        Inactive(AddImage(Child("skillBg", token), assets, null, Square(1.3f * d), Vector2.zero));
        AddText(Child("name", token), nameSize, nameAt, (int)MathF.Round(0.54f * d), false);
        return token;
    }

    private static Vector2 Square(float side) => new(side, side);

    private static GameObject Child(string name, GameObject parent)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.transform.SetParent(parent.transform, false);
        return go;
    }

    private static RectTransform Rect(GameObject go, Transform? parent, Vector2 size, Vector2 at)
    {
        if (parent != null) go.transform.SetParent(parent, false);
        var rt = (RectTransform)go.transform;
        rt.anchorMin = new Vector2(0.5f, 0.5f);
        rt.anchorMax = new Vector2(0.5f, 0.5f);
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = size;
        rt.anchoredPosition = at;
        return rt;
    }

    private static void Stretch(GameObject go) => ((RectTransform)go.transform).Stretch();

    private static void Inactive(Image image) => image.gameObject.SetActive(false);

    private static Image AddImage(GameObject go, IReplayAssets assets, string? sprite, Vector2 size, Vector2 at)
    {
        Rect(go, null, size, at);
        Image image = go.AddComponent<Image>();
        image.raycastTarget = false;
        if (sprite != null)
        {
            image.sprite = assets.LoadSprite(sprite);
            if (image.sprite == null) Debug.LogWarning("picture " + sprite + " not found for the pitch panel");
        }
        return image;
    }

    private static Text AddText(GameObject go, Vector2 size, Vector2 at, int fontSize, bool bold)
    {
        Rect(go, null, size, at);
        Text text = go.AddComponent<Text>();
        text.fontSize = Math.Max(8, fontSize);
        text.alignment = TextAnchor.MiddleCenter;
        text.color = Color.white;
        text.bold = bold;
        text.supportRichText = false;
        return text;
    }
}
