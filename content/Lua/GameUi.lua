-- The game screens' building blocks: copies of the kit's pieces ("Prefabs/UI/Game/Kit") placed on the portrait
-- UI's 1080 by 1920 units by their left, top, width and height, coloured with "RRGGBBAA" texts.
local GameUi = {}

local kit
local root

GameUi.WIDTH, GameUi.HEIGHT = 1080, 1920

-- The smallest text size a line is fitted down to, in units (12 pixels in the window).
GameUi.SMALLEST_TEXT = 24

-- Text anchors of the UI toolkit.
GameUi.LEFT, GameUi.CENTER, GameUi.RIGHT = 3, 4, 5

GameUi.colour = {
    night = "0A1522FF", panel = "111C2AF2", panelLight = "1A2A3DFF", line = "2A3F57FF",
    pitch = "1B6B3AFF", pitchDark = "175C32FF", chalk = "E8F1EAB0",
    green = "31A30DFF", gold = "F5C542FF", white = "F8FAFCFF", grey = "8FA3BFFF", dim = "00000099",
    red = "DC2626FF", blue = "2563EBFF", home = "D94141FF", away = "E5E7EBFF", button = "23344AFF",
    -- A panel over another screen (the settings, the match's tactics): opaque, or the texts behind it show through
    -- its own.
    dialog = "111C2AFF",
}

--- Loads the kit below the UI root once.
function GameUi.init()
    if kit then return end
    root = Platform.GameObject.Find("CanvasRoot")
    assert(root, "no CanvasRoot: the client's UI root is missing")
    kit = LuaHelper.LoadPrefab("Prefabs/UI/Game/Kit", root)
    assert(kit, "the game kit's template did not load")
end

function GameUi.root() return root end

local function piece(name, parent, x, y, w, h)
    local go = LuaHelper.CreatClone(kit.transform:Find(name).gameObject, parent or root)
    LuaHelper.SetAnchoredPosition(go, x, -y)
    LuaHelper.SetSizeDelta(go, w, h)
    return go
end

--- A copy of one of the kit's pieces by its name.
function GameUi.piece(name, parent, x, y, w, h)
    return piece(name, parent, x, y, w, h)
end

--- A plain rectangle.
function GameUi.box(parent, x, y, w, h, colour)
    local go = piece("Box", parent, x, y, w, h)
    UIHelper.SetColor(go, colour)
    return go
end

--- A rounded panel.
function GameUi.panel(parent, x, y, w, h, colour)
    local go = piece("Panel", parent, x, y, w, h)
    if colour then UIHelper.SetColor(go, colour) end
    return go
end

--- A picture of the content ("Image/UI/..."), shown in its own colours.
function GameUi.picture(parent, x, y, w, h, path)
    local go = piece("Box", parent, x, y, w, h)
    UIHelper.SetColor(go, "FFFFFFFF")
    if path then UIHelper.SetImage(go, path) end
    return go
end

--- A text line or block.
function GameUi.label(parent, x, y, w, h, text, size, colour, align)
    local go = piece("Label", parent, x, y, w, h)
    UIHelper.SetTextFontSize(go, size or 40)
    UIHelper.SetTextAlignment(go, align or GameUi.LEFT)
    UIHelper.SetColor(go, colour or GameUi.colour.white)
    UIHelper.SetLabelText(go, text or "")
    return go
end

-- The characters' codes of a UTF-8 text (Lua 5.1 has no utf8 library).
local function codes(text)
    local i, n = 1, #text
    return function()
        if i > n then return nil end
        local b = text:byte(i)
        local len = b < 0x80 and 1 or b < 0xE0 and 2 or b < 0xF0 and 3 or 4
        local code = b < 0x80 and b or b < 0xE0 and (b % 0x20) or b < 0xF0 and (b % 0x10) or (b % 0x08)
        for k = i + 1, math.min(i + len - 1, n) do code = code * 64 + (text:byte(k) % 0x40) end
        i = i + len
        return code
    end
end

-- The screens' font's advance of each printable ASCII character (space to tilde), in hundredths of the letter height.
local ASCII_ADVANCE = {
    32, 40, 46, 84, 64, 95, 78, 27, 39, 39, 50, 84, 32, 36, 32, 34, 64, 64, 64, 64, 64, 64, 64, 64, 64, 64, 34, 34,
    84, 84, 84, 53, 100, 68, 69, 70, 77, 63, 58, 77, 75, 29, 29, 66, 56, 86, 75, 79, 60, 79, 69, 63, 61, 73, 68,
    99, 69, 61, 69, 39, 34, 39, 84, 50, 50, 61, 63, 55, 63, 62, 35, 63, 63, 28, 28, 58, 28, 97, 63, 61, 63, 63, 41,
    52, 39, 63, 59, 82, 59, 59, 52, 64, 34, 64, 84
}

--- The width of a line of text in letter heights, a little over rather than under: each ASCII character by the font's
--- own advance, a Chinese character a full height, any other character most of one.
function GameUi.textEm(text)
    local em = 0
    for code in codes(text or "") do
        if code >= 32 and code < 127 then em = em + ASCII_ADVANCE[code - 31] / 100
        elseif code >= 0x2E80 then em = em + 1
        else em = em + 0.85 end
    end
    return em * 1.03
end

--- Sets a one-line label's text at the largest size up to `size` at which it fits the label's width, so that a long
--- line is drawn smaller instead of wrapping over the line under it.
function GameUi.fitLine(label, text, width, size)
    local em = GameUi.textEm(text)
    local fit = em > 0 and math.floor(width / em) or size
    -- Never below a readable size: a line longer than that wraps.
    UIHelper.SetTextFontSize(label, math.max(GameUi.SMALLEST_TEXT, math.min(size, fit)))
    UIHelper.SetLabelText(label, text or "")
end

--- A button with a centred caption; onClick runs when it is pressed.
function GameUi.button(parent, x, y, w, h, text, colour, onClick, size)
    local go = piece("Button", parent, x, y, w, h)
    UIHelper.SetColor(go, colour or GameUi.colour.green)
    local caption = go.transform:Find("Label").gameObject
    UIHelper.SetLabelText(caption, text or "")
    UIHelper.SetTextFontSize(caption, size or 40)
    if onClick then
        UIHelper.SetButtonClickEvent(go, function()
            LuaHelper.PlayButtonAudio(1)
            onClick(go)
        end)
    end
    return go
end

--- Changes a button's caption.
function GameUi.caption(button, text)
    UIHelper.SetLabelText(button.transform:Find("Label").gameObject, text)
end

--- A full screen: a night-blue ground below the UI root, above what is there. It stands at the top of the root, in the
--- middle of its width: a window wider than the portrait screens shows them whole in its middle.
function GameUi.screen(name, colour)
    local go = GameUi.box(root, 0, 0, GameUi.WIDTH, GameUi.HEIGHT, colour or GameUi.colour.night)
    UIHelper.ChangeAnchors(go, 0.5, 1, 0.5, 1)
    LuaHelper.SetAnchoredPosition(go, -GameUi.WIDTH / 2, 0)
    go.name = name
    UIHelper.SetImageRaycastTargetValue(go, true)
    return go
end

--- Removes a screen or piece and everything on it.
function GameUi.destroy(go)
    if go then LuaHelper.DestroyGameObject(go) end
end

function GameUi.show(go, on)
    if go then go:SetActive(on) end
end

return GameUi
