-- The real-time match: the scene "Match" with the display hub, the match started through MatchManager with the
-- home screen's line-ups and tactics, the scoreboard with its clock and status line, commentary and banners from the
-- match's events (read by MatchFeed), a moment at half time and at the final whistle, and the controls: pause, fast
-- forward, tactics during play, skip (the engine plays the rest at once) and surrender.
local GameUi = require "GameUi"
local GameText = require "GameText"
local GameJson = require "GameJson"
local GameSkills = require "GameSkills"
local MatchFeed = require "MatchFeed"
local TacticsPanel = require "TacticsPanel"
local ResultScreen = require "ResultScreen"

local MatchScreen = {}

local C = GameUi.colour
local T = GameText.get

MatchScreen.SCENE = "Match"

-- Seconds a banner stays; skill banners, which often come several at once, take turns a little quicker.
local BANNER_TIME = 2.5
local SKILL_BANNER_TIME = 1.6
local SKILL_BANNERS_WAITING = 4
-- Commentary lines shown, each in one line of the panel's width: a long one is drawn smaller.
local FEED_LINES = 3
local FEED_WIDTH, FEED_SIZE = 960, 32

local BANNER_COLOUR = { goal = C.gold, away = C.away, skill = C.blue, tactics = C.green, whistle = C.panelLight }
-- Dark writing on the light banners, white on the dark ones.
local LIGHT_BANNERS = { [C.gold] = true, [C.away] = true }

local function copy4(list)
    local out = GameJson.array()
    for i = 1, 4 do out[i] = list and list[i] or 2 end
    return out
end

