using Platform.UI;

namespace Game;

/// <summary>The smelting result: the new stone's icon, its name in its quality's colour with "+" and its number of
/// lines, and those lines. Modal and dimmed; "Confirm" and "Close" both close it, and a later <see cref="Show"/>
/// makes a new one.</summary>
public class StoneRewardPopup : UIScriptBehaviour
{
    public const string TemplateName = "StoneRewardPopup";

    static StoneRewardPopup? mInstance;

    UILabel? mName, mAttribute;
    UIStoneIconRender? mRender;
    bool mBound;

    public static StoneRewardPopup? Instance => PopupInstance.Live(mInstance);

    public static StoneRewardPopup? Show(StoneValue value)
    {
        mInstance = Instance ?? PopupInstance.Create<StoneRewardPopup>(() => AssetManager.LoadAtModule(TemplateName, ModuleName.Stone), true, true);
        if (mInstance == null) return null;
        mInstance.Data = value;
        return mInstance;
    }

    protected override void Start()
    {
        Bind();
        OndraHelper.GetButton(this, "Popup/Confirm")?.onClick.Add(Close);
        OndraHelper.GetButton(this, "Popup/Close")?.onClick.Add(Close);
        base.Start();
    }

    void Bind()
    {
        if (mBound) return;
        mBound = true;
        mName = OndraHelper.GetLabel(this, "Popup/Name");
        mAttribute = OndraHelper.GetLabel(this, "Popup/Attribute");
        mRender = OndraHelper.Get<UIStoneIconRender>(this, "Popup/IconRender");
    }

    protected override void CommitData()
    {
        Bind();
        if (Data is not StoneValue stone || XmlModel.Get<XmlFushi>(stone.item_id) is not { } row) return;
        mRender?.Data = stone;
        mName?.Text = ColorConfig.GetColorStr(row.quality) + StoneText.UILabelText(row.name) + "[ffff00]+" + (stone.wash_add?.Length ?? 0);
        mAttribute?.Text = StoneForgeController.AttributeLines(stone, row, true);
    }

    public void Close()
    {
        PopupInstance.Forget(ref mInstance, this);
        PopupManager.RemovePopup(Node, true);
    }
}
