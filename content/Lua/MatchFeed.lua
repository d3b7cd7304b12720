-- The match screen's reading of a real-time match's events, apart from the screen that shows it: the status line
-- that follows the match (first half, half time, second half, full time), the score (a goal counts at once, before
-- the score the match releases catches up with it), the banners for goals, skills, tactics and the whistles, and the
-- commentary lines. The screen hands every event to feed:event(name, ...) and shows what the feed asks of its view:
--   view:status(text)                   the status line
--   view:score(home, away)              the score
--   view:banner(text, kind)             a banner: "goal" (the home side's), "away", "skill", "tactics" or "whistle"
--   view:say(line)                      a commentary line
--   view:hold(seconds)                  a moment the match stands still (half time); the screen sends "HoldOver" after it
--   view:finish(kind, report, seconds)  the result screen ("end", "skip" or "surrender") after a moment
local GameJson = require "GameJson"

local MatchFeed = {}
MatchFeed.__index = MatchFeed

-- Seconds the match stands still at half time, and the final whistle stays before the result screen.
MatchFeed.HALF_TIME_HOLD = 3.0
MatchFeed.FULL_TIME_HOLD = 2.5

--- A feed for one match. opts: view, text (the screens' text function), home and away (the clubs' names), skillName(id)
--- and ability(typeCode) in the screens' language, tactics (the user's four tactic values at kick-off).
function MatchFeed.new(opts)
    local self = setmetatable({}, MatchFeed)
    self.view, self.T = opts.view, opts.text
    self.home, self.away = opts.home, opts.away
    self.skillName = opts.skillName or tostring
    self.ability = opts.ability or function() return "" end
    self.tactics = GameJson.encode(GameJson.array(opts.tactics or {}))
    self.phase = "before"
    self.released = { 0, 0 }
    self.counted = { 0, 0 }
    self.shown = { 0, 0 }
    self.skillsSeen = {}
    self.minute = 0
    -- The goals the screen told, in order: { home = true or false, scorer, minute }.
    self.goals = {}
    return self
end

function MatchFeed:setStatus(key)
    self.statusKey = key
    self.view:status(self.T(key))
end

-- Scores never go back: each side shows the larger of the goals counted (from the score the match started with) and
-- the score released, whichever of a goal and its score comes first.
function MatchFeed:refreshScore()
    local h = math.max(self.released[1], self.counted[1])
    local a = math.max(self.released[2], self.counted[2])
    if h == self.shown[1] and a == self.shown[2] then return end
    self.shown[1], self.shown[2] = h, a
    self.view:score(h, a)
end

function MatchFeed:score()
    return self.shown[1], self.shown[2]
end

local function scoreOf(report)
    local ok, r = pcall(GameJson.decode, report or "")
    if ok and type(r) == "table" and type(r.result) == "table" then
        return tonumber(r.result.atkScore), tonumber(r.result.defScore)
    end
end

local handlers = {}

function handlers.OnMatchStart(self)
    if self.phase ~= "before" then return end
    self.phase = "first"
    self:setStatus("match.firstHalf")
    self.view:say(self.T("match.kickoff"))
end

function handlers.UpdateTimer(self, t)
    self.minute = math.floor((tonumber(t) or 0) / 2)
end

function handlers.ScoreChange(self, h, a)
    self.released[1] = math.max(self.released[1], tonumber(h) or 0)
    self.released[2] = math.max(self.released[2], tonumber(a) or 0)
    -- The first score the match releases is the one it starts from (a special start may begin with goals).
    if not self.started then
        self.started = true
        self.counted[1] = math.max(self.counted[1], self.released[1])
        self.counted[2] = math.max(self.counted[2], self.released[2])
    end
    self:refreshScore()
end

function handlers.OnGoal(self, side, scorer, time)
    local home = side == 1
    local i = home and 1 or 2
    self.started = true
    self.counted[i] = self.counted[i] + 1
    self:refreshScore()
    local minute = math.floor((tonumber(time) or 0) / 2)
    table.insert(self.goals, { home = home, scorer = scorer, minute = minute })
    self.view:banner(self.T("match.goal", scorer, minute), home and "goal" or "away")
    self.view:say(self.T("match.goalLine", home and self.home or self.away, scorer, self.shown[1], self.shown[2]))
end

