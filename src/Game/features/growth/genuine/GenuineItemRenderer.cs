using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// One qi orb: its animated icon, name in the quality's colour, level and selection mark. A click on an ordinary
/// orb opens its detail alert with "升级" and "进阶", on a display copy (<c>shop</c> 1) the read-only alert, and a
/// material candidate (<c>item_type</c> 1) reports "check" with the orb instead.
/// </summary>
public class GenuineItemRenderer : UIItemRenderer
{
    public const string TemplateName = "GenuinesItemRenderer";
    public const string CHECK = "check";
    public const string CannotUpgradeText = "该真气无法升级", CannotAdvanceText = "该真气无法进阶";
    const int IconFrameRate = 9;
    // Room above the first row of a grid, whose frames would otherwise lie on the clip's edge.
    const int GridTop = 8;

    UILabel? lblName;
    UISprite? imgCheck;
    UISprite? mEffects;
    UIAnimation? mEffect;
    XmlZhenqi? mGenuineValue;
    UILabel? mLblLevel;
    UISprite? mSprLv;

    public UILabel? NameLabel { get { Bind(); return lblName; } }

    /// <summary>The cell prototype of the orb grids, its parts moved into its row.</summary>
    public static Node? GridCell() =>
        ListCells.FitIntoRow(AssetManager.LoadAtModule(TemplateName, ModuleName.Genuine)?.Instantiate(), grid: true, top: GridTop);

    protected override void Start()
    {
        Bind();
        if (mEffect != null) mEffect.framerate = IconFrameRate;
        if (mSprLv != null) (mSprLv.Width, mSprLv.Height) = (36, 36);
        UIEventListener.Get(Node).onClick += _ => OnShowGenuine();
        base.Start();
    }

    // Hosts draw a cell before its first frame.
    void Bind()
    {
        if (lblName != null) return;
        lblName = OndraHelper.GetLabel(this, "Name");
        imgCheck = OndraHelper.GetSprite(this, "Check");
        mEffects = OndraHelper.GetSprite(this, "Effects");
        mEffect = OndraHelper.Get<UIAnimation>(this, "Effects");
        mLblLevel = OndraHelper.GetLabel(this, "Background/LV/Label");
        mSprLv = OndraHelper.GetSprite(this, "Background/LV");
    }

    protected override void CommitData()
    {
        Bind();
        if (Data is not GenuineValue orb) return;
        mGenuineValue = XmlModel.Get<XmlZhenqi>(orb.item_id);
        if (mGenuineValue != null)
        {
            if (lblName != null)
            {
                lblName.Text = UILabel.Escape(mGenuineValue.name ?? "");
                lblName.Color = ColorConfig.GetColor(mGenuineValue.quality);
            }
            ShowIcon(mEffects, mEffect, mGenuineValue.head_icon);
        }
        if (imgCheck != null) imgCheck.Node.SetActive(orb.check);
        if (mLblLevel != null) mLblLevel.Text = orb.level.ToString();
    }

    /// <summary>Points an orb's flip-book at the effects atlas its <c>head_icon</c> names and plays it from "_01".</summary>
    public static void ShowIcon(UISprite? sprite, UIAnimation? animation, string? headIcon)
    {
        if (sprite == null) return;
        animation?.Pause();
        var icon = headIcon ?? "";
        sprite.Atlas = AssetManager.Load<UIAtlas>(AssetURI.GetUIEffectsPath(icon));
        sprite.SpriteName = icon + "_01";
        if (animation == null) return;
        animation.prefix = icon;
        animation.RebuildSpriteList();
        animation.Play();
    }

    public void OnShowGenuine()
    {
        if (Data is not GenuineValue orb) return;
        if (orb.item_type == 0 && orb.shop == 0) GenuineAlert.Show(orb, OnStreng, "升级", "关闭", true, "进阶");
        else if (orb.item_type == 0 && orb.shop == 1) GenuineAlert.Show(orb, null, "", "关闭", false, "");
        else if (orb.item_type == 1) eventHandler?.Invoke(CHECK, orb);
    }

    /// <summary>The ordinary orb's alert: "yes" strengthens, "more1" advances, when the orb's row allows it.</summary>
    public void OnStreng(string type, object? data)
    {
        if (data is not GenuineValue orb) return;
        var row = XmlModel.Get<XmlZhenqi>(orb.item_id);
        if (type == GenuineAlert.YES)
        {
            if (row?.upgrade_able != 1) LabelAlert.Show(CannotUpgradeText, null);
            else GenuineStrengController.Show(orb, null, 1);
        }
        else if (type == GenuineAlert.MORE + "1")
        {
            if ((row?.quality_up ?? 0) < 1) LabelAlert.Show(CannotAdvanceText, null);
            else GenuineStrengController.Show(orb, null, 2);
        }
    }
}
