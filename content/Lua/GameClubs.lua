-- The two clubs of the home screen: the sample match's sides (GameSampleMatch), the user's club at home, with their
-- names in the screens' language (GameSquads). A change of formation moves the eleven to the new formation's role
-- slots, front to back, and the set-piece takers with them; a change of tactics replaces the side's four-value strategy.
local GameJson = require "GameJson"
local GameFormations = require "GameFormations"
local GameSquads = require "GameSquads"

local GameClubs = {}

--- The match input the screens start from, as the sample has it (English names).
function GameClubs.load()
    return GameJson.decode(require "GameSampleMatch")
end

local function languageKey(lang)
    return lang == "en" and "en" or "zh"
end

-- The club of a side: found by its English name or by its name in either language.
local function clubOf(team)
    for _, c in ipairs(GameSquads.clubs) do
        if team.nickname == c.en or team.nickname == c.zh then return c end
    end
end

--- Names both clubs and their players in a language ("zh_cn" or "en"); the match the input starts then tells them so.
function GameClubs.localize(input, lang)
    local k = languageKey(lang)
    for _, team in ipairs({ input.player, input.opponent }) do
        local club = clubOf(team)
        if club then team.nickname = club[k] end
        for _, a in ipairs(team.athletes) do
            local p = GameSquads.players[a.id]
            if p then a.name = p[k] end
        end
    end
    return input
end

--- The picture of a side's crest, or nil.
function GameClubs.crest(team)
    local club = clubOf(team)
    return club and club.crest
end

--- The sample replay's sides ({ name, crest } each) and its players' names by id, in a language.
function GameClubs.replay(lang)
    local k = languageKey(lang)
    local r = GameSquads.replay
    local names = {}
    for id, p in pairs(r.players) do names[id] = p[k] end
    return { name = r.home[k], crest = r.home.crest }, { name = r.away[k], crest = r.away.crest }, names
end

--- A power as the screens show it, with thousands apart ("557,790").
function GameClubs.powerText(power)
    local s = tostring(math.floor(tonumber(power) or 0))
    local out = s:reverse():gsub("(%d%d%d)", "%1,"):reverse()
    return (out:gsub("^,", ""))
end

--- A player's overall rating: his ten abilities' mean, in thousands.
function GameClubs.rating(athlete)
    local sum, n = 0, 0
    for _, k in ipairs(GameJson.keys(athlete.abilities)) do
        sum = sum + athlete.abilities[k]
        n = n + 1
    end
    return n > 0 and math.floor(sum / n / 1000 + 0.5) or 0
end

--- The side's players in role order (front line first, the goalkeeper last).
function GameClubs.lineup(team)
    local list = {}
    for i, a in ipairs(team.athletes) do list[i] = a end
    table.sort(list, function(a, b)
        if a.role ~= b.role then return a.role < b.role end
        return a.id < b.id
    end)
    return list
end

--- Lines the side up in another formation.
function GameClubs.setFormation(team, id)
    local f = GameFormations.byId(id)
    assert(f, "no formation " .. tostring(id))
    local slots = {}
    for i, s in ipairs(f.slots) do slots[i] = s end
    table.sort(slots)
    local moved = {}
    for i, a in ipairs(GameClubs.lineup(team)) do
        moved[a.role] = slots[i]
        a.role = slots[i]
    end
    for _, k in ipairs(GameJson.keys(team.keys)) do
        local old = team.keys[k]
        if moved[old] ~= nil then team.keys[k] = moved[old] end
    end
    team.formation = id
end

--- Sets one of the side's four tactic choices (1 to 3).
function GameClubs.setTactic(team, index, value)
    if not GameJson.isArray(team.strategy) or #team.strategy ~= 4 then
        team.strategy = GameJson.array({ 2, 2, 2, 2 })
    end
    team.strategy[index] = value
end

return GameClubs
