-- The client's first script. The Lua host runs this file one frame after its start, calls Main one
-- frame later, and from the next frame on calls Update every frame with the frame time. When the window
-- gains or loses the focus it calls ApplicationFocusTrue or ApplicationFocusFalse, and Destroy at the end.
local pb = require "pb"
local bit = require "bit"

local frames = 0
local game
local elapsed = 0

-- The line the update screen shows once the scripts run. The newer version of the content that the update server
-- makes (tools/UpdateServer) carries another line here, so that a hot update can be seen.
local STATUS_LINE = "本地内容已就绪"
local STATUS_TEXT = "GameMain/UIRoot/CanvasRoot/HotupdateUI/bottom/ShowText"

print("Main: file loaded")

function Main()
    print("Main: started")
    local root = Platform.GameObject.New("LuaRoot")
    local pitch = Platform.GameObject.New("Pitch")
    pitch.transform:SetParent(root.transform, false)
    -- The centre spot of a 110 m pitch, seen from the north goal line.
    LuaHelper.SetLocalPositionVector3(pitch, 0, 0, 55)
    print(string.format("Main: %s has %d child, %s at z %d", root.name, LuaHelper.GetChildCount(root),
        LuaHelper.GetChildName(root, 0), LuaHelper.GetPosition(pitch).z))
    print("Main: language " .. LuaHelper.GetCurrentLanguage() .. ", flags " .. bit.bor(1, 4) .. ", pb " .. type(pb.encode))
    local status = LuaHelper.Find(STATUS_TEXT)
    if status ~= nil then
        status:GetComponent("Text").text = STATUS_LINE
    end
    print("Main: status line " .. STATUS_LINE)
    -- The game's screens follow the update screen (Game.lua); a package without them stays on the update screen.
    local ok, loaded = pcall(require, "Game")
    if ok then
        game = loaded
    elseif not tostring(loaded):find("module 'Game' not found", 1, true) then
        error(loaded, 0)
    end
end

function Update(dt)
    frames = frames + 1
    elapsed = elapsed + dt
    if game then game.update(dt) end
    if frames == 3 then
        print(string.format("Main: %d frames, %.1f s", frames, elapsed))
    end
end

function ApplicationFocusTrue()
    print("Main: focus back")
end

function ApplicationFocusFalse()
    print("Main: focus lost")
end

function Destroy()
    print("Main: destroyed after " .. frames .. " frames")
end
