-- The tactics panel: the four tactic choices of the user's side in rows of three; on the home screen it sets the
-- side's strategy, during a match it hands the new four values to the match (MatchManager.ChangeTactics).
local GameUi = require "GameUi"
local GameText = require "GameText"

local TacticsPanel = {}

local C = GameUi.colour
local T = GameText.get

-- The text key of each row and of its three options.
TacticsPanel.ROWS = {
    { "tac.attack", { "opt.left", "opt.centre", "opt.right" } },
    { "tac.passing", { "opt.short", "opt.long", "opt.mixed" } },
    { "tac.defend", { "opt.left", "opt.centre", "opt.right" } },
    { "tac.press", { "opt.short", "opt.long", "opt.mixed" } },
}

local function titled(key)
    local word = key:match("%.(%a+)$")
    return word:sub(1, 1):upper() .. word:sub(2)
end

--- The name of a choice's button on the panel: its row and its option ("AttackRight", "PassingShort").
function TacticsPanel.buttonName(row, v)
    local t = TacticsPanel.ROWS[row]
    return titled(t[1]) .. titled(t[2][v])
end

TacticsPanel.WIDTH, TacticsPanel.HEIGHT = 510, 560

--- Four rows of choices on a panel at (x, y), 510 wide and 560 high, or higher where the caller sets its own buttons
--- under the rows on it; current() gives the four values, onPick(row, value) takes a choice.
function TacticsPanel.build(parent, x, y, current, onPick, height)
    local self = { buttons = {} }
    local panel = GameUi.panel(parent, x, y, TacticsPanel.WIDTH, height or TacticsPanel.HEIGHT, C.panel)
    panel.name = "Tactics"
    self.panel = panel
    GameUi.label(panel, 24, 12, 460, 56, T("home.tactics"), 34, C.grey)
    for row, t in ipairs(TacticsPanel.ROWS) do
        local ry = 74 + (row - 1) * 120
        GameUi.label(panel, 24, ry, 460, 40, T(t[1]), 28, C.white)
        self.buttons[row] = {}
        for v = 1, 3 do
            self.buttons[row][v] = GameUi.button(panel, 24 + (v - 1) * 158, ry + 42, 146, 66, T(t[2][v]), C.button, function()
                onPick(row, v)
                self:refresh()
            end, 28)
            self.buttons[row][v].name = TacticsPanel.buttonName(row, v)
        end
    end

    function self:refresh()
        local values = current()
        for row = 1, 4 do
            local chosen = values[row] or 2
            for v = 1, 3 do
                UIHelper.SetColor(self.buttons[row][v], v == chosen and C.gold or C.button)
                UIHelper.SetColor(self.buttons[row][v].transform:Find("Label").gameObject, v == chosen and C.night or C.white)
            end
        end
    end

    self:refresh()
    return self
end

return TacticsPanel
