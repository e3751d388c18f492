/*
 * Shows a collection entry's present and next level with the price, and carries out the raise
 * after the server accepts it. CommitData draws the two cards and the costs from Data. OnClickYes
 * blocks the panel and sends the request, and the model answers through one of two observers. A
 * refusal only unblocks; a success starts the effect and a timer, both leading to Raise, which
 * changes the stored level, unblocks, refreshes and tells the handler. The observers live from
 * Start to OnDestroy.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The collection level panel of the fashion house (child "CollectPanel/DressBuffUp"): one dress's collection level
/// now and one level up, the spare copies, item and silver the raise costs (owned against needed; the server decides),
/// and the raise request. On success the effect plays and, when it ends (or after <see cref="MaxEffectTime"/> at most,
/// so a stalled or missing effect never loses the raise), the stored collection level goes up by one and the handler
/// gets "UpdateDressItem". A dress at its top level hides the panel with the top-level toast.
/// Data: a <see cref="CollectInfoVO"/> of type "dress".
/// </summary>
public class DressBuffUpController : CollectBuffUpPanel
{
    public const string UpdateDressItem = "UpdateDressItem";
    public const string RaisedToast = "升级成功";
    public const string TopToast = "该时装已升至满级";
    public const float MaxEffectTime = 2;
    /// <summary>
    /// Half the distance between the cards: the present level stands at -120 and the next at 120,
    /// or the left card alone at 0.
    /// </summary>
    const float CardX = 120;

    DressModel? mDressModel;
    DressBuffUpItemRenderer? mLeft;
    DressBuffUpItemRenderer? mRight;
    Node? mArrow;
    UISprite? mEffect;
    TypeEventHandler? mHandler;
    /// <summary>
    /// True from a successful answer until the first Raise, so that the second of its two triggers
    /// does nothing.
    /// </summary>
    bool mRaising;

    public TypeEventHandler? Handler { get => mHandler; set => mHandler = value; }

    protected override void Start()
    {
        mDressModel = ModelManager.GetModel<DressModel>();
        mDressModel.AddObserver(DressEventType.GET_UP_ITEM_RESULT, OnGetUpItemResult);
        mDressModel.AddObserver(DressEventType.GET_UP_ITEM_RESULT_FALSE, OnGetUpItemResultFalse);
        BindPanel(OnClickYes, Hide);
        mLeft = Card();
        mRight = Card();
        mArrow = OndraHelper.GetNode(this, "Content/Card/Arrow");
        mEffect = OndraHelper.GetSprite(this, "Content/Card/Effect");
        mEffect?.Node.SetActive(false);
        base.Start();
    }

    /// <summary>
    /// Gives null when the parent node, the template or its component is missing, which is why
    /// CommitData checks each card before use.
    /// </summary>
    DressBuffUpItemRenderer? Card() =>
        OndraHelper.GetNode(this, "Content/Card") is { } parent
            ? AssetManager.LoadAtModule(DressBuffUpItemRenderer.TemplateName, ModuleName.Dress)?.Instantiate(parent)?.GetComponent<DressBuffUpItemRenderer>()
            : null;

    void Hide()
    {
        AudioManager.PlayButtonSound();
        // Only deactivates the node. The observers stay registered, so an answer that arrives
        // while the panel is hidden is still handled.
        Node.SetActive(false);
    }

    protected override void CommitData()
    {
        if (Data is not CollectInfoVO entry) return;
        string? costs = null;
        var topLevel = 0;
        if (entry.type == ResourceType.Dress)
        {
            var row = XmlModel.Get<XmlDress>(entry.id);
            if (row == null) return;
            // Stops before any cost or card is drawn, so a dress that goes on always has a next
            // level. With a top of 5, level 4 continues and level 5 hides the panel.
            if (entry.level >= row.level_attribute)
            {
                Node.SetActive(false);
                LabelAlert.Show(TopToast, null);
                return;
            }
            costs = row.cost_attribute;
            topLevel = row.level_attribute;
        }
        // The panel is reused for other entries, and ShowCost touches only what the new price
        // names, so the silver text and slots of the previous entry are cleared first.
        mLblSilver?.Text = "";
        foreach (var slot in mMaterials) slot.SetActive(false);
        foreach (var cost in Costs(costs)) ShowCost(cost);
        // An entry of another type keeps topLevel at 0 and has no costs, so from level 0 up it
        // shows just the left card, centred.
        var raised = entry.level < topLevel;
        mRight?.Node.SetActive(raised);
        mArrow?.SetActive(raised);
        if (mLeft != null)
        {
            mLeft.Node.LocalPosition = new Vector3(raised ? -CardX : 0, 0, 0);
            mLeft.Data = new CollectInfoVO { id = entry.id, type = entry.type, level = entry.level };
        }
        if (raised && mRight != null)
        {
            mRight.Node.LocalPosition = new Vector3(CardX, 0, 0);
            // The card gets its own object, so showing level + 1 leaves the entry unchanged. An
            // entry at level 3 gives 3 on the left and 4 on the right.
            mRight.Data = new CollectInfoVO { id = entry.id, type = entry.type, level = entry.level + 1 };
        }
    }

    /// <summary>The costs "kind,id,count" joined by "|"; a part that does not read is left out.</summary>
    static IEnumerable<(int Kind, int Id, string Count)> Costs(string? text)
    {
        // For example, "1,205,2|1,x,4|" yields only (1, 205, "2"): the second part has no numeric
        // id and the empty tail is removed. The count remains text, because the silver label
        // prints it as written.
        foreach (var part in (text ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries))
            if (part.Split(',') is { Length: >= 3 } fields && int.TryParse(fields[0], out var kind) && int.TryParse(fields[1], out var id))
                yield return (kind, id, fields[2]);
    }

    void ShowCost((int Kind, int Id, string Count) cost)
    {
        var global = ModelManager.GetModel<GlobalModel>();
        // A count that is not a number leaves needed at 0.
        int.TryParse(cost.Count, out var needed);
        // The guards look up the row first, so a cost with an unknown kind or a missing row shows
        // nothing. Direct items pass 1 to ShowMaterial, while equipment, treasures and dresses all
        // pass 0 and so share a place.
        switch (cost.Kind)
        {
            case ResourceType.ResourceBid when cost.Id == CollectionBonus.SilverId:
                mLblSilver?.Text = "[ffff00]" + cost.Count;
                break;
            case ResourceType.DirectBid when XmlModel.Get<XmlItemDirect>(cost.Id) is { } item:
                ShowMaterial(1, cost.Id, item.head_icon, item.quality, item.major_type, global.GetDirectByID(cost.Id)?.num ?? 0, needed);
                break;
            case ResourceType.EquipBid when XmlModel.Get<XmlItemArm>(cost.Id) is { } arm:
                ShowMaterial(0, cost.Id, arm.head_icon, arm.quality, arm.major_type, global.GetEquipsCountCanCollectById(cost.Id), needed);
                break;
            case ResourceType.TreasureBid when XmlModel.Get<XmlItemTreasure>(cost.Id) is { } treasure:
                ShowMaterial(0, cost.Id, treasure.head_icon, treasure.quality, treasure.major_type, global.GetTreasuresCountCanCollectById(cost.Id), needed);
                break;
            case ResourceType.DressBid when XmlModel.Get<XmlDress>(cost.Id) is { } dress:
                ShowMaterial(0, cost.Id, dress.head_icon, dress.quality, dress.major_type, global.GetDressCountCanCollectById(cost.Id), needed);
                break;
        }
    }

    public void OnClickYes()
    {
        if (Data is not CollectInfoVO entry) return;
        // The block lasts until OnGetUpItemResultFalse or Raise calls Unblock.
        Block();
        if (entry.type == ResourceType.Dress) mDressModel?.DoGetUpItemRequest(new ASObject { ["itemid"] = entry.id });
    }

    void OnGetUpItemResultFalse(object? data) => Unblock();

    void OnGetUpItemResult(object? data)
    {
        // Set before either trigger is armed, since Raise returns at once without it.
        mRaising = true;
        if (mEffect != null)
        {
            mEffect.Node.SetActive(true);
            // An animation of one sprite or none gets no finish callback here; the timer below
            // then completes the raise alone.
            if (mEffect.Node.GetComponent<UIAnimation>() is { SpriteNames.Count: > 1 } animation)
            {
                animation.loop = false;
                animation.onFinished = Raise;
                animation.ResetToBeginning();
            }
        }
        LabelAlert.Show(RaisedToast, null);
        // Armed even when the effect plays. If the effect ends after 0.8 seconds, Raise runs then,
        // and the call at 2 seconds finds mRaising false.
        UIDelayCall.Begin(Node, MaxEffectTime, Raise);
    }

    /// <summary>The effect's end, or its time running out, whichever comes first: the stored level goes up once.</summary>
    void Raise()
    {
        if (!mRaising) return;
        mRaising = false;
        if (mEffect != null)
        {
            mEffect.Node.SetActive(false);
            if (mEffect.Node.GetComponent<UIAnimation>() is { } animation)
            {
                // Detaches the callback and rewinds to the first frame, leaving the hidden effect
                // ready for the next raise.
                animation.onFinished = null;
                animation.CurrentFrame = 0;
                animation.Pause();
            }
        }
        if (Data is not CollectInfoVO entry) return;
        if (entry.type == ResourceType.Dress && ModelManager.GetModel<GlobalModel>().GetDressCollectByID(entry.id) is { } stored)
        {
            stored.level++;
            // At the top level no further raise is possible, so the red dot goes out: with a top
            // of 5, a stored 4 becomes 5 and clears it. A missing row counts as a top of 0.
            if (stored.level >= (XmlModel.Get<XmlDress>(entry.id)?.level_attribute ?? 0)) stored.redDot = 0;
        }
        // Has to follow the level change, otherwise attributes recalculated in between could be
        // cached with the old level.
        HeroHelper.InvalidateLineupHeroAttrbuteCache();
        Unblock();
        InvalidNow();
        // Comes last, so the handler finds the stored level already raised and the panel
        // unblocked.
        mHandler?.Invoke(UpdateDressItem, entry);
    }

    protected override void OnDestroy()
    {
        // The model is shared and would otherwise keep calling into a destroyed panel.
        mDressModel?.RemoveObserver(DressEventType.GET_UP_ITEM_RESULT, OnGetUpItemResult);
        mDressModel?.RemoveObserver(DressEventType.GET_UP_ITEM_RESULT_FALSE, OnGetUpItemResultFalse);
        base.OnDestroy();
    }
}
