using System.Reflection;

namespace Engine.Tests.Skills;

/// <summary>A skill's value by the name of its field or property, for the tables of cases that name them.</summary>
internal static class SkillMembers
{
    public static object? Read(object skill, string name)
    {
        var type = skill.GetType();
        if (type.GetField(name, BindingFlags.Public | BindingFlags.Instance) is { } field)
            return field.GetValue(skill);
        var property = type.GetProperty(name, BindingFlags.Public | BindingFlags.Instance)
            ?? throw new ArgumentException(type.Name + " has no field or property " + name);
        return property.GetValue(skill);
    }
}
