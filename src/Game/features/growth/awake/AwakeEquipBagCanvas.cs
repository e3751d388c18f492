using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// One list over the awakening screen in two modes, chosen by each data's <c>bid</c>: 15 the awakening bag (every
/// stack of the player's, with its melt button) and 7 the hero choice (the heroes that may be awakened, without the
/// one shown in <c>data</c>). A pushed stack change reaches the open bag list; the chosen hero and the melt go to the
/// owner through <see cref="UIScriptBehaviour.onTrigger"/>.
/// </summary>
public class AwakeEquipBagCanvas : UIScriptBehaviour
{
    public const string BagCell = "AwakeDirectRenderer", HeroCell = "AwakeHeroItemRenderer";
    public const string BagTitle = "突破背包", HeroTitle = "选择英雄";
    public const int MinLevel = 70, MinQuality = 5, MinRelive = 5;
    const int ItemSize = 158;

    GlobalModel? mGlobalModel;
    UIPanel? mListPanel;
    UIListContent? mListContent;
    UIButton? mBtnBack;
    UILabel? mLblTitle;
    float mPosY;
    int mBid;

    public UIListContent? List => mListContent;
    public string Title => mLblTitle?.Text ?? "";
    public float PosY => mPosY;

    protected override void Start()
    {
        mGlobalModel = ModelManager.GetModel<GlobalModel>();
        mGlobalModel.AddObserver(GlobalEventType.UPDATE_AWAKEEQUIP, OnUpdateAwakeEquip);
        mListPanel = OndraHelper.Get<UIPanel>(this, "ListPanel");
        mListContent = mListPanel?.Node.GetComponentInChildren<UIListContent>(true);
        mBtnBack = OndraHelper.GetButton(this, "Border/BtnBack");
        mLblTitle = OndraHelper.GetLabel(this, "Border/Tittle/Label");
        float h = Config.RealHeight - 275;
        if (mListPanel != null)
        {
            var clip = mListPanel.ClipRegion;
            mListPanel.ClipRegion = new Vector4(clip.X, -h / 2, clip.Z, h);
        }
        mPosY = h / 2 - 40;
        // The list's resting place; scrolling moves the panel and springing back returns it here.
        mListPanel?.Node.LocalPosition = new Vector3(0, mPosY, 0);
        if (mListContent != null)
        {
            mListContent.eventHandler = OnListTrigger;
            mListContent.itemSize = ItemSize;
        }
        OndraHelper.GetNode(this, "Border")?.LocalPosition = new Vector3(0, Config.RealHeight / 2 - 145, 0);
        mBtnBack?.onClick.Add(OnClickBack);
        mLblTitle?.Text = "";
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not ASObject data) return;
        if (mListPanel != null) SpringPanel.Begin(mListPanel.Node, new Vector3(0, mPosY, 0), 32);
        mBid = ReplyValues.TryReadInt(data["bid"], out int bid) ? bid : 0;
        if (mBid == AwakeController.BagKind)
        {
            mLblTitle?.Text = BagTitle;
            Fill(BagCell, new ListCollection(mGlobalModel?.AwakeEquips ?? []));
        }
        else if (mBid == AwakeController.HeroKind)
        {
            mLblTitle?.Text = HeroTitle;
            Fill(HeroCell, Eligible((data["data"] as AwakeVO)?.heroinfo?.htid ?? 0));
        }
    }

    /// <summary>The owned heroes that may be awakened, without <paramref name="shown"/>, in the hero order.</summary>
    public ListCollection Eligible(int shown)
    {
        var heroes = (mGlobalModel?.Heroes ?? []).Where(h => h.relive_level >= MinRelive && h.qua >= MinQuality
            && h.hero_level >= MinLevel && h.htid != shown).ToList();
        heroes.Sort(HeroValueComparer.Instance);
        return new ListCollection(heroes);
    }

    void Fill(string cell, ListCollection list)
    {
        if (mListContent == null) return;
        mListContent.ItemRenderer = ListCells.FitIntoRow(AssetManager.LoadAtModule(cell, AwakeController.Module)?.Instantiate(), grid: false);
        mListContent.DataProvider = list;
        mListContent.InvalidAnimateNow(1);
    }

    void OnListTrigger(string type, object? data)
    {
        if (type is AwakeEventType.ON_CLICK_AWAKEN_HERO_TO_AWAKE or AwakeEventType.ON_CLICK_AWAKE_EQUIP_SELL) onTrigger?.Invoke(type, data);
    }

    /// <summary>A pushed stack: its entry takes the new count, or leaves the list once the player state has zeroed it.</summary>
    void OnUpdateAwakeEquip(object? data)
    {
        if (mBid != AwakeController.BagKind || data is not AwakeBagValue pushed || mListContent?.DataProvider is not { } list) return;
        foreach (var entry in list.OfType<AwakeBagValue>().Where(e => e.etid == pushed.etid).ToList())
        {
            if (entry.num != 0)
            {
                entry.num = pushed.num;
                list.UpdateItem(entry);
            }
            else list.Remove(entry);
        }
    }

    public void OnClickBack()
    {
        AudioManager.PlayButtonSound();
        Node.SetActive(false);
    }

    protected override void OnDestroy() => mGlobalModel?.RemoveObserver(GlobalEventType.UPDATE_AWAKEEQUIP, OnUpdateAwakeEquip);
}
