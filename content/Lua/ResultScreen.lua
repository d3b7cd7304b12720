-- The result screen after a match: the final score, the goals with their scorers and minutes, and the match
-- report's statistics side by side; the button goes back to the club.
local GameUi = require "GameUi"
local GameText = require "GameText"
local GameJson = require "GameJson"
local GameClubs = require "GameClubs"

local ResultScreen = {}

local C = GameUi.colour
local T = GameText.get

-- The goals' lines: their height and text size, and the height of the goals panel they share below its heading.
local GOAL_LINE, GOAL_TEXT, GOAL_LINES_HEIGHT = 56, 32, 340

-- The report's statistics in the order shown (their indices in the report's arrays, from 0).
local STATS = { 10, 2, 3, 7, 11, 4, 5, 6, 8, 9 }

local function playerName(input, id)
    for _, team in ipairs({ input.player, input.opponent }) do
        for _, a in ipairs(team.athletes) do
            if a.id == id then return a.name end
        end
    end
    return tostring(id)
end

-- The last minute the match clock shows: it stops at the end of each half, and a match never goes into extra time.
local LAST_MINUTE = 90

-- A goal's minute from the report's time (the match clock's seconds × 30, the clock starting 3.7 s before the
-- kick-off, two seconds to a minute), for a goal the match screen did not tell before a skip. The report's time runs on
-- through the play after the end of a half, which the match clock does not count, so late goals come out late: never
-- past the clock's last minute.
local function reportMinute(time)
    return math.max(0, math.min(LAST_MINUTE, math.floor(((tonumber(time) or 0) / 30 - 3.7) / 2)))
end

--- Opens the screen for the report (JSON text; nil when the match ended before any report); onBack on its button.
--- seen lists the goals the match screen told, with the minutes it showed; the report's goals after them get theirs
--- from the report.
function ResultScreen.open(input, kind, reportJson, onBack, seen)
    local self = {}
    local report = reportJson and GameJson.decode(reportJson) or nil
    local home, away = input.player, input.opponent
    local screen = GameUi.screen("ResultScreen")
    self.screen = screen

    local header = GameUi.box(screen, 0, 0, 1080, 420, C.pitchDark)
    local title = kind == "surrender" and "result.surrender" or kind == "skip" and "result.skip" or "result.title"
    GameUi.label(header, 0, 30, 1080, 80, T(title), 52, C.gold, GameUi.CENTER)
    local hs = report and report.result.atkScore or 0
    local as = report and report.result.defScore or 0
    GameUi.picture(header, 60, 140, 110, 110, GameClubs.crest(home))
    GameUi.picture(header, 910, 140, 110, 110, GameClubs.crest(away))
    GameUi.label(header, 190, 140, 250, 110, home.nickname, 44, C.white)
    GameUi.label(header, 640, 140, 250, 110, away.nickname, 44, C.white, GameUi.RIGHT)
    self.score = GameUi.label(header, 390, 120, 300, 150, string.format("%d - %d", hs, as), 96, C.white, GameUi.CENTER)
    -- A surrender keeps the score of the moment; the screen's title tells the result.
    local verdict = kind == "surrender" and "" or hs > as and T("result.win", home.nickname) or hs < as and T("result.win", away.nickname) or T("result.draw")
    GameUi.label(header, 0, 290, 1080, 60, verdict, 34, C.grey, GameUi.CENTER)

    -- The goals, in the order they fell.
    local goals = GameUi.panel(screen, 30, 450, 1020, 430, C.panel)
    GameUi.label(goals, 30, 14, 900, 60, T("result.goals"), 36, C.grey)
    local list = report and report.statistics.goal or {}
    if #list == 0 then
        GameUi.label(goals, 30, 90, 960, 60, T("result.noGoals"), 34, C.white)
    end
    -- Six goals take a line each at full size; more share the panel's height in closer, smaller lines, so that every
    -- goal of the score is there.
    local step = math.min(GOAL_LINE, math.floor(GOAL_LINES_HEIGHT / math.max(1, #list)))
    local size = math.max(GameUi.SMALLEST_TEXT, math.min(GOAL_TEXT, math.floor(step * GOAL_TEXT / GOAL_LINE)))
    for i, g in ipairs(list) do
        local y = 80 + (i - 1) * step
        local homeGoal = g[2] == 1
        local minute = seen and seen[i] and seen[i].minute or reportMinute(g[3])
        GameUi.label(goals, homeGoal and 30 or 530, y, 460, step, string.format("%d'  %s", minute, playerName(input, g[1])), size,
            C.white, homeGoal and GameUi.LEFT or GameUi.RIGHT)
    end

    -- The statistics: home value, the share as a bar, away value.
    local stats = GameUi.panel(screen, 30, 910, 1020, 790, C.panel)
    GameUi.label(stats, 30, 14, 900, 60, T("result.stats"), 36, C.grey)
    if report then
        for i, index in ipairs(STATS) do
            local y = 84 + (i - 1) * 70
            local h = report.statistics.atk[index + 1] or 0
            local a = report.statistics.def[index + 1] or 0
            GameUi.label(stats, 30, y, 150, 40, tostring(h), 34, C.white)
            GameUi.label(stats, 840, y, 150, 40, tostring(a), 34, C.white, GameUi.RIGHT)
            GameUi.label(stats, 180, y, 660, 40, T("stat." .. index), 30, C.grey, GameUi.CENTER)
            local share = (h + a) > 0 and h / (h + a) or 0.5
            GameUi.box(stats, 180, y + 44, 660, 12, C.away)
            GameUi.box(stats, 180, y + 44, math.floor(660 * share), 12, C.home)
        end
    end

    self.backButton = GameUi.button(screen, 190, 1740, 700, 130, T("result.back"), C.green, function() onBack() end, 48)
    self.backButton.name = "Back"

    function self:close() GameUi.destroy(self.screen) end
    print(string.format("Game: result screen %s %d - %d %s", home.nickname, hs, as, away.nickname))
    return self
end

return ResultScreen
