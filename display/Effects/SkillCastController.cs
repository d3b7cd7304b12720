using Platform;
using Vantor.Engine;

namespace Vantor.Display;

public sealed class SkillCastController : MonoBehaviour
{
    public void CastSkill(bool isHome, string? skillTip, SkillLevelData levelData) { }
}
