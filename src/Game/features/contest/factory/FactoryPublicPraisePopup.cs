/*
 * Shows one reply's good-and-evil value and lets the player ask to raise it. Show and Data both
 * store the reply in mData and call InvalidNow; CommitData then fills the labels from it. Start
 * finds those labels and loads the tier table, so both are needed before a draw can show a tier.
 * The confirm button only sends a request through the model, and new figures appear when Show or
 * Data is called with a newer reply.
 */
using Platform.UI;

namespace Game;

/// <summary>The player's good and evil: the value (held to -100..100), its tier and the share a robbery takes at that
/// tier, and a raise of 20 for one good-and-evil item or 1000 gold.</summary>
public class FactoryPublicPraisePopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "FactoryPublicPraisePopup";
    public const int Min = -100, Max = 100;

    static FactoryPublicPraisePopup? mInstance;

    public UILabel? mLblNow, mLblLost, mLblCost, mLblHas, mLblEffect;
    public OpenFactoryInfoListValue? mData;
    List<XmlFactoryEvaluate> mXmlFactoryEvaluate = [];
    FactoryModel mFactoryModel = null!;

    public static FactoryPublicPraisePopup? Instance => PopupInstance.Live(mInstance);

    public static FactoryPublicPraisePopup? Show(OpenFactoryInfoListValue? data)
    {
        var popup = FactoryViews.Popup(ref mInstance, TemplateName);
        if (popup == null) return null;
        popup.mData = data;
        popup.InvalidNow();
        return popup;
    }

    /// <summary>Redraws the open popup with <paramref name="data"/>; nothing when none is open.</summary>
    public static void Data(OpenFactoryInfoListValue? data)
    {
        if (Instance is not { } popup) return;
        popup.mData = data;
        popup.InvalidNow();
    }

    protected override void Start()
    {
        mLblNow = OndraHelper.GetLabel(this, "Now/Desc");
        mLblLost = OndraHelper.GetLabel(this, "Lost/Desc");
        mLblCost = OndraHelper.GetLabel(this, "Cost");
        mLblHas = OndraHelper.GetLabel(this, "Has");
        mLblEffect = OndraHelper.GetLabel(this, "Confirm/Value");
        // Fixed wording: the confirm request passes no amount, so changing this text changes only
        // what the player reads.
        mLblEffect?.Text = "善恶+20";
        OndraHelper.GetButton(this, "Confirm")?.onClick.Add(OnClickConfirm);
        OndraHelper.GetButton(this, "Background/Close")?.onClick.Add(OnClickClose);
        mXmlFactoryEvaluate = XmlModel.GetAll<XmlFactoryEvaluate>();
        mFactoryModel = ModelManager.GetModel<FactoryModel>();
        base.Start();
    }

    public void OnClickConfirm()
    {
        AudioManager.PlayButtonSound();
        mFactoryModel.DoChangePublilPraise();
    }

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        FactoryViews.Close(this);
    }

    /// <summary>The value's line and the share lost, by the last tier that holds <paramref name="kb"/>.</summary>
    public static (string Now, string Lost) TierTexts(IReadOnlyList<XmlFactoryEvaluate> rows, int kb)
    {
        // The fallback when no row holds kb: the bare number without colour or tier name, and no
        // loss.
        var texts = (kb.ToString(), "0%");
        // Both bounds count as inside and the loop runs on after a match, so the later of two rows
        // sharing a bound wins. A kb of 0 is drawn red, as green starts at 1; a loss_num of "0.3"
        // reads "30%".
        foreach (var row in rows)
            if (row.num_down <= kb && kb <= row.num_up)
                texts = (kb + (kb < 1 ? "[ff0000]" : "[00ff00]") + " （" + row.name + "）", FactoryRules.WholePercent(row.loss_num) + "%");
        return texts;
    }

    protected override void CommitData()
    {
        if (mData == null) return;
        // The clamped number is written back into the reply object, so other holders of that
        // object see it too: 130 becomes 100.
        mData.kb = Math.Clamp(mData.kb, Min, Max);
        var (now, lost) = TierTexts(mXmlFactoryEvaluate, mData.kb);
        mLblNow?.Text = now;
        mLblLost?.Text = lost;
        // A missing item row leaves the icon and name empty, and a missing inventory entry counts
        // as 0, so both lines are still drawn.
        var item = XmlModel.Get<XmlItemDirect>(FactoryRules.PraiseItem);
        string icon = item?.head_icon ?? "";
        long count = ModelManager.GetModel<GlobalModel>().GetDirectByID(FactoryRules.PraiseItem)?.num ?? 0;
        FactoryViews.IconText(mLblCost, "消耗: {" + icon + "} 1个或 {" + FactoryRules.ResourceIcon(FactoryRules.Gold) + "} " + "1000");
        FactoryViews.IconText(mLblHas, "拥有" + (item?.name ?? "") + ": {" + icon + "} " + count + "个");
    }

    protected override void OnDestroy()
    {
        PopupInstance.Forget(ref mInstance, this);
        base.OnDestroy();
    }
}
