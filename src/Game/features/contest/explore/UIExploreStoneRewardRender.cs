using Platform.UI;

namespace Game;

/// <summary>A stone of the exchange's reward popup: its icon and frames by the colour grade of its level, the name in
/// that colour, "Lv." and the level, and the type's stars.</summary>
public class UIExploreStoneRewardRender : UIItemRenderer
{
    public const int Stars = 6, TopLevel = 30;

    UISprite? mFrameColor, mFrameBorder, mIcon;
    UILabel? mName, mLevel;
    UIGrid? mGrid;
    bool mBound;

    protected override void Start()
    {
        Bind();
        base.Start();
    }

    void Bind()
    {
        if (mBound) return;
        mBound = true;
        mFrameColor = OndraHelper.GetSprite(this, "Color");
        mFrameBorder = OndraHelper.GetSprite(this, "Border");
        mIcon = OndraHelper.GetSprite(this, "Icon");
        mName = OndraHelper.GetLabel(this, "Name");
        mLevel = OndraHelper.GetLabel(this, "Level");
        mGrid = OndraHelper.Get<UIGrid>(this, "Quality");
    }

    /// <summary>"fushi_{set}_{index}": the slot's picture of the colour grade, or the top one from level 30.</summary>
    public static string IconName(XmlFushi row, int level, int grade) =>
        $"fushi_{row.suit / 10}_{row.minor_type + (level < TopLevel ? grade * 6 - 6 : 30)}";

    protected override void CommitData()
    {
        Bind();
        if (Data is not StoneValue stone || XmlModel.Get<XmlFushi>(stone.item_id) is not { } row) return;
        int grade = StoneModel.GetStoneColorByLevel(stone.level);
        int frame = stone.level < TopLevel ? grade : 6;
        mIcon?.SpriteName = IconName(row, stone.level, grade);
        mFrameColor?.SpriteName = "frame_color_" + frame;
        mFrameBorder?.SpriteName = "item_frame_" + frame;
        mName?.Text = UILabel.Escape(row.name ?? "");
        mName?.Color = ColorConfig.GetColor(grade);
        mLevel?.Text = "Lv." + stone.level;
        ShowStars(mGrid, row.star);
    }

    /// <summary>Shows the star sprites "Sprite1" up to <paramref name="count"/> of the six and lays the grid out again.</summary>
    public static void ShowStars(UIGrid? grid, int count)
    {
        if (grid == null) return;
        for (int i = 1; i <= Stars; i++) grid.Node.Find("Sprite" + i)?.SetActive(i <= count);
        grid.Reposition();
    }
}
