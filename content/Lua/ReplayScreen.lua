-- The replay screen: a match the server decided, played back from its rounds.
local GameUi = require "GameUi"
local GameText = require "GameText"

local ReplayScreen = {}

local C = GameUi.colour
local T = GameText.get

function ReplayScreen.open(onBack)
    local self = {}
    local screen = GameUi.screen("ReplayScreen")
    self.screen = screen
    local header = GameUi.box(screen, 0, 0, 1080, 200, C.pitchDark)
    GameUi.label(header, 40, 30, 1000, 80, T("replay.title"), 56, C.white)
    GameUi.label(header, 40, 110, 1000, 60, T("replay.from"), 32, C.gold)
    local panel = GameUi.panel(screen, 30, 240, 1020, 1200, C.panel)
    GameUi.label(panel, 40, 40, 940, 120, T("replay.none"), 36, C.grey, GameUi.CENTER)
    self.backButton = GameUi.button(screen, 190, 1740, 700, 130, T("replay.back"), C.green, function() onBack() end, 48)

    function self:close() GameUi.destroy(self.screen) end
    print("Game: replay screen")
    return self
end

return ReplayScreen
