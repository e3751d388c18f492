/*
 * Turns a partner's hero level, relive level and awaken level into pairs of stage cells and shows
 * them in a grid. CommitData finds the bonus row whose qualifications equal the hero's,
 * BuildStages runs Track once per value, and ShowList hands the resulting mList to pooled cell
 * renderers. Track is the core: it walks a text of "threshold:attributes" entries parted by "|"
 * and splits it into what is reached and what comes next. BuildStages is static and needs no
 * loaded view.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The bonus card of one partner: its full-body picture, name and aptitude, and for each of its three tracks (hero
/// level, advancement, breakthrough) the bonus reached and the next target. A click on the body reports
/// "SHOW_HERO_FROM_PARTNER" with the hero. Data: a <see cref="HeroValue"/>.
/// </summary>
public class UIPartnerAttributeRenderer : UIItemRenderer
{
    public const string SHOW_HERO_FROM_PARTNER = "SHOW_HERO_FROM_PARTNER";
    public const string NoAttribute = "0,0;0,0";
    const string CellTemplate = "AttributeCellRenderer";

    Node? mHeroHead;
    UILabel? mName, mQualifications;
    UITexture? mBody;
    UIGrid? mListContent;
    /// <summary>
    /// Refilled in place on each commit, so a reader holding Stages sees the contents change.
    /// </summary>
    readonly List<PartnerAttributeCellValue> mList = [];
    /// <summary>
    /// Cells created so far; they are kept and reused, and surplus ones are hidden instead of
    /// destroyed.
    /// </summary>
    readonly List<UIAttributeCellRenderer> mCells = [];
    List<XmlLittleFriendAdd> mAllLittleFriendAdds = [];

    /// <summary>The six stage cells drawn last.</summary>
    public IReadOnlyList<PartnerAttributeCellValue> Stages => mList;

    protected override void Start()
    {
        mHeroHead = Node.Find("HeroHead");
        mName = (mHeroHead?.Find("Name") ?? Node.Find("Name"))?.GetComponent<UILabel>();
        mQualifications = mHeroHead?.Find("Qualifications")?.GetComponent<UILabel>();
        mBody = mHeroHead?.Find("Body")?.GetComponent<UITexture>();
        mListContent = Node.Find("Attribute/Grid")?.GetComponent<UIGrid>();
        mAllLittleFriendAdds = XmlModel.GetAll<XmlLittleFriendAdd>();
        // The handler reads Data when the click happens, so it reports the hero shown at that
        // moment. A body directly under the node serves when the head has none.
        if ((mBody?.Node ?? Node.Find("Body")) is { } body)
            UIEventListener.Get(body).onClick = _ => { if (Data is HeroValue hero) eventHandler?.Invoke(SHOW_HERO_FROM_PARTNER, hero); };
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not HeroValue hero) return;
        var row = XmlModel.Get<XmlHero>(hero.hero_id);
        if (mBody != null && row != null) mBody.TexturePath = AssetURI.GetHeroPath(row.body_img);
        mName?.Text = ColorConfig.GetColorStr(hero.qua) + UILabel.Escape(string.IsNullOrEmpty(hero.hero_name) ? row?.name ?? "" : hero.hero_name);
        mQualifications?.Text = ColorConfig.RedString + (row?.qualifications ?? 0) + "资质";
        mList.Clear();
        // The loop does not stop at a match: each matching row clears the list again, so the last
        // one wins. With no match the list stays empty and ShowList hides the cells.
        foreach (var add in mAllLittleFriendAdds)
            if (add.qualifications == (row?.qualifications ?? -1))
            {
                mList.Clear();
                mList.AddRange(BuildStages(hero, add));
            }
        ShowList();
    }

    /// <summary>The six stage cells of a partner for its aptitude's row: now and target for level, advancement, breakthrough.</summary>
    public static List<PartnerAttributeCellValue> BuildStages(HeroValue hero, XmlLittleFriendAdd add)
    {
        var list = new List<PartnerAttributeCellValue>();
        Track(list, hero.hero_level, add.strengthen, false);
        // At Config.Relive or above, the whole track counts as reached, whatever thresholds its
        // entries carry.
        Track(list, hero.relive_level, add.advanced, hero.relive_level >= Config.Relive);
        Track(list, hero.awaken_lv, add.awaken_lv, false);
        return list;
    }

    /// <summary>
    /// Appends exactly two cells, the reached bonuses and the next target. For "10:a|20:b" and
    /// value 15 they are "0,0;0,0|a" at level 15 and "b" at level 20. Value 5 gives "0,0;0,0" at 5
    /// and "a" at 10; value 25 gives "0,0;0,0|a|b" at -1 and "0,0;0,0" at -1. The walk ends at the
    /// first unreached entry, so thresholds must ascend.
    /// </summary>
    static void Track(List<PartnerAttributeCellValue> list, int value, string? track, bool always)
    {
        var current = new PartnerAttributeCellValue { attributes = "" };
        var before = NoAttribute;
        var first = true;
        foreach (var entry in (track ?? "").Split('|'))
        {
            var parts = entry.Split(':');
            // Entries without a colon or with an empty threshold are passed over, which also
            // covers a null or empty track.
            if (parts.Length < 2 || string.IsNullOrEmpty(parts[0])) continue;
            var reached = always || (RuleText.TryInt(parts[0], out var threshold) && value >= threshold);
            if (!reached)
            {
                current.attributes = first ? NoAttribute : current.attributes + "|" + before;
                current.level = value;
                Add(list, current);
                Add(list, new PartnerAttributeCellValue { attributes = parts[1], level = RuleText.TryInt(parts[0], out var t) ? t : 0 });
                return;
            }
            // The group joined here is the previous entry's; the newest waits in before until the
            // next entry or the end of the track. That is why a reached list starts with
            // NoAttribute.
            current.attributes = current.attributes.Length == 0 ? before : current.attributes + "|" + before;
            before = parts[1];
            first = false;
        }
        // Every entry reached (or none given): the last group joins the reached ones and nothing is left to reach.
        current.attributes = first ? NoAttribute : current.attributes + "|" + before;
        current.level = -1;
        Add(list, current);
        Add(list, new PartnerAttributeCellValue { attributes = NoAttribute, level = -1 });
    }

    static void Add(List<PartnerAttributeCellValue> list, PartnerAttributeCellValue cell)
    {
        // Ids run from 1 to 6 over the three tracks, because the count is taken from the shared
        // list before the cell is added.
        cell.id = list.Count + 1;
        list.Add(cell);
    }

    void ShowList()
    {
        if (mListContent == null) return;
        var template = AssetManager.LoadAtModule(CellTemplate, ModuleName.Formation);
        while (mCells.Count < mList.Count && template?.Instantiate(mListContent.Node) is { } node)
        {
            node.LocalScale = Vector3.One;
            if (node.GetComponent<UIAttributeCellRenderer>() is { } cell) mCells.Add(cell);
        }
        // Goes over all pooled cells, not just the filled ones, so that cells left from a longer
        // list are switched off before the grid is laid out.
        for (var i = 0; i < mCells.Count; i++)
        {
            mCells[i].Node.SetActive(i < mList.Count);
            if (i < mList.Count) mCells[i].Data = mList[i];
        }
        mListContent.Reposition();
    }
}
