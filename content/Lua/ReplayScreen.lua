-- The replay screen: a match the server decided (the sample rounds, GameSampleReplay) played back on the 2D pitch
-- panel through the UI facade's match-view bridge. The panel builds itself on its first frame; the screen then wakes
-- its replay host, registers for the replay's events, clock, scores and player names, hands it the rounds and starts
-- it. The sides and their players carry the sample replay's generated names (GameClubs.replay), the board shows both
-- crests, the score, clock and period, the commentary under the pitch tells the match's moments (from the Chinese match
-- texts in every language, which the other languages say), and skip plays the rest at once and lists the goals; at the
-- final whistle the clock shows the full time and there is nothing left to skip. The 3D button shows the same replay
-- in the stadium, with the panel small in its corner as the map; the 2D button brings the panel back.
local GameUi = require "GameUi"
local GameText = require "GameText"
local GameJson = require "GameJson"
local GameClubs = require "GameClubs"

local ReplayScreen = {}

local C = GameUi.colour
local T = GameText.get

-- The replay's event kinds the screen tells.
local EV = {
    Text = 0, MatchStart = 1, MatchEnd = 2, EntitiesShow = 3, EntitiesHide = 4, MiddleEnd = 5, SecondHalfStart = 6, SecondHalfEnd = 7,
    ExtraFirstStart = 8, ExtraFirstEnd = 9, ExtraSecondStart = 10, ExtraSecondEnd = 11, PenaltyStart = 13,
    Yellow = 23, Red = 24, Goal = 28,
}

-- The period each event starts, by its text key.
local PERIOD = {
    [EV.MatchStart] = "replay.firstHalf", [EV.MiddleEnd] = "match.halftime", [EV.SecondHalfStart] = "replay.secondHalf",
    [EV.SecondHalfEnd] = "replay.fullTime90", [EV.ExtraFirstStart] = "replay.extraFirst", [EV.ExtraFirstEnd] = "replay.extraBreak",
    [EV.ExtraSecondStart] = "replay.extraSecond", [EV.ExtraSecondEnd] = "replay.extraEnd", [EV.PenaltyStart] = "replay.penalties",
    [EV.MatchEnd] = "result.title",
}

-- Commentary lines shown, newest last: all five on the 2D panel's screen, the last three over the stadium, where the
-- commentary panel (its top and height) sits lower.
local FEED_LINES = 5
local FEED_LINES_3D = 3
local FEED_2D = { 1160, 410 }
local FEED_3D = { 1320, 260 }
-- Seconds a goal banner stays.
local BANNER_TIME = 2.5
-- The pitch frame in 2D, and as the map over the stadium in 3D: left, top and scale. The map stands in the picture's
-- upper right corner, under the board, over the far side of the pitch and the stands: the broadcast camera holds the
-- ball at the middle of the screen's height, where the map beside it covered the play at the ball.
local FRAME_2D = { 20, 420, 1 }
local FRAME_MAP = { 700, 410, 0.34 }
-- The stadium plays a second behind the replay host (its footballers buffer 60 steps of a sixtieth of a second): while
-- it shows, the board, the commentary and the banners wait as long, so that they tell what the picture shows.
local LAG_3D = 1.0
-- The clock callback hears two clocks while the stadium is there, shown or not: the host's every frame, and the
-- stadium's own, which trails it by that second (twenty seconds of the match clock and more), at every step.

-- The players' display names by id: the generated names of the sample replay's sides, or side and shirt number
-- for a player the names do not know, from the first round's line-ups.
local function readNames(rounds, homeName, awayName, known)
    local names = {}
    local ok, list = pcall(GameJson.decode, rounds)
    if not ok or type(list) ~= "table" then return names end
    for _, round in ipairs(list) do
        if type(round) == "table" and round.ri == 0 then
            for side, team in pairs({ h = homeName, a = awayName }) do
                local data = round[side]
                for _, key in ipairs({ "of", "sb" }) do
                    for _, p in ipairs(type(data) == "table" and type(data[key]) == "table" and data[key] or {}) do
                        if type(p) == "table" and p.id ~= nil and type(p.n) == "number" then
                            local id = tostring(p.id)
                            names[id] = known[id] or T("replay.player", team, p.n)
                        end
                    end
                end
            end
        end
    end
    return names
