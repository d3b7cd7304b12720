using System.Globalization;

namespace Vantor.Engine;

/// <summary>A footballer's ten abilities by key ("dribble", "shoot", ..., "commanding"); a missing key reads 0.</summary>
/// <remarks>The map keeps the order keys were first set in, so sums and copies walk them in a fixed order.</remarks>
public class PlayerAbilities
{
    public static readonly string[] KeeperKeys = { "save", "anticipation", "commanding", "launching", "composure" };
    public static readonly string[] OutfieldKeys = { "dribble", "shoot", "pass", "steal", "intercept" };

    public OrderedDictionary<string, float> abilities;

    // The writes made through this record's methods, and the pass weight worked out from the map (see
    // centreForwardPassWeight) with the count of writes and the map it was worked out at.
    private int writes;
    private int passWeightWrites = -1;
    private OrderedDictionary<string, float>? passWeightMap;
    private float passWeight;

    /// <summary>A record of its own, with a new map: the records a footballer keeps for his match come from <see cref="Kept"/>.</summary>
    public PlayerAbilities() => abilities = new OrderedDictionary<string, float>();

    /// <summary>
    /// A record a footballer keeps for his match: while a match is set up or played, one that a finished match on
    /// this thread gave back, with its map, else a new one; either way empty and listed with the match.
    /// </summary>
    internal static PlayerAbilities Kept()
    {
        if (Reuse.Current is null)
            return new PlayerAbilities();
        var record = Reuse.Shelf<PlayerAbilities>.Take() ?? new PlayerAbilities();
        Reuse.Note(record, GiveBack);
        return record;
    }

    private static readonly Action<object> GiveBack = static o =>
    {
        var record = (PlayerAbilities)o;
        record.clearMap();
        Reuse.Shelf<PlayerAbilities>.Put(record);
    };

    public float getAbilitit(string key) => abilities.TryGetValue(key, out float v) ? v : 0f;

    public void setAbilitit(string key, float value)
    {
        abilities[key] = value;
        writes++;
    }

    /// <summary>
    /// What a centre forward's pass, dribble and shoot make of a pass to him: 1.5 × (pass + dribble) / the sum of the
    /// three, within 0.75 to 1, or 1 when the three sum to 0 or less. Kept from one write through this record's
    /// methods to the next, so that the pass search does not look its keys up again for every pass it weighs; a
    /// record whose map is written straight (a scratch or sum record) must not ask it.
    /// </summary>
    public float centreForwardPassWeight()
    {
        if (passWeightWrites == writes && ReferenceEquals(passWeightMap, abilities))
            return passWeight;
        float pd = pass + dribble;
        float all = pd + shoot;
        passWeight = all > 0f ? Math.Clamp(1.5f * pd / all, 0.75f, 1f) : 1f;
        passWeightWrites = writes;
        passWeightMap = abilities;
        return passWeight;
    }

    /// <summary>The map's values from its first on become these, as one write of this record (its keys stay as they are).</summary>
    internal void writeValuesInPlace(ReadOnlySpan<float> values)
    {
        writes++;
        for (int i = 0; i < values.Length; i++)
            abilities.SetAt(i, values[i]);
    }

    // The map emptied, as a write of this record.
    protected void clearMap()
    {
        abilities.Clear();
        writes++;
    }

    public float this[string key]
    {
        get => getAbilitit(key);
        set => setAbilitit(key, value);
    }

    public float dribble { get => getAbilitit("dribble"); set => setAbilitit("dribble", value); }
    public float shoot { get => getAbilitit("shoot"); set => setAbilitit("shoot", value); }
    public float launching { get => getAbilitit("launching"); set => setAbilitit("launching", value); }
    public float composure { get => getAbilitit("composure"); set => setAbilitit("composure", value); }
    public float pass { get => getAbilitit("pass"); set => setAbilitit("pass", value); }
    public float steal { get => getAbilitit("steal"); set => setAbilitit("steal", value); }
    public float save { get => getAbilitit("save"); set => setAbilitit("save", value); }
    public float anticipation { get => getAbilitit("anticipation"); set => setAbilitit("anticipation", value); }
    public float intercept { get => getAbilitit("intercept"); set => setAbilitit("intercept", value); }
    public float commanding { get => getAbilitit("commanding"); set => setAbilitit("commanding", value); }

    /// <summary>This map becomes the other's values, each times (1 + bonus).</summary>
    public void setPlayerAbilities(PlayerAbilities arg, float bonus)
    {
        // Mostly the map holds the other's keys already, in its order (a record worked out again from the same one):
        // the values are written in place.
        var from = arg.abilities;
        writes++;
        if (!ReferenceEquals(arg, this) && SameKeysAs(from))
        {
            for (int i = 0; i < from.Count; i++)
                abilities.SetAt(i, from.GetAt(i).Value * (bonus + 1f));
            return;
        }
        abilities.Clear();
        foreach (var (key, value) in from)
            abilities[key] = value * (bonus + 1f);
    }

    // Whether the map's keys are the very keys of the other, in the same order.
    private bool SameKeysAs(OrderedDictionary<string, float> other)
    {
        if (abilities.Count != other.Count)
            return false;
        for (int i = 0; i < other.Count; i++)
            if (!ReferenceEquals(abilities.GetAt(i).Key, other.GetAt(i).Key))
                return false;
        return true;
    }

    /// <summary>Key by key sums over the collection, taking the keys of its first element only.</summary>
    public void setPlayerAbilities(IReadOnlyList<PlayerAbilities>? list)
    {
        abilities.Clear();
        writes++;
        if (list is null || list.Count == 0)
            return;
        foreach (var key in list[0].abilities.Keys)
        {
            float sum = 0f;
            for (int i = 0; i < list.Count; i++)
                sum += list[i].getAbilitit(key);
            abilities[key] = sum;
        }
    }

    public void setPlayerAbilities(PlayerAbilities[]? array) => setPlayerAbilities((IReadOnlyList<PlayerAbilities>?)array);

    public void setPlayerAbilities(List<PlayerAbilities>? list) => setPlayerAbilities((IReadOnlyList<PlayerAbilities>?)list);

    /// <summary>The sum of the five keeper keys for a keeper, else of the five outfield keys.</summary>
    public float getAbilitySum(bool isKeeper)
    {
        var keys = isKeeper ? KeeperKeys : OutfieldKeys;
        float sum = 0f;
        for (int i = 0; i < keys.Length; i++)
            sum += getAbilitit(keys[i]);
        return sum;
    }

    /// <summary>The largest value of any key, never below 0; the keeper flag changes nothing.</summary>
    public float getMaxAbility(bool isKeeper = false)
    {
        float max = 0f;
        foreach (var value in abilities.Values)
            if (value > max)
                max = value;
        return max;
    }

    public PlayerAbilities Clone()
    {
        var copy = new PlayerAbilities();
        CopyKeysTo(copy);
        return copy;
    }

    protected void CopyKeysTo(PlayerAbilities target)
    {
        target.writes++;
        foreach (var (key, value) in abilities)
            target.abilities[key] = value;
    }

    public override string ToString()
    {
        static string F(float v) => v.ToString(CultureInfo.InvariantCulture);
        return "abilities{\n    dribble: " + F(dribble) + "\n    shoot: " + F(shoot) + "\n    pass: " + F(pass)
            + "\n\n    launching: " + F(launching) + "\n    composure: " + F(composure) + "\n    steal: " + F(steal)
            + "\n    save: " + F(save) + "\n    anticipation: " + F(anticipation) + "\n    intercept: " + F(intercept)
            + "\n    commanding: " + F(commanding) + "\n}";
    }
}
