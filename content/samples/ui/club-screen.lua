-- The club screen: a screen of the client built by a script through the UI facade (UIHelper).
--
--   client lua run content/samples/ui/club-screen.lua --frames 120
--   xvfb-run -a client lua run content/samples/ui/club-screen.lua --window --frames 150 --screenshot /tmp/club.png --click 270,580@100
--
-- The template "Prefabs/UI/Samples/ClubScreen" gives the objects; the script fills the texts, rolls the coins,
-- fills the training bar, binds the squad list, the tabs and the play button, and scrolls the roll notice.
-- After two seconds it checks what it built and prints a line; a failed check is a script error.

local GameObject = Platform.GameObject
local Text = Platform.UI.Text

local root = GameObject.Find("CanvasRoot")
assert(root, "no CanvasRoot: the client's UI root is missing")
local screen = LuaHelper.LoadPrefab("Prefabs/UI/Samples/ClubScreen", root)
assert(screen, "the club screen's template did not load")

local function find(path, from)
    local t = (from or screen).transform:Find(path)
    assert(t, "the club screen has no " .. path)
    return t.gameObject
end

-- A label's text as the script wrote it (the facade shows spaces as no-break spaces).
local function textOf(path, from)
    return (find(path, from):GetComponent(Text).text:gsub("\194\160", " "))
end

-- ---- the club's data ----

local squad = {
    { 1, "Tom Barrow", "GK", 78, "Age 29 · England" },
    { 2, "Luis Ortega", "DF", 74, "Age 24 · Spain" },
    { 4, "Ken Adeyemi", "DF", 81, "Age 27 · Nigeria" },
    { 5, "Jonas Berg", "DF", 76, "Age 31 · Norway" },
    { 3, "Sam Whitlock", "DF", 72, "Age 21 · Wales" },
    { 6, "Daniel Moreau", "MF", 83, "Age 26 · France" },
    { 8, "Ryo Tanaka", "MF", 79, "Age 23 · Japan" },
    { 10, "Enzo Vidal", "MF", 86, "Age 28 · Argentina" },
    { 7, "Callum Reid", "FW", 80, "Age 22 · Scotland" },
    { 9, "Marcus Hale", "FW", 84, "Age 25 · England" },
    { 11, "Ivan Petrov", "FW", 77, "Age 30 · Bulgaria" },
    { 12, "Owen Price", "GK", 68, "Age 19 · England" },
    { 14, "Mateo Silva", "DF", 71, "Age 20 · Portugal" },
    { 15, "Aaron Cole", "DF", 69, "Age 33 · Ireland" },
    { 16, "Finn Larsen", "MF", 73, "Age 24 · Denmark" },
    { 18, "Yusuf Demir", "MF", 75, "Age 27 · Turkey" },
    { 19, "Leo Marchetti", "FW", 74, "Age 18 · Italy" },
    { 20, "Noah Fischer", "FW", 70, "Age 21 · Germany" },
}

local positionColour = { GK = "F59E0BFF", DF = "2563EBFF", MF = "16A34AFF", FW = "DC2626FF" }

local function ratingColour(r)
    if r >= 80 then return "4ADE80FF" end
    if r >= 72 then return "FACC15FF" end
    return "FB923CFF"
end

-- ---- the top bar: rolling coins and gems ----

local coins, gems = find("TopBar/Coins/Value"), find("TopBar/Gems/Value")
local coinCount = 12450
UIHelper.SetTextValueRolling(coins, 0, coinCount, 1.5)
UIHelper.SetTextValueRolling(gems, 0, 320, 1.5)

-- ---- the roll notice, round and round ----

local notices = {
    "Transfer window closes in 2 days · Scouts report a striker available at Riverside Utd",
    "Stadium upgrade finished: Northbridge Park now seats 18,500",
}
local noticeBanner = find("NoticeBar/GameRollNotice")
local noticeIndex = 0
local function rollNext()
    noticeIndex = noticeIndex % #notices + 1
    UIHelper.SetLabelText(find("Text", noticeBanner), notices[noticeIndex])
    UIHelper.SetRollNoticeRunningStartPos(noticeBanner)
    UIHelper.RollNoticeRunning(noticeBanner, false, rollNext)
end
rollNext()

-- ---- training: the bar fills and its percentage follows ----

local percent = find("Training/Percent")
UIHelper.SetSliderValueAnim(find("Training/Bar"), 0.72, 1.2, nil, function(v)
    UIHelper.SetLabelText(percent, math.floor(v * 100 + 0.5) .. "%")
end)