end

local function clockText(seconds)
    local s = math.max(0, math.floor(seconds or 0))
    return string.format("%02d:%02d", math.floor(s / 60), s % 60)
end

function ReplayScreen.open(onBack)
    local rounds = require "GameSampleReplay"
    local homeClub, awayClub, known = GameClubs.replay(GameText.language())
    local self = { names = readNames(rounds, homeClub.name, awayClub.name, known), feed = {}, bannerLeft = 0, seconds = 0, now = 0, pending = {} }
    local screen = GameUi.screen("ReplayScreen")
    self.screen = screen
    local header = GameUi.box(screen, 0, 0, 1080, 200, C.pitchDark)
    header.name = "Header"
    GameUi.label(header, 40, 26, 760, 80, T("replay.title"), 56, C.white)
    GameUi.label(header, 40, 110, 760, 60, T("replay.from"), 32, C.gold)
    self.viewButton = GameUi.button(header, 820, 50, 220, 100, T("replay.view3d"), C.button, function() self:toggleView() end, 44)
    self.viewButton.name = "View"
    GameUi.show(self.viewButton, false)

    -- The board: both sides, the score, the clock and the period.
    local board = GameUi.panel(screen, 30, 230, 1020, 170, C.panel)
    GameUi.box(board, 0, 0, 510, 8, C.home)
    GameUi.box(board, 510, 0, 510, 8, C.away)
    GameUi.picture(board, 24, 26, 76, 76, homeClub.crest)
    GameUi.picture(board, 920, 26, 76, 76, awayClub.crest)
    GameUi.label(board, 110, 30, 250, 80, homeClub.name, 40, C.white)
    GameUi.label(board, 660, 30, 250, 80, awayClub.name, 40, C.white, GameUi.RIGHT)
    self.score = GameUi.label(board, 360, 14, 300, 100, "0 - 0", 72, C.white, GameUi.CENTER)
    self.clock = GameUi.label(board, 360, 110, 300, 50, "00:00", 34, C.gold, GameUi.CENTER)
    self.period = GameUi.label(board, 30, 110, 330, 50, T("match.loading"), 30, C.grey)
    self.penalties = GameUi.label(board, 660, 110, 330, 50, "", 30, C.gold, GameUi.RIGHT)

    local frame = GameUi.panel(screen, FRAME_2D[1], FRAME_2D[2], 1040, 722, "0B2A17FF")
    self.frame = frame
    self.panel = GameUi.piece("PitchPanel", frame, 20, 20, 1000, 682)

    -- Between two rounds the panel hides its tokens: the pitch dims and says that play goes on.
    self.lull = GameUi.box(screen, 40, 440, 1000, 682, "04100A70")
    GameUi.label(self.lull, 0, 291, 1000, 100, T("replay.lull"), 44, C.white, GameUi.CENTER)
    GameUi.show(self.lull, false)

    -- A goal banner across the top of the pitch.
    self.banner = GameUi.panel(screen, 140, 460, 800, 120, C.gold)
    self.bannerText = GameUi.label(self.banner, 20, 0, 760, 120, "", 48, C.night, GameUi.CENTER)
    GameUi.show(self.banner, false)

    -- The commentary.
    local feed = GameUi.panel(screen, 30, FEED_2D[1], 1020, FEED_2D[2], C.panel)
    self.feedPanel = feed
    -- The replay's commentary comes from its Chinese match texts in every language: the other languages say so at the
    -- panel's top, the lines a little closer below.
    local top, step = 18, 76
    if GameText.language() ~= "zh_cn" then
        GameUi.label(feed, 30, 8, 960, 36, T("replay.chineseCommentary"), 24, C.gold, GameUi.RIGHT)
        top, step = 44, 72
    end
    self.feedLabels = {}
    for i = 1, FEED_LINES do
        self.feedLabels[i] = GameUi.label(feed, 30, top + (i - 1) * step, 960, 72, "", 30, i == FEED_LINES and C.white or C.grey)
    end
    -- Over the stadium the commentary keeps its last lines low on the screen, so that the picture's middle shows play.
    function self:layFeed(in3d)
        local at = in3d and FEED_3D or FEED_2D
        LuaHelper.SetAnchoredPosition(feed, 30, -at[1])
        LuaHelper.SetSizeDelta(feed, 1020, at[2])
        local hidden = in3d and FEED_LINES - FEED_LINES_3D or 0
        for i = 1, FEED_LINES do
            GameUi.show(self.feedLabels[i], i > hidden)
            LuaHelper.SetAnchoredPosition(self.feedLabels[i], 30, -(top + (i - 1 - hidden) * (in3d and 62 or step)))
        end
    end

    self.skipButton = GameUi.button(screen, 30, 1600, 1020, 120, T("match.skip"), C.button, function() self:skip() end, 40)
    self.backButton = GameUi.button(screen, 190, 1750, 700, 130, T("replay.back"), C.green, function() onBack() end, 48)
    self.skipButton.name = "Skip"
    self.backButton.name = "Back"

    -- What the host tells: at once on the 2D panel, a lag later while the stadium shows.
    function self:later(fn)
        if self.in3d and not self.skipped then
            table.insert(self.pending, { self.now + LAG_3D, fn })
        else
            fn()
        end
    end

    function self:flush(upTo)
        local pending = self.pending
        while pending[1] ~= nil and (upTo == nil or pending[1][1] <= upTo) do
            local fn = table.remove(pending, 1)[2]
            fn()
        end
    end

    -- The clock of what the screen shows: the host's, or the stadium's while it shows.
    function self:showClock()
        if self.finalClock then return end
        local seconds = self.hostSeconds or 0
        if self.in3d and not self.skipped and self.stadiumSeconds then seconds = self.stadiumSeconds end
        self.seconds = math.max(0, seconds)
        local text = clockText(self.seconds)
        if text ~= self.clockShown then
            self.clockShown = text
            UIHelper.SetLabelText(self.clock, text)
        end
    end

    function self:say(line)
        table.insert(self.feed, line)
        while #self.feed > FEED_LINES do table.remove(self.feed, 1) end
        for i = 1, FEED_LINES do
            GameUi.fitLine(self.feedLabels[i], self.feed[#self.feed - FEED_LINES + i] or "", 960, 30)
        end
    end

    function self:nameOf(id)
        if id == nil or id == GameJson.null then return "" end
        return self.names[tostring(id)] or ""
    end

    function self:showScore(home, away)
        local text = string.format("%d - %d", home, away)
        if text == self.shown then return end
        self.shown = text
        UIHelper.SetLabelText(self.score, text)
        print("Game: replay score " .. text)
    end

    -- The match clock of an event: the one it carries, the moment the replay worked it out for.
    local function clockOf(e)
        return tonumber(e.gameTime) or self.seconds
    end

    -- A commentary event: the line of its text id with the names of its players.
    local function commentary(e)
        local args = type(e.args) == "table" and e.args or {}
        if type(args[1]) ~= "number" then return end
        local players = {}
        local ids = type(e.players) == "table" and e.players or {}
        for i = 1, #ids do players[i] = self:nameOf(ids[i]) end
        local line = UIHelper.GetTextDesc(self.node, args[1], players)
        if line == nil or not line:match("%S") then return end
        self:say(string.format("%s  %s", clockText(clockOf(e)), line))
        if not self.told and #players > 0 then
            self.told = true
            print("Game: replay commentary " .. line)
        end
    end

    local function goal(e)
        local ids = type(e.players) == "table" and e.players or {}
        local text = T("match.goal", self:nameOf(ids[1]), math.floor(clockOf(e) / 60) + 1)
        UIHelper.SetLabelText(self.bannerText, text)
        GameUi.show(self.banner, true)
        self.bannerLeft = BANNER_TIME
    end

    local function setPeriod(key, colour)
        UIHelper.SetLabelText(self.period, T(key))
        UIHelper.SetColor(self.period, colour or C.grey)
    end

    -- At the final whistle the clock shows the end of the time played (90:00, or 120:00 after extra time) and
    -- there is nothing left to skip.
    function self:ended()
        if self.over then return end
        self.over = true
        self.finalClock = true
        UIHelper.SetLabelText(self.clock, self.extraTime and "120:00" or "90:00")
        GameUi.show(self.skipButton, false)
        print("Game: replay ended")
    end

    local function onEvent(kind, json, team)
        if self.skipped and kind ~= EV.MatchEnd then return end
        if PERIOD[kind] then setPeriod(PERIOD[kind], kind == EV.MatchEnd and C.gold) end
        if kind == EV.ExtraFirstStart then self.extraTime = true end
        if kind == EV.MatchEnd then self:ended() end
        -- In a shoot-out the panel fades between kicks instead of hiding its tokens.
        if kind == EV.PenaltyStart then self.shootout = true end
        if kind == EV.EntitiesHide or kind == EV.EntitiesShow or kind == EV.MatchEnd then
            self.betweenRounds = kind == EV.EntitiesHide and not self.shootout and not self.skipped
            GameUi.show(self.lull, self.betweenRounds and not self.in3d)
        end
        if kind ~= EV.Text and kind ~= EV.Goal then return end
        local ok, e = pcall(GameJson.decode, json)
        if not ok or type(e) ~= "table" then return end
        if kind == EV.Text then commentary(e) else goal(e) end
    end

    -- The shoot-out's kicks: {"home":[...],"away":[...]}, 1 for a goal.
    local function onPenalties(json)
        local ok, kicks = pcall(GameJson.decode, json)
        if not ok or type(kicks) ~= "table" or type(kicks.home) ~= "table" or #kicks.home == 0 then return end
        local function scored(list)
            local n = 0
            for _, k in ipairs(type(list) == "table" and list or {}) do
                if k == 1 then n = n + 1 end
            end
            return n
        end
        UIHelper.SetLabelText(self.penalties, T("replay.shootout", scored(kicks.home), scored(kicks.away)))
    end

    -- After a skip: the whole match's events, its goals told in the commentary.
    local function onAllEvents(json)
        local ok, list = pcall(GameJson.decode, json)
        local goals = 0
        if ok and type(list) == "table" then
            for _, e in ipairs(list) do
                if type(e) == "table" and e.type == EV.ExtraFirstStart then self.extraTime = true end
                if type(e) == "table" and e.type == EV.Goal then
                    goals = goals + 1
                    local ids = type(e.players) == "table" and e.players or {}
                    local minute = math.floor((tonumber(e.gameTime) or 0) / 60) + 1
                    self:say(T("replay.goalLine", minute, self:nameOf(ids[1]), e.team == 2 and awayClub.name or homeClub.name))
                end
            end
        end
        if goals == 0 then self:say(T("result.noGoals")) end
        setPeriod("result.title", C.gold)
        self:ended()
        print("Game: replay goals " .. goals)
    end

    -- The stadium's camera: off while the 2D panel fills the screen.
    local function camera3d()
        local scene = Platform.GameObject.Find("3DEngineNode")
        local camera = scene and scene.transform:Find("3DEngine/Camera")
        return camera and camera.gameObject
    end

    -- Between the 2D panel and the stadium with the panel as its map: the same replay host plays on both.
    function self:toggleView()
        -- After a skip the stadium would stand still on the moment of the skip: the panel tells the end.
        if self.skipped and not self.in3d then return end
        local camera = camera3d()
        if camera == nil then
            print("Game: replay 3D view unavailable")
            return
        end
        self.in3d = not self.in3d
        -- Back on the panel, which follows the host: what waited is told now.
        if not self.in3d then self:flush() end
        self:showClock()
        local at = self.in3d and FRAME_MAP or FRAME_2D
        camera:SetActive(self.in3d)
        UIHelper.SetColor(self.screen, self.in3d and "00000000" or C.night)
        UIHelper.SetColor(self.frame, self.in3d and "0B2A17C8" or "0B2A17FF")
        LuaHelper.SetAnchoredPosition(self.frame, at[1], -at[2])
        LuaHelper.SetLoaclScale(self.frame, at[3], at[3], 1)
        GameUi.show(self.lull, self.betweenRounds and not self.in3d)
        self:layFeed(self.in3d)
        GameUi.caption(self.viewButton, T(self.in3d and "replay.view2d" or "replay.view3d"))
        print("Game: replay view " .. (self.in3d and "3D" or "2D"))
    end

    function self:skip()
        -- Pressed before the replay has started (its panel still loading), the skip waits for the start.
        if self.node == nil then
            self.skipAtStart = true
            return
        end
        if self.skipped or self.over then return end
        -- The stadium has nothing to play once the rest is worked out at once: it would stand still on the moment of
        -- the skip. The panel tells the end, and the stadium is not offered again.
        if self.in3d then self:toggleView() end
        self:flush()
        self.skipped = true
        GameUi.show(self.viewButton, false)
        self:showClock()
        GameUi.show(self.banner, false)
        GameUi.show(self.lull, false)
        self.betweenRounds = false
        self.feed = {}
        UIHelper.SkipEngineMatch(self.node)
        UIHelper.GetMatchAllEvent(self.node, onAllEvents)
        print("Game: replay skipped")
    end

    function self:start(node)
        self.node = node
        -- The panel comes once its stadium has loaded, or without one: then there is no 3D view to switch to.
        GameUi.show(self.viewButton, camera3d() ~= nil)
        UIHelper.AwakeEngine(node)
        UIHelper.RegistGetPlayerNameCb(node, function(id)
            local name = self:nameOf(id)
            UIHelper.SetTempPlayerName(name ~= "" and name or " ")
        end)
        UIHelper.RegisterEngineEvent(node, function(kind, json, team)
            self:later(function() onEvent(kind, json, team) end)
        end)
        UIHelper.RegisterTimeUpdate(node, function(time)
            -- The host's clock leads; a value behind it is the stadium's.
            local t = tonumber(time) or 0
            if t >= (self.hostSeconds or 0) then self.hostSeconds = t else self.stadiumSeconds = t end
            self:showClock()
        end)
        UIHelper.RegisterScoreUpdate(node, function(home, away)
            self:later(function() self:showScore(home, away) end)
        end)
        UIHelper.RegisterPenaltyScoreUpdate(node, function(json)
            self:later(function() onPenalties(json) end)
        end)
        UIHelper.SetMatchInfoEngine(node, rounds)
        UIHelper.StartEngine(node)
        local players = 0
        for _ in pairs(self.names) do players = players + 1 end
        print("Game: replay started with " .. players .. " named players")
        if self.skipAtStart then self:skip() end
    end

    function self:update(dt)
        self.now = self.now + (dt or 0)
        self:flush(self.now)
        if self.node == nil then
            local node = self.panel.transform:Find("EngineNode")
            if node ~= nil then self:start(node.gameObject) end
            return
        end
        if self.bannerLeft > 0 then
            self.bannerLeft = self.bannerLeft - (dt or 0)
            if self.bannerLeft <= 0 then GameUi.show(self.banner, false) end
        end
    end

    function self:close()
        self.pending = {}
        if self.node then
            UIHelper.CloseEngine(self.node)
            UIHelper.ClearMatchEvents()
            self.node = nil
        end
        GameUi.destroy(self.screen)
    end

    print("Game: replay screen")
    return self
end

return ReplayScreen
