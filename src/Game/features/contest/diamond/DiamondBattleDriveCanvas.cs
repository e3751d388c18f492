/*
 * Builds up to three cells in Start and fills them in CommitData by rank, so cell 0 shows rank 1
 * wherever that entry stands in the list. The list order only decides when each portrait appears.
 * The claim button grows in last, and its click goes through onTrigger to the screen, which sends
 * the request.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The last contest's top three, who name today's participation reward: three portraits on their places (the first
/// above, the others below beside each other), appearing one after another, and the claim button.
/// </summary>
public class DiamondBattleDriveCanvas : UIScriptBehaviour
{
    public const string ClickDrive = "ClickDrive";
    public const string CellFolder = "Diamondbattle";
    public const string CellTemplate = "DiamondBattleDriveItemRenderer";
    /// <summary>
    /// Indexed by rank minus one, together with Ypos: rank 1 at (0, 450), rank 2 at (-185, 150),
    /// rank 3 at (185, 150).
    /// </summary>
    static readonly float[] Xpos = [0, -185, 185];
    static readonly float[] Ypos = [450, 150, 150];

    UIButton? mBtnDrive;
    UILabel? mLblDesc;
    readonly List<DiamondBattleDriveItemRenderer> mItemRender = [];

    public IReadOnlyList<DiamondBattleDriveItemRenderer> Cells => mItemRender;

    protected override void Start()
    {
        mBtnDrive = OndraHelper.GetButton(this, "BtnDrive");
        mLblDesc = OndraHelper.GetLabel(this, "BtnDrive/LabelDesc");
        mBtnDrive?.onClick.Add(OnClickDrive);
        var panel = OndraHelper.GetNode(this, "Panel");
        if (panel != null)
        {
            // A height of 960 scales the panel to 0.8; from 961 on it keeps its full size.
            float scale = Config.RealHeight < 961 ? 0.8f : 1;
            panel.LocalScale = new Vector3(scale, scale, 1);
            var template = AssetManager.LoadAtModule(CellTemplate, CellFolder);
            for (int i = 0; i < 3; i++)
            {
                // A cell that cannot be built is skipped, so CommitData loops over the cells
                // present and not over three.
                if (template?.Instantiate(panel) is not { } go || go.GetComponent<DiamondBattleDriveItemRenderer>() is not { } cell) continue;
                go.LocalScale = Vector3.One;
                mItemRender.Add(cell);
            }
        }
        mLblDesc?.Text = DiamondBattleTexts.DriveButton;
        base.Start();
    }

    public void OnClickDrive()
    {
        AudioManager.PlayButtonSound();
        onTrigger?.Invoke(ClickDrive, null);
    }

    protected override void CommitData()
    {
        if (mData is not DiamondBattleInfoValue info) return;
        var list = info.driver_list ?? [];
        for (int i = 0; i < mItemRender.Count; i++)
        {
            mItemRender[i].Node.LocalPosition = new Vector3(Xpos[i], Ypos[i], 0);
            for (int n = 0; n < list.Count; n++)
            {
                if (list[n] == null || list[n].rank != i + 1) continue;
                // Gives 0.3, 0.6 and 0.9 by list position. It has to be written before Data is
                // set, because the cell reads it on commit.
                list[n].delay = (n + 1) * 0.3f;
                mItemRender[i].Data = list[n];
            }
        }
        if (mBtnDrive == null) return;
        var button = mBtnDrive.Node;
        button.LocalScale = Vector3.Zero;
        // With three entries the last portrait is fully grown at 0.9 + 0.3 = 1.2, so the button
        // follows at 1.5.
        UIDelayCall.Begin(button, 1.5f, () => TweenScale.Begin(button, 0.3f, Vector3.One));
    }
}
