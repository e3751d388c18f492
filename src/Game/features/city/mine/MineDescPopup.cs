namespace Game;

/// <summary>The farmland's description popup: nothing creates it; it only knows its model.</summary>
public class MineDescPopup
{
    public MineModel Model => ModelManager.GetModel<MineModel>();
}
