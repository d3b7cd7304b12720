using System.Globalization;
using Platform;
using Platform.UI;
using Vantor.Engine;
using Vantor.Game;
using Vantor.Share;
using Vantor.Utils;

namespace Vantor.Display;

/// <summary>The developer's match panel: it pauses the display and edits the match input side by side and player by
/// player (seed, tactics factor, nickname, power, factor, formation, team skills, tactics, abilities, skills), then
/// restarts the match with it, uploads or downloads inputs, makes a default one, or ends the match as a win, loss or draw.</summary>
/// <remarks>Each widget is known by its tag, the name of its field; <see cref="Texts"/> holds what each text input shows,
/// and the widgets show it after every change. A failed edit (a number that is not whole, a skills text naming a skill
/// twice or with a level that is not whole) keeps the former value. <see cref="MatchDebugPanel"/> builds the widgets.</remarks>
public sealed class MatchDebugView : MonoBehaviour
{
    // ---- the widgets (set by the panel's builder; any may be missing)

    public InputField? inputFind, inputSeed, inputTacticsFactor, inputNickname, inputPower, inputFactor, inputSkills, inputTitle, inputDesc, inputTactics, inputTeamSkills;
    public InputField? inputDribble, inputShoot, inputPass, inputSteal, inputIntercept, inputSave, inputAnticipation, inputCommanding, inputLaunching, inputComposure;
    public Toggle? toggleHome, toggleAway;
    public Dropdown? dropPlayer, dropFormation;
    public Button? buttonUp, buttonDown, buttonAll, buttonTeamSkillsAll, buttonTeamSkillsClean;
    public Button? buttonFind, buttonCreate, buttonUpload, buttonRestart, buttonUploadAndRestart, buttonWin, buttonFail, buttonDraw, buttonClose;

    public const string LazyDescription = "这个家伙很懒，什么都没写";
    public const string AllTeamSkills = "20001-3,20002-3,20003-3,20004-3,20005-3,20006-3,20007-3,20008-3,20009-3,20010-3,20011-3,20012-3";

    public MatchData? _matchData;
    public TeamData? _teamData;
    public int _playerHomeIndex, _playerAwayIndex, _playerIndex;
    public bool isHome = true;
    public List<PlayerData> _playerList = new();
    public List<FormationData>? _formationList;
    public bool isWaitting, isSpeed;
    public string? firstMatchId;

    /// <summary>The text each text input shows, by its tag.</summary>
    public readonly Dictionary<string, string> Texts = new(StringComparer.Ordinal);

    public int FormationIndex { get; private set; }

    private float _restartAt = -1f;

    public string Text(string tag) => Texts.TryGetValue(tag, out var t) ? t : "";

    /// <summary>The ability input of index i, in the order dribble, shoot, pass, steal, intercept, save, anticipation,
    /// commanding, launching, composure.</summary>
    public void SetAbilityInput(int i, InputField field)
    {
        switch (i)
        {
            case 0: inputDribble = field; break;
            case 1: inputShoot = field; break;
            case 2: inputPass = field; break;
            case 3: inputSteal = field; break;
            case 4: inputIntercept = field; break;
            case 5: inputSave = field; break;
            case 6: inputAnticipation = field; break;
            case 7: inputCommanding = field; break;
            case 8: inputLaunching = field; break;
            default: inputComposure = field; break;
        }
    }

    private IEnumerable<(string Tag, InputField? Field)> Inputs()
    {
        yield return ("inputFind", inputFind);
        yield return ("inputSeed", inputSeed);
        yield return ("inputTacticsFactor", inputTacticsFactor);
        yield return ("inputNickname", inputNickname);
        yield return ("inputPower", inputPower);
        yield return ("inputFactor", inputFactor);
        yield return ("inputDribble", inputDribble);
        yield return ("inputShoot", inputShoot);
        yield return ("inputPass", inputPass);
        yield return ("inputSteal", inputSteal);
        yield return ("inputIntercept", inputIntercept);
        yield return ("inputSave", inputSave);
        yield return ("inputAnticipation", inputAnticipation);
        yield return ("inputCommanding", inputCommanding);
        yield return ("inputLaunching", inputLaunching);
        yield return ("inputComposure", inputComposure);
        yield return ("inputSkills", inputSkills);
        yield return ("inputTitle", inputTitle);
        yield return ("inputDesc", inputDesc);
        yield return ("inputTactics", inputTactics);
        yield return ("inputTeamSkills", inputTeamSkills);
    }

