/*
 * Sorts players into a home or an away list, with one team test behind adding, removing and
 * asking.
 */
namespace Pelko;

/// <summary>The players of each side standing in one pitch region.</summary>
public class Unit
{
    public readonly int id;
    public readonly List<PlayerCalculator> home = new();
    public readonly List<PlayerCalculator> away = new();

    public Unit(int id) => this.id = id;

    /// <summary>
    /// No team means away; a player whose side changed after adding would not be found for removal.
    /// </summary>
    private List<PlayerCalculator> SideOf(PlayerCalculator player) =>
        player.Team?.TeamId == TeamEnum.Home ? home : away;

    public void AddPlayer(PlayerCalculator player) => SideOf(player).Add(player);

    public void RemovePlayer(PlayerCalculator player) => SideOf(player).Remove(player);

    /// <summary>
    /// Counts the player himself once added.
    /// </summary>
    internal bool HasPlayerOfSide(PlayerCalculator player) => SideOf(player).Count > 0;
}
