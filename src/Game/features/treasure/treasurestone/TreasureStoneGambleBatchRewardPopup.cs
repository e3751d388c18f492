/*
 * Show keeps one popup at a time: it reuses the live instance or creates one from the template,
 * then passes the batch result in as Data. Start finds the label and wires the button, and
 * CommitData turns the result into text.
 */
using Platform.UI;

namespace Game;

/// <summary>The tally of a batch (modal, not dimmed): one line per wheel prize in table order with how many spins hit
/// it. "Confirm" removes it. Data: a <see cref="GemGlabelBatchResultValue"/>.</summary>
public class TreasureStoneGambleBatchRewardPopup : UIScriptBehaviour
{
    public const string TemplateName = "TreasureStoneGambleBatchRewardPopup";

    static TreasureStoneGambleBatchRewardPopup? mInstance;

    UILabel? mReward;

    public static TreasureStoneGambleBatchRewardPopup? Instance => PopupInstance.Live(mInstance);

    /// <summary>
    /// Returns null when no popup could be created; a popup still open takes the new data in place
    /// of the old.
    /// </summary>
    public static TreasureStoneGambleBatchRewardPopup? Show(object data)
    {
        mInstance = Instance ?? PopupInstance.Create<TreasureStoneGambleBatchRewardPopup>(() => AssetManager.LoadAtModule(TemplateName, ModuleName.TreasureStone), true, false);
        if (mInstance != null) mInstance.Data = data;
        return mInstance;
    }

    protected override void Start()
    {
        mReward = OndraHelper.GetLabel(this, "Reward");
        OndraHelper.GetButton(this, "Confirm")?.onClick.Add(OnClickConfirm);
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not GemGlabelBatchResultValue result || mReward == null) return;
        var counts = result.listvo ?? [];
        var rows = XmlModel.GetAll<XmlGemReward>();
        // Counts match prize rows by position, so counts 2, 5 against three rows print 2, 5 and 0,
        // and counts past the last row are not shown.
        mReward.Text = string.Join("\n", rows.Select((row, i) =>
            ColorConfig.YellowString + UILabel.Escape(row.name ?? "") + ": [-]" + (i < counts.Count ? RuleText.Int(counts[i]) : "0")));
    }

    void OnClickConfirm()
    {
        AudioManager.PlayButtonSound();
        PopupInstance.Forget(ref mInstance, this);
        Node.Destroy();
    }
}
