using Platform;
using Vantor.Engine;
using Vantor.Game;
using Vantor.Share;

namespace Vantor.Display;

/// <summary>The on-pitch roster of the match scene: dresses the 22 models for the match's line-ups when a display starts,
/// and hands the display's effects addressed by display id (0-10 the player's side, 11-21 the opponent's) to the right model.</summary>
public sealed class PlayerManager : MonoBehaviour, IPlayerRoster
{
    public PlayerReplacer?[] players = new PlayerReplacer?[11];
    public PlayerReplacer?[] opponents = new PlayerReplacer?[11];
    /// <summary>The officials' models; not used.</summary>
    public GameObject?[] referees = Array.Empty<GameObject?>();
    public PlayerReplacer? lastBallOwner;

    public PlayerReplacer? Model(int id) => id switch
    {
        >= 0 and <= 10 => id < players.Length ? players[id] : null,
        >= 11 and <= 21 => id - 11 < opponents.Length ? opponents[id - 11] : null,
        _ => null,
    };

    public void ReplaceAll()
    {
        Dress(MatchManager.GetPlayerDatas(), MatchManager.GetPlayerClub(), MatchManager.GetPlayerUserSkin(), players, 1);
        Dress(MatchManager.GetOpponentDatas(), MatchManager.GetOpponentClub(), MatchManager.GetOpponentUserSkin(), opponents, 0);
        Portraits();
    }

    /// <summary>Asks for every dressed footballer's portrait over his side's colour and makes them at once.</summary>
    private void Portraits()
    {
        var shots = ScreenShot3D.Instance;
        if (shots == null) return;
        for (int id = 0; id < 22; id++)
        {
            var model = Model(id);
            if (model == null || model.transform.Find("Skill/Portrait")?.gameObject.GetComponent<PortraitPicture>() is not { } picture) continue;
            // Painted now, so that the portrait shows the new look.
            model.RunSteps(force: true);
            model.Rebuild();
            var go = model.gameObject;
            var backdrop = (model.KitMaterial.GetTexture(PlayerReplacer.DiffuseProperty) as LookTexture)?.Color(0) ?? new Color(0.2f, 0.3f, 0.55f);
            shots.Shot(picture, model.LookKey, "", () =>
            {
                shots.obj = go;
                shots.Backdrop = backdrop;
            });
        }
        shots.Flush();
    }

    /// <summary>Dresses one side's models, athlete k in model k (the athletes sorted by role); athletes beyond the models are left out.</summary>
    public static void Dress(List<PlayerData>? athletes, int club, string? userSkin, PlayerReplacer?[] models, int home)
    {
        if (athletes == null) return;
        var sorted = athletes.OrderBy(a => a.role).ToList();
        for (int k = 0; k < sorted.Count && k < models.Length; k++)
        {
            var model = models[k];
            if (model == null) continue;
            var a = sorted[k];
            model.ResetBuff();
            if (a.id == 1001) PlayerCreator.ReplaceFace(model, userSkin);
            else if (string.IsNullOrEmpty(a.userSkin)) PlayerCreator.ReplaceFace(model, a.id);
            else PlayerCreator.ReplaceFace(model, a.userSkin);
            PlayerCreator.ReplaceCloth(model, club, home, a.number, a.role == 25);
            model.DisplaySign(a.id == 1001);
        }
    }

    public void HighlightBallOwner(int onfieldId)
    {
        var model = Model(onfieldId);
        if (lastBallOwner != null && lastBallOwner != model) lastBallOwner.Highlight(false);
        if (model == null) return;
        model.Highlight(true);
        lastBallOwner = model;
    }

    public void CastSkill(int onfieldId, PlayerSkill skill)
    {
        var model = Model(onfieldId);
        if (model == null || skill.SkillId == null) return;
        if (SkillConfig.GetSkillLevelDataById(skill.SkillId, skill.level) is { } level) model.CastSkill(onfieldId <= 10, skill.Tip, level);
    }

    public void AddBuff(int onfieldId, PlayerBuff buff) => Model(onfieldId)?.AddBuff(buff.BuffType, buff.BuffId);

    public void RemoveBuff(int onfieldId, PlayerBuff buff) => Model(onfieldId)?.RemoveBuff(buff.BuffType, buff.BuffId);

    public void TacticsEffect(int onfieldId) => Model(onfieldId)?.TacticsEffect();

    public void DisplayName(int onfieldId, string? name, bool islong) => Model(onfieldId)?.DisplayName(name, islong, onfieldId <= 10);

    public void ShadowEffect(int onfieldId, bool isActive) => Model(onfieldId)?.ShadowEffect(isActive);
}
