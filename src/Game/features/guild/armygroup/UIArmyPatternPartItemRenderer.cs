using Platform.UI;

namespace Game;

/// <summary>One emblem part of the designer (data: an <see cref="ArmyPatternPartItemValue"/>): its picture, its mark when
/// chosen, and the guild level it asks for while the guild is below it. A press reports
/// "Select_army_pattern_part_item".</summary>
public class UIArmyPatternPartItemRenderer : UIItemRenderer
{
    public const string Template = "ArmyPatternPartItemRenderer";

    public UISprite? mIcon, mSelected;
    public UILabel? mLevelLimit;

    protected override void Start()
    {
        mIcon = OndraHelper.GetSprite(this, "Icon");
        mSelected = OndraHelper.GetSprite(this, "Selected");
        mLevelLimit = OndraHelper.GetLabel(this, "LevelLimit");
        UIEventListener.Get(Node).onClick = _ => eventHandler?.Invoke(ArmyPatternDesignWin.SELECT_ARMY_PATTERN_PART_ITEM, Data);
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not ArmyPatternPartItemValue { pattern: { } row } part) return;
        mIcon?.SpriteName = row.pic;
        mSelected?.Node.SetActive(part.isSelected);
        int level = ModelManager.GetModel<ArmyGroupModel>().MyFamilyData?.familyInfo.level ?? 0;
        mLevelLimit?.Text = level < row.part_lv ? "需主楼" + row.part_lv + "级" : "";
    }
}
