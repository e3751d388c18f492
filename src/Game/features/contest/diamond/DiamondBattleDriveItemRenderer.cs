/*
 * Shows one ranked player and hides the cell at scale zero until its delay has passed. Start looks
 * up the picture and label and creates the emblem; CommitData fills them and then starts the
 * delayed growth.
 */
using System.Globalization;
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>One of the last contest's top three: the hero's body picture, the server and name over it with the guild
/// emblem beside, growing in after the entry's delay.</summary>
public class DiamondBattleDriveItemRenderer : UIItemRenderer
{
    UITexture? mHero;
    UILabel? mLblName;
    UIPatternItemRenderer? mPatternItemRenderer;

    protected override void Start()
    {
        mHero = OndraHelper.Get<UITexture>(this, "Hero");
        mLblName = OndraHelper.GetLabel(this, "LabelName");
        if (AssetManager.LoadAtControls(UIPatternItemRenderer.TemplateName)?.Instantiate(Node) is { } go)
        {
            go.LocalScale = new Vector3(0.4f, 0.4f, 1);
            go.LocalPosition = new Vector3(-127, 142, 0);
            mPatternItemRenderer = go.GetComponent<UIPatternItemRenderer>();
            mPatternItemRenderer?.Depth = 67;
        }
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not DiamondBattleRankVal entry) return;
        mHero?.TexturePath = DiamondBattleViews.HeroBody(entry.headid);
        // Server and name are escaped so that brackets in them print as text and cannot change the
        // colours set here.
        mLblName?.Text = "[00ff00][S" + UILabel.Escape(entry.serverid) + "]\n[ffff00]" + UILabel.Escape(entry.nickname);
        if (mPatternItemRenderer != null)
        {
            mPatternItemRenderer.Data = entry.pattern ?? "";
            var place = mPatternItemRenderer.Node.LocalPosition;
            // Measured after the text is set, since the emblem sits 30 left of the printed text's
            // left edge: a width of 200 puts it at X -130.
            int width = (int)(mLblName?.PrintedSize.X ?? 0);
            mPatternItemRenderer.Node.LocalPosition = place with { X = -(width / 2) - 30 };
        }
        Node.LocalScale = Vector3.Zero;
        var node = Node;
        UIDelayCall.Begin(node, entry.delay, () => TweenScale.Begin(node, 0.3f, Vector3.One));
    }
}