    private bool _bound;

    /// <summary>Every widget to its handler, with its tag.</summary>
    protected override void Start() => Bind();

    internal void Bind()
    {
        if (_bound) return;
        _bound = true;
        foreach (var (tag, field) in Inputs())
            field?.onEndEdit.AddListener(text =>
            {
                OnInput(tag, text);
                Refresh();
            });
        // The side switched off as the other comes on shows nothing yet: the one that comes on does.
        toggleHome?.onValueChanged.AddListener(on => { OnToggle("toggleHome", on); if (on) Refresh(); });
        toggleAway?.onValueChanged.AddListener(on => { OnToggle("toggleAway", on); if (on) Refresh(); });
        dropPlayer?.onValueChanged.AddListener(i => { OnDropDown("dropPlayer", i); Refresh(); });
        dropFormation?.onValueChanged.AddListener(i => { OnDropDown("dropFormation", i); Refresh(); });
        foreach (var (tag, button) in new[] { ("buttonUp", buttonUp), ("buttonDown", buttonDown), ("buttonAll", buttonAll),
                     ("buttonTeamSkillsAll", buttonTeamSkillsAll), ("buttonTeamSkillsClean", buttonTeamSkillsClean) })
            button?.onClick.AddListener(() => { OnButton(tag); Refresh(); });
        buttonFind?.onClick.AddListener(OnFind);
        buttonCreate?.onClick.AddListener(() => { OnCreate(); Refresh(); });
        buttonUpload?.onClick.AddListener(OnUpload);
        buttonRestart?.onClick.AddListener(() => OnRestart());
        buttonUploadAndRestart?.onClick.AddListener(OnUploadAndRestart);
        buttonWin?.onClick.AddListener(OnWin);
        buttonFail?.onClick.AddListener(OnFail);
        buttonDraw?.onClick.AddListener(OnDraw);
        buttonClose?.onClick.AddListener(OnClose);
    }

    /// <summary>The widgets show the input being edited: each text input its text, the drop-downs their entries and
    /// choice, the toggles the side shown.</summary>
    public void Refresh()
    {
        foreach (var (tag, field) in Inputs())
            if (field != null && field.text != Text(tag)) field.SetTextWithoutNotify(Text(tag));
        toggleHome?.SetIsOnWithoutNotify(isHome);
        toggleAway?.SetIsOnWithoutNotify(!isHome);
        if (dropPlayer != null)
        {
            dropPlayer.options.Clear();
            foreach (var p in _playerList) dropPlayer.options.Add(new Dropdown.OptionData("[" + p.id.ToString(CultureInfo.InvariantCulture) + "]" + p.name));
            dropPlayer.SetValueWithoutNotify(_playerIndex);
            dropPlayer.RefreshShownValue();
        }
        if (dropFormation != null && _formationList != null)
        {
            if (dropFormation.options.Count != _formationList.Count)
            {
                dropFormation.options.Clear();
                foreach (var f in _formationList)
                    dropFormation.options.Add(new Dropdown.OptionData("[" + f.formationId.ToString(CultureInfo.InvariantCulture) + "]" + f.formationName));
            }
            dropFormation.SetValueWithoutNotify(FormationIndex);
            dropFormation.RefreshShownValue();
        }
    }

    protected override void OnEnable()
    {
        Platform.Debug.Log("开启调试面板");
        OnEnter();
        Refresh();
    }

    public void OnEnter()
    {
        isWaitting = false;
        isSpeed = MatchManager.IsSpeed();
        MatchManager.PauseMatch();
        if (_matchData != null) return;
        var data = MatchManager.GetMatchData();
        if (data == null) return;
        firstMatchId = data.matchId;
        UpdateMatchData(data);
    }

    // ---- showing

    public void UpdateMatchData(MatchData matchData)
    {
        _matchData = matchData;
        Texts["inputSeed"] = matchData.randSeed.ToString(CultureInfo.InvariantCulture);
        Texts["inputTacticsFactor"] = matchData.tacticsFactor.ToString(CultureInfo.InvariantCulture);
        Texts["inputTitle"] = matchData.matchId ?? "";
        Texts["inputDesc"] = "";
        _playerIndex = isHome ? _playerHomeIndex : _playerAwayIndex;
        var team = isHome ? matchData.player : matchData.opponent;
        if (team != null) UpdateTeamData(team, _playerIndex);
    }

