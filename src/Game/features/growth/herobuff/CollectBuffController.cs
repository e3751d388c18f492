namespace Game;

/// <summary>
/// What the equipment and treasure collection panels share beyond the light-up panel: the entry chosen last, the
/// light-up confirmation and the embedded level-up popup "EquipBuffUp" for their entries, the entry lit at level 1
/// once its light-up succeeds, and a redraw of the figures and the chosen entry's cell after a light-up or a level-up
/// ("GetUpItem" of the collection model). Each panel names its own light-up notice and where-to-obtain view.
/// </summary>
public abstract class CollectBuffController : HeroBuffController
{
    /// <summary>The entry last chosen for lighting up or levelling.</summary>
    public CollectInfoVO? mCollectInfoVO;
    protected EquipBuffModel? mEquipBuffModel;
    protected EquipBuffUpController? mEquipBuffUp;

    /// <summary>The player-state entry with <paramref name="id"/> in this panel's collection.</summary>
    protected abstract CollectInfoVO? Entry(int id);

    /// <summary>Where the entry is obtained.</summary>
    protected abstract void ShowDropSearch(CollectInfoVO entry);

    /// <summary>The start both panels share: the level-up popup hidden, the collection model's level-ups observed,
    /// then the light-up panel's own parts; the panel's own light-up notice is observed by the caller.</summary>
    protected void StartCollection()
    {
        mEquipBuffModel = ModelManager.GetModel<EquipBuffModel>();
        mEquipBuffModel.AddObserver(EquipBuffEventType.GET_UP_ITEM, OnGetUpItem);
        mEquipBuffUp = OndraHelper.Get<EquipBuffUpController>(this, "EquipBuffUp");
        mEquipBuffUp?.Node.SetActive(false);
        Init();
        StartView();
    }

    protected override void OnClickActive(string type, object? data)
    {
        if (data is not CollectInfoVO entry) return;
        switch (type)
        {
            case HeroBuffItemRenderer.CLICK_HERO:
                mCollectInfoVO = entry;
                ShowAlert(entry);
                break;
            case DropSearch:
                ShowDropSearch(entry);
                break;
            case HeroBuffItemRenderer.BUFF_UP:
                mCollectInfoVO = entry;
                if (mEquipBuffUp == null) return;
                mEquipBuffUp.Node.SetActive(true);
                mEquipBuffUp.Data = entry;
                break;
        }
    }

    /// <summary>A light-up succeeded: the chosen entry is lit at level 1 before any new list arrives. One confirmed
    /// elsewhere (the collector) names no entry here: the figures are drawn again only.</summary>
    protected void OnActivated(object? data)
    {
        mHeroBuffAlert?.Node.SetActive(false);
        if (mCollectInfoVO != null && Entry(mCollectInfoVO.id) is { } entry)
        {
            entry.activate = 2;
            entry.level = 1;
            HeroHelper.InvalidateLineupHeroAttrbuteCache();
        }
        Refresh();
    }

    void OnGetUpItem(object? data) => Refresh();

    void Refresh()
    {
        CreateData();
        CreatSumBuff();
        var chosen = mCollectInfoVO;
        if (chosen != null) UpdateCells(row => row is CollectInfoVO entry && entry.id == chosen.id, chosen);
    }

    protected override void OnDestroy()
    {
        mEquipBuffModel?.RemoveObserver(EquipBuffEventType.GET_UP_ITEM, OnGetUpItem);
        mEquipBuffModel = null;
        base.OnDestroy();
    }
}
