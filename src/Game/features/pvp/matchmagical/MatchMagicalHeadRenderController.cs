/*
 * Draws one player's head from a figure object. Start builds the hero cell and finds the marks;
 * CommitData then fills them for each new figure, reading it through MatchFigures. A tap does not
 * open anything itself but raises CHECK_HERO with the figure, for the owner to handle.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>A player's head in the magic match's sixteen and eight: the hero in an item cell, veiled when the player
/// lost a fought match, the win mark and the name.</summary>
public class MatchMagicalHeadRenderController : UIItemRenderer
{
    public const string TemplateName = "MatchMagicalHeadRender";

    public UIGoodsItemRenderer? mItemRender;
    public UILabel? mLblName;
    public UISprite? mBlack;
    public UISprite? mWin;

    protected override void Start()
    {
        mBlack = OndraHelper.GetSprite(this, "ImgBlack");
        mBlack?.Node.SetActive(false);
        mWin = OndraHelper.GetSprite(this, "Win");
        mLblName = OndraHelper.GetLabel(this, "Name");
        if (AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(Node) is { } cell)
        {
            cell.LocalPosition = new Vector3(0, 10, 0);
            cell.LocalScale = new Vector3(0.8f, 0.8f, 1);
            cell.FindChild("Name")?.SetActive(false);
            // The cell's own collider goes, so that it does not take the taps meant for the
            // listener on this node.
            cell.GetComponent<UIBoxCollider>()?.Destroy();
            mItemRender = cell.GetComponent<UIGoodsItemRenderer>();
        }
        UIEventListener.Get(Node).onClick = _ => OnClick();
        base.Start();
    }

    protected override void CommitData()
    {
        // Anything but a figure leaves the cell as it was last drawn.
        if (Data is not ASObject figure) return;
        mItemRender?.Data = MatchFigures.Hero(MatchFigures.HeroId(figure), 1);
        if (MatchFigures.Win(figure))
        {
            mWin?.SpriteName = "winTab";
            mBlack?.Node.SetActive(false);
        }
        else
        {
            // Not having won covers two cases. A player whose match is still to come has Fought
            // false and gets neither mark nor veil; one who has fought and lost gets both.
            mWin?.Node.SetActive(false);
            mWin?.SpriteName = "loseTab";
            bool fought = MatchFigures.Fought(figure);
            mWin?.Node.SetActive(fought);
            mBlack?.Node.SetActive(fought);
        }
        mLblName?.Text = MatchFigures.Name(figure);
    }

    void OnClick() => eventHandler?.Invoke(MatchMagicalEventType.CHECK_HERO, Data);
}
