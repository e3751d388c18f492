namespace Game;

/// <summary>A band of ranking rewards: its ranks and its rewards, the title of the band last.</summary>
public class UIHeroRankRankRewardItemRenderer : UIItemRenderer
{
    public const string TemplateName = "HeroRankRankRewardItemRenderer";

    public Platform.UI.UILabel? mLblRank;
    public UIListContent? mListContent;
    public ListCollection mListCollection = null!;

    protected override void Start()
    {
        mLblRank = OndraHelper.GetLabel(this, "Rank");
        mListContent = OndraHelper.Get<UIListContent>(this, "ScrollView/ListContent");
        mListCollection = new ListCollection();
        HeroRankRewardList.Bind(mListContent);
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not HeroRankRankRewardItemValue band) return;
        mListCollection.Clear();
        foreach (var item in HeroRankRewardList.Parse(band.reward)) mListCollection.Add(item);
        // The title: the shared cell draws 1, 2 and 3 as the S, A and B titles.
        if (band.chenghao > 0)
            mListCollection.Add(new ResourceValue { bid = ResourceType.ResourceBid, id = HeroRankRewardList.TitleId, num = band.chenghao }.ToValueByBID());
        mListContent?.DataProvider = mListCollection;
        mLblRank?.Text = band.rank1 == band.rank2 ? band.rank1.ToString() : band.rank1 + "~" + band.rank2;
    }

    protected override void OnDestroy()
    {
        mListContent?.ItemRenderer?.DestroyImmediate();
        base.OnDestroy();
    }
}
