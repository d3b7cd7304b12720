/// <summary>The read-only store of assets inside the package ("built-in resources"), read by path and type.</summary>
public interface IBuiltinResources
{
    /// <summary>The asset at <paramref name="path"/> (no extension) as <paramref name="type"/>; null when none.</summary>
    object? Load(string path, Type type);

    /// <summary>Every asset below the folder <paramref name="path"/> that is of <paramref name="type"/>.</summary>
    object[] LoadAll(string path, Type type);
}
