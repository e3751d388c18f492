/*
 * Asks the player to confirm a light-up, drawing the question and its cost from Data, which is
 * either a DaoHengHeroValue or a CollectInfoVO. CommitData fills the labels and remembers the
 * silver shown; OnClickYes switches on the same two types, checks the silver and sends the request
 * through the matching model. Both buttons end in Close, which treats an embedded copy and the
 * shared popup differently. The static instance is set only by Show and given up in OnDestroy.
 */
using Platform.UI;

namespace Game;

/// <summary>
/// The light-up confirmation of one entry, a favour record or a collection entry: what is lit, its cost in
/// collection items and silver. Yes checks the silver and sends the light-up of the entry's kind; the item
/// count is left to the server. The panels embed it as their child "Alert"; the collector opens the one
/// instance of <see cref="Show"/>, which closing destroys.
/// </summary>
public class HeroBuffAlert : UIScriptBehaviour
{
    public const string TemplateName = "HeroBuffAlert";

    static HeroBuffAlert? mInstance;

    /// <summary>
    /// The silver last drawn by CommitData, 0 until then; OnClickYes checks it beside the entry's
    /// current cost.
    /// </summary>
    protected int mNeedSilver;
    UILabel? mLblDesc, mLblName, mLblItem, mLblItemNum, mLblSliver, mLblSliverNum;

    public static HeroBuffAlert? Instance => PopupInstance.Live(mInstance);

    public int NeedSilver => mNeedSilver;

    public static HeroBuffAlert? Show(object? data)
    {
        // A live popup is reused and only gets new data, so the setup below runs once per
        // instance.
        var alert = Instance;
        if (alert == null)
        {
            alert = PopupInstance.Create<HeroBuffAlert>(() => AssetManager.LoadAtModule(TemplateName, HeroBuffController.Module), false, false);
            // Creation can fail, in which case nothing is stored and the caller gets null.
            if (alert == null) return null;
            alert.Node.AddComponent<UIFullWidthAdjustor>();
            alert.Node.GetComponent<UIModuleAnchor>()?.Enabled = false;
            mInstance = alert;
        }
        alert.Data = data;
        return alert;
    }

    protected override void Start()
    {
        OndraHelper.GetSprite(this, "Background")?.Height = (int)Config.RealHeight;
        mLblDesc = OndraHelper.GetLabel(this, "Canvas/LabelDesc");
        mLblName = OndraHelper.GetLabel(this, "Canvas/LabelName");
        mLblItem = OndraHelper.GetLabel(this, "Canvas/LabelItem");
        mLblItemNum = OndraHelper.GetLabel(this, "Canvas/LabelItem/Icon/Label");
        mLblSliver = OndraHelper.GetLabel(this, "Canvas/LabelSliver");
        mLblSliverNum = OndraHelper.GetLabel(this, "Canvas/LabelSliver/Sprite/Label");
        OndraHelper.GetButton(this, "Canvas/BtnYes")?.onClick.Add(OnClickYes);
        OndraHelper.GetButton(this, "Canvas/BtnNo")?.onClick.Add(OnClickNo);
        OndraHelper.GetSprite(this, "Canvas/LabelItem/Icon")?.SetDimensions(40, 40);
        base.Start();
    }

    protected override void CommitData()
    {
        int needNum, sliver;
        switch (Data)
        {
            case DaoHengHeroValue hero:
                var row = XmlModel.Get<XmlHero>(hero.hero_id);
                mLblDesc?.Text = "你要点亮的是" + ColorConfig.GetColorStr(hero.quality) + hero.quality + "星[-]英雄";
                mLblName?.Text = ColorConfig.GetColorStr(hero.quality) + row?.name;
                (needNum, sliver) = (hero.need_num, hero.sliver);
                break;
            case CollectInfoVO entry:
                var (kind, name, quality) = Kind(entry);
                mLblDesc?.Text = "你要点亮的是" + ColorConfig.GetColorStr(quality) + quality + "星[-]" + kind;
                mLblName?.Text = ColorConfig.GetColorStr(quality) + name;
                (needNum, sliver) = (entry.need_num, entry.sliver);
                break;
            default:
                // Null or any other type leaves the labels and mNeedSilver as they were.
                return;
        }
        mLblItem?.Text = CollectionBonus.ItemName(CollectionBonus.CollectItemId) ?? "";
        mLblItemNum?.Text = "[00ff00]" + needNum + "个";
        mLblSliver?.Text = XmlModel.Get<XmlResourceBaseCell>(CollectionBonus.SilverId)?.name ?? "";
        mLblSliverNum?.Text = "[ffff00]" + sliver;
        mNeedSilver = sliver;
    }

    /// <summary>
    /// The word, name and quality come from the table matching the entry's type. A missing row
    /// gives a null name and quality 0, and another type gives blanks.
    /// </summary>
    static (string Kind, string? Name, int Quality) Kind(CollectInfoVO entry) => entry.type switch
    {
        ResourceType.Equip => ("装备", XmlModel.Get<XmlItemArm>(entry.id)?.name, XmlModel.Get<XmlItemArm>(entry.id)?.quality ?? 0),
        ResourceType.Treasure => ("宝物", XmlModel.Get<XmlItemTreasure>(entry.id)?.name, XmlModel.Get<XmlItemTreasure>(entry.id)?.quality ?? 0),
        _ => ("", "", 0),
    };

    public void OnClickYes()
    {
        long silver = GlobalModel.GetUser().silver;
        switch (Data)
        {
            case DaoHengHeroValue hero:
                // The silver must cover both the cost now on the record and the one last drawn, so
                // the larger decides: with 100 drawn and 120 on the record, 110 is refused.
                if (silver < hero.sliver || silver < mNeedSilver)
                {
                    ItemAlert.Show(ItemAlert.SILVER, 0);
                    // Returning here skips Close, so the confirmation stays open behind the
                    // shortage alert.
                    return;
                }
                var favour = ModelManager.GetModel<DaoHengModel>();
                // The hero comes from Data, but the tid is read from the model at the moment of
                // the click.
                favour.DoActivateHeroRequest(new ASObject { ["hero_id"] = hero.hero_id, ["tid"] = favour.HeroTid });
                break;
            case CollectInfoVO entry:
                if (silver < entry.sliver || silver < mNeedSilver)
                {
                    ItemAlert.Show(ItemAlert.SILVER, 0);
                    return;
                }
                // The entry's type picks the model and the key the id travels under; an entry of
                // another type sends nothing and the dialog still closes.
                if (entry.type == ResourceType.Equip)
                    ModelManager.GetModel<EquipBuffModel>().DoGetActivationItemRequest(new ASObject { ["itemid"] = entry.id });
                else if (entry.type == ResourceType.Treasure)
                    ModelManager.GetModel<TreasureBuffModel>().DoGetActivationTreasureRequest(new ASObject { ["treasureid"] = entry.id });
                break;
        }
        // Closes as soon as the request is sent, without waiting for the reply.
        Close();
    }

    public void OnClickNo() => Close();

    /// <summary>Hides the confirmation; the instance of <see cref="Show"/> is destroyed as well.</summary>
    void Close()
    {
        Node.SetActive(false);
        // An embedded copy is not the static instance, so it is only hidden and its panel can show
        // it again.
        if (Instance == this) PopupManager.RemovePopup(Node, true);
    }

    protected override void OnDestroy()
    {
        // Passes itself along, since embedded copies run this too and must not clear a popup that
        // Show opened.
        PopupInstance.Forget(ref mInstance, this);
        base.OnDestroy();
    }
}
