-- The real-time match: the scene "Match" with the display hub, the match started through MatchManager with the
-- home screen's line-ups and tactics, the scoreboard and clock, commentary and banners from the match's events,
-- and the controls: pause, fast forward, tactics during play, skip (the engine plays the rest at once) and surrender.
local GameUi = require "GameUi"
local GameText = require "GameText"
local GameJson = require "GameJson"
local TacticsPanel = require "TacticsPanel"
local ResultScreen = require "ResultScreen"

local MatchScreen = {}

local C = GameUi.colour
local T = GameText.get

MatchScreen.SCENE = "Match"

-- Seconds a banner stays.
local BANNER_TIME = 2.5
-- Commentary lines shown.
local FEED_LINES = 3

local function copy4(list)
    local out = GameJson.array()
    for i = 1, 4 do out[i] = list and list[i] or 2 end
    return out
end

--- Opens the match screen and starts the match of the input; onBack runs when the result screen is left.
function MatchScreen.open(input, onBack)
    local self = { input = input, feed = {}, bannerLeft = 0, ended = false, skillsSeen = {} }
    local home, away = input.player, input.opponent
    local screen = GameUi.screen("MatchScreen", "00000000")
    UIHelper.SetImageRaycastTargetValue(screen, false)
    self.screen = screen

    -- The scoreboard: both clubs, the score and the match clock.
    local board = GameUi.panel(screen, 30, 30, 1020, 210, C.panel)
    GameUi.box(board, 0, 0, 510, 8, C.home)
    GameUi.box(board, 510, 0, 510, 8, C.away)
    GameUi.label(board, 30, 40, 330, 80, home.nickname, 46, C.white)
    GameUi.label(board, 660, 40, 330, 80, away.nickname, 46, C.white, GameUi.RIGHT)
    self.score = GameUi.label(board, 360, 26, 300, 110, "0 - 0", 80, C.white, GameUi.CENTER)
    self.clock = GameUi.label(board, 360, 134, 300, 56, "00'", 40, C.gold, GameUi.CENTER)
    self.status = GameUi.label(board, 30, 134, 330, 56, T("match.loading"), 30, C.grey)
    self.speedMark = GameUi.label(board, 660, 134, 330, 56, "", 30, C.gold, GameUi.RIGHT)

    -- A banner across the pitch for goals, skills and the big moments.
    self.banner = GameUi.panel(screen, 90, 560, 900, 170, C.gold)
    self.bannerText = GameUi.label(self.banner, 20, 0, 860, 170, "", 52, C.night, GameUi.CENTER)
    GameUi.show(self.banner, false)

    -- The commentary of the match's moments, newest last.
    local feed = GameUi.panel(screen, 30, 1360, 1020, 210, "0A1522C0")
    self.feedLabels = {}
    for i = 1, FEED_LINES do
        self.feedLabels[i] = GameUi.label(feed, 30, 14 + (i - 1) * 62, 960, 60, "", 32, i == FEED_LINES and C.white or C.grey)
    end

    -- The controls.
    self.pauseButton = GameUi.button(screen, 30, 1600, 320, 120, T("match.pause"), C.button, function() self:togglePause() end, 38)
    self.speedButton = GameUi.button(screen, 380, 1600, 320, 120, T("match.speed"), C.button, function() self:toggleSpeed() end, 38)
    self.tacticsButton = GameUi.button(screen, 730, 1600, 320, 120, T("match.tactics"), C.green, function() self:openTactics() end, 38)
    self.skipButton = GameUi.button(screen, 30, 1750, 495, 120, T("match.skip"), C.button, function() self:skip() end, 38)
    self.surrenderButton = GameUi.button(screen, 555, 1750, 495, 120, T("match.surrender"), C.red, function() self:surrender() end, 38)

    function self:say(line)
        table.insert(self.feed, string.format("%s  %s", self.minute or "00'", line))
        while #self.feed > FEED_LINES do table.remove(self.feed, 1) end
        for i = 1, FEED_LINES do
            local text = self.feed[#self.feed - FEED_LINES + i]
            UIHelper.SetLabelText(self.feedLabels[i], text or "")
        end
    end

    function self:showBanner(text, colour)
        UIHelper.SetLabelText(self.bannerText, text)
        UIHelper.SetColor(self.banner, colour or C.gold)
        GameUi.show(self.banner, true)
        self.bannerLeft = BANNER_TIME
    end

    function self:togglePause()
        if self.ended then return end
        self.paused = not self.paused
        if self.paused then MatchManager.PauseMatch() else MatchManager.ResumeMatch() end
        GameUi.caption(self.pauseButton, T(self.paused and "match.resume" or "match.pause"))
        print("Game: match " .. (self.paused and "paused" or "resumed"))
    end

    function self:toggleSpeed()
        if self.ended then return end
        MatchManager.SpeedMatch()
        local fast = MatchManager.IsSpeed()
        GameUi.caption(self.speedButton, T(fast and "match.normal" or "match.speed"))
        UIHelper.SetLabelText(self.speedMark, fast and "×1.5" or "")
        print("Game: match fast forward " .. (fast and "on" or "off"))
    end

    function self:skip()
        if self.ended then return end
        self:closeTactics()
        self.ended = true
        MatchManager.SkipMatch(true)
        self:showBanner(T("match.skipping"), C.panelLight)
        self.bannerLeft = 1e9
        print("Game: match skipped")
    end

    function self:surrender()
        if self.ended then return end
        self:closeTactics()
        self.ended = true
        print("Game: match surrendered")
        MatchManager.SurrenderMatch()
        -- Before the first released key frame there is no report to hand back.
        if not self.result then self:finish("surrender", nil) end
    end

    -- Tactics during play: the panel over the pitch, the choices handed over on "apply".
    function self:openTactics()
        if self.ended or self.tacticsOverlay then return end
        local current = GameJson.decode(MatchManager.GetTactics()).playerTactics
        local pending = copy4(current)
        local overlay = GameUi.screen("MatchTactics", C.dim)
        local panel = TacticsPanel.build(overlay, 285, 560, function() return pending end, function(row, v) pending[row] = v end)
        GameUi.button(overlay, 285, 1140, 245, 110, T("match.close"), C.button, function() self:closeTactics() end, 38)
        GameUi.button(overlay, 550, 1140, 245, 110, T("match.apply"), C.green, function()
            local json = GameJson.encode(pending)
            print("Game: tactics change " .. json)
            MatchManager.ChangeTactics(json)
            self:closeTactics()
        end, 38)
        self.tacticsOverlay = overlay
        self.tacticsPanel = panel
    end

    function self:closeTactics()
        if not self.tacticsOverlay then return end
        GameUi.destroy(self.tacticsOverlay)
        self.tacticsOverlay = nil
    end

    function self:finish(kind, report)
        if self.result then return end
        self.ended = true
        self:closeTactics()
        print("Game: match " .. kind .. " report " .. tostring(report))
        MatchManager.RemoveEventListener()
        GameUi.show(self.screen, false)
        self.result = ResultScreen.open(self.input, kind, report, function() self:leave() end)
    end

    function self:leave()
        if self.result then self.result:close() end
        MatchManager.StopMatch()
        MatchManager.ResetMatch()
        LuaHelper.UnLoadScene(MatchScreen.SCENE)
        onBack()
    end

    function self:close()
        GameUi.destroy(self.screen)
    end

    function self:update(dt)
        if self.bannerLeft > 0 then
            self.bannerLeft = self.bannerLeft - dt
            if self.bannerLeft <= 0 then GameUi.show(self.banner, false) end
        end
    end

    -- The match's events.
    local function nameOf(side, scorer)
        return side == 1 and home.nickname or away.nickname
    end
    local handlers = {
        OnMatchStart = function()
            UIHelper.SetLabelText(self.status, T("match.kickoff"))
            self:say(T("match.kickoff"))
            LuaHelper.PlayEventAudio(1)
        end,
        ScoreChange = function(h, a)
            UIHelper.SetLabelText(self.score, string.format("%d - %d", h, a))
        end,
        UpdateTimer = function(t)
            local m = math.floor(t / 2)
            self.minute = string.format("%02d'", m)
            UIHelper.SetLabelText(self.clock, self.minute)
        end,
        OnGoal = function(side, scorer, time)
            local m = math.floor(time / 2)
            self:showBanner(T("match.goal", scorer, m), side == 1 and C.gold or C.away)
            self:say(T("match.goal", scorer, m) .. " · " .. nameOf(side))
            LuaHelper.PlayEventAudio(2)
        end,
        onHalfTime = function()
            UIHelper.SetLabelText(self.status, T("match.halftime"))
            self:say(T("match.halftime"))
            LuaHelper.PlayEventAudio(1)
        end,
        OnFoul = function() self:say(T("match.foul")) end,
        OnOffside = function() self:say(T("match.offside")) end,
        OnCornerKick = function() self:say(T("match.corner")) end,
        DeployWait = function()
            self:say(T("match.waiting"))
        end,
        Deployed = function(json)
            local frame = GameJson.decode(json)
            if frame.home == 1 and frame.type ~= 0 then
                local tick = math.floor(frame.Time * 10 + 0.5)
                print(string.format("Game: tactics deployed at tick %d %s", tick, GameJson.encode(frame.playerTactics)))
                self:showBanner(T("match.deployed"), C.green)
                self:say(T("match.deployed"))
            end
        end,
        TeamSkill = function(team, skillId, state)
            -- Each side's skill is told when it first takes effect; later casts of it pass quietly.
            local seen = team .. ":" .. skillId
            if state ~= 0 or self.skillsSeen[seen] then return end
            self.skillsSeen[seen] = true
            local line = T("match.skill", team == 1 and home.nickname or away.nickname, skillId)
            self:showBanner(line, C.blue)
            self:say(line)
        end,
        MatchEnd = function(report) self:finish("end", report) end,
        MatchSkip = function(report) self:finish("skip", report) end,
        MatchSurrender = function(report) self:finish("surrender", report) end,
    }

    local function onEvent(name, ...)
        local h = handlers[name]
        if h then h(...) end
    end

    LuaHelper.LoadSceneAsynWithCb(MatchScreen.SCENE, function()
        MatchManager.ResetMatch()
        local json = GameJson.encode(input)
        print("Game: match input " .. json)
        assert(MatchManager.CheckAndInitMatchData(json), "the match input was refused")
        MatchManager.RegisterEventListener(onEvent)
        MatchManager.StartMatch()
        print("Game: match started " .. home.nickname .. " v " .. away.nickname)
    end)

    print("Game: match screen")
    return self
end

return MatchScreen