    public void UpdateTeamData(TeamData team, int index)
    {
        _teamData = team;
        Texts["inputNickname"] = team.nickname ?? "";
        Texts["inputPower"] = team.power.ToString(CultureInfo.InvariantCulture);
        Texts["inputFactor"] = team.factor.ToString(CultureInfo.InvariantCulture);
        _playerList = team.athletes ?? new List<PlayerData>();
        // In place, by role: the panel's order is the engine's.
        var sorted = _playerList.OrderBy(p => p.role).ToList();
        _playerList.Clear();
        _playerList.AddRange(sorted);
        _playerIndex = _playerList.Count == 0 ? 0 : Math.Clamp(index, 0, _playerList.Count - 1);
        if (_playerList.Count > 0) UpdatePlayerData(_playerList[_playerIndex]);
        _formationList ??= FormationConfig.GetFormationDatas();
        int f = _formationList.FindLastIndex(x => x.formationId == team.formation);
        FormationIndex = Math.Max(0, f);
        if (_formationList.Count > 0) UpdateFormationData(_formationList[FormationIndex]);
        Texts["inputTeamSkills"] = SkillsText(team.teamSkills);
        Texts["inputTactics"] = team.strategy == null ? "" : string.Join(",", team.strategy);
    }

    public void UpdatePlayerData(PlayerData player)
    {
        var a = player.abilities ??= new PlayerAbilitiesData();
        long[] v = { a.dribble, a.shoot, a.pass, a.steal, a.intercept, a.save, a.anticipation, a.commanding, a.launching, a.composure };
        for (int i = 0; i < Abilities.Length; i++) Texts[Abilities[i]] = v[i].ToString(CultureInfo.InvariantCulture);
        Texts["inputSkills"] = SkillsText(player.skills);
    }

    public void UpdateFormationData(FormationData formation)
    {
        if (_teamData == null) return;
        var roles = formation.roles ?? Array.Empty<int>();
        for (int i = 0; i < _playerList.Count && i < roles.Length; i++)
        {
            _playerList[i].role = roles[i];
            _playerList[i].adeptRole = new List<int> { roles[i] };
        }
        _teamData.formation = formation.formationId;
        _teamData.keys = Keys(formation, _teamData.keys);
    }

    private static KeyPlayersData Keys(FormationData f, KeyPlayersData? keys)
    {
        keys ??= new KeyPlayersData();
        keys.captain = 25;
        keys.leftCorner = keys.rightCorner = f.cornerKickTargetRole;
        keys.penalty = keys.freeKickShoot = f.wingFreeKickTargetRole;
        keys.freeKickPass = f.cornerKickTargetRole;
        return keys;
    }

    private static readonly string[] Abilities =
        { "inputDribble", "inputShoot", "inputPass", "inputSteal", "inputIntercept", "inputSave", "inputAnticipation", "inputCommanding", "inputLaunching", "inputComposure" };

    // ---- editing

    public void OnToggle(string tag, bool isOn)
    {
        Platform.Debug.Log(tag + " OnToggle：" + isOn);
        if (!isOn || _matchData == null) return;
        if (tag == "toggleHome" && !isHome)
        {
            isHome = true;
            _playerAwayIndex = _playerIndex;
            _playerIndex = _playerHomeIndex;
            if (_matchData.player != null) UpdateTeamData(_matchData.player, _playerIndex);
        }
        else if (tag == "toggleAway" && isHome)
        {
            isHome = false;
            _playerHomeIndex = _playerIndex;
            _playerIndex = _playerAwayIndex;
            if (_matchData.opponent != null) UpdateTeamData(_matchData.opponent, _playerIndex);
        }
    }

    public void OnDropDown(string tag, int index)
    {
        Platform.Debug.Log(tag + " OnDropDown：" + index);
        if (tag == "dropPlayer" && index >= 0 && index < _playerList.Count)
        {
            _playerIndex = index;
            UpdatePlayerData(_playerList[index]);
        }
        else if (tag == "dropFormation" && _formationList != null && index >= 0 && index < _formationList.Count)
        {
            FormationIndex = index;
            UpdateFormationData(_formationList[index]);
        }
    }

