-- The settings over the home screen: the language (every language whose text tables the content has) and the
-- sound on or off (the stored setting "sound", which the clicks and event sounds follow; the music with it).
local GameUi = require "GameUi"
local GameText = require "GameText"

local SettingsPanel = {}

local C = GameUi.colour
local T = GameText.get

local SOUND = "sound"

function SettingsPanel.soundOn()
    local stored = Platform.PlayerPrefs.GetString(SOUND, "")
    return stored == "" or stored:find('"value"%s*:%s*"on"') ~= nil
end

function SettingsPanel.setSound(on)
    Platform.PlayerPrefs.SetString(SOUND, on and '{"value":"on"}' or '{"value":"off"}')
    LuaHelper.SetBGMVolume(on and 100 or 0)
end

--- Opens the panel; onLanguage runs after a change of language, onClose when it is closed.
function SettingsPanel.open(onLanguage, onClose)
    local self = {}
    local screen = GameUi.screen("SettingsPanel", C.dim)
    self.screen = screen
    local panel = GameUi.panel(screen, 90, 560, 900, 760, C.dialog)
    panel.name = "Panel"
    GameUi.box(panel, 0, 0, 900, 8, C.green)
    GameUi.label(panel, 0, 30, 900, 90, T("settings.title"), 56, C.gold, GameUi.CENTER)

    GameUi.label(panel, 60, 160, 780, 60, T("settings.language"), 36, C.grey)
    self.languageButtons = {}
    local current = GameText.language()
    for i, lang in ipairs(GameText.languages) do
        local b = GameUi.button(panel, 60 + (i - 1) * 400, 230, 380, 110, T("lang." .. lang), lang == current and C.gold or C.button, function()
            if lang == GameText.language() then return end
            GameText.setLanguage(lang)
            print("Game: language " .. lang)
            onLanguage()
        end, 40)
        b.name = "Language_" .. lang
        self.languageButtons[lang] = b
    end

    GameUi.label(panel, 60, 380, 780, 60, T("settings.sound"), 36, C.grey)
    local soundButtons = {}
    local function paint()
        local on = SettingsPanel.soundOn()
        UIHelper.SetColor(soundButtons[1], on and C.gold or C.button)
        UIHelper.SetColor(soundButtons[2], on and C.button or C.gold)
    end
    soundButtons[1] = GameUi.button(panel, 60, 450, 380, 110, T("settings.on"), C.button, function()
        SettingsPanel.setSound(true)
        print("Game: sound on")
        paint()
    end, 40)
    soundButtons[2] = GameUi.button(panel, 460, 450, 380, 110, T("settings.off"), C.button, function()
        SettingsPanel.setSound(false)
        print("Game: sound off")
        paint()
    end, 40)
    soundButtons[1].name = "SoundOn"
    soundButtons[2].name = "SoundOff"
    paint()

    self.closeButton = GameUi.button(panel, 250, 610, 400, 110, T("settings.close"), C.green, function()
        self:close()
        onClose()
    end, 40)
    self.closeButton.name = "Close"

    function self:close() GameUi.destroy(self.screen) end
    return self
end

return SettingsPanel
