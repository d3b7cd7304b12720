-- The texts of the game's screens from the screen table of the chosen language ("Localization/<language>"), the
-- language being the stored setting "DefaultLanguage" ("zh_cn" when none is stored); {1}, {2}... stand for the
-- values given after the key. A key the table lacks shows as itself.
local GameText = {}

--- The languages the settings offer, in their order.
GameText.languages = { "zh_cn", "en" }

local LANGUAGE_SETTING = "DefaultLanguage"
local DEFAULT = "zh_cn"

local table_, language_

local function offered(lang)
    for _, l in ipairs(GameText.languages) do
        if l == lang then return true end
    end
    return false
end

function GameText.language()
    if language_ == nil then
        local stored = Platform.PlayerPrefs.GetString(LANGUAGE_SETTING, DEFAULT)
        language_ = offered(stored) and stored or DEFAULT
    end
    return language_
end

--- Switches the screens' language and stores it.
function GameText.setLanguage(lang)
    if not offered(lang) then return end
    language_ = lang
    table_ = nil
    Platform.PlayerPrefs.SetString(LANGUAGE_SETTING, lang)
end

function GameText.get(key, ...)
    if table_ == nil then
        table_ = UIHelper.ReadLanguageTable("Localization/" .. GameText.language()) or false
    end
    local text = table_ and table_:GetValue(key) or ""
    if text == "" then text = key end
    local values = { ... }
    return (text:gsub("{(%d+)}", function(i)
        local v = values[tonumber(i)]
        return v ~= nil and tostring(v) or ""
    end))
end

return GameText
