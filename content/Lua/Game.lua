-- The game's flow over the client's screens: after the update screen the home screen, from it a real-time match
-- with its result screen, a replay, and the settings; every screen goes back to the home screen.
local GameUi = require "GameUi"
local GameClubs = require "GameClubs"
local HomeScreen = require "HomeScreen"
local SettingsPanel = require "SettingsPanel"
local GameText = require "GameText"

local Game = {}

-- Seconds the update screen stays once the content is ready.
local UPDATE_SCREEN_HOLD = 3.0

local clock = 0
local started = false
local input
local home, overlay, current

local function openHome()
    if home then home:close() end
    home = HomeScreen.open(input, {
        play = function() Game.playMatch() end,
        replay = function() Game.watchReplay() end,
        settings = function() Game.openSettings() end,
    })
    print("Game: home screen " .. input.player.nickname .. " v " .. input.opponent.nickname)
end

function Game.openSettings()
    if overlay then return end
    overlay = SettingsPanel.open(function()
        overlay:close()
        overlay = nil
        GameClubs.localize(input, GameText.language())
        openHome()
        Game.openSettings()
    end, function()
        overlay = nil
    end)
    print("Game: settings")
end

--- Back from a match, a result or a replay.
function Game.backHome()
    if current then
        local leaving = current
        current = nil
        leaving:close()
    end
    GameUi.show(home.screen, true)
    print("Game: home screen again")
end

function Game.playMatch()
    local ok, MatchScreen = pcall(require, "MatchScreen")
    if not ok then
        print("Game: no match screen (" .. tostring(MatchScreen) .. ")")
        return
    end
    GameUi.show(home.screen, false)
    current = MatchScreen.open(input, Game.backHome)
end

function Game.watchReplay()
    local ok, ReplayScreen = pcall(require, "ReplayScreen")
    if not ok then
        print("Game: no replay screen (" .. tostring(ReplayScreen) .. ")")
        return
    end
    GameUi.show(home.screen, false)
    current = ReplayScreen.open(Game.backHome)
end

-- The update screen, which the game's screens replace.
local UPDATE_SCREEN = "GameMain/UIRoot/CanvasRoot/HotupdateUI"

local function start()
    GameUi.init()
    local update = LuaHelper.Find(UPDATE_SCREEN)
    if update then update:SetActive(false) end
    input = GameClubs.localize(GameClubs.load(), GameText.language())
    LuaHelper.PlayBGM(1)
    if not SettingsPanel.soundOn() then LuaHelper.SetBGMVolume(0) end
    openHome()
end

--- Called every frame with the frame time.
function Game.update(dt)
    if current and current.update then current:update(dt) end
    if started then return end
    clock = clock + dt
    if clock < UPDATE_SCREEN_HOLD then return end
    started = true
    start()
end

return Game
