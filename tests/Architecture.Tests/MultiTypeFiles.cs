namespace Architecture.Tests;

/// <summary>The files that hold more than one public top-level type, with how many each holds. Nothing is added
/// here: a new type gets its own file. When a move takes types out of a file, lower its count (the rules test says
/// so), and remove its line once one is left.</summary>
public static class MultiTypeFiles
{
    public static readonly (string Path, int Types)[] Entries =
    {
        ("bench/UIBenchmarks.cs", 2),
        ("display/Effects/GhostShadow.cs", 3),
        ("display/Effects/PortraitRenderer.cs", 2),
        ("display/Effects/ScreenShot3D.cs", 2),
        ("display/Effects/SkillCastController.cs", 3),
        ("display/Looks/LookAssets.cs", 4),
        ("display/Looks/LookRecords.cs", 4),
        ("display/Looks/PlayerReplacer.cs", 2),
        ("display/Scene/StadiumManager.cs", 3),
        ("engine/core/Match/Reuse.cs", 2),
        ("engine/players/Motion/SignedAngle.cs", 2),
        ("engine/setpieces/SidePieceTable.cs", 3),
        ("engine/skills/Model/Buff.cs", 2),
        ("engine/skills/Model/SkillCastCounts.cs", 3),
        ("framework/Resources/Assets/ShapeAssets.cs", 3),
        ("match_host/Records/BallAction.cs", 5),
        ("platform/runtime/Physics/Collider2D.cs", 3),
        ("platform/runtime/Rendering/Camera.cs", 2),
        ("platform/runtime/Rendering/GL.cs", 2),
        ("platform/runtime/Rendering/RenderSettings.cs", 2),
        ("platform/runtime/Rendering/RenderTexture.cs", 4),
        ("platform/runtime/Sdk/IPushSdk.cs", 6),
        ("platform/runtime/Timeline/PlayableDirector.cs", 3),
        ("platform/runtime/UI/Layout/ILayoutElement.cs", 5),
        ("platform/runtime/UI/Mesh/UIDrawItem.cs", 2),
        ("platform/runtime/UI/Text/Text.cs", 3),
        ("platform/runtime/UI/Text/TextLayout.cs", 4),
    };

    public static readonly IReadOnlyDictionary<string, int> Allowed = Entries.ToDictionary(e => e.Path, e => e.Types, StringComparer.Ordinal);
}
