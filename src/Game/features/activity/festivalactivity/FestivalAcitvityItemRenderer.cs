using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>A festival welfare or task row: the milestone row cell inside, its plate and claim button in the theme's
/// sprites; the inner cell's events come out as "clickReward".</summary>
public class FestivalAcitvityItemRenderer : UIItemRenderer
{
    AccPayGiftItemRenderer? mInner;

    public AccPayGiftItemRenderer? Inner => mInner;

    protected override void Start()
    {
        var node = AssetManager.LoadAtModule(AccPayGiftItemRenderer.TemplateName, ModuleName.AccPay)?.Instantiate(Node);
        if (node != null)
        {
            node.LocalPosition = Vector3.Zero;
            node.LocalScale = Vector3.One;
            mInner = node.GetComponent<AccPayGiftItemRenderer>();
            mInner?.eventHandler = (type, data) => eventHandler?.Invoke(AccPayGiftItemRenderer.CLICK_REWARD, data);
        }
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not ASObject entry || mInner == null) return;
        FestivalTheme.ThemeCell((mInner.Node.Find("Background") ?? mInner.Node.Find("Plate"))?.GetComponent<UISprite>(), mInner.Node.Find("BtnReward"), entry.GetValueOrDefault("templeId") as string);
        mInner.Data = entry;
    }
}
