-- The widgets screen: a curve carousel of player cards, a recycling squad list of three columns and a
-- paged strip with its tab dots, built by a script through the UI facade and moved by the pointer.
--
--   client lua run content/samples/ui/widgets-screen.lua --frames 150
--   xvfb-run -a client lua run content/samples/ui/widgets-screen.lua --window --frames 200 --screenshot /tmp/widgets.png \
--       --drag 150,230,400,230@30+20 --drag 270,600,270,380@70+20 --drag 400,800,150,800@110+15
--
-- Every line the script prints says what the widgets reported; after the frames it prints a summary.

local GameObject = Platform.GameObject
local Text = Platform.UI.Text

local root = GameObject.Find("CanvasRoot")
assert(root, "no CanvasRoot: the client's UI root is missing")
local screen = LuaHelper.LoadPrefab("Prefabs/UI/Samples/WidgetsScreen", root)
assert(screen, "the widgets screen's template did not load")

local function find(path, from)
    local t = (from or screen).transform:Find(path)
    assert(t, "the widgets screen has no " .. path)
    return t.gameObject
end

local names = {
    "Tom Barrow", "Luis Ortega", "Ken Adeyemi", "Jonas Berg", "Sam Whitlock", "Daniel Moreau",
    "Ryo Tanaka", "Enzo Vidal", "Callum Reid", "Marcus Hale", "Ivan Petrov", "Owen Price",
}
local positions = { "GK", "DF", "DF", "DF", "DF", "MF", "MF", "MF", "FW", "FW", "FW", "GK" }
local positionColour = { GK = "F59E0BFF", DF = "2563EBFF", MF = "16A34AFF", FW = "DC2626FF" }

-- ---- the carousel: five cards on a curve showing twelve players ----

local carousel = find("Carousel")
local cards = find("Carousel/Cards")
local centre = 0
UIHelper.CreatCIItem(carousel, 5)
for i = 0, cards.transform.childCount - 1 do
    local slot = cards.transform:GetChild(i).gameObject
    UIHelper.RegisterCIScrollUpdateItem(slot, function(real, _, go)
        local p = (real - 1) % #names + 1
        UIHelper.SetLabelText(find("Number", go), tostring(real))
        UIHelper.SetLabelText(find("Name", go), names[p])
        UIHelper.SetColor(find("Stripe", go), positionColour[positions[p]])
    end)
    UIHelper.RegisterCIScrollGoCenter(slot, function(real)
        centre = real
        print("carousel centre: " .. names[(real - 1) % #names + 1])
    end)
end
UIHelper.SetCIScrollInit(carousel, 5, #names)

-- ---- the squad list: sixty rows of three, only the lines in sight have views ----

local list = find("List")
local bound, highest = 0, -1
UIHelper.RestMultiScrollUpdateItem(list, function(index, _, cell)
    local p = index % #names + 1
    UIHelper.SetLabelText(find("Badge/Value", cell), tostring(index + 1))
    UIHelper.SetColor(find("Badge", cell), positionColour[positions[p]])
    UIHelper.SetLabelText(find("Name", cell), names[p])
    UIHelper.SetLabelText(find("Detail", cell), positions[p] .. " · squad no. " .. (index + 1))
    bound = bound + 1
    if index > highest then highest = index end
end)
UIHelper.RestMultiScrollCount(list, 60)

-- ---- the pages and their tab dots ----

local pager = find("Pager")
local page = 0
UIHelper.SetNestControlerValue(pager, 4, 0, function(p)
    page = p
end)
UIHelper.SetScrollHelperMoveEndCb(pager, function(p)
    print("pager settled on page " .. (p + 1))
end)

function Main() end

local frames = 0
function Update()
    frames = frames + 1
    if frames % 30 ~= 0 then return end
    local views = 0
    local content = find("List/Viewport/Content")
    for i = 0, content.transform.childCount - 1 do
        local c = content.transform:GetChild(i).gameObject
        if c.activeSelf then views = views + 1 end
    end
    UIHelper.SetLabelText(find("Status"), string.format("card %d in the middle · rows up to %d bound · page %d", centre, highest + 1, page + 1))
    print(string.format("frame %d: carousel centre %d, list views %d (highest row bound %d, %d bindings), page %d",
        frames, centre, views, highest + 1, bound, page + 1))
end
