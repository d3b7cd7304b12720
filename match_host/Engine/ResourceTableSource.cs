using Vantor.Engine;

namespace Vantor.Game;

/// <summary>The engine's tables by name through the client's resource layer.</summary>
internal sealed class ResourceTableSource : ITableTextSource
{
    public string? LoadText(string name) => (AppFacade.Instance.ResMgr as ResourceManager)?.LoadText(name);
}
