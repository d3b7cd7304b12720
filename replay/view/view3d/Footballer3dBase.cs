using Platform;
using Platform.Rendering;

namespace Pelko;

/// <summary>The base of every 3D player: from the frames it plays and the next ones it sees it works out its speed, run
/// direction and the direction to the ball; it turns the player and his name, keeps the name and the foot ring in line
/// with the frames, and plays the tactic effects above him.</summary>
/// <remarks>Indices of buffered frames count after the frame being played was taken out: index 0 plays next.</remarks>
public class Footballer3dBase : MovingEntity
{
    public const string TacticEffectTemplate = "3dEnginePrefabs/effect_tacticbuff3d";

    protected static readonly int FSpeedId = Animator.StringToHash("fSpeed");
    protected static readonly int LSpeedId = Animator.StringToHash("lSpeed");
    protected static readonly int GuardId = Animator.StringToHash("guard");
    private static readonly TacticEffect[] Effects = Enum.GetValues<TacticEffect>();

    public PM? _PM;
    public SkinnedMeshRenderer? MeshRender;
    public Transform? _head;
    public Animator? Animator;
    public TextMesh? TxtMesh;
    public Transform? FootRing0;
    public ParticlesOnPlayer? playerTacticParticles;
    public readonly List<ParticleSystem> FootRingEffects = new();
    public PlayerStates PlayerState = PlayerStates.Moving;
    public float CurNormalizedfSpeedChangeV;
    public float BallPlayerDis;
    public Vector3 BallPosition;
    public Vector3 FrontDir;
    public Vector3 RunDir;
    public Vector3 PlayerToBallDir;
    public bool SpeedNotZero;
    public float NormalizedSpeed;
    public float lastfSpeed;
    public float speed;

    public TeamEnum Team { get; set; }

    /// <summary>0 to 9 for outfield players, 10 for keepers.</summary>
    public int TeamIndex { get; set; }

    protected override void Start()
    {
        base.Start();
        OnFrameEnd = frameEnd;
        if (playerTacticParticles == null)
        {
            var template = ViewAssets.LoadTemplate(TacticEffectTemplate);
            var effects = template == null ? null : ViewAssets.Instantiate(template);
            if (effects == null)
                Debug.LogError($"3D replay view: the template \"{TacticEffectTemplate}\" is missing or cannot be built; '{name}' shows no tactic effects");
            else
            {
                effects.transform.SetParent(transform, true);
                effects.transform.localPosition = Vector3.zero;
                effects.transform.localScale = Vector3.one;
                effects.transform.localRotation = Quaternion.identity;
                playerTacticParticles = effects.GetComponent<ParticlesOnPlayer>() ?? effects.AddComponent<ParticlesOnPlayer>();
                playerTacticParticles.Init(Effects);
            }
        }
        if (FootRing0 == null)
        {
            FootRing0 = transform.Find("Foot/ring0");
            if (FootRing0 != null)
            {
                FootRingEffects.AddRange(FootRing0.gameObject.GetComponentsInChildren<ParticleSystem>(true));
                foreach (var effect in FootRingEffects) effect.Pause();
                FootRing0.gameObject.SetActive(false);
            }
        }
        if (_head == null) _head = transform.Find("Head");
        if (TxtMesh == null) TxtMesh = transform.Find("Head/Name")?.gameObject.GetComponent<TextMesh>();
        if (Animator == null) Animator = GetComponent<Animator>();
    }

    public override void Init()
    {
        base.Init();
        PlayerState = PlayerStates.Moving;
        CurNormalizedfSpeedChangeV = 0f;
        BallPlayerDis = 0f;
        lastfSpeed = 0f;
        speed = 0f;
        BallPosition = Vector3.zero;
        SpeedNotZero = false;
    }

    public override void ClearCache()
    {
        base.ClearCache();
        lastfSpeed = 0f;
    }

    /// <summary>The base step, then, when a frame played, the measures the animations are chosen by.</summary>
    public override void EntityUpdate()
    {
        base.EntityUpdate();
        if (!FrameRunning) return;
        var ball = StadiumManager.Instance?.GetTheBall();
        if (ball != null)
        {
            var b = ball.transform.localPosition;
            BallPosition = new Vector3(b.x, 0f, b.z);
        }
        float step = Time.fixedDeltaTime;
        speed = Vector3.Distance(FirstFrame.V3Pos, SecondFrame.V3Pos) / (step * FieldConfig.TIME_SCALE);
        BallPlayerDis = Vector3.Distance(BallPosition, transform.localPosition);
        var window = TenthFrame.V3Pos - FirstFrame.V3Pos;
        FrontDir = TenthFrame.V3Pos + window;
        RunDir = window.normalized;
        PlayerToBallDir = (BallPosition - FirstFrame.V3Pos).normalized;
        SpeedNotZero = speed > 0f;
        float target = Mathf.Clamp01(speed / 10f);
        NormalizedSpeed = Mathf.SmoothDamp(lastfSpeed, target, ref CurNormalizedfSpeedChangeV, step, 0.7f, step);
        lastfSpeed = NormalizedSpeed;
    }

