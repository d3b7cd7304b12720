namespace Pelko;

/// <summary>A timeline of rounds of time-stamped items: the match's events and its action cues.</summary>
public abstract class BaseProcedural<T> : Procedural<SortableList<T>>, IProcedural<T> where T : Sortable
{
}
