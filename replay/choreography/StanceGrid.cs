namespace Pelko;

/// <summary>One cell of the stance library's 3 x 10 area grid, linked to its neighbours.</summary>
public class StanceGrid
{
    public StanceGrid? left;
    public StanceGrid? right;
    /// <summary>Towards the goal attacked.</summary>
    public StanceGrid? front;
    public StanceGrid? back;
    public Node? node;
    private int x;
    private int y;
    private int id;

    public int X => x;
    public int Y => y;

    public int Id
    {
        get => id;
        set
        {
            x = value / 10;
            y = value % 10;
            id = value;
        }
    }
}
