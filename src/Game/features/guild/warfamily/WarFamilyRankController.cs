/*
 * Asks for the week's dojo rankings and draws them as a list of blocks with a guild list nested in
 * each. The controller gives its base panel the cell template, the reserved height, the event to
 * listen for, the request and the conversion from reply to rows. A block's CommitData writes place
 * and server name into the reply's own FamilyVO objects before adding them to the inner list, and
 * the guild cell reads both back. A guild line drawn without that step would have index 0 and no
 * server.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The guild ranking of every dojo of the week, in dojo order; dojos without a table row are left out.</summary>
public class WarFamilyRankController : WarFamilyListPanel
{
    public const int Reserved = 289;

    protected override string CellTemplate => UIWarFamilyRankItemRenderer.Template;
    protected override int ReservedHeight => Reserved;
    protected override string ListEvent => WarFamilyEventType.GET_WAR_FAMILY_RANK_DOJO;
    protected override void AskList() => mModel.DoGetWarFamilyRankDojo();

    protected override IEnumerable<object> Rows(object? data) => data is WarFamilyAllValue all ? Listed(all.info) : [];

    /// <summary>The entries with a dojo above 0 that has its row, in dojo order.</summary>
    public static List<RankFamilyAllValue> Listed(IEnumerable<RankFamilyAllValue> entries)
    {
        // ToList copies the entries, so sorting leaves the reply's own list as it was. With rows
        // for dojos 1 and 3 only, entries 3, 0, 7, 1 become 1, 3.
        var listed = entries.Where(e => e != null && e.dojo > 0 && XmlModel.Get<XmlAllTeamFight>(e.dojo) != null).ToList();
        listed.Sort(WarFamilyRankComparer.Instance);
        return listed;
    }
}

/// <summary>A dojo's block of the ranking: its icon and name over its guilds' lines.</summary>
public class UIWarFamilyRankItemRenderer : UIItemRenderer
{
    public const string Template = "WarFamilyRankItemRender";

    public UISprite? mIcon;
    public UILabel? mName;
    public UIListContent? mList;
    public readonly ListCollection mCollection = new();

    protected override void Start()
    {
        mIcon = OndraHelper.GetSprite(this, "Icon");
        mName = OndraHelper.GetLabel(this, "Icon/Label");
        mList = OndraHelper.Get<UIListContent>(this, "ScrollView/ListContent");
        if (mList != null)
        {
            // This block makes its own template instance for the inner list, so OnDestroy has to
            // destroy it along with the block.
            mList.ItemRenderer = ListCells.FitIntoRow(AssetManager.LoadAtModule(UIWarFamilyRankCellItemRenderer.Template, ModuleName.WarFamily)?.Instantiate(), grid: false);
            mList.DataProvider = mCollection;
        }
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not RankFamilyAllValue dojo) return;
        var servers = WarFamilyServers.Names();
        mCollection.Clear();
        for (int i = 0; i < dojo.info.Count; i++)
        {
            var line = dojo.info[i];
            if (line == null) continue;
            // The place comes from the position in the reply, and a skipped null still uses one
            // up: A, null, C gives places 1 and 3.
            line.index = i + 1;
            if (servers.TryGetValue(line.serverid ?? "", out var name)) line.serverName = name;
            mCollection.Add(line);
        }
        // Without a table row the guild lines are already filled, but the icon and name stay as
        // they were; Listed drops such dojos beforehand.
        if (XmlModel.Get<XmlAllTeamFight>(dojo.dojo) is not { } row) return;
        mIcon?.SpriteName = "battle_icon_" + row.quality;
        mName?.Text = row.name ?? "";
    }

    protected override void OnDestroy()
    {
        mList?.ItemRenderer?.DestroyImmediate();
        base.OnDestroy();
    }
}

/// <summary>A guild's line in a dojo's block: the medal of places 1 to 3, "幸运" at 4, "参与" beyond; the guild with its
/// server; its points.</summary>
public class UIWarFamilyRankCellItemRenderer : UIItemRenderer
{
    public const string Template = "WarFamilyRankCellItemRender";
    public const float MedalScale = 0.4f;

    public UISprite? mRankTop;
    public UILabel? mRank, mName, mScore;

    protected override void Start()
    {
        mRankTop = OndraHelper.GetSprite(this, "RankTop");
        mRank = OndraHelper.GetLabel(this, "Rank");
        mName = OndraHelper.GetLabel(this, "Name");
        mScore = OndraHelper.GetLabel(this, "Score");
        base.Start();
    }

    /// <summary>
    /// Places 1 to 3 give an empty text because the medal stands in for it; 0 or less is empty too.
    /// </summary>
    public static string PlaceText(int place) => place == 4 ? "幸运" : place > 4 ? "参与" : "";

    /// <summary>
    /// The names are escaped so that brackets in them are not read as markup, while the colour tag
    /// stays outside Escape to take effect.
    /// </summary>
    public static string NameText(FamilyVO line) =>
        UILabel.Escape(line.familyName ?? "") + "\n[ff6600]" + UILabel.Escape("[" + (line.serverName ?? "") + "]");

    protected override void CommitData()
    {
        if (Data is not FamilyVO line) return;
        bool medal = line.index is >= 1 and <= 3;
        mRankTop?.Node.SetActive(medal);
        mRank?.Node.SetActive(!medal);
        if (medal && mRankTop != null)
        {
            mRankTop.SpriteName = "rank_num_" + line.index;
            mRankTop.Node.LocalScale = new System.Numerics.Vector3(MedalScale, MedalScale, 1);
        }
        mRank?.Text = PlaceText(line.index);
        mName?.Text = NameText(line);
        mScore?.Text = line.score.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
