using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The other player's tactic in their tactics popup: one figure (a tap opens its details), its name in its quality colour and its level.</summary>
public class TacticsCheckOthersOthersController : UIScriptBehaviour
{
    TacticsValue? mTacticsValue;
    UITacticsBodyRender? mSelectRender;
    UILabel? mTips, mName, mLevel;
    Node? mContent;

    protected override void Awake()
    {
        mTips = OndraHelper.GetLabel(this, "Bottom/Tips");
        mName = OndraHelper.GetLabel(this, "Bottom/Name/Label");
        mLevel = OndraHelper.GetLabel(this, "Bottom/Name/Level");
        mContent = OndraHelper.GetNode(this, "Center/ScrollView/Content");
        base.Awake();
    }

    /// <summary>Makes the figure over <paramref name="value"/>; once built the view keeps it.</summary>
    public void Build(TacticsValue value)
    {
        if (mTacticsValue != null || mContent == null) return;
        mTacticsValue = value;
        var cell = AssetManager.LoadAtModule("TacticsBodyRender", ModuleName.Tactics)?.Instantiate(mContent);
        if (cell != null)
        {
            cell.LocalScale = System.Numerics.Vector3.One;
            cell.LocalPosition = System.Numerics.Vector3.Zero;
            mSelectRender = cell.GetComponent<UITacticsBodyRender>();
        }
        if (mSelectRender != null)
        {
            mSelectRender.eventHandler = (_, data) =>
            {
                if (data is TacticsValue tactics) TacticsPopup.Show(tactics);
            };
            mSelectRender.Data = value;
        }
        Data = value;
    }

    protected override void CommitData()
    {
        if (Data is not TacticsValue tactics || XmlModel.Get<XmlFormation>(tactics.fid) is not { } row) return;
        if (mName != null)
        {
            mName.Text = UILabel.Escape(row.name ?? "");
            mName.Color = ColorConfig.GetColor(row.quality);
        }
        if (mLevel != null)
        {
            mLevel.Text = "[00ff00]lv." + tactics.level + "[-]";
            // The level stands just after the name, however long the name is, and the pair is centred together.
            var at = mLevel.Node.LocalPosition;
            mLevel.Node.LocalPosition = at with { X = (mName?.PrintedSize.X ?? 0) / 2 + 10 };
            if (mLevel.Node.Parent is { } pair) pair.LocalPosition = pair.LocalPosition with { X = -(mLevel.PrintedSize.X + 10) / 2 };
        }
        if (mTips != null) mTips.Text = TacticsCheckController.UnlockedTips;
    }
}
