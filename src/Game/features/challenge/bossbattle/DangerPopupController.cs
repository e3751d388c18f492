using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The damage top ten of a boss over a fixed text about its rewards; a row's button opens that player's lineup.
/// The boss screens hold it as their child "DangerPopup" and hand it the ranking; the guild dragon's top ten
/// derives from it and replaces only its start.
/// </summary>
public class DangerPopupController : UIAutoCommitBehaviour
{
    public const string Desc = "造成伤害总量前十的玩家可以获得大量银币和食物，另外最终击杀BOSS的玩家会获得一份神秘大奖！";
    public const string CellTemplate = "BossDangerItemRenderer";
    const int ItemSize = 158;
    const float ListHeight = 643;

    public UIWidget? background, bg;
    public Node? top, pnlDanger;
    public UIButton? btnClose;
    protected UILabel? mLblDesc;
    protected UIListContent? mDangerContent;
    protected ListCollection mDangerCollection = new();
    protected List<BossBattleTopListVO>? mData;

    public UIListContent? DangerContent => mDangerContent;

    public object? Data
    {
        get => mData;
        set { if (value is List<BossBattleTopListVO> list) mData = list; }
    }

    protected override void Start()
    {
        Layout();
        mDangerContent = pnlDanger?.GetComponentInChildren<UIListContent>();
        mDangerCollection = new ListCollection();
        if (mDangerContent != null)
        {
            mDangerContent.itemSize = ItemSize;
            mDangerContent.ItemRenderer = ListCells.FitIntoRow(AssetManager.LoadAtModule(CellTemplate, ModuleName.BossBattle)?.Instantiate(), grid: false);
            mDangerContent.eventHandler = OnClickItem;
        }
        btnClose?.onClick.Add(OnClickClose);
        base.Start();
    }

    /// <summary>The popup fills the screen's height; the list takes what the description leaves of 643 units.</summary>
    protected void Layout()
    {
        float real = Config.RealHeight;
        float bgHeight = bg?.Height ?? 0;
        if (background != null)
        {
            background.Height = (int)real;
            background.Node.LocalPosition = new Vector3(background.Node.LocalPosition.X, -real / 2, 0);
        }
        bg?.Node.LocalPosition = new Vector3(bg.Node.LocalPosition.X, -real / 2, 0);
        top?.LocalPosition = new Vector3(top.LocalPosition.X, bgHeight / 2 - real / 2 + 20, 0);
        mLblDesc = OndraHelper.GetLabel(this, "LabelDesc");
        float descHeight = 0;
        if (mLblDesc != null)
        {
            mLblDesc.Text = Desc;
            descHeight = mLblDesc.Height;
            if (top != null) mLblDesc.Node.LocalPosition = new Vector3(mLblDesc.Node.LocalPosition.X, top.LocalPosition.Y - 80, 0);
        }
        if (pnlDanger == null) return;
        float h = ListHeight - descHeight;
        float y = bgHeight / 2 - real / 2 - 66 - descHeight;
        if (pnlDanger.GetComponent<UIPanel>() is { } panel)
        {
            var clip = panel.ClipRegion;
            panel.ClipRegion = new Vector4(clip.X, -h / 2, clip.Z, h);
        }
        pnlDanger.LocalPosition = new Vector3(pnlDanger.LocalPosition.X, y - 6, 0);
        // The list's frame hangs from its top edge, 6 units above the list's.
        if (OndraHelper.Get<UIWidget>(this, "Sprite") is { } frame)
        {
            frame.Height = (int)(h + 10);
            frame.Node.LocalPosition = new Vector3(frame.Node.LocalPosition.X, y, 0);
        }
    }

    protected override void CommitData()
    {
        if (mData == null) return;
        mDangerCollection.Clear();
        foreach (var row in mData) mDangerCollection.Add(row);
        mDangerContent?.DataProvider = mDangerCollection;
    }

    public void OnClickItem(string type, object? data)
    {
        if (type != BossDangerItemRenderer.ClickItem || data is not BossBattleTopListVO row) return;
        CheckFormationPopup.Show(row.user_id, "", "");
        Node.SetActive(false);
    }

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        Node.SetActive(false);
    }
}
