using Platform;
using Platform.Rendering;

namespace Vantor.Display;

/// <summary>The component on each footballer's model that swaps what makes one footballer look like another (face, hair,
/// body build, skin, face and body textures, hair colour, height, kit, shirt number) and plays his display effects.</summary>
/// <remarks>
/// The body's two materials hold the inputs the dressing writes: material 0 the kit ("_Diffuse", "_Number1", "_Number2",
/// "_Number_color" and the digits' offsets), material 1 the skin ("_Diffuse", "_Fair"). The figure is one skinned mesh;
/// after a change it is painted again from the model's solids and those inputs, at the end of the frame.
/// </remarks>
public sealed class PlayerReplacer : MonoBehaviour
{
    public const string HeadBone = FigureBuilder.HeadBone;
    public const string DiffuseProperty = "_Diffuse";
    public const string FairProperty = "_Fair";
    public const string Number1Property = "_Number1";
    public const string Number2Property = "_Number2";
    public const string NumberColorProperty = "_Number_color";
    public const int PlayerLayer = 4;

    public readonly Dictionary<int, int> buffs = new();
    public Color nameColor1 = new(1f, 180f / 255f, 0f, 1f);
    public Color nameColor2 = new(1f / 255f, 194f / 255f, 1f, 1f);

    /// <summary>Body material 0, the kit.</summary>
    public Material KitMaterial { get; } = new("Footballer/Kit");

    /// <summary>Body material 1, the skin.</summary>
    public Material SkinMaterial { get; } = new("Footballer/Skin");

    public LookBody? Body { get; private set; }

    /// <summary>The model's solids and skeleton the figure is painted from.</summary>
    public IFigureAssets? Assets { get; set; }

    /// <summary>The look the model wears now: the portrait's key.</summary>
    public string LookKey { get; private set; } = "";

    /// <summary>How many times the figure has been painted again.</summary>
    public int Rebuilds { get; private set; }

    private readonly List<(int Frame, System.Action Step)> _steps = new();
    private bool _dirty;

    public Transform? Head => transform.Find(HeadBone) ?? FindDeep(transform, HeadBone);

    private static Transform? FindDeep(Transform t, string name)
    {
        for (int i = 0; i < t.childCount; i++)
        {
            var c = t.GetChild(i);
            if (c.name == name) return c;
            var d = FindDeep(c, name);
            if (d != null) return d;
        }
        return null;
    }

    public LookPiece? Piece(string name)
    {
        var head = Head;
        if (head == null) return null;
        for (int i = 0; i < head.childCount; i++)
        {
            var c = head.GetChild(i);
            if (c.name == name && c.gameObject.GetComponent<LookPiece>() is { } p && !_gone.Contains(p)) return p;
        }
        return null;
    }

    // Pieces destroyed this frame still stand among the children until the frame ends.
    private readonly HashSet<LookPiece> _gone = new();

    // ---- the whole look

    public void Replace(LookMesh? newFace, LookTexture? newFaceTexture, LookTexture? faceHairTexture, LookMesh? newHair, bool isUser,
        LookTexture? newHairTexture, Color newHairColor, LookTexture? newBeard, LookBody? newBody, float height, LookTexture? newBodyTexture,
        LookTexture? bodyHairTexure, bool isHairless, string qualityLevel)
    {
        LookKey = (newFace?.name ?? "") + "-" + (newFaceTexture?.name ?? "") + "-" + (newHair?.name ?? "") + "-" + (newBodyTexture?.name ?? "") + "-" + newHairColor + "-" + height;
        ReplaceHair(newHair, newHairTexture, newHairColor, isUser);
        if (newBody != null) ReplaceBody(newBody);
        if (newBodyTexture != null) Later(() => BodyTextureStep(newBodyTexture, bodyHairTexure));
        if (newFace != null) ReplaceFace(newFace, newBeard, newHairColor, isHairless);
        if (newFaceTexture != null) Later(() => FaceTextureStep(newFaceTexture, faceHairTexture));
        SetHeight(height);
    }

