using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>
/// A row of the reward preview: a level-gift row without its button showing the stage's name and rewards; the first
/// stage of the table adds that its reward is paid for every match won.
/// </summary>
public class MatchRewardTipsItemRenderer : UIItemRenderer
{
    public const string EveryWin = "每胜出一场便获得1份";

    public LevelGiftItemRenderer? mItemRender;
    public UILabel? mLblDesc;

    protected override void Start()
    {
        var row = AssetManager.LoadAtModule(LevelGiftItemRenderer.TemplateName, LevelGiftController.Module)?.Instantiate(Node);
        if (row != null)
        {
            row.LocalPosition = Vector3.Zero;
            row.LocalScale = Vector3.One;
            mItemRender = row.GetComponent<LevelGiftItemRenderer>();
            if (row.FindChild("BtnReward") is { } button) MagicBattleRevise.Drop(button);
            // The gift row is laid out from its top left: the narrower plate, the title and the strip keep to its centre.
            if (OndraHelper.Get<UIWidget>(row, "Background") is { } plate) plate.Width = 500;
            if (row.FindChild("Canvas") is { } strip) strip.LocalPosition = new Vector3(RowCentre - StripCentre, strip.LocalPosition.Y, 0);
            if (row.FindChild("Tittle") is { } title)
            {
                title.LocalPosition = new Vector3(RowCentre - 250, title.LocalPosition.Y, 0);
                title.GetComponent<UIWidget>()?.Width = 180;
            }
        }
        mLblDesc = OndraHelper.GetLabel(this, "Label");
        mLblDesc?.Text = EveryWin;
        mLblDesc?.Node.SetActive(false);
        base.Start();
    }

    const float RowCentre = 300, StripCentre = 206;

    protected override void CommitData()
    {
        if (Data is not ASObject row) return;
        mItemRender?.Data = new ASObject { ["round"] = row.GetValueOrDefault("round"), ["rewardList"] = row.GetValueOrDefault("rewardList"), ["flag"] = 0 };
        mLblDesc?.Node.SetActive(ReplyValues.TryReadInt(row.GetValueOrDefault("index"), out int index) && index == 0);
    }
}
