/*
 * Shows one material as an icon and a count, and remembers which treasure a click opens. SetItem
 * has to run before the slot answers clicks, since it both stores the data and registers OnClick.
 */
using Platform.Engine;
using Platform.UI;

namespace Game.PartTreasurePopup;

/// <summary>A refine material slot; a click opens the material's treasure detail.</summary>
public class TreasureRefineMaterial : Component
{
    public UISprite? color;
    public UISprite? border;
    public UISprite? icon;
    public UILabel? number;
    public TreasureValue? mData;

    public void SetIcon(string? value, int quality) =>
        PanelIcon.Set(color, border, icon, PanelIcon.Atlas(PanelIcon.TreasureIcon), value, quality, PanelIcon.ItemFrame);

    public void SetNumber(string? value, Color textColor)
    {
        if (number == null) return;
        number.Text = value ?? "";
        number.Color = textColor;
    }

    public void SetItem(int id)
    {
        mData = new TreasureValue { item_id = id };
        var listener = UIEventListener.Get(Node);
        // Assigned rather than added, so a slot given another item still opens one detail per
        // click, that of the latest id.
        listener.onClick = OnClick;
    }

    void OnClick(Node node)
    {
        if (mData != null) TreasurePopup.Show(mData, PopupBtnType.Confirm, null);
    }
}
