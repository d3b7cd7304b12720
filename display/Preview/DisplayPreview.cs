using Platform;
using Platform.Rendering;
using Vantor.Engine;
using Vantor.Share;

namespace Vantor.Display;

/// <summary>A look at the 3D presentation before a match runs: both sides of a match input at their kick-off spots in the stadium, each footballer playing a motion.</summary>
public sealed class DisplayPreview
{
    public GameObject[] Players { get; } = new GameObject[22];
    public GameObject Ball { get; private set; } = null!;
    public Camera Camera { get; private set; } = null!;

    /// <summary>Footballers of the close view, in a row across the pitch, each with the clip he plays and how far into it he starts.</summary>
    private static readonly (string Clip, float Start)[] Showcase =
    {
        ("X_J001_3", 0.3f), ("X_S001", 0.47f), ("X_S501", 0.47f), ("X_D101", 0.42f), ("R_B009", 0.4f), ("Y08", 0.2f),
        ("X_P101", 0.62f), ("X_H001", 0.5f),
    };

    /// <summary>Builds the scene in the current world; the engine's tables and the animation tables come from the source.</summary>
    public static DisplayPreview Build(MatchData input, ITableTextSource source, PreviewView view = PreviewView.KickOff)
    {
        var preview = new DisplayPreview();
        var (spots, ballAt) = KickOffLayout.Compute(input);
        AnimationTables.Source = source;
        var assets = FootballerAssets.Load(source);
        StadiumBuilder.Build(Kits.Home.Shirt, Kits.Away.Shirt);
        var sun = new GameObject("Sun");
        sun.transform.rotation = Quaternion.LookRotation(new Vector3(0.42f, -0.72f, -0.55f));
        sun.AddComponent<Light>();
        foreach (var s in spots)
        {
            string name = (s.Id < 11 ? "player" : "opponent") + (s.Id % 11 + 1);
            var go = FigureBuilder.Build(assets, name, Kits.For(s.Id, s.IsKeeper), s.Number);
            go.transform.position = s.Position;
            go.transform.rotation = s.Rotation;
            preview.Players[s.Id] = go;
        }
        preview.Ball = BallBuilder.Build();
        preview.Ball.transform.position = ballAt;
        var container = new GameObject("CameraContainer");
        var camObject = new GameObject("MatchCamera");
        camObject.transform.SetParent(container.transform, false);
        camObject.tag = "MainCamera";
        preview.Camera = camObject.AddComponent<Camera>();
        preview.Camera.fieldOfView = 65f;
        preview.Camera.backgroundColor = new Color(0.6f, 0.72f, 0.86f);
        container.transform.position = new Vector3(0, 6.7f, 22.5f);
        container.transform.LookAt(Vector3.zero);
        var driver = new GameObject("PreviewMotions").AddComponent<PreviewMotions>();
        if (view == PreviewView.Close)
        {
            // The home side's outfield players line up across the centre circle, each in the middle of a move.
            int k = 0;
            for (int id = 0; id < 11 && k < Showcase.Length; id++)
            {
                if (spots[id].IsKeeper) continue;
                var t = preview.Players[id].transform;
                t.position = new Vector3(-7f + 2f * k, 0, 4f);
                t.rotation = Quaternion.Euler(0, k % 2 == 0 ? 200 : 160, 0);
                driver.Add(preview.Players[id], Showcase[k].Clip, Showcase[k].Start);
                k++;
            }
            container.transform.position = new Vector3(1.5f, 1.9f, 12.5f);
            container.transform.LookAt(new Vector3(0, 0.9f, 4f));
            preview.Camera.fieldOfView = 40f;
        }
        for (int id = 0; id < 22; id++)
            if (!driver.Has(preview.Players[id]))
                driver.Add(preview.Players[id], spots[id].IsKeeper ? "R_G041" : "Y01", (id * 0.37f) % 1f);
        return preview;
    }
}
