/*
 * Builds a separate resource bar per call and adds the user's orders to the figures the base class
 * draws, redrawn through the base's user-update observers.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The top bar with the stamina beside it. Each <see cref="Show"/> makes a new bar.</summary>
public class SubUserInfoMoreController : SubUserInfoController
{
    public new const string TemplateName = "SubUserInfoBattleMore";

    UILabel? mEndurance;

    public static SubUserInfoMoreController? Show(Node tran, int Depth, float Ypos)
    {
        // Not stored in mInstance, so the inherited Hide, Depth and Reset do not act on this bar.
        var bar = AssetManager.LoadAtControls(TemplateName)?.Instantiate(tran)?.GetComponent<SubUserInfoMoreController>();
        if (bar == null) return null;
        bar.Node.LocalPosition = new Vector3(0, Ypos, 0);
        bar.Node.LocalScale = Vector3.One;
        if (bar.Node.GetComponent<UIPanel>() is { } panel) panel.Depth = Depth;
        // Type and ids keep their defaults (Normal, 0), so the level group shows and DrawExtra is
        // skipped.
        bar.InvalidNow();
        return bar;
    }

    protected override void Start()
    {
        mEndurance = OndraHelper.GetLabel(this, "EnduranceValue");
        base.Start();
    }

    protected override void CommitData()
    {
        base.CommitData();
        var user = mGlobalModel.User;
        // Rewritten at every commit, without the base's unchanged check: 5 of 20 reads "5/20".
        if (mEndurance != null) mEndurance.Text = Text(user.orders) + "/" + Text(user.orders_max);
    }
}
