/// <summary>A record kept in a <see cref="Pool{T}"/>: told when it leaves the pool and when it comes back.</summary>
public interface IRecycleableObj
{
    void OnReuse();
    void OnRecyle();
}
