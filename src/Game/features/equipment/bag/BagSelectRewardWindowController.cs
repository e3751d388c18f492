/*
 * Lets the player pick one reward from a choose-one pack and sends that pick to the bag model.
 * Setting Data requests a commit, and CommitData then rebuilds the choices from the pack's preview
 * text and sizes the window to fit them. A tick arrives through OnSelect, which keeps a single
 * choice marked, while the batch buttons change a number held only in the label. OnClickConfirm
 * combines pack, number and choice into one request and then destroys the window.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The choose-one pack: its possible rewards, exactly one to tick, and optionally several packs opened at once;
/// confirming uses the pack with the chosen entry's place. Destroyed after each use; the bag makes a new one for
/// the next pack. Data: the pack's <see cref="DirectValue"/>.
/// </summary>
public class BagSelectRewardWindowController : UIAutoCommitBehaviour
{
    public const string TemplateName = "BagSelectRewardWindow";
    public const string NoChoice = "请先选择一样奖励";
    public const string SinglePack = "当前自选包只有1个，无法批量开启";
    public const string BatchOff = "请先勾选[批量开启]选项";
    /// <summary>
    /// Four rewards still use the short layout; five switch to the tall one.
    /// </summary>
    const int TallFrom = 5;

    DirectValue? mData;
    UIButton? mConfirm;
    UIButton? mCancel;
    UISprite? mBackground;
    UIListLayoutTiled? mListContent;
    /// <summary>
    /// One collection serves the window's whole life. Start binds the list view to it, so it is
    /// cleared and refilled, never replaced.
    /// </summary>
    ListCollection listCollection = [];
    /// <summary>
    /// May point at a choice that has since been unticked, so its isSelected must be checked before
    /// use.
    /// </summary>
    BagSelectRewardItemValue? mSelectedReward;
    Node? mGoBatch;
    UIToggle? mToggle;
    UILabel? mLblBatchNum;
    BagModel? mModel;

    public DirectValue? Data
    {
        get => mData;
        set
        {
            mData = value;
            InvalidNow();
        }
    }

    public ListCollection Choices => listCollection;
    /// <summary>
    /// The label is the only store of the number; missing or unreadable text counts as 1.
    /// </summary>
    public int BatchCount => int.TryParse(mLblBatchNum?.Text, out var n) ? n : 1;

    protected override void Start()
    {
        mModel = ModelManager.GetModel<BagModel>();
        mBackground = OndraHelper.GetSprite(this, "Background");
        mConfirm = OndraHelper.GetButton(this, "Background/Confirm");
        mCancel = OndraHelper.GetButton(this, "Background/Cancel");
        mListContent = OndraHelper.Get<UIListLayoutTiled>(this, "Background/ScrollView/ListContent");
        mGoBatch = OndraHelper.GetNode(this, "Background/Batch");
        mToggle = OndraHelper.Get<UIToggle>(this, "Background/Batch/Switch");
        mLblBatchNum = OndraHelper.GetLabel(this, "Background/Batch/Num");
        if (mListContent != null)
        {
            mListContent.ItemRenderer = AssetManager.LoadAtModule(UIBagSelectRewardItemRenderer.TemplateName, BagController.Module)?.Instantiate();
            mListContent.EventHandler = OnSelect;
            mListContent.DataProvider = listCollection;
        }
        mConfirm?.onClick.Add(OnClickConfirm);
        mCancel?.onClick.Add(OnClickCancel);
        mToggle?.onChange.Add(OnSwitch);
        // Every step keeps the number between 1 and the owned count. With 120 packs, AddMore goes
        // 1, 51, 101, 120. ReduceMore takes off 10, so 11 gives 1, and anything below 11 also
        // gives 1.
        OndraHelper.GetButton(this, "Background/Batch/AddOne")?.onClick.Add(() => Batch(n => n < Owned ? n + 1 : n));
        OndraHelper.GetButton(this, "Background/Batch/AddMore")?.onClick.Add(() => Batch(n => n + 50 > Owned ? Owned : n + 50));
        OndraHelper.GetButton(this, "Background/Batch/ReduceOne")?.onClick.Add(() => Batch(n => Math.Max(n - 1, 1)));
        OndraHelper.GetButton(this, "Background/Batch/ReduceMore")?.onClick.Add(() => Batch(n => n >= 11 ? n - 10 : 1));
        // Called last so that a commit started by the base class finds the widgets and the list
        // already wired.
        base.Start();
    }

    /// <summary>
    /// Read again at each click, so the limit follows the current pack; 0 without one.
    /// </summary>
    int Owned => mData?.num ?? 0;

    protected override void CommitData()
    {
        listCollection.Clear();
        mSelectedReward = null;
        var preview = XmlModel.Get<XmlItemDirect>(mData?.item_id ?? 0)?.preview ?? "";
        // Splitting an empty text would give one empty part and so a blank choice, hence the
        // separate case. A preview of "6,101,1|6,102,5" gives two choices with inkey 0 and 1.
        var parts = preview.Length == 0 ? [] : preview.Split('|');
        for (var i = 0; i < parts.Length; i++) listCollection.Add(new BagSelectRewardItemValue { inkey = i, reward = parts[i] });
        bool tall = parts.Length >= TallFrom;
        if (mBackground != null)
        {
            mBackground.Height = tall ? 550 : 356;
            mBackground.Node.LocalPosition = new System.Numerics.Vector3(mBackground.Node.LocalPosition.X, tall ? 338 : 273, 0);
        }
        float buttons = tall ? -486 : -300;
        mCancel?.Node.LocalPosition = new System.Numerics.Vector3(-150, buttons, 0);
        mConfirm?.Node.LocalPosition = new System.Numerics.Vector3(150, buttons, 0);
        mGoBatch?.LocalPosition = new System.Numerics.Vector3(mGoBatch.LocalPosition.X, tall ? -622 : -427, 0);
        // The list fills the room between the title and the buttons; its clip hangs from the view's origin.
        if (OndraHelper.Get<UIPanel>(this, "Background/ScrollView") is { } panel)
        {
            float h = tall ? 390 : 200;
            // The centre sits half the height below the origin, which fixes the top edge at 0: a
            // height of 390 is centred at -195, and 200 at -100.
            panel.ClipRegion = new System.Numerics.Vector4(panel.ClipRegion.X, -h / 2, panel.ClipRegion.Z, h);
        }
    }

    void OnSelect(string type, object? data)
    {
        // Unticking is ignored here; the choice's own isSelected is then false, and OnClickConfirm
        // refuses it.
        if (type != BagEventType.SELECT_REWARD || data is not BagSelectRewardItemValue ticked || !ticked.isSelected) return;
        // Loops over a copy, because UpdateItem works on the collection itself.
        foreach (var choice in listCollection.OfType<BagSelectRewardItemValue>().ToList())
        {
            choice.isSelected = choice.reward == ticked.reward;
            if (choice.isSelected) mSelectedReward = choice;
            listCollection.UpdateItem(choice);
        }
    }

    void OnSwitch()
    {
        if (mToggle == null) return;
        if (mToggle.value && Owned <= 1)
        {
            LabelAlert.Show(SinglePack, null);
            // Turning the toggle back off is itself a change; if it is reported, this handler runs
            // again and sets the number to 1.
            mToggle.value = false;
            return;
        }
        // Switching batch off drops the chosen number, so a later confirm uses a single pack.
        if (!mToggle.value) mLblBatchNum?.Text = "1";
    }

    /// <summary>
    /// Works out the next number from the one in the label; with the switch off the number stays as
    /// it is.
    /// </summary>
    void Batch(Func<int, int> next)
    {
        AudioManager.PlayButtonSound();
        if (mToggle?.value != true)
        {
            LabelAlert.Show(BatchOff, null);
            return;
        }
        mLblBatchNum?.Text = next(BatchCount).ToString();
    }

    public void OnClickConfirm()
    {
        AudioManager.PlayButtonSound();
        // Covers no tick yet, a tick taken back, and no pack, all with the same message.
        if (mSelectedReward is not { isSelected: true } chosen || mData == null)
        {
            LabelAlert.Show(NoChoice, null);
            return;
        }
        // Sent before Close, which clears the choices. The pack goes by its etid, the stack's own
        // id, and the choice by its place in the preview, counted from 0.
        mModel?.DoUseDirect(mData.etid, BatchCount, chosen.inkey);
        Close();
    }

    public void OnClickCancel()
    {
        AudioManager.PlayButtonSound();
        Close();
    }

    void Close()
    {
        mSelectedReward = null;
        listCollection.Clear();
        Node.Destroy();
    }
}
