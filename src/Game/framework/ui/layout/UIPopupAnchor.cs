using Platform.UI;

namespace Game;

/// <summary>Pins its object to a side or corner of the screen as a popup sees it: the origin at the centre.</summary>
public class UIPopupAnchor : UIAnchor
{
    protected override UIRect Frame => UIRect.FromCenter(0, 0, Config.RealWidth, Config.RealHeight);
}
