namespace Game;

/// <summary>The tower state: the floor looked at (<c>cur</c>: the next to fight when above <c>max</c>), the highest
/// cleared, resets and sweeps left, and the running sweep.</summary>
public class LockDemonTowerData
{
    public int cur;
    public int max;
    public int reset_num;
    public int num;
    /// <summary>Read from the state reply, not used by the screens.</summary>
    public int gold;
    /// <summary>Above 0 while a sweep runs.</summary>
    public int status;
    public int left_time;
    /// <summary>Not filled: the claimed special floors arrive as "flooreward".</summary>
    public List<int>? floorreward;
}