--- Opens the match screen and starts the match of the input; onBack runs when the result screen is left.
function MatchScreen.open(input, onBack)
    local self = { input = input, feed = {}, bannerLeft = 0, ended = false, bannerQueue = {} }
    local home, away = input.player, input.opponent
    local screen = GameUi.screen("MatchScreen", "00000000")
    UIHelper.SetImageRaycastTargetValue(screen, false)
    self.screen = screen

    -- The scoreboard: both clubs, the score, the match clock and where the match stands.
    local board = GameUi.panel(screen, 30, 30, 1020, 210, C.panel)
    GameUi.box(board, 0, 0, 510, 8, C.home)
    GameUi.box(board, 510, 0, 510, 8, C.away)
    GameUi.label(board, 30, 40, 330, 80, home.nickname, 46, C.white)
    GameUi.label(board, 660, 40, 330, 80, away.nickname, 46, C.white, GameUi.RIGHT)
    self.score = GameUi.label(board, 360, 26, 300, 110, "0 - 0", 80, C.white, GameUi.CENTER)
    self.clock = GameUi.label(board, 360, 134, 300, 56, "00'", 40, C.gold, GameUi.CENTER)
    self.status = GameUi.label(board, 30, 134, 330, 56, T("match.loading"), 30, C.grey)
    self.speedMark = GameUi.label(board, 660, 134, 330, 56, "", 30, C.gold, GameUi.RIGHT)

    -- A banner for goals, skills, tactics and the whistles, under the scoreboard over the far stand: it hides none of the
    -- play, and the names and banners over the footballers' heads keep clear of it.
    self.banner = GameUi.panel(screen, 90, 256, 900, 130, C.gold)
    self.bannerText = GameUi.label(self.banner, 20, 0, 860, 130, "", 52, C.night, GameUi.CENTER)
    GameUi.show(self.banner, false)

    -- The commentary of the match's moments, newest last.
    local feed = GameUi.panel(screen, 30, 1360, 1020, 210, "0A1522C0")
    self.feedLabels = {}
    for i = 1, FEED_LINES do
        self.feedLabels[i] = GameUi.label(feed, 30, 14 + (i - 1) * 62, FEED_WIDTH, 60, "", FEED_SIZE, i == FEED_LINES and C.white or C.grey)
    end

    -- The controls.
    self.pauseButton = GameUi.button(screen, 30, 1600, 320, 120, T("match.pause"), C.button, function() self:togglePause() end, 38)
    self.speedButton = GameUi.button(screen, 380, 1600, 320, 120, T("match.speed"), C.button, function() self:toggleSpeed() end, 38)
    self.tacticsButton = GameUi.button(screen, 730, 1600, 320, 120, T("match.tactics"), C.green, function() self:openTactics() end, 38)
    self.skipButton = GameUi.button(screen, 30, 1750, 495, 120, T("match.skip"), C.button, function() self:skip() end, 38)
    self.surrenderButton = GameUi.button(screen, 555, 1750, 495, 120, T("match.surrender"), C.red, function() self:surrender() end, 38)
    self.pauseButton.name = "Pause"
    self.speedButton.name = "Speed"
    self.tacticsButton.name = "Tactics"
    self.skipButton.name = "Skip"
    self.surrenderButton.name = "Surrender"

    function self:say(line)
        table.insert(self.feed, string.format("%02d'  %s", self.matchFeed and self.matchFeed.minute or 0, line))
        while #self.feed > FEED_LINES do table.remove(self.feed, 1) end
        for i = 1, FEED_LINES do
            local text = self.feed[#self.feed - FEED_LINES + i]
            GameUi.fitLine(self.feedLabels[i], text or "", FEED_WIDTH, FEED_SIZE)
        end
    end

    function self:showBanner(text, colour, seconds)
        UIHelper.SetLabelText(self.bannerText, text)
        UIHelper.SetColor(self.banner, colour or C.gold)
        UIHelper.SetColor(self.bannerText, LIGHT_BANNERS[colour or C.gold] and C.night or C.white)
        GameUi.show(self.banner, true)
        self.bannerLeft = seconds or BANNER_TIME
    end

    -- A skill banner waits while another banner shows; the oldest waiting ones give way when too many wait.
    function self:queueBanner(text, colour)
        if self.bannerLeft <= 0 then
            self:showBanner(text, colour, SKILL_BANNER_TIME)
            return
        end
        table.insert(self.bannerQueue, { text, colour })
        while #self.bannerQueue > SKILL_BANNERS_WAITING do table.remove(self.bannerQueue, 1) end
    end

    -- The half-time moment: the match stands still a few seconds, unless the user pauses or leaves it meanwhile.
    function self:hold(seconds)
        if self.ended or self.paused then
            self.matchFeed:event("HoldOver")
            return
        end
        MatchManager.PauseMatch()
        self.holdLeft = seconds
        print("Game: match half time")
    end

    function self:endHold(resume)
        if not self.holdLeft then return end
        self.holdLeft = nil
        if resume then MatchManager.ResumeMatch() end
        self.matchFeed:event("HoldOver")
    end

    function self:togglePause()
        if self.ended then return end
        -- A pause during the half-time moment takes it over; a resume ends it.
        self:endHold(false)
        self.paused = not self.paused
        if self.paused then MatchManager.PauseMatch() else MatchManager.ResumeMatch() end
        GameUi.caption(self.pauseButton, T(self.paused and "match.resume" or "match.pause"))
        print("Game: match " .. (self.paused and "paused" or "resumed"))
    end

    function self:toggleSpeed()
        if self.ended then return end
        local fast
        if self.started then
            MatchManager.SpeedMatch()
            fast = MatchManager.IsSpeed()
        else
            -- The start of the match sets its speed back to normal: a speed asked for while its scene loads waits for it.
            self.fastAtStart = not self.fastAtStart
            fast = self.fastAtStart
        end
        GameUi.caption(self.speedButton, T(fast and "match.normal" or "match.speed"))
        UIHelper.SetLabelText(self.speedMark, fast and "×1.5" or "")
        print("Game: match fast forward " .. (fast and "on" or "off"))
    end

    function self:skip()
        if self.ended then return end
        -- A paused match would never be played out, and once it is being played out the pause button does nothing.
        if self.paused then self:togglePause() end
        self:closeTactics()
        self:endHold(true)
        self.ended = true
        -- Asked before the match has started (its scene still loading), the skip waits for the start.
        if self.started then MatchManager.SkipMatch(true) else self.skipAtStart = true end
        self:showBanner(T("match.skipping"), C.panelLight, 1e9)
        print("Game: match skipped")
    end

    function self:surrender()
        if self.ended then return end
        self:closeTactics()
        self:endHold(true)
        self.ended = true
        print("Game: match surrendered")
        MatchManager.SurrenderMatch()
        -- Before the first released key frame there is no report to hand back.
        if not self.result then self:finish("surrender", nil) end
    end

    -- Tactics during play: the panel over the pitch, the choices handed over on "apply" when they differ from the
    -- team's current ones.
    function self:openTactics()
        if self.ended or self.tacticsOverlay then return end
        local current = copy4(GameJson.decode(MatchManager.GetTactics()).playerTactics)
        local pending = copy4(current)
        local overlay = GameUi.screen("MatchTactics", C.dim)
        -- Close and Apply stand on the panel, under its rows of choices.
        local panel = TacticsPanel.build(overlay, 285, 560, function() return pending end, function(row, v) pending[row] = v end,
            TacticsPanel.HEIGHT + 134)
        UIHelper.SetColor(panel.panel, C.dialog)
        GameUi.button(overlay, 309, 1120, 220, 110, T("match.close"), C.button, function() self:closeTactics() end, 38).name = "Close"
        local apply = GameUi.button(overlay, 551, 1120, 220, 110, T("match.apply"), C.green, function()
            local json = GameJson.encode(pending)
            if json == GameJson.encode(current) then
                print("Game: tactics unchanged")
            else
                print("Game: tactics change " .. json)
                MatchManager.ChangeTactics(json)
            end
            self:closeTactics()
        end, 38)
        apply.name = "Apply"
        self.tacticsOverlay = overlay
        self.tacticsPanel = panel
    end

    function self:closeTactics()
        if not self.tacticsOverlay then return end
        GameUi.destroy(self.tacticsOverlay)
        self.tacticsOverlay = nil
    end

    -- The result screen, at once or after the final whistle's moment.
    function self:finishIn(kind, report, seconds)
        self.ended = true
        self:closeTactics()
        if seconds and seconds > 0 then
            self.finishing = { kind, report, seconds }
        else
            self:finish(kind, report)
        end
    end

    function self:finish(kind, report)
        if self.result then return end
        self.ended = true
        self.finishing = nil
        self:closeTactics()
        print("Game: match " .. kind .. " report " .. tostring(report))
        MatchManager.RemoveEventListener()
        GameUi.show(self.screen, false)
        self.result = ResultScreen.open(self.input, kind, report, function() self:leave() end, self.matchFeed.goals)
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
            if self.bannerLeft <= 0 then
                local nextBanner = not self.ended and table.remove(self.bannerQueue, 1)
                if nextBanner then
                    self:showBanner(nextBanner[1], nextBanner[2], SKILL_BANNER_TIME)
                else
                    GameUi.show(self.banner, false)
                end
            end
        end
        if self.holdLeft then
            self.holdLeft = self.holdLeft - dt
            if self.holdLeft <= 0 then self:endHold(true) end
        end
        if self.finishing then
            local f = self.finishing
            f[3] = f[3] - dt
            if f[3] <= 0 then self:finish(f[1], f[2]) end
        end
    end

    -- What the match feed asks of the screen.
    local view = {}
    function view.status(_, text) UIHelper.SetLabelText(self.status, text) end
    function view.score(_, h, a) UIHelper.SetLabelText(self.score, string.format("%d - %d", h, a)) end
    function view.banner(_, text, kind)
        if kind == "skill" then
            self:queueBanner(text, BANNER_COLOUR[kind])
        else
            self:showBanner(text, BANNER_COLOUR[kind], kind == "whistle" and MatchFeed.HALF_TIME_HOLD or nil)
        end
    end
    function view.say(_, line) self:say(line) end
    function view.hold(_, seconds) self:hold(seconds) end
    function view.finish(_, kind, report, seconds) self:finishIn(kind, report, seconds) end

    self.matchFeed = MatchFeed.new({
        view = view, text = T, home = home.nickname, away = away.nickname,
        skillName = GameSkills.name, ability = GameSkills.ability, tactics = copy4(home.strategy),
    })

    local function onEvent(name, ...)
        if name == "UpdateTimer" then
            local t = ...
            local minute = string.format("%02d'", math.floor((tonumber(t) or 0) / 2))
            if minute ~= self.minuteShown then
                self.minuteShown = minute
                UIHelper.SetLabelText(self.clock, minute)
            end
        elseif name == "OnMatchStart" then
            LuaHelper.PlayEventAudio(1)
        elseif name == "OnGoal" then
            LuaHelper.PlayEventAudio(2)
        elseif name == "onHalfTime" or name == "MatchEnd" then
            LuaHelper.PlayEventAudio(1)
        end
        self.matchFeed:event(name, ...)
    end

    LuaHelper.LoadSceneAsynWithCb(MatchScreen.SCENE, function()
        -- Surrendered (or left) before the scene was there: there is no match to play behind the result screen.
        if self.result then return end
        MatchManager.ResetMatch()
        local json = GameJson.encode(input)
        print("Game: match input " .. json)
        assert(MatchManager.CheckAndInitMatchData(json), "the match input was refused")
        MatchManager.RegisterEventListener(onEvent)
        MatchManager.StartMatch()
        self.started = true
        print("Game: match started " .. home.nickname .. " v " .. away.nickname)
        -- What the player asked for while the scene loaded holds from the kick-off.
        if self.skipAtStart then
            MatchManager.SkipMatch(true)
        else
            if self.paused then MatchManager.PauseMatch() end
            if self.fastAtStart then MatchManager.SpeedMatch() end
        end
    end)

    print("Game: match screen")
    return self
end

return MatchScreen
