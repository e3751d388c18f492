/*
 * Runs the inherited Start, then fits the list's clip area and the frame to the height the
 * description leaves.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The guild dragon's damage top ten: the boss top ten with its list laid out 25 units taller and higher.</summary>
public class DragonBossBattleTopTenController : DangerPopupController
{
    const float ListHeight = 668;

    protected override void Start()
    {
        base.Start();
        float real = Config.RealHeight;
        float descHeight = mLblDesc?.Height ?? 0;
        // A description 68 high leaves 600: the clip is centred at -300 and the frame becomes 610
        // high.
        float h = ListHeight - descHeight;
        var frame = OndraHelper.Get<UIWidget>(this, "Sprite");
        // Uses the frame's height before it is replaced below: 600 on a screen of 1136 gives 300 -
        // 568 - 66 = -334.
        float y = (frame?.Height ?? 0) / 2f - real / 2 - 66;
        if (pnlDanger == null) return;
        if (pnlDanger.GetComponent<UIPanel>() is { } panel)
        {
            var clip = panel.ClipRegion;
            panel.ClipRegion = new Vector4(clip.X, -h / 2, clip.Z, h);
        }
        pnlDanger.LocalPosition = new Vector3(pnlDanger.LocalPosition.X, y, 0);
        if (frame != null)
        {
            frame.Node.LocalPosition = new Vector3(frame.Node.LocalPosition.X, y, 0);
            frame.Height = (int)(h + 10);
        }
    }
}
