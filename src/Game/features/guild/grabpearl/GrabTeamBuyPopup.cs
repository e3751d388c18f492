using System.Globalization;
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>The silver call of a guild member (data: a <see cref="MyCrewInfoValue"/>): the member's portrait and name
/// and the price, one silver for every twenty of power rounded up; confirming buys the call at once and closes. One
/// at a time: a second <see cref="Show"/> only changes the member.</summary>
public class GrabTeamBuyPopup : UIScriptBehaviour
{
    public const string TemplateName = "GrabTeamBuyPopup";
    public const string Title = "[ffff00]银币召唤";
    static readonly Vector3 ItemPlace = new(0, 17.5f, 0);
    const float NameDelay = 0.1f;

    static GrabTeamBuyPopup? mInstance;

    public UIButton? mBtnClose, mBntReturn, mBtnBuy;
    public UILabel? mLblPrice, mName, mTitle;
    public UIGoodsItemRenderer? mItem;

    public static GrabTeamBuyPopup? Instance => PopupInstance.Live(mInstance);

    public static GrabTeamBuyPopup? Show(object? data)
    {
        mInstance = Instance ?? PopupInstance.Create<GrabTeamBuyPopup>(() => AssetManager.LoadAtModule(TemplateName, ModuleName.GrabPearl), false, false);
        mInstance?.Data = data;
        return mInstance;
    }

    /// <summary>The silver of a call: a twentieth of the member's power, rounded up, in whole numbers.</summary>
    public static long Price(long power) => power <= 0 ? 0 : (power - 1) / 20 + 1;

    protected override void Start()
    {
        mBtnClose = OndraHelper.GetButton(this, "Background/Canvas/BtnClose");
        mBntReturn = OndraHelper.GetButton(this, "Background/Canvas/BtnReturn");
        mBtnBuy = OndraHelper.GetButton(this, "Background/Canvas/BtnBuy");
        mTitle = OndraHelper.GetLabel(this, "Background/Canvas/Tittle/Label");
        mLblPrice = OndraHelper.GetLabel(this, "Background/Canvas/Bg/LabelPrice/Sprite/Label");
        OndraHelper.GetLabel(this, "Background/Canvas/BtnReturn/Label")?.Text = "取消";
        OndraHelper.GetLabel(this, "Background/Canvas/BtnBuy/Label")?.Text = "确定";
        mTitle?.Text = Title;
        OndraHelper.GetLabel(this, "Background/Canvas/Bg/Label")?.Text = "[ffff00]召唤玩家:";
        OndraHelper.GetLabel(this, "Background/Canvas/Bg/LabelPrice")?.Text = "[ffff00]消耗银币:";
        mLblPrice?.Text = "";
        if (OndraHelper.GetNode(this, "Background/Canvas/Bg") is { } bg
            && AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(bg) is { } cell)
        {
            cell.LocalPosition = ItemPlace;
            cell.LocalScale = Vector3.One;
            mItem = cell.GetComponent<UIGoodsItemRenderer>();
            mName = OndraHelper.GetLabel(cell, "Name");
        }
        mBtnClose?.onClick.Add(Close);
        mBntReturn?.onClick.Add(Close);
        mBtnBuy?.onClick.Add(OnConfirm);
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not MyCrewInfoValue member) return;
        mItem?.Data = new ResourceValue { id = member.img_id, ctype = ResourceType.Hero }.ToValue();
        mName?.Node.SetActive(false);
        // The cell writes the hero's own name when drawn; the member's replaces it once that has happened.
        UIDelayCall.Begin(Node, NameDelay, () =>
        {
            if (mName == null || Data is not MyCrewInfoValue shown) return;
            mName.Node.SetActive(true);
            mName.Text = UILabel.Escape(shown.nick_name ?? "");
        });
        mLblPrice?.Text = Price(member.battle_num).ToString(CultureInfo.InvariantCulture);
    }

    public void OnConfirm()
    {
        AudioManager.PlayButtonSound();
        if (Data is MyCrewInfoValue member)
            ModelManager.GetModel<GrabPearlModel>().DoGrabTeamBuyRequest(new ASObject { ["cuser_id"] = member.user_id });
        Close();
    }

    /// <summary>Attaches the popup again after it was taken off.</summary>
    public void Open() => PopupManager.AddPopup(Node, false, false, null);

    public void Close()
    {
        PopupInstance.Forget(ref mInstance, this);
        PopupManager.RemovePopup(Node, true);
    }

    protected override void OnDestroy()
    {
        mBtnClose?.onClick.Remove(Close);
        mBntReturn?.onClick.Remove(Close);
        mBtnBuy?.onClick.Remove(OnConfirm);
        PopupInstance.Forget(ref mInstance, this);
        base.OnDestroy();
    }
}
