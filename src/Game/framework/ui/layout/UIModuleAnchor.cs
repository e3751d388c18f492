using Platform.UI;

namespace Game;

/// <summary>Pins its object to a side or corner of the screen as a module sees it: the origin at the top middle.</summary>
public class UIModuleAnchor : UIAnchor
{
    protected override UIRect Frame => new(-Config.RealWidth / 2, -Config.RealHeight, Config.RealWidth / 2, 0);

    public void Reposition() => Place();
}
