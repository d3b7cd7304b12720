namespace Vantor.Display;

/// <summary>The on-pitch roster: dresses the 22 players and shows what happens to each (ball owner, skills, buffs, tactics, names).</summary>
public interface IPlayerRoster
{
    void ReplaceAll();
    void HighlightBallOwner(int onfieldId);
    void CastSkill(int onfieldId, PlayerSkill skill);
    void AddBuff(int onfieldId, PlayerBuff buff);
    void RemoveBuff(int onfieldId, PlayerBuff buff);
    void TacticsEffect(int onfieldId);
    void DisplayName(int onfieldId, string? name, bool islong);
    void ShadowEffect(int onfieldId, bool isActive);
}
