namespace Game;

/// <summary>The city wall: nothing creates it; it only knows the player's model.</summary>
public class WallController
{
    public GlobalModel Model => ModelManager.GetModel<GlobalModel>();
}
