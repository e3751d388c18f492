using Platform.UI;

namespace Game;

/// <summary>A stone's icon: the frame and border of its colour grade, the set-and-slot icon of that grade, its star
/// row and, where the template has one, its name. A click reports "Click" with the stone.</summary>
public class UIStoneIconRender : UIItemRenderer
{
    public const int MaxStars = 6;

    UISprite? mColor, mIcon, mBorder;
    UILabel? mName;
    UIGrid? mGrid;
    readonly UISprite?[] mStars = new UISprite?[MaxStars];

    /// <summary>"fushi_{set ÷ 10}_{slot + 6 × (grade − 1)}".</summary>
    public static string IconName(XmlFushi row, int grade) => $"fushi_{row.suit / 10}_{row.minor_type + 6 * (grade - 1)}";

    protected override void Start()
    {
        Bind();
        base.Start();
    }

    void Bind()
    {
        if (mColor != null) return;
        mColor = OndraHelper.GetSprite(this, "Color");
        mIcon = OndraHelper.GetSprite(this, "Icon");
        mBorder = OndraHelper.GetSprite(this, "Border");
        if (Node.Find("Name") != null) mName = OndraHelper.GetLabel(this, "Name");
        mGrid = OndraHelper.Get<UIGrid>(this, "Quality");
        for (int i = 0; i < MaxStars; i++) mStars[i] = OndraHelper.GetSprite(this, "Quality/Sprite" + (i + 1));
    }

    protected override void CommitData()
    {
        Bind();
        if (Data is not StoneValue stone || XmlModel.Get<XmlFushi>(stone.item_id) is not { } row) return;
        int grade = StoneModel.GetStoneColorByLevel(stone.level);
        mColor?.SpriteName = "frame_color_" + grade;
        mIcon?.SpriteName = IconName(row, grade);
        mBorder?.SpriteName = "item_frame_" + grade;
        for (int i = 0; i < MaxStars; i++) mStars[i]?.Node.SetActive(i < row.star);
        mGrid?.Reposition();
        if (mName != null)
        {
            mName.Text = UILabel.Escape(row.name ?? "");
            mName.Color = ColorConfig.GetColor(grade);
        }
    }

    public void OnClick() => eventHandler?.Invoke("Click", Data);
}
