using System.Globalization;
using Pelko;
using Platform;
using Platform.UI;

/// <summary>One footballer's token on the 2D pitch panel: shirt image and number, the name and halo of the highlighted
/// player, and the tactics arrows.</summary>
public class PelkoPlayer : PlayerModel
{
    public const string ShirtImagePrefix = "Image/UI/MatchEngine/2buzheng_dot_";

    /// <summary>Shirts light enough to carry a black number.</summary>
    private static readonly string[] LightShirts = { "01", "05", "09", "10" };
    public const string ClothesTexturePrefix = "3dEnginePrefabs/player/texture/clothes/";

    /// <summary>The 3D player bridge that wraps this token, when the replay is shown in 3D.</summary>
    public PM? ThreeDPm;
    public readonly TacticsCondition TacticsCond = new();
    private GameObject? mPlayerObj;
    private GameObject? mPlayerImg;
    private GameObject? upEffect;
    private GameObject? downEffect;
    private GameObject? halo;
    private GameObject? skillBg;
    private Text? numberText;
    private Text? nameText;
    private Image? clothImg;
    private Vector3 mPos;
    private string teamClub = "";
    private string teamTag = "";
    private EngineStart? mEngineStart;
    private MyFactory? mFactory;

    /// <summary>Wraps a token object; every part but the two arrows must be there.</summary>
    /// <exception cref="InvalidDataException">The token lacks a part; the message names it.</exception>
    public PelkoPlayer(GameObject token)
    {
        mPlayerObj = token;
        mPlayerImg = Part(token, "cloth");
        upEffect = token.transform.Find("upEffect")?.gameObject;
        downEffect = token.transform.Find("downEffect")?.gameObject;
        halo = Part(token, "halo");
        skillBg = Part(token, "skillBg");
        numberText = Part(token, "Text").GetComponent<Text>()
            ?? throw new InvalidDataException($"the player token '{token.name}' has no text on its part \"Text\"");
        nameText = Part(token, "name").GetComponent<Text>()
            ?? throw new InvalidDataException($"the player token '{token.name}' has no text on its part \"name\"");
        clothImg = token.GetComponent<Image>();
        nameText.gameObject.SetActive(false);
        halo.SetActive(false);
        skillBg.SetActive(false);
        TacticsCond.Type = 1;
    }

    private static GameObject Part(GameObject token, string name) =>
        token.transform.Find(name)?.gameObject
        ?? throw new InvalidDataException($"the player token '{token.name}' has no part \"{name}\"");

    /// <summary>The token object; none once the view is destroyed.</summary>
    public GameObject? Token => mPlayerObj;

    public Text? NumberText => numberText;

    public Text? NameText => nameText;

    public GameObject? Shirt => mPlayerImg;

    public GameObject? Halo => halo;

    public GameObject? UpEffect => upEffect;

    public GameObject? DownEffect => downEffect;

    public Image? ClothImg => clothImg;

    /// <summary>The last panel point the token was put at.</summary>
    public Vector3 PanelPosition => mPos;

    public void SetMyFactory(MyFactory factory) => mFactory = factory;

    /// <summary>The host that owns the panel, once it has taken the token.</summary>
    public EngineStart? Host => mEngineStart;

    // A bridged token is not bound to the engine's player itself: it reads him through its bridge.
    private int Num => ThreeDPm?.GetNumTo2D() ?? GetNum();
    private int Team => ThreeDPm?.GetTeamIDTo2D() ?? GetTeamID();
    private bool IsKeeper => ThreeDPm?.IsATo2D(Role.GK) ?? IsA(Role.GK);
    private Role RoleOf => ThreeDPm?.GetRoleTo2D() ?? GetRole();
    private string Id => ThreeDPm?.GetPlayerIDTo2D() ?? GetPlayerID();

    public void SetEngineStart(EngineStart host)
    {
        mEngineStart = host;
        if (mPlayerObj != null) mPlayerObj.transform.localScale = Vector3.one;
    }

    public override void Init()
    {
        if (mPlayerObj == null) return;
        mPlayerObj.SetActive(true);
        mPos = Vector3.zero;
        numberText!.text = Num.ToString(CultureInfo.InvariantCulture);
        nameText!.text = mEngineStart?.GetPlayerName(Id) ?? "";
        int team = Team;
        if (mEngineStart == null || (team != 1 && team != 2)) return;
        TEAM_CLUB_INFO club = team == 1 ? mEngineStart.TEAM_CLUB1 : mEngineStart.TEAM_CLUB2;
        bool keeper = IsKeeper;
        if (ThreeDPm != null) DressModel(club, team, keeper);
        string shirt = keeper ? club.GK : club.ClothId;
        mEngineStart.SetImage(mPlayerImg!, ShirtImagePrefix + shirt + "w");
        numberText.color = Array.IndexOf(LightShirts, shirt) >= 0 ? Color.black : Color.white;
    }

    // The 3D model wears the side's club kit: "clothes/up" + tag + "_" + club (keepers "_gk_"), with their side's gloves.
    private void DressModel(TEAM_CLUB_INFO club, int team, bool keeper)
    {
        teamClub = club.ClubId;
        teamTag = club.Tag;
        string sep = keeper ? "_gk_" : "_";
        string? glove = keeper ? ClothesTexturePrefix + (team == 1 ? "glove01_0" : "glove02_0") : null;
        ThreeDPm!.SetPlayerCloth(new Clothes(ClothesTexturePrefix + "up" + teamTag + sep + teamClub,
            ClothesTexturePrefix + "down" + teamTag + sep + teamClub, ClothesTexturePrefix + "sock" + teamTag + sep + teamClub, glove));
    }

