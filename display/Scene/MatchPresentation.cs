using Platform;
using Platform.Rendering;
using Vantor.Engine;
using Vantor.Share;

namespace Vantor.Display;

/// <summary>The 3D presentation of a real-time match, added to the match scene: the stadium, the 22 footballers of a match
/// input in their kits at their kick-off spots, the ball, the broadcast camera, the score bar and the stadium's tactic boards
/// and arrows, each registered with the scene's hub, which from then on drives them with the engine's frames; and the match
/// debug panel, which F9 opens.</summary>
public sealed class MatchPresentation
{
    public MatchHub Hub { get; private set; } = null!;
    public GameObject[] Players { get; } = new GameObject[Constants.PlayersOnCourtBothTeam];
    public PlayerActionExecutor[] Executors { get; } = new PlayerActionExecutor[Constants.PlayersOnCourtBothTeam];
    public KickOffLayout.Spot[] Spots { get; private set; } = Array.Empty<KickOffLayout.Spot>();
    public GameObject Ball { get; private set; } = null!;
    public BallActionExecutor BallExecutor { get; private set; } = null!;
    public Camera Camera { get; private set; } = null!;
    public CameraCtrl CameraCtrl { get; private set; } = null!;
    public OverheadLabels Labels { get; private set; } = null!;
    /// <summary>F9 opens the match debug panel.</summary>
    public MatchDebugKey DebugKey { get; private set; } = null!;
    public ScoreBar ScoreBar { get; private set; } = null!;
    public PlayerManager Roster { get; private set; } = null!;
    public ScreenShot3D Portraits { get; private set; } = null!;

    /// <summary>How far the broadcast camera's lens stands above its container, along the container's own up.</summary>
    public const float CameraBoom = 3f;
    public StadiumManager Stadium { get; private set; } = null!;

    /// <summary>Builds the presentation beside the loaded match scene's hub. The engine's tables must be loaded (the kick-off
    /// spots are the engine's own); the presentation's tables and footballer assets come from the source.</summary>
    /// <exception cref="AnimationTableException">A table or footballer asset is missing or malformed.</exception>
    public static MatchPresentation Build(MatchHub hub, MatchData input, ITableTextSource source)
    {
        var p = new MatchPresentation { Hub = hub };
        AnimationTables.Source = source;
        AnimationHashMap.GetInstance();
        var assets = FootballerAssets.Load(source);
        var (spots, ballAt) = KickOffLayout.Compute(input);
        p.Spots = spots;

        LookAssets.Source = source;
        StadiumBuilder.Build(PlayerCreator.LoadClothTexture(input.player?.club ?? 0, 1)?.Color(0) ?? Kits.Home.Shirt,
            PlayerCreator.LoadClothTexture(input.opponent?.club ?? 0, 0)?.Color(0) ?? Kits.Away.Shirt);
        p.Stadium = StadiumManager.Build();
        hub.stadiumManager = p.Stadium;
        var sun = new GameObject("Sun");
        sun.transform.rotation = Quaternion.LookRotation(new Vector3(0.42f, -0.72f, -0.55f));
        sun.AddComponent<Light>();

        ModelConfig.Source = source;
        LookAssets.Source = source;
        SkillIcon.Source = source as IPictureSource;
        BannerTexts.Reset();
        LoadSkillIcons(input);
        var roster = new GameObject("PlayerManager").AddComponent<PlayerManager>();
        p.Portraits = new GameObject("ScreenShot3D").AddComponent<ScreenShot3D>();
        p.Roster = roster;
        hub.playerManager = roster;
        foreach (var s in spots)
        {
            var go = FigureBuilder.Build(assets, MatchHub.GetPlayerNameById(s.Id)!, Kits.For(s.Id, s.IsKeeper), s.Number);
            var model = PlayerEffects.Attach(go, assets);
            if (s.Id <= 10) roster.players[s.Id] = model;
            else roster.opponents[s.Id - 11] = model;
            go.transform.position = s.Position;
            go.transform.rotation = s.Rotation;
            // The upper body first: the action executor takes it when it wakes.
            go.AddComponent<PlayerUpperBodyExecutor>();
            p.Executors[s.Id] = go.AddComponent<PlayerActionExecutor>();
            p.Players[s.Id] = go;
        }

        p.Ball = BallBuilder.Build(MatchHub.GetPlayerNameById(Constants.BallId)!);
        p.Ball.transform.position = ballAt;
        BallTrail(p.Ball);
        p.BallExecutor = p.Ball.AddComponent<BallActionExecutor>();

        (p.Camera, p.CameraCtrl) = BuildCamera();
        var camObject = p.Camera.gameObject;
        // After the footballers: the labels over their heads have faced the camera when it lays them out.
        p.Labels = camObject.AddComponent<OverheadLabels>();
        p.Labels.Camera = p.Camera;
        p.Labels.Track(roster.players.Concat(roster.opponents).ToArray());
        hub.cameraDirector = new CameraDirector();
        // The display is reset: the broadcast camera stands behind the centre spot, where the kick-off shows the match.
        CameraCtrlUtils.ResetCamera();

        string home = input.player?.nickname ?? "Home", away = input.opponent?.nickname ?? "Away";
        // The score bar and the crowd wear the sides' shirt colours.
        var homeShirt = PlayerCreator.LoadClothTexture(input.player?.club ?? 0, 1)?.Color(0) ?? Kits.Home.Shirt;
        var awayShirt = PlayerCreator.LoadClothTexture(input.opponent?.club ?? 0, 0)?.Color(0) ?? Kits.Away.Shirt;
        p.ScoreBar = ScoreBar.Build(home, away, homeShirt, awayShirt);
        p.DebugKey = MatchDebugKey.Attach();
        return p;
    }

