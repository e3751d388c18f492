using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The hall of fame: last week's top-class players of the ranked race in the order the model numbered them, each
/// row opening the player's lineup. It is shown inside the race view and in the entry view's popup; a list given
/// before it starts is drawn when it starts.
/// </summary>
public class HeroRankFamousContrller : Controller
{
    public const string TipText = "上周英雄排位S级英雄将会进入名人堂";
    public const string ClickCheck = "OnClickCheck";

    public UIListContent? mListContent;
    public ListCollection? mListCollection;
    object? mData;
    public bool mIsInit;
    Node? mCell;

    /// <summary>The list shown (of <see cref="HeroRankFamousItemValue"/>; anything else shows an empty list).</summary>
    public object? Data
    {
        get => mData;
        set
        {
            mData = value;
            if (mIsInit) CommitData();
        }
    }

    protected override void Start()
    {
        OndraHelper.GetLabel(this, "Tips")?.Text = TipText;
        Node.Find("TweenView")?.SetActive(false);
        Node.Find("Overlay")?.SetActive(false);
        mListContent = OndraHelper.Get<UIListContent>(this, "ScrollView/ListContent");
        mCell = LoadAtModule(UIHeroRankFamousItemRender.TemplateName, ModuleName.HeroRank)?.Instantiate();
        mListContent?.ItemRenderer = mCell;
        mListContent?.eventHandler = Handler;
        if (Node.Find("Close")?.GetComponent<UIButton>() is { } close) close.onClick.Add(OnClickClose);
        if (mData != null) CommitData();
        mIsInit = true;
        base.Start();
    }

    void CommitData()
    {
        mListCollection ??= new ListCollection();
        mListCollection.Clear();
        foreach (var item in mData as List<HeroRankFamousItemValue> ?? []) if (item != null) mListCollection.Add(item);
        mListContent?.DataProvider = mListCollection;
    }

    public void Handler(string name, object? data)
    {
        if (name == ClickCheck && data is HeroRankFamousItemValue { info: { } info })
            CheckFormationPopup.Show(0, info.accountid, info.serverid);
    }

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        Node.SetActive(false);
    }

    protected override void OnDestroy()
    {
        mCell?.DestroyImmediate();
        base.OnDestroy();
    }
}