-- ---- the squad list: only the rows in sight exist ----

local list = find("Squad/List")
UIHelper.SetLabelText(find("Squad/Count"), #squad .. " players")
local filled = 0
UIHelper.InitScrollViewEx(list, #squad, function(item, index)
    local p = squad[index]
    UIHelper.SetLabelText(find("Number/Value", item), tostring(p[1]))
    UIHelper.SetLabelText(find("Name", item), p[2])
    UIHelper.SetLabelText(find("Detail", item), p[5])
    UIHelper.SetLabelText(find("Position/Value", item), p[3])
    UIHelper.SetColor(find("Position", item), positionColour[p[3]])
    UIHelper.SetLabelText(find("Rating", item), tostring(p[4]))
    UIHelper.SetColor(find("Rating", item), ratingColour(p[4]))
    UIHelper.SetColor(find("Fit", item), index % 5 == 3 and "FACC15FF" or "4ADE80FF")
    filled = filled + 1
end)

-- ---- the tabs: the chosen one is lit ----

for i = 1, 5 do
    local tab = find("TabBar/Tab" .. i)
    UIHelper.SetToggleEvent(tab, function(isOn)
        local c = isOn and "F8FAFCFF" or "8FA3BFFF"
        UIHelper.SetColor(find("Icon", tab), c)
        UIHelper.SetColor(find("Label", tab), c)
        UIHelper.SetImageEnable(find("Glow", tab), isOn)
    end)
end

-- ---- the match card: the play button starts the match ----

local status, playLabel = find("NextMatch/Status"), find("NextMatch/PlayButton/Label")
local played = false
UIHelper.SetButtonClickEvent(find("NextMatch/PlayButton"), function()
    if played then return end
    played = true
    UIHelper.SetLabelText(playLabel, "KICK-OFF!")
    UIHelper.SetLabelText(status, "Match started · Northbridge 0 - 0 Riverside Utd")
    UIHelper.SetColor(status, "FDE68AFF")
    UIHelper.SetTextValueRolling(coins, coinCount, coinCount + 250, 0.8)
    coinCount = coinCount + 250
    print("clicked: " .. textOf("NextMatch/Status"))
    UIHelper.InvokeForSecond(1, function()
        assert(textOf("TopBar/Coins/Value") == tostring(coinCount), "after the match bonus the coins show " .. textOf("TopBar/Coins/Value"))
        print("match bonus: coins " .. textOf("TopBar/Coins/Value"))
    end)
end)

-- ---- the client's entry functions: Main once the file has run, then Update every frame ----

function Main() end

-- ---- what it built, checked once the tweens are done ----

local clock, checked = 0, false
function Update(dt)
    clock = clock + dt
    if checked or clock < 2 then return end
    checked = true
    assert(played or textOf("TopBar/Coins/Value") == tostring(coinCount), "coins show " .. textOf("TopBar/Coins/Value"))
    assert(textOf("TopBar/Gems/Value") == "320", "gems show " .. textOf("TopBar/Gems/Value"))
    assert(textOf("Training/Percent") == "72%", "the training shows " .. textOf("Training/Percent"))
    assert(math.abs(UIHelper.GetSliderValue(find("Training/Bar")) - 0.72) < 1e-4, "the training bar is not at 0.72")
    assert(textOf("Squad/Count") == "18 players", "the squad count shows " .. textOf("Squad/Count"))
    local content = find("Squad/List/Viewport/Content")
    local shown = 0
    for i = 0, content.transform.childCount - 1 do
        local row = content.transform:GetChild(i).gameObject
        if row.activeSelf and row.name ~= "ItemPrefab" then shown = shown + 1 end
    end
    assert(shown >= 5 and shown < #squad, "the squad list shows " .. shown .. " rows")
    local chosen = {}
    for i = 1, 5 do
        if UIHelper.GetToggleIsOn(find("TabBar/Tab" .. i)) then chosen[#chosen + 1] = textOf("TabBar/Tab" .. i .. "/Label") end
    end
    assert(#chosen == 1, #chosen .. " tabs are chosen")
    assert(noticeIndex >= 1 and textOf("NoticeBar/GameRollNotice/Text") == notices[noticeIndex], "the notice shows the wrong text")
    print(string.format("club screen: coins %s, gems %s, training %s, %d of %d squad rows shown (%d filled), tab %s, notice %q",
        textOf("TopBar/Coins/Value"), textOf("TopBar/Gems/Value"), textOf("Training/Percent"), shown, #squad, filled,
        chosen[1], textOf("NoticeBar/GameRollNotice/Text")))
end
