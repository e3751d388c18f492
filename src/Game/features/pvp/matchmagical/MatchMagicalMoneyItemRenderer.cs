using Platform.UI;

namespace Game;

/// <summary>One stake of the cheer dialog: the silver staked, the gold dividend and the mark while it is chosen.</summary>
public class MatchMagicalMoneyItemRenderer : UIItemRenderer
{
    public UILabel? mLabelMoney;
    public UILabel? mLabelBack;
    public UISprite? mImgSelect;

    protected override void Start()
    {
        mLabelMoney = OndraHelper.GetLabel(this, "Bet/LabelMoney");
        mLabelBack = OndraHelper.GetLabel(this, "LabelBack");
        mImgSelect = OndraHelper.GetSprite(this, "ImgSelect");
        UIEventListener.Get(Node).onClick = _ => eventHandler?.Invoke(MatchMagicalEventType.CHECK_SELECT, Data);
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not MagicBattleSupport option) return;
        mLabelMoney?.Text = option.num.ToString(System.Globalization.CultureInfo.InvariantCulture);
        mLabelBack?.Text = option.bonus + "元宝分红";
        mImgSelect?.Node.SetActive(option.select == 1);
    }
}
