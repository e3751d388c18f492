namespace Game;

/// <summary>
/// Where the login road saves the tutorial's first point before the tutorial exists: (1,4)
/// {user_id, step_id}. The tutorial's model takes it over.
/// </summary>
public static class GuideHooks
{
    public static Action<int, int> SavePoint { get; set; } = (userId, point) =>
        SocketManager.GetInstance().PushMessage(1, 4, new ASObject { ["user_id"] = userId, ["step_id"] = point });
}
