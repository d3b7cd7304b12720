/*
 * Answers what size a rectangle wants by asking the enabled layout elements on its object, one
 * property at a time. The public getters all go through Get, and the axis versions (0 for width,
 * otherwise height) let layout groups and size fitters share one code path for both directions.
 * Values are read as the elements hold them now, so layout groups must have calculated their input
 * before.
 */
using Platform.EventSystems;

namespace Platform.UI;

/// <summary>The sizes a rectangle asks of layouts, combined from every layout element on its object by priority.</summary>
public static class LayoutUtility
{
    private enum Property { MinWidth, PreferredWidth, FlexibleWidth, MinHeight, PreferredHeight, FlexibleHeight }

    public static float GetMinWidth(RectTransform rect) => Get(rect, Property.MinWidth, 0f);
    public static float GetMinHeight(RectTransform rect) => Get(rect, Property.MinHeight, 0f);

    /// <summary>
    /// The preferred size is never below the minimum: a minimum of 120 with a preferred size of 80
    /// gives 120.
    /// </summary>
    public static float GetPreferredWidth(RectTransform rect) =>
        Math.Max(Get(rect, Property.MinWidth, 0f), Get(rect, Property.PreferredWidth, 0f));

    public static float GetPreferredHeight(RectTransform rect) =>
        Math.Max(Get(rect, Property.MinHeight, 0f), Get(rect, Property.PreferredHeight, 0f));

    public static float GetFlexibleWidth(RectTransform rect) => Get(rect, Property.FlexibleWidth, 0f);
    public static float GetFlexibleHeight(RectTransform rect) => Get(rect, Property.FlexibleHeight, 0f);

    public static float GetMinSize(RectTransform rect, int axis) => axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);
    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);
    public static float GetFlexibleSize(RectTransform rect, int axis) => axis == 0 ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

    /// <summary>
    /// The highest priority with an opinion wins; among equals the largest value does. The fallback
    /// is returned when no element has one.
    /// </summary>
    private static float Get(RectTransform rect, Property p, float fallback)
    {
        float value = fallback;
        int best = int.MinValue;
        var comps = rect.gameObject.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ILayoutElement e || comps[i].IsDestroyed) continue;
            if (comps[i] is Behaviour { enabled: false }) continue;
            int priority = e.layoutPriority;
            if (priority < best) continue;
            float v = p switch
            {
                Property.MinWidth => e.minWidth,
                Property.PreferredWidth => e.preferredWidth,
                Property.FlexibleWidth => e.flexibleWidth,
                Property.MinHeight => e.minHeight,
                Property.PreferredHeight => e.preferredHeight,
                _ => e.flexibleHeight,
            };
            // Skipped before the priority is recorded, so an element without an opinion does not
            // hide a lower one: a LayoutElement of priority 1 with minWidth -1 leaves a group's
            // 200 at priority 0 in force.
            if (v < 0f) continue;
            // A higher priority replaces the value even when its own is smaller.
            if (priority > best)
            {
                value = v;
                best = priority;
            }
            else if (v > value) value = v;
        }
        return value;
    }

    /// <summary>Whether the rectangle stays out of its parent's layout.</summary>
    internal static bool Ignores(RectTransform rect)
    {
        // One active ignorer is enough, whatever the other components say.
        var comps = rect.gameObject.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is ILayoutIgnorer { ignoreLayout: true } && comps[i] is not UIBehaviour { enabled: false } && !comps[i].IsDestroyed) return true;
        return false;
    }
}
