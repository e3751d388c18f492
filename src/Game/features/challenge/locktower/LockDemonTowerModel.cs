namespace Game;

/// <summary>
/// Stands in for the demon-locking tower's model until the challenge modes exist: only the tower ranking the
/// progress ranking popup reads, empty, so a tower line still draws its own part.
/// </summary>
public class LockDemonTowerModel : Model
{
    public ListCollection mTowerRankListInfo = new();
}
