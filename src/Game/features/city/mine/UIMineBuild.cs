namespace Game;

/// <summary>One farmland building: nothing creates it; it only knows its model.</summary>
public class UIMineBuild
{
    public MineModel Model => ModelManager.GetModel<MineModel>();
}
