using Platform.UI;

namespace Game;

/// <summary>One level of an automatic run: its number, and the win with its three stars or the loss.</summary>
public class HellBattleAtuoItemRenderer : UIItemListItemRenderers
{
    UILabel? mLblName, mLblBattle, mLblNum;

    protected override void Start()
    {
        mLblName = OndraHelper.GetLabel(this, "LabelName");
        mLblBattle = OndraHelper.GetLabel(this, "LabelBattel");
        mLblNum = OndraHelper.GetLabel(this, "Label/Sprite/Label");
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not HellBattleAutoValue level) return;
        HellViews.Text(mLblName, "[ffff00]第" + (level.hell_id - HellBattleModel.LevelBase) + "关");
        bool won = level.win == 1;
        HellViews.Text(mLblBattle, won ? "[00ff00]战斗胜利！" : "[ff0000]战斗失败！");
        HellViews.Text(mLblNum, won ? "[00ff00]+3" : "[ff0000]+0");
    }
}