-- The match tells half time as the second half's kick-off is set up: the moment stands still, then play goes on.
function handlers.onHalfTime(self)
    if self.phase ~= "first" then return end
    self.phase = "half"
    self:setStatus("match.halftime")
    self.view:banner(self.T("match.halftimeScore", self.shown[1], self.shown[2]), "whistle")
    self.view:say(self.T("match.halftimeLine", self.home, self.shown[1], self.shown[2], self.away))
    self.view:hold(MatchFeed.HALF_TIME_HOLD)
end

function handlers.HoldOver(self)
    if self.phase ~= "half" then return end
    self.phase = "second"
    self:setStatus("match.secondHalf")
    self.view:say(self.T("match.secondHalfStart"))
end

function handlers.onOverTime(self)
    if self.phase == "extra" or self.phase == "over" then return end
    self.phase = "extra"
    self:setStatus("match.extraTime")
end

function handlers.OnPenaltyShootOut(self)
    self.phase = "penalties"
    self:setStatus("replay.penalties")
end

function handlers.OnFoul(self) self.view:say(self.T("match.foul")) end
function handlers.OnOffside(self) self.view:say(self.T("match.offside")) end
function handlers.OnCornerKick(self) self.view:say(self.T("match.corner")) end

-- A change the user sent waits for the team's next chance.
function handlers.DeployWait(self)
    self.view:say(self.T("match.waiting"))
end

-- The user's side lines up again at every break of play; only new tactics are told.
function handlers.Deployed(self, json)
    local ok, frame = pcall(GameJson.decode, json or "")
    if not ok or type(frame) ~= "table" or frame.home ~= 1 or type(frame.playerTactics) ~= "table" then return end
    local tactics = GameJson.encode(frame.playerTactics)
    if frame.type == 0 or tactics == self.tactics then
        self.tactics = tactics
        return
    end
    self.tactics = tactics
    local tick = math.floor((tonumber(frame.Time) or 0) * 10 + 0.5)
    print(string.format("Game: tactics deployed at tick %d %s", tick, tactics))
    self.view:banner(self.T("match.deployed"), "tactics")
    self.view:say(self.T("match.deployed"))
end

-- Each side's skill is told when it first takes effect, with what it does; later casts of it pass quietly.
function handlers.TeamSkill(self, team, skillId, state, target, level, count, ratio, anim, reserved, type1)
    local seen = tostring(team) .. ":" .. tostring(skillId)
    if state ~= 0 or self.skillsSeen[seen] then return end
    self.skillsSeen[seen] = true
    local own = team == 1 and self.home or self.away
    local other = team == 1 and self.away or self.home
    local name = self.skillName(tostring(skillId))
    self.view:banner(self.T("match.skillBanner", own, name), "skill")
    local line = self.T("match.skill", own, name)
    local percent = math.floor(tonumber(ratio) or 0)
    local group = self.ability(tonumber(type1) or 0)
    if percent ~= 0 and group ~= "" then
        line = line .. " · " .. self.T("match.skillEffect", target == 0 and other or own, group, string.format("%+d%%", percent))
    end
    self.view:say(line)
end

-- The match is over: the final score from its report, once.
local function over(self, report)
    if self.phase == "over" then return false end
    self.phase = "over"
    local h, a = scoreOf(report)
    if h then handlers.ScoreChange(self, h, a) end
    return true
end

function handlers.MatchEnd(self, report)
    if not over(self, report) then return end
    self:setStatus("result.title")
    self.view:banner(self.T("match.fulltimeScore", self.shown[1], self.shown[2]), "whistle")
    self.view:say(self.T("match.fulltimeLine", self.home, self.shown[1], self.shown[2], self.away))
    self.view:finish("end", report, MatchFeed.FULL_TIME_HOLD)
end

function handlers.MatchSkip(self, report)
    if not over(self, report) then return end
    self:setStatus("result.title")
    self.view:finish("skip", report, 0)
end

-- A surrender keeps the score of its moment.
function handlers.MatchSurrender(self, report)
    if self.phase == "over" then return end
    self.phase = "over"
    self.view:finish("surrender", report, 0)
end

--- One event of the match, as MatchManager hands it to the screen (or "HoldOver" from the screen).
function MatchFeed:event(name, ...)
    local h = handlers[name]
    if h then h(self, ...) end
end

return MatchFeed
