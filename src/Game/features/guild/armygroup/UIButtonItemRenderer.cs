/*
 * Start takes the caption label from a child and the button from the cell's own node, CommitData
 * fills the caption, and OnClick passes the bound value's ctype to eventHandler.
 */
using Platform.UI;

namespace Game;

/// <summary>A menu button cell: shows its <see cref="ManageButtonValue"/>'s caption; a tap reports "Click_manage_button" with the action key.</summary>
public class UIButtonItemRenderer : UIItemRenderer
{
    public const string Template = "ButtonItemRenderer";
    public const string Module = "ArmyGroup";
    public const string CLICK_MANAGE_BUTTON = "Click_manage_button";

    public UIButton? button;
    public UILabel? buttonName;

    protected override void Start()
    {
        buttonName = OndraHelper.GetLabel(this, "Label");
        button = Node.GetComponent<UIButton>();
        button?.onClick.Add(OnClick);
        base.Start();
    }

    protected override void CommitData()
    {
        // Null data, data of another type or a null name empties the caption, so a rebound cell
        // doesn't keep its old text.
        if (buttonName != null) buttonName.Text = (Data as ManageButtonValue)?.name ?? "";
    }

    public void OnClick()
    {
        if (Data is not ManageButtonValue value) return;
        AudioManager.PlayButtonSound();
        eventHandler?.Invoke(CLICK_MANAGE_BUTTON, value.ctype);
    }
}
