namespace Pelko;

/// <summary>A timeline made of numbered periods, one per match round.</summary>
public interface IProcedural<T> where T : Sortable
{
    float MaxValidTime();
    float CurrentPeriodMaxVlidTime();
    SortableList<T>? ToNextPeriod();
    void AddPeriod(SortableList<T> list);
    float SetTime0(float time);
}
