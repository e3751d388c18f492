/*
 * Shows one dojo opponent in a popup and hands a challenge back to whoever opened it. Show keeps
 * the opponent and the handler on the single instance and invalidates it, and CommitData then
 * draws from that opponent. Points are not part of the opponent's data, so CommitData asks the
 * model for them and OnScore writes them when the reply event comes. Start has to run before such
 * a request, because it fetches the model and registers OnScore; OnDestroy undoes the registration
 * and gives up the instance.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>One opponent of the dojo: figure, name, guild, power, the five other lineup heroes and the opponent's
/// dojo points, asked for when the opponent has an account; its button challenges. One live instance: a second
/// showing only changes the opponent.</summary>
public class WarFamilyBattleSelectDetailPopup : UIAutoCommitBehaviour
{
    public const string Template = "WarFamilyBattleSelectDetailPopup";

    static WarFamilyBattleSelectDetailPopup? mInstance;

    public HeroInfoValue? mHero;
    public TypeEventHandler? mHandler;
    public UILabel? mName, mPower, mReward;
    public UITexture? mBody;
    public UIGrid? mGrid;
    public UIGoodsItemRenderer?[] mHeroes = [];
    WarFamilyModel mModel = null!;

    public static WarFamilyBattleSelectDetailPopup? Instance => PopupInstance.Live(mInstance);

    /// <summary>
    /// Returns null when the popup can't be created, and the stored instance is then left as it
    /// was. Opponent and handler are set before InvalidNow because the redraw reads mHero.
    /// </summary>
    public static WarFamilyBattleSelectDetailPopup? Show(HeroInfoValue hero, TypeEventHandler? handler)
    {
        var popup = Instance;
        if (popup == null)
        {
            popup = PopupInstance.Create<WarFamilyBattleSelectDetailPopup>(() => AssetManager.LoadAtModule(Template, ModuleName.WarFamily), true, true);
            if (popup == null) return null;
            mInstance = popup;
        }
        popup.mHero = hero;
        popup.mHandler = handler;
        popup.InvalidNow();
        return popup;
    }

    public static void Hide()
    {
        if (Instance is { } popup) PopupManager.RemovePopup(popup.Node, true);
    }

    public static string Points(int points) => "拥有积分: " + points;

    protected override void Start()
    {
        mModel = ModelManager.GetModel<WarFamilyModel>();
        mModel.AddObserver(WarFamilyEventType.GET_WAR_FAMILY_BATTLE_USRE_SCORE, OnScore);
        mName = OndraHelper.GetLabel(this, "Bottom/Name");
        mPower = OndraHelper.GetLabel(this, "Bottom/Power");
        mReward = OndraHelper.GetLabel(this, "Bottom/Reward");
        mBody = OndraHelper.Get<UITexture>(this, "Bottom/Body");
        var grid = OndraHelper.GetNode(this, "Bottom/Grid");
        mGrid = grid?.GetComponent<UIGrid>();
        mHeroes = HeroStrip.Make(grid, mGrid);
        OndraHelper.GetButton(this, "Bottom/Battle")?.onClick.Add(OnClickBattle);
        OndraHelper.GetButton(this, "Background/Close")?.onClick.Add(OnClickClose);
        base.Start();
    }

    protected override void CommitData()
    {
        if (mHero is not { } hero) return;
        DrawName(hero);
        mBody?.TexturePath = hero.heroId.Count > 0 ? UIWarFamilyBattleSelectItemRenderer.BodyPath(hero.heroId[0]) : null;
        HeroStrip.Draw(mHeroes, hero.heroId, mGrid);
        // An opponent with a userid below 1 has no account to ask about, so 0 points are shown and
        // no request goes out.
        if (hero.userid < 1)
        {
            mReward?.Text = Points(0);
            return;
        }
        // Cleared first, so the previous opponent's points don't stand beside the new name while
        // the reply is on its way.
        mReward?.Text = "";
        mModel.DoGetWarFamilyBattleUserScore(mModel.WarJodo, hero.accountid ?? "");
    }

    void DrawName(HeroInfoValue hero)
    {
        mName?.Text = UIWarFamilyBattleSelectItemRenderer.NameText(hero);
        mPower?.Text = StringHelper.FormatNumber(hero.power);
    }

    /// <summary>
    /// The points arrive in the result block's cold_time. Name and power are redrawn only if the
    /// reply carries a hero with a userid above 0; figure and lineup stay as CommitData drew them.
    /// </summary>
    void OnScore(object? data)
    {
        if (data is not WarFamilyCheckUserDetailValue detail) return;
        if (detail.heroInfo is { userid: > 0 } fresh) DrawName(fresh);
        mReward?.Text = Points(detail.actionResult?.cold_time ?? 0);
    }

    /// <summary>
    /// Leaves the popup open: the selection hides it once the battle reply arrives, so after a
    /// refused challenge it still stands.
    /// </summary>
    public void OnClickBattle()
    {
        AudioManager.PlayButtonSound();
        if (mHero != null) mHandler?.Invoke(WarFamilyEventType.ON_CLICK_BATTLE, mHero);
    }

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        PopupManager.RemovePopup(Node, true);
    }

    protected override void OnDestroy()
    {
        // The model may still be null here if the popup is destroyed before Start ran.
        mModel?.RemoveObserver(WarFamilyEventType.GET_WAR_FAMILY_BATTLE_USRE_SCORE, OnScore);
        PopupInstance.Forget(ref mInstance, this);
        base.OnDestroy();
    }
}