    public override void Display() { }

    public override void Idle() { }

    public void SetTeam(int teamID) { }

    /// <summary>Puts the token where its player stands and shows the halo and name of the highlighted player only.</summary>
    public override void Update()
    {
        if (mPlayerObj == null || mEngineStart == null) return;
        ReadPosition(out float x, out float y, out float z);
        Vector2 at = mEngineStart.MapToPanel(x, y);
        mPos = new Vector3(at.x, at.y, z);
        Place(mPlayerObj, mPos);
        bool lit = HightLighted();
        halo!.SetActive(lit);
        nameText!.gameObject.SetActive(lit);
    }

    // A UI token sits at its anchored position; a plain object at its local position.
    internal static void Place(GameObject obj, Vector3 at)
    {
        if (obj.transform is RectTransform rt) rt.anchoredPosition = new Vector2(at.x, at.y);
        else obj.transform.localPosition = at;
    }

    public override void Destroy()
    {
        if (mFactory != null) mFactory.RecycleObj(mPlayerObj);
        mPlayerObj = null;
        ThreeDPm = null;
    }

    public void ShowPlayer()
    {
        if (mPlayerObj == null) return;
        mPlayerObj.SetActive(true);
        HideDecorations();
    }

    public void HidePlayer()
    {
        if (mPlayerObj == null) return;
        mPlayerObj.SetActive(false);
        HideDecorations();
    }

    private void HideDecorations()
    {
        halo?.SetActive(false);
        nameText?.gameObject.SetActive(false);
        skillBg?.SetActive(false);
    }

    /// <summary>Shows the tactics effect of a side on this token when it is of that side: 2 pushes attackers up and
    /// defenders back, 3 pushes everybody up, 4 the reverse of 2; the goalkeeper moves only with 3.</summary>
    public void ShowTacticsEffect(int type, int team)
    {
        if (mPlayerObj == null || team != Team) return;
        TacticsCond.Type = type;
        int role = (int)RoleOf;
        bool attacking = role > 10, defending = role is >= 1 and <= 10;
        switch (type)
        {
            case 2:
                if (attacking) { PlayArrowUp(); ThreeDPm?.PlayEffect(TacticEffect.attup); }
                else if (defending) { PlayArrowDown(); ThreeDPm?.PlayEffect(TacticEffect.defdown); }
                break;
            case 3:
                PlayArrowUp();
                ThreeDPm?.PlayEffect(TacticEffect.conup);
                break;
            case 4:
                if (attacking) { PlayArrowDown(); ThreeDPm?.PlayEffect(TacticEffect.attdown); }
                else if (defending) { PlayArrowUp(); ThreeDPm?.PlayEffect(TacticEffect.defup); }
                break;
        }
    }

    public void PlayArrowUp()
    {
        downEffect?.SetActive(false);
        upEffect?.SetActive(true);
    }

    public void PlayArrowDown()
    {
        upEffect?.SetActive(false);
        downEffect?.SetActive(true);
    }

    public void RotNumText(float angle)
    {
        if (mPlayerObj != null && numberText != null) numberText.transform.rotation = Quaternion.Euler(0f, 0f, angle);
    }

    /// <summary>Turns the shirt image to a facing (x, y); playback does not call it, so tokens keep their orientation.</summary>
    public void SetFace(float[] angles)
    {
        if (mPlayerImg == null) return;
        float a = MathF.Acos(Math.Clamp(angles[0], -1f, 1f)) * 180f / 3.1415927f;
        float r = angles[1] >= 0f ? -Math.Abs(a) : Math.Abs(a);
        mPlayerImg.transform.localRotation = Quaternion.Euler(0f, 0f, r - 90f);
    }

    public void UpdateFaceTo() => SetFace(ThreeDPm?.GeFaceTo2D() ?? FaceTo);

    public override void Skill(string skillId) { }

    public override void Shine(int shine, int color) { }

    /// <summary>The ball's next flight is this pass: the panel draws its arrow.</summary>
    public override void Pass(PassTypeEnum type, float deltaTime, float[] ballPoint, float[] ballSpeed,
        float actionFinDeltaTime, float[] actionFinPos, float[] actionFinFace, float[] actionFinSpeed) =>
        mFactory?.Flights?.Expect(type == PassTypeEnum.LongPass ? FlightKind.LongPass : FlightKind.Pass);

    /// <summary>The ball's next flight is this shot.</summary>
    public override void Shoot(float deltaTime, float[] ballPoint, float[] ballSpeed,
        float actionFinDeltaTime, float[] actionFinPos, float[] actionFinFace, float[] actionFinSpeed) =>
        mFactory?.Flights?.Expect(FlightKind.Shot);

    public override void Save(float deltaTime, float[] ballPoint, float[] ballSpeed) { }

    public override void Snap(float deltaTime, float[] endPoint) { }

    public override void Dribbling(float deltaTime, float[] ballPoint, float[] ballSpeed) { }

    public override void Turn(float theta, float time, bool left) { }
}
