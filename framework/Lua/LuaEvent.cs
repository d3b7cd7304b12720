using System.Reflection;

/// <summary>An event of a C# object as the scripts see it: script functions are added and removed as handlers.</summary>
public sealed class LuaEvent
{
    readonly EventInfo _event;
    readonly object _target;

    // One handler per script function, so that Remove finds what Add attached; shared per target and event.
    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<object, Dictionary<EventInfo, List<(LuaFunction fn, Delegate d)>>> s_handlers = new();

    internal LuaEvent(EventInfo ev, object target)
    {
        _event = ev;
        _target = target;
    }

    /// <summary>Attaches a script function as a handler.</summary>
    public void Add(LuaFunction fn)
    {
        Delegate d = LuaDelegateFactory.Create(_event.EventHandlerType!, fn);
        _event.AddEventHandler(_target, d);
        Handlers().Add((fn, d));
    }

    /// <summary>Detaches a handler that <see cref="Add"/> attached for the same script function.</summary>
    public void Remove(LuaFunction fn)
    {
        var list = Handlers();
        for (int i = 0; i < list.Count; i++)
        {
            if (!list[i].fn.RawEquals(fn)) continue;
            _event.RemoveEventHandler(_target, list[i].d);
            list[i].fn.Dispose();
            list.RemoveAt(i);
            fn.Dispose();
            return;
        }
    }

    List<(LuaFunction fn, Delegate d)> Handlers()
    {
        var map = s_handlers.GetOrCreateValue(_target);
        if (!map.TryGetValue(_event, out var list)) map[_event] = list = new();
        return list;
    }
}
