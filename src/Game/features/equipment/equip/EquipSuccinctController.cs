using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The refining tab of the growth popup: the card, what the current and the next refine level give, the stage and
/// its experience, and the four refining stones. A tap on a stone uses as many of it as the stage still needs (all
/// that are owned when fewer); the one-key button opens the quick refining popup. While the stone effects play a
/// screen lock takes every touch; at their end the refined record is stored and the host hears "UpdateEquipItemCell".
/// </summary>
public class EquipSuccinctController : EquipGrowthView
{
    public const string TemplateName = "EquipSuccinctView";
    public const string NoStones = "没有足够的道具材料";
    public const string AtCap = "装备精炼已达上限";

    UIProgressBar? mExp;
    UILabel? mExpLabel;
    UILabel? mLevelLabel;
    Node? mGrid;
    readonly List<UIEquipSuccinctMaterialItemRenderer> mStones = [];
    readonly HashSet<int> mDictUseMaterialsId = [];
    Node? mLocker;
    /// <summary>The stone cells, in stone order.</summary>
    public IReadOnlyList<UIEquipSuccinctMaterialItemRenderer> Stones => mStones;

    /// <summary>The stones the last request used.</summary>
    public IReadOnlyCollection<int> UsedStones => mDictUseMaterialsId;

    protected override void Start()
    {
        BindCommon(EquipEventType.EQUIP_SUCCINCT, OnEquipSuccinct);
        mExp = OndraHelper.Get<UIProgressBar>(this, "Bottom/Exp");
        mExpLabel = OndraHelper.GetLabel(this, "Bottom/Exp/Label");
        mLevelLabel = OndraHelper.GetLabel(this, "Bottom/Exp/Level");
        mGrid = OndraHelper.GetNode(this, "Bottom/Grid");
        OndraHelper.GetLabel(this, "Bottom/Once/Label")?.Text = "一键精炼";
        OndraHelper.GetButton(this, "Bottom/Once")?.onClick.Add(OnClickOnce);
        var template = AssetManager.LoadAtModule(UIEquipSuccinctMaterialItemRenderer.TemplateName, ModuleName.Equip);
        foreach (var id in RefineStones.Ids)
        {
            if (mGrid == null || template?.Instantiate(mGrid)?.GetComponent<UIEquipSuccinctMaterialItemRenderer>() is not { } cell) break;
            cell.Node.LocalScale = Vector3.One;
            cell.Node.LocalPosition = Vector3.Zero;
            cell.eventHandler = EventHandler;
            cell.Data = new ResourceValue { ctype = "item_consume", bid = 6, id = id, num = RefineStones.Owned(id) };
            mStones.Add(cell);
        }
        mGrid?.GetComponent<UIGrid>()?.Reposition();
        StartView();
    }

    protected override void CommitData()
    {
        if (mData is not EquipValue equip) return;
        mEquip?.Data = equip;
        var (titles, now, next) = RefineLines(equip);
        ShowColumns(titles, now, next);
        mLevelLabel?.Text = equip.refine + "阶";
        var costs = RefineStones.Costs(equip);
        if (equip.refine < costs.Length)
        {
            long need = costs[equip.refine];
            mExpLabel?.Text = equip.refine_exp + "/" + need;
            // A stage that needs nothing (a zero entry) draws an empty bar rather than dividing by zero.
            mExp?.value = need > 0 ? Math.Clamp(equip.refine_exp / (float)need, 0, 1) : 0;
        }
        else
        {
            mExpLabel?.Text = "精炼已达上限";
            mExp?.value = 1;
        }
        foreach (var cell in mStones)
            if (cell.Data is ResourceValue stone)
            {
                stone.num = RefineStones.Owned(stone.id);
                cell.InvalidNow();
            }
    }

