-- JSON for the game's screens: the match input they hand to MatchManager and the reports and frames that come back.
-- Objects keep the order of their keys (the match input's skill maps are read in document order), arrays are
-- tables with an array mark, null reads as GameJson.null.
local GameJson = {}

local ORDER, ARRAY = {}, {}
GameJson.null = setmetatable({}, { __tostring = function() return "null" end })

--- A new object whose keys encode in the order they are first set.
function GameJson.object()
    local keys = {}
    return setmetatable({}, {
        [ORDER] = keys,
        __newindex = function(t, k, v)
            keys[#keys + 1] = k
            rawset(t, k, v)
        end,
    })
end

--- A new array (encodes as [] also when empty).
function GameJson.array(t)
    return setmetatable(t or {}, { [ARRAY] = true })
end

function GameJson.isArray(t)
    local mt = getmetatable(t)
    return mt ~= nil and mt[ARRAY] == true
end

--- The keys of an object in their order.
function GameJson.keys(t)
    local mt = getmetatable(t)
    local out = {}
    if mt and mt[ORDER] then
        for _, k in ipairs(mt[ORDER]) do
            if rawget(t, k) ~= nil then out[#out + 1] = k end
        end
    else
        for k in pairs(t) do out[#out + 1] = k end
        table.sort(out, function(a, b) return tostring(a) < tostring(b) end)
    end
    return out
end

-- ---- decoding ----

local function fail(text, pos, what)
    error(string.format("JSON: %s at character %d", what, pos), 0)
end

local escapes = { ['"'] = '"', ["\\"] = "\\", ["/"] = "/", b = "\b", f = "\f", n = "\n", r = "\r", t = "\t" }

local function utf8(code)
    if code < 0x80 then return string.char(code) end
    if code < 0x800 then return string.char(0xC0 + math.floor(code / 64), 0x80 + code % 64) end
    return string.char(0xE0 + math.floor(code / 4096), 0x80 + math.floor(code / 64) % 64, 0x80 + code % 64)
end

local value

local function skip(text, pos)
    return text:find("[^ \t\r\n]", pos) or #text + 1
end

local function str(text, pos)
    local out, i = {}, pos + 1
    while true do
        local c = text:sub(i, i)
        if c == "" then fail(text, pos, "unterminated string") end
        if c == '"' then return table.concat(out), i + 1 end
        if c == "\\" then
            local e = text:sub(i + 1, i + 1)
            if e == "u" then
                local hex = text:sub(i + 2, i + 5)
                if not hex:match("^%x%x%x%x$") then fail(text, i, "bad \\u escape") end
                out[#out + 1] = utf8(tonumber(hex, 16))
                i = i + 6
            elseif escapes[e] then
                out[#out + 1] = escapes[e]
                i = i + 2
            else
                fail(text, i, "bad escape")
            end
        else
            local j = text:find('["\\]', i) or #text + 1
            out[#out + 1] = text:sub(i, j - 1)
            i = j
        end
    end
end

value = function(text, pos)
    pos = skip(text, pos)
    local c = text:sub(pos, pos)
    if c == "{" then
        local obj = GameJson.object()
        pos = skip(text, pos + 1)
        if text:sub(pos, pos) == "}" then return obj, pos + 1 end
        while true do
            pos = skip(text, pos)
            if text:sub(pos, pos) ~= '"' then fail(text, pos, "expected a key") end
            local k
            k, pos = str(text, pos)
            pos = skip(text, pos)
            if text:sub(pos, pos) ~= ":" then fail(text, pos, "expected ':'") end
            local v
            v, pos = value(text, pos + 1)
            obj[k] = v
            pos = skip(text, pos)
            local d = text:sub(pos, pos)
            if d == "}" then return obj, pos + 1 end
            if d ~= "," then fail(text, pos, "expected ',' or '}'") end
            pos = pos + 1
        end
    elseif c == "[" then
        local arr = GameJson.array()
        pos = skip(text, pos + 1)
        if text:sub(pos, pos) == "]" then return arr, pos + 1 end
        while true do
            local v
            v, pos = value(text, pos)
            arr[#arr + 1] = v
            pos = skip(text, pos)
            local d = text:sub(pos, pos)
            if d == "]" then return arr, pos + 1 end
            if d ~= "," then fail(text, pos, "expected ',' or ']'") end
            pos = pos + 1
        end
    elseif c == '"' then
        return str(text, pos)
    elseif text:sub(pos, pos + 3) == "true" then
        return true, pos + 4
    elseif text:sub(pos, pos + 4) == "false" then
        return false, pos + 5
    elseif text:sub(pos, pos + 3) == "null" then
        return GameJson.null, pos + 4
    else
        local num = text:match("^-?%d+%.?%d*[eE]?[-+]?%d*", pos)
        if not num or num == "" or not tonumber(num) then fail(text, pos, "unexpected character") end
        return tonumber(num), pos + #num
    end
end

--- Reads a JSON text; raises an error naming the place of a fault.
function GameJson.decode(text)
    local v, pos = value(text, 1)
    pos = skip(text, pos)
    if pos <= #text then fail(text, pos, "text after the value") end
    return v
end

-- ---- encoding ----

local function quote(s)
    return '"' .. s:gsub('[%c"\\]', function(c)
        local named = { ['"'] = '\\"', ["\\"] = "\\\\", ["\n"] = "\\n", ["\r"] = "\\r", ["\t"] = "\\t" }
        return named[c] or string.format("\\u%04x", c:byte())
    end) .. '"'
end

local function encode(v, out)
    local t = type(v)
    if v == GameJson.null or v == nil then
        out[#out + 1] = "null"
    elseif t == "boolean" then
        out[#out + 1] = tostring(v)
    elseif t == "number" then
        if v == math.floor(v) and math.abs(v) < 1e15 then
            out[#out + 1] = string.format("%d", v)
        else
            out[#out + 1] = string.format("%.9g", v)
        end
    elseif t == "string" then
        out[#out + 1] = quote(v)
    elseif t == "table" then
        if GameJson.isArray(v) or (next(v) ~= nil and #v > 0 and getmetatable(v) == nil) then
            out[#out + 1] = "["
            for i = 1, #v do
                if i > 1 then out[#out + 1] = "," end
                encode(v[i], out)
            end
            out[#out + 1] = "]"
        else
            out[#out + 1] = "{"
            for i, k in ipairs(GameJson.keys(v)) do
                if i > 1 then out[#out + 1] = "," end
                out[#out + 1] = quote(tostring(k))
                out[#out + 1] = ":"
                encode(v[k], out)
            end
            out[#out + 1] = "}"
        end
    else
        error("JSON: cannot write a " .. t)
    end
end

--- Writes a value as one line of JSON.
function GameJson.encode(v)
    local out = {}
    encode(v, out)
    return table.concat(out)
end

return GameJson
