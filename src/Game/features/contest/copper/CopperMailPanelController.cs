using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The player's orchard battle mails, page after page behind a load-more row, each replaying its battle. It borrows
/// the level gift popup's layout; the orchard screen counts the pages received in <see cref="mPage"/>, which the
/// close button sets back to 0, so the next opening starts again from page 1.
/// </summary>
public class CopperMailPanelController : LevelGiftController
{
    public const string Title = "蟠桃园邮件";
    public const string NoMore = "没有更多的邮件";
    const int MailSize = 185, MailPool = 6, CopyDepth = 65;

    List<CopperMailVO>? mData;
    /// <summary>Mail pages received since the panel opened.</summary>
    public int mPage;
    readonly ListCollection mShown = new();
    bool mReady;

    public ListCollection Shown => mShown;

    public List<CopperMailVO>? Data
    {
        get => mData;
        set
        {
            mData = value;
            CommitData();
        }
    }

    protected override void StartView()
    {
        var copy = AssetManager.LoadAtModule(TemplateName, LevelGiftController.Module)?.Instantiate(Node);
        if (copy == null) return;
        copy.LocalPosition = Vector3.Zero;
        copy.LocalScale = Vector3.One;
        copy.GetComponent<LevelGiftController>()?.DestroyImmediate();
        copy.GetComponent<UIFullWidthAdjustor>()?.DestroyImmediate();
        // Over the strip's guild emblems, which draw at 59; the level gifts' tip line says nothing of mails.
        copy.GetComponent<UIPanel>()?.Depth = CopyDepth;
        OndraHelper.Get<UIPanel>(copy, "Popup/ScrollView")?.Depth = CopyDepth + 1;
        OndraHelper.GetNode(copy, "Popup/RewardTipBg")?.SetActive(false);
        InitView(copy);
        if (OndraHelper.GetNode(copy, "Popup") is { } popup && popup.GetComponent<UIModuleAnchor>() is { } anchor) anchor.offset = new Vector2(0, -60);
        SetCells(CopperMailItemRenderer.TemplateName, CopperController.Module);
        if (mListContent != null)
        {
            mListContent.itemSize = MailSize;
            mListContent.childrenCount = MailPool;
            mListContent.eventHandler = OnClickReward;
            mListContent.DataProvider = mShown;
        }
        mListCollection = mShown;
        mTittle?.Text = Title;
        mReady = true;
        CommitData();
    }

    public override void CommitData()
    {
        if (mData == null || !mReady) return;
        if (mPage == 1) mShown.Clear();
        else
        {
            if (mShown.Count > 0) mShown.RemoveAt(mShown.Count - 1);
            if (mData.Count == 0) StateHooks.Alerts.ShowToast(NoMore);
        }
        foreach (var mail in mData) mShown.Add(mail);
        mShown.Add(new CopperMailVO { moreType = 1 });
        mListContent?.DataProvider = mShown;
        mData = null;
    }

    public override void OnClickReward(string type, object? data)
    {
        if (type != CopperMailItemRenderer.CLICK_BATTLE_KEY || data is not CopperMailVO mail) return;
        if (mail.moreType != 0) ModelManager.GetModel<CopperModel>().DoOpenPeentoMailRequest(new ASObject { ["page"] = mPage + 1 });
        else if (!string.IsNullOrEmpty(mail.battle_key)) ModelManager.GetModel<ReportModel>().DoReport(mail.battle_key);
    }

    public override void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        mPage = 0;
        Node.SetActive(false);
    }
}
