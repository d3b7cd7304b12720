-- The game screens' building blocks: copies of the kit's pieces ("Prefabs/UI/Game/Kit") placed on the portrait
-- UI's 1080 by 1920 units by their left, top, width and height, coloured with "RRGGBBAA" texts.
local GameUi = {}

local kit
local root

GameUi.WIDTH, GameUi.HEIGHT = 1080, 1920

-- Text anchors of the UI toolkit.
GameUi.LEFT, GameUi.CENTER, GameUi.RIGHT = 3, 4, 5

GameUi.colour = {
    night = "0A1522FF", panel = "111C2AF2", panelLight = "1A2A3DFF", line = "2A3F57FF",
    pitch = "1B6B3AFF", pitchDark = "175C32FF", chalk = "E8F1EAB0",
    green = "31A30DFF", gold = "F5C542FF", white = "F8FAFCFF", grey = "8FA3BFFF", dim = "00000099",
    red = "DC2626FF", blue = "2563EBFF", home = "D94141FF", away = "E5E7EBFF", button = "23344AFF",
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

--- A full screen: a night-blue ground below the UI root, above what is there.
function GameUi.screen(name, colour)
    local go = GameUi.box(root, 0, 0, GameUi.WIDTH, GameUi.HEIGHT, colour or GameUi.colour.night)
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