    public void ReplaceHair(LookMesh? newHair, LookTexture? newHairTexture, Color newHairColor, bool isUser)
    {
        var head = Head;
        if (head == null) return;
        RemovePieces(head, "hair");
        if (newHair == null) return;
        var go = new GameObject("hair");
        var piece = go.AddComponent<LookPiece>();
        piece.mesh = newHair;
        if (!isUser)
        {
            piece.material.SetTexture(Material.MainTextureProperty, newHairTexture);
            piece.material.SetColor(Material.ColorProperty, newHairColor);
        }
        else piece.material.SetColor("_AlbedoColor", newHairColor);
        piece.material.SetFloat("_IsUser", isUser ? 1 : 0);
        go.layer = PlayerLayer;
        go.transform.SetParent(head, false);
        go.transform.localPosition = isUser ? new Vector3(1.46f, 0, 0) : Vector3.zero;
        go.transform.localEulerAngles = isUser ? new Vector3(-90, 0, 90) : new Vector3(-90, 0, 0);
        go.transform.localScale = Vector3.one;
        _dirty = true;
    }

    public void ReplaceBody(LookBody newBodyContainer)
    {
        Body = newBodyContainer;
        _dirty = true;
    }

    public void ReplaceFace(LookMesh? newFace, LookTexture? beard, Color newHairColor, bool isHairless)
    {
        var head = Head;
        if (head == null) return;
        RemovePieces(head, "face");
        if (newFace == null) return;
        var go = new GameObject("face");
        var piece = go.AddComponent<LookPiece>();
        piece.mesh = newFace;
        piece.material.SetFloat("_IsHairless", isHairless ? 1 : 0);
        piece.material.SetTexture("_Beard", beard);
        piece.material.SetColor("_HairColor", newHairColor);
        go.layer = PlayerLayer;
        go.transform.SetParent(head, false);
        go.transform.localPosition = Vector3.zero;
        go.transform.localEulerAngles = new Vector3(-90, 0, 0);
        go.transform.localScale = Vector3.one;
        _dirty = true;
    }

    /// <summary>The skin-and-face part of a look: the skin textures (a frame later) when a body texture is given, the face
    /// when one is given, and the face textures (a frame later) when a face texture is given.</summary>
    public void ReplaceFace(LookMesh? newFace, LookTexture? newBeard, Color newHairColor, LookTexture? newFaceTexture, LookTexture? faceHairTexture,
        LookTexture? bodyTexture, LookTexture? bodyHairTexture, bool isHairless, string qualityLevel)
    {
        if (bodyTexture != null) Later(() => BodyTextureStep(bodyTexture, bodyHairTexture));
        if (newFace != null) ReplaceFace(newFace, newBeard, newHairColor, isHairless);
        if (newFaceTexture != null) Later(() => FaceTextureStep(newFaceTexture, faceHairTexture));
    }

    /// <summary>Gives the old skinned mesh the mesh of the new one, keeping its bones and materials; the old one then
    /// casts no shadow. Returns the old one.</summary>
    public static SkinnedMeshRenderer ReplaceSkinnedMesh(SkinnedMeshRenderer old, SkinnedMeshRenderer newMesh)
    {
        old.mesh = newMesh.mesh;
        old.castShadows = false;
        return old;
    }

    private void RemovePieces(Transform head, string name)
    {
        for (int i = 0; i < head.childCount; i++)
        {
            var c = head.GetChild(i);
            if (c.name != name) continue;
            if (c.gameObject.GetComponent<LookPiece>() is { } p) _gone.Add(p);
            Destroy(c.gameObject);
        }
        _dirty = true;
    }

    private void BodyTextureStep(LookTexture body, LookTexture? bodyHair)
    {
        SkinMaterial.SetTexture(DiffuseProperty, body);
        SkinMaterial.SetTexture(FairProperty, bodyHair);
        _dirty = true;
    }

    private void FaceTextureStep(LookTexture face, LookTexture? faceHair)
    {
        if (Piece("face") is not { } piece) return;
        piece.material.SetTexture(DiffuseProperty, face);
        piece.material.SetTexture(FairProperty, faceHair);
        _dirty = true;
    }

    private void Later(System.Action step) => _steps.Add((Time.frameCount, step));

    // ---- kit and number

    public void ReplaceCloth(LookTexture? clothTexture)
    {
        KitMaterial.SetTexture(DiffuseProperty, clothTexture);
        _dirty = true;
    }

    public void ReplaceNumber(LookTexture? number1, LookTexture? number2, int numberColor)
    {
        KitMaterial.SetTexture(Number1Property, number1);
        KitMaterial.SetFloat(NumberColorProperty, numberColor);
        if (number2 == null)
        {
            KitMaterial.SetVector(Number1Property + "_ST", new Vector4(1, 1, -0.4f, -2.5f));
            KitMaterial.SetVector(Number2Property + "_ST", new Vector4(1, 1, 6f, -2.5f));
        }
        else
        {
            KitMaterial.SetTexture(Number2Property, number2);
            KitMaterial.SetVector(Number1Property + "_ST", new Vector4(1, 1, -0.55f, -2.5f));
            KitMaterial.SetVector(Number2Property + "_ST", new Vector4(1, 1, -0.15f, -2.5f));
        }
        _dirty = true;
    }