    /// <summary>Places and turns the player: to a given place (when the buffer holds frames), at once towards a point, or
    /// eased three tenths of the way towards it; then the name turns to the camera.</summary>
    public void SetData(Vector3 look, Vector3 adjustPos, bool bForceLook, bool updateAngle)
    {
        if (FrameCaches.Count > 0 && adjustPos != Vector3.zero) transform.localPosition = adjustPos;
        if (bForceLook) transform.LookAt(look);
        else if (updateAngle)
        {
            var r0 = transform.rotation;
            transform.LookAt(look);
            var r1 = transform.rotation;
            transform.localRotation = Quaternion.Slerp(r0, r1, 0.3f);
        }
        adjstTitlePosition();
    }

    /// <summary>Marks a buffered frame with the action to start when it plays; the frame then no longer relays its own event.</summary>
    public void setAction(EventType type, int frameIndex)
    {
        if (frameIndex < 0 || frameIndex >= FrameCaches.Count) return;
        FrameCaches[frameIndex] = FrameCaches[frameIndex].WithAction(type);
    }

    private Vector3 nameBase;
    private bool nameBaseKept;
    private static readonly List<Rect> Covered = new();

    protected override void LateUpdate() => PlaceName();

    /// <summary>Late in the frame, after the camera has moved: the shown name stands inside the picture and off what the screen
    /// draws over it (<see cref="NamePlacement"/>), moved across the view from its place over the head.</summary>
    private void PlaceName()
    {
        if (TxtMesh == null || !TxtMesh.gameObject.activeInHierarchy) return;
        var cam = EngineDataMgr.Instance.CameraController?.camera;
        if (cam == null || !cam.gameObject.activeInHierarchy) return;
        int w = Screen.width, h = Screen.height;
        if (w <= 0 || h <= 0) return;
        var label = TxtMesh.transform;
        if (!nameBaseKept)
        {
            nameBase = label.localPosition;
            nameBaseKept = true;
        }
        label.localPosition = nameBase;
        if (!WorldTexts.Measure(TxtMesh, cam, w, h, out var r, out _)) return;
        Covered.Clear();
        NamePlacement.Covers?.Invoke(w, h, Covered);
        var (dx, dy) = NamePlacement.Move(r, w, h, Covered);
        if (dx == 0f && dy == 0f) return;
        var t = cam.transform;
        float depth = Vector3.Dot(label.position - t.position, t.forward);
        float metresPerPixel = 2f * MathF.Tan(cam.fieldOfView * 0.5f * MathF.PI / 180f) * depth / h;
        var right = Vector3.Cross(t.up, t.forward).normalized;
        var move = (right * dx + t.up * dy) * metresPerPixel;
        var parent = label.parent;
        label.localPosition = nameBase + (parent != null ? parent.InverseTransformVector(move) : move);
    }

    /// <summary>The shown name faces the camera.</summary>
    public void adjstTitlePosition()
    {
        if (TxtMesh == null || !TxtMesh.gameObject.activeSelf || _head == null) return;
        var camera = EngineDataMgr.Instance.CameraController;
        if (camera != null) _head.rotation = camera.transform.rotation;
    }

    public void frameEnd() => SetIdelState();

    public void SetIdelState()
    {
        if (Animator == null) return;
        Animator.SetFloat(FSpeedId, 0f);
        Animator.SetFloat(LSpeedId, 0f);
        Animator.SetFloat(GuardId, 0f);
    }

    public void PlayTacticEffect(TacticEffect tc) => playerTacticParticles?.Play((int)tc, true);

    public virtual void SetCloth(Clothes clothes) { }

    public void SetName(string? Name)
    {
        if (TxtMesh != null && !string.IsNullOrEmpty(Name)) TxtMesh.text = Name;
    }

    /// <summary>The guard stance's floats: facing the ball, side-stepping with the run.</summary>
    protected void SetGuardFloats(bool withGuard)
    {
        if (Animator == null) return;
        var side = new Vector3(PlayerToBallDir.z, PlayerToBallDir.y, -PlayerToBallDir.x);
        Animator.SetFloat(FSpeedId, Vector3.Dot(RunDir, PlayerToBallDir) * NormalizedSpeed);
        Animator.SetFloat(LSpeedId, Vector3.Dot(RunDir, side) * NormalizedSpeed);
        if (withGuard) Animator.SetFloat(GuardId, NormalizedSpeed < 0.1f ? 1f - NormalizedSpeed : Mathf.Clamp(1f - NormalizedSpeed, 0f, 0.5f));
    }

    /// <summary>Dresses a kit texture onto the material of a piece of the body, when the texture loads.</summary>
    protected void DressPiece(int piece, string? textureName)
    {
        if (MeshRender == null || string.IsNullOrEmpty(textureName)) return;
        var texture = ViewAssets.LoadTexture(textureName);
        var materials = MeshRender.materials;
        if (texture == null || piece >= materials.Length || materials[piece] is not { } material) return;
        materials[piece] = KitMaterials.With(material, texture);
    }
}