    /// <summary>Applies an edited text; false when the edit failed and nothing changed.</summary>
    public bool OnInput(string tag, string text)
    {
        Platform.Debug.Log(tag + " OnInput：" + text);
        var team = _teamData;
        var player = _playerIndex < _playerList.Count ? _playerList[_playerIndex] : null;
        switch (tag)
        {
            case "inputSeed" when _matchData != null && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed): _matchData.randSeed = seed; break;
            case "inputTacticsFactor" when _matchData != null && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int tf): _matchData.tacticsFactor = tf; break;
            case "inputTitle" when _matchData != null: _matchData.matchId = text; break;
            case "inputNickname" when team != null: team.nickname = text; break;
            case "inputPower" when team != null && long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long power): team.power = power; break;
            case "inputFactor" when team != null && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int factor): team.factor = factor; break;
            case "inputTactics" when team != null: team.strategy = TacticsOf(text); break;
            case "inputTeamSkills" when team != null && SkillsOf(text) is { } ts: team.teamSkills = ts; break;
            case "inputSkills" when player != null && SkillsOf(text) is { } ps: player.skills = ps; break;
            case "inputFind" or "inputDesc": break;
            default:
                int a = Array.IndexOf(Abilities, tag);
                if (a < 0 || player == null || !long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long value)) return false;
                var ab = player.abilities ??= new PlayerAbilitiesData();
                switch (a)
                {
                    case 0: ab.dribble = value; break;
                    case 1: ab.shoot = value; break;
                    case 2: ab.pass = value; break;
                    case 3: ab.steal = value; break;
                    case 4: ab.intercept = value; break;
                    case 5: ab.save = value; break;
                    case 6: ab.anticipation = value; break;
                    case 7: ab.commanding = value; break;
                    case 8: ab.launching = value; break;
                    default: ab.composure = value; break;
                }
                break;
        }
        Texts[tag] = text;
        return true;
    }

    /// <summary>Skill id and level pairs ("20001-3,20002-3"); pieces of another shape are skipped; null when a level is not
    /// a whole number or a skill comes twice.</summary>
    public static OrderedDictionary<string, int>? SkillsOf(string? text)
    {
        var skills = new OrderedDictionary<string, int>();
        if (string.IsNullOrEmpty(text)) return skills;
        foreach (var piece in text.Split(','))
        {
            var parts = piece.Split('-');
            if (parts.Length != 2) continue;
            if (!int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int level) || skills.ContainsKey(parts[0])) return null;
            skills.Add(parts[0], level);
        }
        return skills;
    }

    public static string SkillsText(OrderedDictionary<string, int>? skills) =>
        skills == null ? "" : string.Join(",", skills.Select(kv => kv.Key + "-" + kv.Value.ToString(CultureInfo.InvariantCulture)));

    /// <summary>Exactly four whole numbers; anything else gives 2, 2, 2, 2.</summary>
    public static List<int> TacticsOf(string? text)
    {
        var parts = (text ?? "").Split(',');
        var list = new List<int>();
        if (parts.Length == 4)
            foreach (var p in parts)
                if (int.TryParse(p, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v)) list.Add(v);
        return list.Count == 4 ? list : new List<int> { 2, 2, 2, 2 };
    }

    public void OnButton(string tag)
    {
        Platform.Debug.Log(tag + " OnButton");
        int n = _playerList.Count;
        switch (tag)
        {
            case "buttonAll" when SkillsOf(Text("inputSkills")) is { } skills:
                for (int i = 0; i < n; i++)
                    if (i != _playerIndex) _playerList[i].skills = new OrderedDictionary<string, int>(skills);
                break;
            case "buttonTeamSkillsAll" when _teamData != null:
                _teamData.teamSkills = SkillsOf(AllTeamSkills);
                Texts["inputTeamSkills"] = AllTeamSkills;
                break;
            case "buttonTeamSkillsClean" when _teamData != null:
                _teamData.teamSkills = new OrderedDictionary<string, int>();
                Texts["inputTeamSkills"] = "";
                break;
            case "buttonUp" when n > 0:
                _playerIndex = _playerIndex == 0 ? n - 1 : _playerIndex - 1;
                UpdatePlayerData(_playerList[_playerIndex]);
                break;
            case "buttonDown" when n > 0:
                _playerIndex = _playerIndex == n - 1 ? 0 : _playerIndex + 1;
                UpdatePlayerData(_playerList[_playerIndex]);
                break;
        }
    }

    // ---- actions

    // The match-log service and the forced results exist in debug builds only; elsewhere these actions do nothing.
    public void OnFind()
    {
#if DEBUG
        MatchManager.DownloadMatch(Text("inputFind"), json =>
        {
            if (string.IsNullOrEmpty(json)) return;
            if (JsonUtils.Json2Object<MatchData>(json) is { } data)
            {
                UpdateMatchData(data);
                Refresh();
            }
        });
#endif
    }

    public void OnCreate()
    {
        _playerIndex = _playerHomeIndex = _playerAwayIndex = 0;
        UpdateMatchData(CreateMatchData());
    }

    private string Description => Text("inputDesc").Length > 0 ? Text("inputDesc") : LazyDescription;

    public void OnUpload()
    {
#if DEBUG
        MatchManager.UploadMatch(_matchData, Text("inputTitle"), Description);
#endif
    }

    public bool OnRestart()
    {
        if (isWaitting) return false;
        isWaitting = true;
        MatchManager.ResetMatch();
        MatchManager.InitMatchData(_matchData);
        _restartAt = Time.time + 1f;
        return true;
    }

    public void OnUploadAndRestart()
    {
        if (!OnRestart()) return;
#if DEBUG
        MatchManager.UploadMatch(Description);
#endif
    }

    protected override void Update()
    {
        if (_restartAt < 0 || Time.time < _restartAt) return;
        _restartAt = -1f;
        MatchManager.StartMatch();
        if (isSpeed) MatchManager.SpeedMatch();
        isWaitting = false;
        gameObject.SetActive(false);
    }

    public void OnWin() => End(1);

    public void OnFail() => End(2);

    public void OnDraw() => End(3);

    /// <summary>The forced end, then the panel goes. Where nothing was ended (no match plays, a skip waits for the final
    /// whistle, or a build without forced ends) the display goes on as after Close: the pause was the panel's.</summary>
    private void End(int status)
    {
#if DEBUG
        MatchManager.DebugMatchEnd(firstMatchId, status);
#endif
        MatchManager.ResumeMatch();
        gameObject.SetActive(false);
    }

    public void OnClose()
    {
        MatchManager.ResumeMatch();
        gameObject.SetActive(false);
    }

    /// <summary>A fresh input: formation 1 for both sides, eleven players a side with every ability 1. The away side's
    /// players get ids and on-field numbers of their own (11 to 21 and 12 to 22), so that no id stands on both sides.</summary>
    public static MatchData CreateMatchData()
    {
        var formation = FormationConfig.GetForamtionByID(1);
        var data = new MatchData { battleType = 0, matchType = 0, randSeed = 0, home = 1, isReplay = false, matchId = DateTime.Now.ToString(CultureInfo.CurrentCulture) };
        data.player = Team("Player", 1, "north", formation, home: true);
        data.opponent = Team("Opponent", 2, "south", formation, home: false);
        return data;
    }

    private static TeamData Team(string nickname, int role, string field, FormationData? formation, bool home)
    {
        var roles = formation?.roles ?? Array.Empty<int>();
        var team = new TeamData
        {
            power = 0, nickname = nickname, formation = formation?.formationId ?? 1, role = role, field = field,
            teamSkills = new OrderedDictionary<string, int>(), athletes = new List<PlayerData>(),
            tactics = new TacticsData { attackEmphasisDetail = 2, attackMentality = 2, attackRhythm = 2, attackEmphasis = 2, defenseMentality = 2, passTactic = 2 },
        };
        for (int i = 0; i <= 10; i++)
        {
            int r = i < roles.Length ? roles[i] : 0;
            team.athletes.Add(new PlayerData
            {
                id = home ? i : i + 11,
                number = i,
                name = (home ? "player_" : "opponent_") + (i + 1).ToString(CultureInfo.InvariantCulture),
                onfieldId = home ? i + 1 : i + 12,
                role = r,
                abilities = new PlayerAbilitiesData { dribble = 1, shoot = 1, pass = 1, steal = 1, intercept = 1, save = 1, anticipation = 1, commanding = 1, launching = 1, composure = 1 },
                adeptRole = new List<int> { r },
                skills = new OrderedDictionary<string, int>(),
            });
        }
        if (formation != null) team.keys = Keys(formation, null);
        return team;
    }
}