    /// <summary>The texture offset of a digit input.</summary>
    public Vector2 GetTextureOffset(string property)
    {
        var st = KitMaterial.GetVector(property + "_ST");
        return new Vector2(st.z, st.w);
    }

    public void SetHeight(float height) => transform.localScale = Vector3.one * (height / 180f);

    // ---- effects

    // The effect parts, found once: the effects come during play, and play finds nothing by name.
    private bool _found;
    private GameObject? _choose, _mine;
    private SkillCastController? _skill;
    private ParticleSystem? _buff, _debuff, _tactics;
    private GhostShadow? _ghost;
    private GameObject? _label;
    private TextMesh? _labelText;
    private NameLabelAnimation? _labelAnimation;

    private void FindParts()
    {
        if (_found) return;
        _found = true;
        _choose = transform.Find("FX/Choose")?.gameObject;
        _mine = transform.Find("FX/Mine")?.gameObject;
        _skill = transform.Find("Skill")?.gameObject.GetComponent<SkillCastController>();
        _buff = transform.Find("FX/Buff")?.gameObject.GetComponent<ParticleSystem>();
        _debuff = transform.Find("FX/DeBuff")?.gameObject.GetComponent<ParticleSystem>();
        _tactics = transform.Find("FX/Skill")?.gameObject.GetComponent<ParticleSystem>();
        _ghost = gameObject.GetComponent<GhostShadow>();
        var label = transform.Find("PlayerName/Skills");
        _label = label?.gameObject;
        _labelText = label?.Find("PlayerSkill/Name")?.gameObject.GetComponent<TextMesh>();
        _labelAnimation = _label?.GetComponent<NameLabelAnimation>();
    }

    public void Highlight(bool highlight)
    {
        FindParts();
        _choose?.SetActive(highlight);
    }

    public void CastSkill(bool isHome, string? skillTip, Vantor.Engine.SkillLevelData levelData)
    {
        FindParts();
        _skill?.CastSkill(isHome, skillTip, levelData);
    }

    public void ResetBuff()
    {
        buffs.Clear();
        FindParts();
    }

    public void AddBuff(int buffType, int buffId)
    {
        if (buffType == 2 || buffs.ContainsKey(buffId)) return;
        buffs[buffId] = buffType;
        FindParts();
        (buffType == 1 ? _debuff : _buff)?.Play();
    }

    public void RemoveBuff(int buffType, int buffId) => buffs.Remove(buffId);

    public void TacticsEffect()
    {
        FindParts();
        _tactics?.Play();
    }

    /// <summary>Shows the name label over the head: the name in the colour of the player's side or the opponent's, for a
    /// moment ("Common") or, for the long form, longer ("Common3").</summary>
    public void DisplayName(string? name, bool islong, bool isPlayer)
    {
        FindParts();
        if (_label == null) return;
        if (_labelText != null)
        {
            _labelText.text = name ?? "";
            _labelText.color = isPlayer ? nameColor1 : nameColor2;
        }
        _labelAnimation?.Play(islong ? NameLabelAnimation.LongState : NameLabelAnimation.CommonState);
    }

    public void DisplaySign(bool isSign)
    {
        FindParts();
        _mine?.SetActive(isSign);
    }

    public void ShadowEffect(bool active)
    {
        FindParts();
        _ghost?.ShadowEffect(active);
    }

    // ---- the frame's work

    protected override void Update() => RunSteps();

    /// <summary>Runs the texture steps started in an earlier frame.</summary>
    internal void RunSteps(bool force = false)
    {
        if (_steps.Count == 0) return;
        int now = Time.frameCount;
        for (int i = 0; i < _steps.Count; i++)
        {
            if (_steps[i].Frame >= now && !force) continue;
            var step = _steps[i].Step;
            _steps.RemoveAt(i--);
            step();
        }
    }

    protected override void LateUpdate()
    {
        _gone.Clear();
        if (_dirty) Rebuild();
    }

    /// <summary>Paints the figure again from the model's solids and the present inputs.</summary>
    public void Rebuild()
    {
        _dirty = false;
        if (Assets == null || gameObject.GetComponent<SkinnedMeshRenderer>() is not { } body) return;
        body.mesh = FigurePainter.Paint(Assets, name, this);
        body.farMesh = FigurePainter.Paint(Assets, name, this, coarse: true);
        Rebuilds++;
    }
}
