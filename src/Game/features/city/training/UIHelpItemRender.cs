using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>One help title: a tap reports "Select" with the cell's own toggle.</summary>
public class UIHelpItemRender : UIItemRenderer
{
    public UILabel? lbTitle;
    public Node? Tween;

    protected override void Start()
    {
        lbTitle = OndraHelper.GetLabel(this, "lbTitle");
        Tween = OndraHelper.GetNode(this, "Tween");
        UIEventListener.Get(Node).onClick = _ => OnClick();
        base.Start();
    }

    public void OnClick() => eventHandler?.Invoke(HelpController.SELECT, Node.GetComponent<UIToggle>());
}
