using Platform.UI;

namespace Game;

/// <summary>
/// How many units of an exchange offer to buy at once: at most what the offer allows and the player's prestige
/// (or badges) pays for, but never fewer than 1 (the server decides what can be afforded). The chosen count is
/// raised as "Exchange_item_num" with the offer; the window is hidden between uses.
/// </summary>
public class ArenaChangeWindowController : UIAutoCommitBehaviour
{
    public const string TemplateName = "ArenaChangeWindow";

    public UILabel? mNumber;
    public UILabel? mName;
    public UIInput? mInput;
    public int mMax;
    public ArenaGoodsValue? mData;
    public TypeEventHandler? eventHandler;

    public ArenaGoodsValue? Data
    {
        set
        {
            mData = value;
            InvalidNow();
        }
    }

    protected override void Start()
    {
        mNumber = OndraHelper.GetLabel(this, "Form/Number");
        mName = OndraHelper.GetLabel(this, "Form/Name");
        mInput = OndraHelper.Get<UIInput>(this, "Form/Input");
        CountInput.Bind(this, mInput, OnInputChange, OnClickConfirm, OnClickClose);
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData == null || XmlModel.Get<XmlRankingExchange>(mData.exid) is not { } row || ArenaGoods.Of(row) is not { } goods) return;
        mName?.Text = UILabel.Escape(XmlModel.Get<XmlItemDirect>(goods.Id)?.name ?? "");
        mNumber?.Text = "共可购买 [ffff00]" + mData.num + "[-] 个";
        mInput?.value = "1";
        if (ArenaGoods.PriceOf(row) is not { } price) return;
        var funds = price.Badges ? mData.medal : mData.reputation;
        mMax = funds < (long)price.Cost * mData.num ? funds / price.Cost : mData.num;
    }

    /// <summary>Keeps the input a whole number from 1 to <see cref="mMax"/> (1 even when nothing can be afforded).</summary>
    void OnInputChange()
    {
        if (mInput == null) return;
        var clamped = Math.Max(Math.Min(CountInput.Read(mInput.value), mMax), 1).ToString();
        if (mInput.value != clamped) mInput.value = clamped;
    }

    public void OnClickConfirm()
    {
        AudioManager.PlayButtonSound();
        if (mData == null) return;
        mData.num = CountInput.Read(mInput?.value);
        eventHandler?.Invoke(ArenaEventType.EXCHANGE_ITEM_NUM, mData);
        Node.SetActive(false);
    }

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        Node.SetActive(false);
    }
}
