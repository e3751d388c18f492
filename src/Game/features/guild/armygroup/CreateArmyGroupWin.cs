using Platform.UI;

namespace Game;

/// <summary>
/// The guild creation window (data: the list's <c>spend_list</c>): a name field and one create button per price,
/// each named after its currency once drawn. A press with a name asks to confirm the price; Yes sends the creation.
/// A price of a currency other than gold or silver keeps its button as the template has it, and that button does nothing.
/// </summary>
public class CreateArmyGroupWin : ArmyWin
{
    public const string NoName = "请先输入帮派名字";
    public const string Gold = "gold", Silver = "silver";
    const int Slots = 2;

    public UIInput? input;
    public UIButton?[] buttons = new UIButton?[Slots];
    public UISprite?[] icons = new UISprite?[Slots];
    public UILabel?[] spendLabels = new UILabel?[Slots];
    readonly UILabel?[] mCaptions = new UILabel?[Slots];
    public UIButton? closeBtn;
    /// <summary>The currency last chosen: 0 gold, 1 silver.</summary>
    public int mCtype;
    ArmyGroupModel mModel = null!;

    protected override void Bind()
    {
        mModel = ModelManager.GetModel<ArmyGroupModel>();
        input = OndraHelper.Get<UIInput>(this, "Input");
        for (int i = 0; i < Slots; i++)
        {
            var path = "Buttons/Btn" + i;
            buttons[i] = OndraHelper.GetButton(this, path);
            icons[i] = OndraHelper.GetSprite(this, path + "/Icon");
            spendLabels[i] = OndraHelper.GetLabel(this, path + "/SpendLabel");
            mCaptions[i] = OndraHelper.GetLabel(this, path + "/Label");
            var button = buttons[i];
            button?.onClick.Add(() => OnClickCreate(button.Node.Name));
        }
        closeBtn = OndraHelper.GetButton(this, "CloseBtn");
        closeBtn?.onClick.Add(() =>
        {
            AudioManager.PlayButtonSound();
            OnClose();
        });
    }

    List<BuildSpendValue> Prices => mData as List<BuildSpendValue> ?? [];

    protected override void CommitData()
    {
        EnsureBound();
        var prices = Prices;
        for (int i = 0; i < prices.Count && i < Slots; i++)
        {
            var price = prices[i];
            if (buttons[i] is not { } button) continue;
            button.Node.Name = price.type ?? "";
            if (icons[i] is not { } icon || spendLabels[i] is not { } spend) continue;
            switch (price.type)
            {
                case Gold:
                    mCaptions[i]?.Text = "元宝创建";
                    icon.SpriteName = "gold";
                    break;
                case Silver:
                    mCaptions[i]?.Text = "银币创建";
                    icon.SpriteName = "coin_silver";
                    break;
                default:
                    continue;
            }
            spend.Text = "[ffff00]" + price.num + "[-]";
        }
    }

    /// <summary>A create button: the price of its currency is confirmed first.</summary>
    public void OnClickCreate(string kind)
    {
        AudioManager.PlayButtonSound();
        var name = input?.value;
        if (string.IsNullOrEmpty(name))
        {
            Alert.Show(NoName, "", Alert.YES, null, null);
            return;
        }
        var price = Prices.Find(p => p.type == kind);
        string phrase;
        switch (price?.type)
        {
            case Gold:
                mCtype = 0;
                phrase = "[-][ffffff]元宝[-]创建";
                break;
            case Silver:
                mCtype = 1;
                phrase = "[-][ffffff]银币[-]创建";
                break;
            default:
                return;
        }
        Alert.Show("确实花费[ffff00]" + price.num + phrase + UILabel.Escape(name) + "帮派吗？", "提示", Alert.YES | Alert.NO, null, OnOK);
    }

    public void OnOK(uint detail)
    {
        if (detail != Alert.YES) return;
        mModel.OnCreateFamily(new ASObject { ["ctype"] = mCtype, ["family_name"] = input?.value ?? "" });
    }
}
