namespace Ulvanta.Roulette.Unplaced;

/// <summary>
/// Moves to another scene by its index. The round's local total is dropped first, so that nothing staked on this table is
/// counted at the next.
/// </summary>
public sealed class RoomManager(Action resetLocalTotal, Func<int, Task> loadScene)
{
    public Task ChangeScene(int index) => GoToScene(index);

    public Task GoToScene(int index)
    {
        resetLocalTotal();
        return loadScene(index);
    }
}
