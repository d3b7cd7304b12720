using Platform;

/// <summary>A component with a shortcut to the application facade.</summary>
public class Base : MonoBehaviour
{
    protected AppFacade facade => AppFacade.Instance;
}
