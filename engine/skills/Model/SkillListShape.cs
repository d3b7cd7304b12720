namespace Vantor.Engine;

/// <summary>
/// Which skills a skill list held, in order, when it was last looked at: the list itself and its first four skills.
/// A list of more than four never matches, so an answer kept with a shape is worked out again for it every time.
/// </summary>
/// <remarks>
/// Comparing the references is cheaper than reading the skills: a per-tick question about the kinds a player's skills
/// are of keeps its answer while the list matches.
/// </remarks>
public struct SkillListShape
{
    private List<Skill>? list;
    private int count;
    private Skill? first, second, third, fourth;

    public static SkillListShape Of(List<Skill> skills)
    {
        var shape = new SkillListShape { list = skills, count = skills.Count };
        if (shape.count > 4)
        {
            shape.count = -1;
            return shape;
        }
        if (shape.count > 0) shape.first = skills[0];
        if (shape.count > 1) shape.second = skills[1];
        if (shape.count > 2) shape.third = skills[2];
        if (shape.count > 3) shape.fourth = skills[3];
        return shape;
    }

    /// <summary>Whether the list is the one seen and holds the same skills in the same order.</summary>
    public readonly bool Matches(List<Skill> skills)
    {
        if (!ReferenceEquals(skills, list) || skills.Count != count)
            return false;
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(skills);
        return (span.Length < 1 || ReferenceEquals(span[0], first)) &&
               (span.Length < 2 || ReferenceEquals(span[1], second)) &&
               (span.Length < 3 || ReferenceEquals(span[2], third)) &&
               (span.Length < 4 || ReferenceEquals(span[3], fourth));
    }
}
