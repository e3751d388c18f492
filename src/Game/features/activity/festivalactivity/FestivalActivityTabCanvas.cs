using Platform.UI;

namespace Game;

/// <summary>
/// The festival's tab strip: welfare (1), sale (2), the day's task tab (3) and the festival shop (4), in the theme's
/// sprites. Its own toggles report the tab; <see cref="OnSetTab"/> turns the welfare tab on without a report, since
/// the screen has already asked for the list.
/// </summary>
public class FestivalActivityTabCanvas : SevenDayTabCanvas
{
    public const string ShopTab = "节日商店";

    public UIToggle? mTabAward, mTabDay1, mTabDay2, mTabHalf;
    public readonly List<UISprite> mNormalImg = new(), mSelectImg = new();
    public int tabFlag;

    protected override void Start()
    {
        mTabAward = Toggle("TabAward");
        mTabDay1 = Toggle("TabDay1");
        mTabDay2 = Toggle("TabDay2");
        mTabHalf = Toggle("TabHalf");
        foreach (var tab in new[] { "TabAward", "TabDay1", "TabDay2", "TabHalf" })
        {
            if (OndraHelper.GetSprite(this, tab + "/SpriteNormal") is { } normal) mNormalImg.Add(normal);
            if (OndraHelper.GetSprite(this, tab + "/SpriteSelect") is { } selected) mSelectImg.Add(selected);
        }
        base.Start();
    }

    UIToggle? Toggle(string path)
    {
        var toggle = OndraHelper.Get<UIToggle>(this, path);
        toggle?.onChange.Add(OnChange);
        return toggle;
    }

    /// <summary>A toggle's change; the group's toggles turning off as another turns on announce nothing here.</summary>
    public void OnChange()
    {
        if (UIToggle.current is { value: false }) return;
        if (mTabAward?.value == true)
        {
            if (tabFlag != 0) tabFlag = 0;
            else onTrigger?.Invoke(FestivalActivityEventType.ON_CHANGE_TAB, 1);
        }
        else if (mTabDay1?.value == true) Raise(3);
        else if (mTabDay2?.value == true) Raise(4);
        else if (mTabHalf?.value == true) Raise(2);
    }

    void Raise(int code)
    {
        tabFlag = 0;
        onTrigger?.Invoke(FestivalActivityEventType.ON_CHANGE_TAB, code);
    }

    public void OnSetTab()
    {
        tabFlag = 1;
        mTabAward?.value = true;
        foreach (var other in new[] { mTabDay1, mTabDay2, mTabHalf }) other?.SetQuietly(false);
    }

    protected override void CommitData()
    {
        if (Data is not FestivalActivityInfoVO record) return;
        var atlas = AssetManager.Load(FestivalTheme.Atlas, typeof(UIAtlas)) as UIAtlas;
        var suffix = FestivalTheme.Suffix(record.templeId);
        foreach (var sprite in mNormalImg) FestivalTheme.Theme(sprite, atlas, "tab_normal" + suffix);
        foreach (var sprite in mSelectImg) FestivalTheme.Theme(sprite, atlas, "tab_select" + suffix);
        var row = XmlModel.GetInstance().GetXml(nameof(XmlSevenA))?.GetValueOrDefault(record.trueDay.ToString(System.Globalization.CultureInfo.InvariantCulture)) as XmlSevenA;
        var names = (row?.misstion_name ?? "").Split(',');
        Set(mLblTabAward, mLblTabAwardSelect, "每日福利");
        Set(mLblTabHalf, mLblTabHalfSelect, "半价抢购");
        Set(mLblTabDay1, mLblTabDay1Select, names[0]);
        Set(mLblTabDay2, mLblTabDay2Select, ShopTab);
    }
}
