/*
 * Turns a click on a hero's cell into a fight request. OnClickHero checks the level gate, keeps
 * the clicked cell and gives its row to the fight view, which is built on first need and reused
 * until closed. The view's buttons come back through OnFightViewEvent, which checks tokens and VIP
 * level before the model sends the request. A won fight returns as OnHeroChallanceSuccess, which
 * redraws the kept cell.
 */
using System.Numerics;

namespace Game;

// A hero's cell opens the fight view; its buttons fight once or twelve times.
public partial class HeroChallanceController
{
    public void OnClickHero(string type, object? data)
    {
        if (type != HeroChallanceItemRenderer.CLICK_HERO || data is not HeroChallanceItemRenderer { Data: XmlHeroFight row } cell) return;
        AudioManager.PlayButtonSound();
        // The opening level itself passes: with open_lv 30, level 29 gets the toast and level 30
        // goes on.
        if (GlobalModel.GetUser().level < row.open_lv)
        {
            StateHooks.Alerts.ShowToast("需要" + row.open_lv + "级才能进行挑战");
            return;
        }
        mCurHeroItemRender = cell;
        if (mHeroFightGO == null)
        {
            var made = AssetManager.LoadAtModule(FightTemplate, Module)?.Instantiate(Node);
            mHeroFightGO = made?.GetComponent<UIHeroChallanceFightView>();
            if (mHeroFightGO == null) return;
            made!.LocalScale = Vector3.One;
            made.LocalPosition = new Vector3(0, -Config.RealHeight / 2, 0);
            mHeroFightGO.eventHandler = OnFightViewEvent;
        }
        mHeroFightGO.Data = row;
    }

    void OnFightViewEvent(string type, object? data)
    {
        var tokens = ModelManager.GetModel<GlobalModel>().GetDirectByID(HeroChallanceModel.Token)?.num ?? 0;
        switch (type)
        {
            case UIHeroChallanceFightView.FIGHT when data is XmlHeroFight row:
                AudioManager.GetInstance().PlaySound("kaigao");
                // One token is enough to ask: the server decides what a fight costs.
                if (tokens >= 1) mModel?.DoHeroFightProcRequest(row.hero_id, 1);
                else StateHooks.Alerts.ShowToast(NotEnoughTokens);
                break;
            // The VIP gate comes before the price, and the price is for the whole batch: at a cost
            // of 2, 24 tokens are needed.
            case UIHeroChallanceFightView.FIGHT_MORE when data is XmlHeroFight row:
                AudioManager.GetInstance().PlaySound("kaigao");
                if (GlobalModel.GetUser().vip_lv < row.vip) StateHooks.Alerts.ShowToast(NeedVip6);
                else if (tokens >= MoreFights * row.cost) mModel?.DoHeroFightProcRequest(row.hero_id, MoreFights);
                else StateHooks.Alerts.ShowToast(NotEnoughTokens);
                break;
            case UIHeroChallanceFightView.CLOSE:
                mHeroFightGO?.Node.Destroy();
                // Cleared so the next cell click builds a new view instead of filling the
                // destroyed one.
                mHeroFightGO = null;
                break;
        }
    }

    void OnHeroChallanceSuccess(object? data) => mCurHeroItemRender?.InvalidNow();
}
