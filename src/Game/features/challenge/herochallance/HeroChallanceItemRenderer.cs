using System.Globalization;
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>A challengeable hero on its race tab (data: the <see cref="XmlHeroFight"/> row): the hero's cell, a lock
/// cover with the opening level while the player is below it, and the fragments owned over the fragments the hero
/// takes. A click anywhere on it reports "OnClickHero" with the cell.</summary>
public class HeroChallanceItemRenderer : UIItemRenderer
{
    public const string CLICK_HERO = "OnClickHero";

    UIGoodsItemRenderer? mItemRender;
    UISprite? mBlack;
    UILabel? mLimitLv, mProgressLabel;
    UIProgressBar? mProgress;

    public UIGoodsItemRenderer? Item => mItemRender;

    protected override void Start()
    {
        mBlack = OndraHelper.GetSprite(this, "Black");
        mLimitLv = OndraHelper.GetLabel(this, "Black/Label");
        mProgress = OndraHelper.Get<UIProgressBar>(this, "ProgressBgHero");
        mProgressLabel = OndraHelper.GetLabel(this, "ProgressBgHero/Label");
        mBlack?.Node.SetActive(false);
        if (mBlack != null && AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(Node) is { } made)
        {
            made.LocalScale = Vector3.One;
            made.LocalPosition = mBlack.Node.LocalPosition + new Vector3(mBlack.Width / 2f, -mBlack.Height / 2f, 0);
            // The whole cell answers the click: the item cell's own area would open the hero's details instead.
            if (made.GetComponent<UIBoxCollider>() is { } area) area.Destroy();
            mItemRender = made.GetComponent<UIGoodsItemRenderer>();
        }
        UIEventListener.Get(Node).onClick = _ => eventHandler?.Invoke(CLICK_HERO, this);
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not XmlHeroFight row) return;
        mItemRender?.Data = new ResourceValue { id = row.hero_id, num = 1, ctype = ResourceType.Hero }.ToValue();
        bool locked = GlobalModel.GetUser().level < row.open_lv;
        mBlack?.Node.SetActive(locked);
        mLimitLv?.Text = locked ? row.open_lv.ToString(CultureInfo.InvariantCulture) + "级开放" : "";
        int owned = ModelManager.GetModel<GlobalModel>().GetHeroDebrisNumByID(row.hero_piece);
        mProgress?.value = row.need_piece > 0 ? Math.Min(1f, (float)owned / row.need_piece) : 0;
        mProgressLabel?.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", owned, row.need_piece);
    }
}
