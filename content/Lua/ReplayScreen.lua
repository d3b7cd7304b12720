-- The replay screen: a match the server decided (the sample rounds, GameSampleReplay) played back on the 2D pitch
-- panel. The panel builds itself on its first frame; the screen then wakes its replay host, hands it the rounds and
-- starts it, shows the score as the replay tells it, and can skip to the end.
local GameUi = require "GameUi"
local GameText = require "GameText"

local ReplayScreen = {}

local C = GameUi.colour
local T = GameText.get

-- The replay's team numbers.
local HOME, AWAY = 1, 2

function ReplayScreen.open(onBack)
    local self = {}
    local screen = GameUi.screen("ReplayScreen")
    self.screen = screen
    local header = GameUi.box(screen, 0, 0, 1080, 200, C.pitchDark)
    GameUi.label(header, 40, 26, 1000, 80, T("replay.title"), 56, C.white)
    GameUi.label(header, 40, 110, 1000, 60, T("replay.from"), 32, C.gold)

    local board = GameUi.panel(screen, 30, 230, 1020, 150, C.panel)
    GameUi.box(board, 0, 0, 510, 8, C.home)
    GameUi.box(board, 510, 0, 510, 8, C.away)
    GameUi.label(board, 30, 30, 330, 90, T("replay.home"), 44, C.white)
    GameUi.label(board, 660, 30, 330, 90, T("replay.away"), 44, C.white, GameUi.RIGHT)
    self.score = GameUi.label(board, 360, 20, 300, 110, "0 - 0", 72, C.white, GameUi.CENTER)

    local frame = GameUi.panel(screen, 20, 420, 1040, 722, "0B2A17FF")
    self.panel = GameUi.piece("PitchPanel", frame, 20, 20, 1000, 682)
    self.status = GameUi.label(screen, 30, 1170, 1020, 70, T("match.loading"), 34, C.grey, GameUi.CENTER)

    self.skipButton = GameUi.button(screen, 30, 1600, 1020, 120, T("match.skip"), C.button, function()
        if self.host and not self.skipped then
            self.skipped = true
            self.host:Skip()
            UIHelper.SetLabelText(self.status, T("result.title"))
            UIHelper.SetColor(self.status, C.gold)
            GameUi.show(self.status, true)
            print("Game: replay skipped")
        end
    end, 40)
    self.backButton = GameUi.button(screen, 190, 1750, 700, 130, T("replay.back"), C.green, function() onBack() end, 48)

    -- The replay's score, read from its stadium.
    local function showScore()
        local stadium = self.host and self.host.Stadium
        if stadium == nil then return end
        local ok, h, a = pcall(function() return stadium:GetScore(HOME), stadium:GetScore(AWAY) end)
        if not ok then return end
        local text = string.format("%d - %d", h, a)
        if text == self.shown then return end
        self.shown = text
        UIHelper.SetLabelText(self.score, text)
        print("Game: replay score " .. text)
    end

    function self:update(dt)
        if self.host == nil then
            local node = self.panel.transform:Find("EngineNode")
            if node == nil then return end
            self.host = node.gameObject:GetComponent("EngineStart")
            self.host:AwakeEngine()
            self.host:SetMatchInfo(require "GameSampleReplay")
            self.host:StartStadium()
            GameUi.show(self.status, false)
            print("Game: replay started")
            return
        end
        showScore()
    end

    function self:close()
        if self.host then
            self.host:CloseStadium()
            self.host = nil
        end
        GameUi.destroy(self.screen)
    end

    print("Game: replay screen")
    return self
end

return ReplayScreen