    /// <summary>The broadcast camera: its container, which the director moves and turns, and under it the camera with its
    /// controller.</summary>
    public static (Camera Camera, CameraCtrl Ctrl) BuildCamera()
    {
        var container = new GameObject("CameraContainer");
        var camObject = new GameObject("MatchCamera");
        camObject.transform.SetParent(container.transform, false);
        // The lens rides on a boom above the container's point, looking the same way: the ball the director aims at sits a
        // little below the middle of the picture, with the play it runs into above it and less empty grass under it.
        camObject.transform.localPosition = new Vector3(0f, CameraBoom, 0f);
        camObject.tag = "MainCamera";
        var camera = camObject.AddComponent<Camera>();
        camera.fieldOfView = CameraCtrlUtils.kickoffFieldOfView;
        camera.backgroundColor = new Color(0.6f, 0.72f, 0.86f);
        return (camera, camObject.AddComponent<CameraCtrl>());
    }

    /// <summary>Reads the icons of every skill the sides bring and makes their names in the screen's language, so that no
    /// cast reads a picture or makes a name during play.</summary>
    private static void LoadSkillIcons(MatchData input)
    {
        foreach (var team in new[] { input.player, input.opponent })
        {
            if (team == null) continue;
            LoadIcons(team.teamSkills);
            LoadIcons(team.coachSkills);
            if (team.athletes == null) continue;
            foreach (var a in team.athletes) LoadIcons(a.skills);
        }
    }

    private static void LoadIcons(System.Collections.Generic.OrderedDictionary<string, int>? skills)
    {
        if (skills == null) return;
        foreach (var (id, level) in skills)
            if (SkillConfig.GetSkillLevelDataById(id, level) is { } row)
            {
                SkillIcon.Get(row.GetIcon());
                BannerTexts.Name(row, SkillTexts.ScreenLanguage());
            }
    }

    /// <summary>A faint white ribbon behind the ball in play, as wide as the ball where it is and gone a third of a second
    /// behind it: long behind a struck ball, short at a dribbler's feet. Off until play starts.</summary>
    private static void BallTrail(GameObject ball)
    {
        var trail = ball.transform.Find("ball")!.gameObject.AddComponent<TrailRenderer>();
        trail.time = 0.32f;
        trail.startWidth = 2 * BallBuilder.Radius;
        trail.endWidth = 0.02f;
        trail.startColor = new Color(1f, 1f, 1f, 0.55f);
        trail.endColor = new Color(1f, 1f, 1f, 0f);
        trail.minVertexDistance = 0.25f;
        trail.sharedMaterial = new Material("Effects/BallTrail") { lit = false, doubleSided = true, renderQueue = Material.TransparentQueue };
        trail.enabled = false;
    }
}
