-- The 18 formations a side can line up in: their numbers, names and the eleven role slots they fill
-- (0 to 24 from the front line on the left to the back line on the right, 25 the goalkeeper).
local GameFormations = {
    { id = 1, name = "3-6-1", slots = { 2, 6, 8, 10, 11, 13, 14, 21, 22, 23, 25 } },
    { id = 2, name = "4-2-3-1 A", slots = { 2, 5, 7, 9, 16, 18, 20, 21, 23, 24, 25 } },
    { id = 3, name = "4-2-3-1 B", slots = { 2, 6, 7, 8, 11, 13, 20, 21, 23, 24, 25 } },
    { id = 4, name = "4-4-1-1", slots = { 2, 7, 10, 11, 13, 14, 20, 21, 23, 24, 25 } },
    { id = 5, name = "4-5-1", slots = { 2, 5, 9, 11, 13, 17, 20, 21, 23, 24, 25 } },
    { id = 6, name = "5-4-1", slots = { 2, 10, 11, 13, 14, 20, 21, 22, 23, 24, 25 } },
    { id = 7, name = "3-5-2 A", slots = { 1, 3, 7, 10, 11, 13, 14, 21, 22, 23, 25 } },
    { id = 8, name = "3-5-2 B", slots = { 1, 3, 5, 9, 11, 13, 17, 21, 22, 23, 25 } },
    { id = 9, name = "4-4-2 A", slots = { 1, 3, 10, 11, 13, 14, 20, 21, 23, 24, 25 } },
    { id = 10, name = "4-4-2 B", slots = { 1, 3, 7, 10, 14, 17, 20, 21, 23, 24, 25 } },
    { id = 11, name = "4-2-2-2", slots = { 1, 3, 10, 14, 16, 18, 20, 21, 23, 24, 25 } },
    { id = 12, name = "5-3-2", slots = { 1, 3, 11, 13, 15, 17, 19, 21, 22, 23, 25 } },
    { id = 13, name = "3-4-3", slots = { 0, 2, 4, 10, 11, 13, 14, 20, 22, 24, 25 } },
    { id = 14, name = "4-3-3 A", slots = { 1, 2, 3, 11, 13, 17, 20, 21, 23, 24, 25 } },
    { id = 15, name = "4-3-3 B", slots = { 0, 2, 4, 10, 12, 14, 20, 21, 23, 24, 25 } },
    { id = 16, name = "4-1-2-3", slots = { 0, 2, 4, 11, 12, 13, 20, 21, 23, 24, 25 } },
    { id = 17, name = "3-1-3-3", slots = { 1, 2, 3, 7, 10, 14, 17, 21, 22, 23, 25 } },
    { id = 18, name = "4-3-3 C", slots = { 1, 2, 3, 10, 14, 17, 20, 21, 23, 24, 25 } },
}

--- The formation of a number, or nil.
function GameFormations.byId(id)
    for _, f in ipairs(GameFormations) do
        if f.id == id then return f end
    end
end

-- Position names of the role slots, by slot + 1.
GameFormations.position = {
    "FL", "FC", "FC", "FC", "FR", "FL", "AMC", "AMC", "AMC", "FR", "ML", "MC", "MC", "MC", "MR",
    "DL", "DMC", "DMC", "DMC", "DR", "DL", "DC", "DC", "DC", "DR", "GK",
}

return GameFormations
