-- The home screen: the user's club against the next opponent, both squads, the formation (all 18) and the four
-- tactic choices to pick, and the buttons to play the match, watch a replay and open the settings.
local GameUi = require "GameUi"
local GameText = require "GameText"
local GameClubs = require "GameClubs"
local GameFormations = require "GameFormations"
local TacticsPanel = require "TacticsPanel"

local HomeScreen = {}

local C = GameUi.colour
local T = GameText.get

local POSITION_COLOUR = { G = "F59E0BFF", D = "2563EBFF", M = "16A34AFF", A = "16A34AFF", F = "DC2626FF" }

local function positionColour(slot)
    local name = GameFormations.position[slot + 1]
    if name == "GK" then return POSITION_COLOUR.G end
    if name == "DMC" then return POSITION_COLOUR.M end
    return POSITION_COLOUR[name:sub(1, 1)] or C.grey
end

local function formationIndex(id)
    for i, f in ipairs(GameFormations) do
        if f.id == id then return i end
    end
    return 1
end

-- One side's squad: a heading and a row per player (shirt number, name, position, rating).
local function squad(parent, x, team, heading, teamColour)
    local panel = GameUi.panel(parent, x, 470, 510, 560, C.panel)
    GameUi.box(panel, 0, 0, 510, 8, teamColour)
    GameUi.label(panel, 24, 16, 300, 56, heading, 34, C.grey)
    GameUi.label(panel, 200, 16, 286, 56, team.nickname, 38, C.white, GameUi.RIGHT)
    for i, a in ipairs(GameClubs.lineup(team)) do
        local y = 78 + (i - 1) * 43
        if i % 2 == 0 then GameUi.box(panel, 12, y, 486, 43, "FFFFFF0A") end
        GameUi.label(panel, 20, y, 56, 43, tostring(a.number), 30, C.gold, GameUi.CENTER)
        GameUi.label(panel, 86, y, 250, 43, a.name, 30, C.white)
        local pos = GameUi.panel(panel, 340, y + 5, 84, 33, positionColour(a.role))
        GameUi.label(pos, 0, 0, 84, 33, GameFormations.position[a.role + 1], 24, C.white, GameUi.CENTER)
        GameUi.label(panel, 430, y, 60, 43, tostring(GameClubs.rating(a)), 30, C.white, GameUi.RIGHT)
    end
    return panel
end

