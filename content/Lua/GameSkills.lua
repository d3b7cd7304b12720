-- Skill names and ability-group words in the screens' language, from the generated skill text tables
-- "Localization/skill_<language>" (keys "<id>.name", "<id>.tip", "ability.attack" ...), the same tables the 3D
-- banners read; a key the language's table lacks comes from the Chinese one, an unknown skill shows its id.
local GameText = require "GameText"

local GameSkills = {}

local tables = {}

local function tableOf(lang)
    if tables[lang] == nil then
        tables[lang] = UIHelper.ReadLanguageTable("Localization/skill_" .. lang) or false
    end
    return tables[lang] or nil
end

local function text(key)
    for _, lang in ipairs({ GameText.language(), "zh_cn" }) do
        local t = tableOf(lang)
        local v = t and t:GetValue(key) or ""
        if v ~= "" then return v end
    end
    return ""
end

--- A skill's name by its id.
function GameSkills.name(id)
    local v = text(tostring(id) .. ".name")
    return v ~= "" and v or tostring(id)
end

--- What a skill does, in a line.
function GameSkills.tip(id)
    return text(tostring(id) .. ".tip")
end

local GROUPS = { "ability.attack", "ability.defence", "ability.all" }

--- The ability group of a team skill's type code (1 attack, 2 defence, 3 all); "" for another.
function GameSkills.ability(code)
    local key = GROUPS[code]
    return key and text(key) or ""
end

return GameSkills