    /// <summary>The title lines and the current and next values of every <c>refine_effect</c> bonus, as the panel writes them.</summary>
    public static (string Titles, string Now, string Next) RefineLines(EquipValue equip)
    {
        var titles = new List<string>();
        var now = new List<string>();
        var next = new List<string>();
        foreach (var entry in (XmlModel.Get<XmlItemArm>(equip.item_id)?.refine_effect ?? "").Split('|'))
        {
            var pair = entry.Split(',');
            if (pair.Length < 2 || XmlModel.Get<XmlNumericBaseCell>(pair[0]) is not { } cell
                || !float.TryParse(pair[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float value)) continue;
            titles.Add("[00ff00]" + cell.display + ": [-][ffffff]");
            switch (cell.num_type)
            {
                case 1:
                    now.Add(Product(value * equip.refine) + "[-]");
                    next.Add(Product(value * (equip.refine + 1)) + "[-]");
                    break;
                case 2 or 3:
                    now.Add(Product(value * equip.refine / 10) + "%[-]");
                    next.Add(Product(value * (equip.refine + 1) / 10) + "%[-]");
                    break;
            }
        }
        return (string.Join("\n", titles), string.Join("\n", now), string.Join("\n", next));
    }

    static string Product(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>The panel's event entry, for the stone cells and the quick refining popup.</summary>
    public void EventHandler(string name, object? data)
    {
        if (mData is not EquipValue equip) return;
        switch (name)
        {
            case UIGoodsItemRenderer.ITEM_CLICK when data is DirectValue stone:
                OnClickStone(equip, stone.item_id);
                break;
            case EquipSuccinctQuickPopup.CONFIRM:
                var text = data as string ?? "";
                if (text.Length == 0)
                {
                    LabelAlert.Show(NoStones, null);
                    return;
                }
                mDictUseMaterialsId.Clear();
                foreach (var pair in text.Split('|'))
                    if (int.TryParse(pair.Split(':')[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)) mDictUseMaterialsId.Add(id);
                mModel?.DoEquipSuccinct(equip.etid, text);
                break;
        }
    }

    void OnClickStone(EquipValue equip, int id)
    {
        int owned = RefineStones.Owned(id);
        if (owned < 1)
        {
            LabelAlert.Show(NoStones, null);
            return;
        }
        var costs = RefineStones.Costs(equip);
        if (equip.refine >= costs.Length)
        {
            LabelAlert.Show(AtCap, null);
            return;
        }
        long need = costs[equip.refine] - equip.refine_exp;
        // A stone of no experience divides to infinity: then every owned stone goes.
        double wanted = Math.Ceiling(need / (float)RefineStones.Exp(id));
        int count = (int)Math.Min(owned, double.IsNaN(wanted) ? owned : wanted);
        mDictUseMaterialsId.Clear();
        mDictUseMaterialsId.Add(id);
        mModel?.DoEquipSuccinct(equip.etid, id + ":" + count);
    }

    public void OnClickOnce()
    {
        AudioManager.PlayButtonSound();
        if (mData is not EquipValue equip) return;
        if (equip.refine >= RefineStones.Costs(equip).Length)
        {
            LabelAlert.Show(AtCap, null);
            return;
        }
        EquipSuccinctQuickPopup.Show(equip, EventHandler);
    }

    void OnEquipSuccinct(object? data)
    {
        if (data is not EquipValue refined || mData is not EquipValue shown || refined.etid != shown.etid) return;
        ShowEffect(() =>
        {
            if (IsDestroyed || Node.IsDestroying) return;
            LabelAlert.Show(shown.refine < refined.refine ? "精炼等级提升↑" : "精炼成功", null);
            mData = refined;
            ModelManager.GetModel<GlobalModel>().UpdateEquip(refined);
            mHandler?.Invoke(UpdateEquipItemCell, refined.etid);
            InvalidNow();
        });
    }

    /// <summary>The stones used fly to the card and the card is hit; the screen is locked until the hit ends.</summary>
    public void ShowEffect(Action onFinish)
    {
        mLocker ??= EffectManager.LockScreen(Node);
        mLocker.SetActive(true);
        var used = mStones.Where(c => c.Data is ResourceValue s && mDictUseMaterialsId.Contains(s.id)).Select(c => c.Node).ToList();
        var card = mEquip?.Node ?? Node;
        StrengthenEffect.Play(Node, used, card, used.Count > 0, () =>
        {
            mLocker?.SetActive(false);
            onFinish();
        });
    }
}