--- Builds the screen; handlers.play, handlers.replay and handlers.settings run on their buttons.
function HomeScreen.open(input, handlers)
    local self = { input = input }
    local home, away = input.player, input.opponent
    local screen = GameUi.screen("HomeScreen")
    self.screen = screen

    -- The club's header: the pitch's stripes behind the title.
    local header = GameUi.box(screen, 0, 0, 1080, 150, C.pitchDark)
    header.name = "Header"
    for i = 0, 5 do
        if i % 2 == 0 then GameUi.box(header, i * 180, 0, 180, 150, "FFFFFF08") end
    end
    GameUi.label(header, 40, 20, 700, 70, T("game.title"), 60, C.white)
    GameUi.label(header, 40, 88, 700, 46, T("game.subtitle"), 32, C.gold)
    self.settingsButton = GameUi.button(header, 790, 35, 250, 80, T("home.settings"), C.button, handlers.settings, 32)
    self.settingsButton.name = "Settings"

    -- The match card: both clubs, their strength and the kick-off.
    local card = GameUi.panel(screen, 30, 175, 1020, 270, C.panel)
    local function club(x, team, align)
        GameUi.picture(card, x, 30, 120, 120, GameClubs.crest(team))
        local tx = align == GameUi.LEFT and x + 140 or x - 300
        GameUi.label(card, tx, 40, 280, 60, team.nickname, 48, C.white, align)
        GameUi.label(card, tx, 100, 280, 44, T("home.power", GameClubs.powerText(team.power)), 30, C.grey, align)
    end
    club(40, home, GameUi.LEFT)
    club(860, away, GameUi.RIGHT)
    GameUi.label(card, 440, 40, 140, 100, T("home.vs"), 64, C.gold, GameUi.CENTER)
    local ready = GameUi.box(card, 0, 190, 1020, 80, "00000040")
    self.readyLine = GameUi.label(ready, 0, 0, 1020, 80, "", 32, C.grey, GameUi.CENTER)

    squad(screen, 540, away, T("home.opponent"), C.away)

    -- The formation: its name with the previous and next ones, and the eleven on a small pitch.
    local fpanel = GameUi.panel(screen, 30, 1050, 510, 560, C.panel)
    fpanel.name = "Formation"
    GameUi.label(fpanel, 24, 12, 460, 56, T("home.formation"), 34, C.grey)
    self.formationName = GameUi.label(fpanel, 100, 70, 310, 80, "", 46, C.white, GameUi.CENTER)
    self.formationCount = GameUi.label(fpanel, 100, 134, 310, 40, "", 26, C.grey, GameUi.CENTER)
    self.prevFormation = GameUi.button(fpanel, 20, 80, 80, 80, "<", C.button, function() self:stepFormation(-1) end, 48)
    self.nextFormation = GameUi.button(fpanel, 410, 80, 80, 80, ">", C.button, function() self:stepFormation(1) end, 48)
    self.prevFormation.name = "Previous"
    self.nextFormation.name = "Next"
    local pitch = GameUi.panel(fpanel, 35, 182, 440, 360, C.pitch)
    GameUi.box(pitch, 0, 178, 440, 4, C.chalk)
    GameUi.box(pitch, 150, 326, 140, 34, "FFFFFF22")
    GameUi.box(pitch, 150, 0, 140, 34, "FFFFFF22")
    self.pitch = pitch
    self.dots = {}

    -- The tactics: four rows of three choices; the chosen one is lit.
    self.tactics = TacticsPanel.build(screen, 540, 1050, function() return home.strategy or {} end, function(row, v)
        GameClubs.setTactic(home, row, v)
    end)

    -- What to do next.
    self.playButton = GameUi.button(screen, 30, 1640, 1020, 130, T("home.play"), C.green, handlers.play, 52)
    self.replayButton = GameUi.button(screen, 30, 1790, 1020, 100, T("home.replay"), C.button, handlers.replay, 38)
    self.playButton.name = "Play"
    self.replayButton.name = "Replay"

    function self:stepFormation(step)
        local i = formationIndex(home.formation)
        i = (i - 1 + step) % #GameFormations + 1
        GameClubs.setFormation(home, GameFormations[i].id)
        self:refresh()
    end

    function self:refresh()
        local f = GameFormations.byId(home.formation)
        local i = formationIndex(home.formation)
        UIHelper.SetLabelText(self.formationName, f.name)
        UIHelper.SetLabelText(self.formationCount, T("home.formationOf", i, #GameFormations))
        -- The squad shows the positions of the formation.
        GameUi.destroy(self.homeSquad)
        self.homeSquad = squad(screen, 30, home, T("home.squad"), C.home)
        for _, d in ipairs(self.dots) do GameUi.destroy(d) end
        self.dots = {}
        for _, a in ipairs(GameClubs.lineup(home)) do
            local slot = a.role
            local col, line = slot % 5, math.floor(slot / 5)
            local x, y = 30 + col * 86, 14 + line * 56
            if slot == 25 then x, y = 202, 300 end
            local dot = GameUi.panel(pitch, x, y, 36, 36, C.home)
            GameUi.label(dot, -20, 0, 76, 36, tostring(a.number), 24, C.white, GameUi.CENTER)
            self.dots[#self.dots + 1] = dot
        end
        self.tactics:refresh()
        UIHelper.SetLabelText(self.readyLine, T("home.ready", "15:00", f.name))
    end

    function self:close() GameUi.destroy(self.screen) end

    self:refresh()
    return self
end

return HomeScreen
