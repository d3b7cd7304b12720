using Platform;
using Platform.Rendering;
using Vantor.Engine;

namespace Vantor.Display;

/// <summary>Shows a skill-cast banner over a footballer when one of his skills fires: the banners stack from slot 0 upward,
/// each slot busy for 1.5 s of game time; the banner shows the skill's name (gold for high quality) and its tip in the
/// screen's language, the background of its type, and the skill's icon with a glow for a high-quality skill.</summary>
public sealed class SkillCastController : MonoBehaviour
{
    public const float BusySeconds = 1.5f;

    public List<GameObject?> transFormList = new();
    public List<int> transFormStateList = new();
    public Color skillQualityColor2 = new(1f, 241f / 255f, 120f / 255f, 1f);
    public int skillIndex = -1;

    private readonly List<(float At, int Slot)> _frees = new();

    protected override void Start()
    {
        transFormStateList.Clear();
        for (int i = 0; i < transFormList.Count; i++) transFormStateList.Add(0);
        skillIndex = 0;
        _frees.Capacity = Math.Max(_frees.Capacity, transFormList.Count + 1);
        _parts.Clear();
        foreach (var slot in transFormList) _parts.Add(slot == null ? null : new SlotParts(slot.transform));
    }

    /// <summary>A slot's named children, found once.</summary>
    private sealed class SlotParts
    {
        public readonly TextMesh? Name, Tips;
        public readonly GameObject?[] Bg = new GameObject?[3];
        public readonly PortraitPicture? Icon;
        public readonly GameObject? High, High2;
        public readonly BannerAnimation? Anim;

        public SlotParts(Transform t)
        {
            Name = t.Find("PlayerSkill/Name")?.gameObject.GetComponent<TextMesh>();
            Tips = t.Find("PlayerSkill/Tips")?.gameObject.GetComponent<TextMesh>();
            for (int b = 0; b < 3; b++) Bg[b] = t.Find("PlayerSkill/Bg_" + (b + 1))?.gameObject;
            Icon = t.Find("PlayerSkill/Icon")?.gameObject.GetComponent<PortraitPicture>();
            High = t.Find("PlayerSkill/Icon/High_FX")?.gameObject;
            High2 = t.Find("PlayerSkill/Icon/High_FX2")?.gameObject;
            Anim = t.gameObject.GetComponent<BannerAnimation>();
        }
    }

    private readonly List<SlotParts?> _parts = new();

    public void CastSkill(bool isHome, string? skillTip, SkillLevelData levelData)
    {
        if (transFormStateList.Count != transFormList.Count) Start();
        if (transFormList.Count == 0) return;
        int t = Math.Max(0, skillIndex);
        int last = transFormList.Count - 1;
        if (transFormStateList[t] == 1) t = t == last ? 0 : t + 1;
        else
            while (t > 0 && transFormStateList[t - 1] == 0) t--;
        skillIndex = t;
        PlaySkillAnim(t < _parts.Count ? _parts[t] : null, skillTip, levelData);
        transFormStateList[t] = 1;
        // The slot is freed without a routine object of its own: casts make nothing new once the lists have grown.
        _frees.Add((Time.time + BusySeconds, t));
    }

    /// <summary>Runs <paramref name="action"/> once, <paramref name="delaySeconds"/> of game time from now.</summary>
    public void DelayToInvokeDo(System.Action action, float delaySeconds)
    {
        _pending.Add((Time.time + delaySeconds, action));
    }

    private readonly List<(float At, System.Action Action)> _pending = new();

    protected override void Update()
    {
        for (int i = 0; i < _frees.Count; i++)
        {
            if (Time.time < _frees[i].At) continue;
            transFormStateList[_frees[i].Slot] = 0;
            _frees.RemoveAt(i--);
        }
        for (int i = 0; i < _pending.Count; i++)
        {
            if (Time.time < _pending[i].At) continue;
            var a = _pending[i].Action;
            _pending.RemoveAt(i--);
            a();
        }
    }

    public void PlaySkillAnim(GameObject? skillsTransform, string? skillTip, SkillLevelData levelData) =>
        PlaySkillAnim(skillsTransform == null ? null : new SlotParts(skillsTransform.transform), skillTip, levelData);

    private void PlaySkillAnim(SlotParts? slot, string? skillTip, SkillLevelData levelData)
    {
        if (slot == null) return;
        int quality = levelData.GetQuality();
        bool cloth = levelData.IsClothSkill();
        // The name and the tip in the screen's language, from the skill's own text tables.
        string language = SkillTexts.ScreenLanguage();
        if (slot.Name != null)
        {
            slot.Name.text = BannerTexts.Name(levelData, language);
            slot.Name.color = quality < 2 ? Color.white : skillQualityColor2;
        }
        for (int b = 0; b < 3; b++) slot.Bg[b]?.SetActive(b + 1 == levelData.GetSkillType());
        if (slot.Tips != null) slot.Tips.text = BannerTexts.Tip(skillTip, language);
        if (slot.Icon != null)
        {
            // The skill's icon; the footballer's portrait stands in for an icon the content lacks.
            var icon = SkillIcon.Get(levelData.GetIcon()) ?? Portrait?.texture;
            slot.Icon.Show(icon);
            slot.Icon.SetAlpha(icon != null ? 1 : 0);
        }
        slot.High?.SetActive(quality > 1 && !cloth);
        slot.High2?.SetActive(quality > 1 && cloth);
        slot.Anim?.Play("Common");
    }

    /// <summary>The footballer's portrait picture.</summary>
    public PortraitPicture? Portrait;
}

