/*
 * Draws a chapter's map from the player's chapter data and the chapter's XML, and wires its
 * buttons and model events. Start sizes the clip, slides the side groups in and adds the listeners
 * before base.Start; assigning Data calls InvalidNow, and CommitData redraws the whole map. The
 * node and popup halves of the class work on the same mData, xmlData, mModel and popup fields.
 * OnDestroy takes back the button and model hooks that Start made.
 */
using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// A chapter's map over the campaign list: its picture in a vertically scrolled clip, up to ten node markers at
/// their coordinates, the leader at the node to fight, the three star chests, the player's bars and the buttons
/// back, ranking, lineup positions, collect stars, previous and next chapter. Its popups are its children. The
/// tutorial finds "Map", "GoBack", "Reward/CopperBox", "Reward/GoldBox", "Reward/HeroIcon" and the markers by index,
/// waiting for the next draw through <see cref="UICommitBehaviour.onValidate"/> when they are missing.
/// </summary>
public partial class DungeonMapController : UIAutoCommitBehaviour
{
    public const string TemplateName = "DungeonMap", MarkerTemplate = "CpointSprite", NextAlertTemplate = "DungeonNextAlert",
        RankTemplate = "RankController";
    /// <summary>
    /// ScrollFor's limits assume the same height of 1440, so a change here must be made there too.
    /// </summary>
    public const float MapWidth = 640, MapHeight = 1440;

    public UIPanel? map;
    public UISprite? backGround;
    public UILabel? dungeonName;
    public UIButton? goBack, rankList;
    public UIButton? copperBox, silverBox, goldBox;
    public UILabel? copperStarLabel, silverStarLabel, goldStarLabel;
    public UISprite? copperLight, silverLight, goldLight;
    public Node? star, reward;
    public UILabel? hasStars, allStars;
    public UISprite? expGrogress, strengthProgress;
    public UILabel? expLabel, strengthLabel, levelLabel;
    public UIProgressBar? mExpProgress, mVitProgress, mRewardProgress;
    public UISprite? mLeader, mLeaderBg;
    public UIButton? mDesign;
    public UISprite? collectStarHero;
    public UIButton? collectStarButton, nextMap, previousMap;
    public Node? fightSelectGO, boxRewardGO, fightEndRewardGO, nextAlertGO, collectStarGO, rankListGO, extraRewardGO;
    /// <summary>
    /// A slot's index is the node's position in xmlData.cpoint; DrawMarkers fills the slots as it
    /// first needs them.
    /// </summary>
    public Node?[] cpoint = new Node?[10];
    DungeonModel? mModel;
    GlobalModel? mGlobalModel;
    FubenDungeonListVO? mData;
    /// <summary>
    /// Null until CommitData looks up the chapter, so its readers fall back to defaults.
    /// </summary>
    public XmlDungeon? xmlData;
    public EventHandler? nextDungeonEventHandler, exitDungeonMapEventHandler;
    /// <summary>
    /// Stays true until DrawMarkers has placed the leader at a shown node of degree 0; while true,
    /// that draw also scrolls the map.
    /// </summary>
    public bool mIsFirstEntry = true;

    public FubenDungeonListVO? Data
    {
        get => mData;
        set
        {
            mData = value;
            // There is no check for an equal value, so assigning the same chapter object again
            // still refreshes the map after its contents change.
            InvalidNow();
        }
    }

    (string name, NotificationObserver observer)[] Observers() =>
    [
        (DungeonEventType.QUICK_BATTLE_REWARD_RESULT, OnQuickBattleRewardResult), (DungeonEventType.GET_DUNGEON_STAR_REWARD, OnGetDungeonStarReward),
        (DungeonEventType.DUNGEON_OPEN_NEXT_ALERT, OnDungeonOpenNextAlert), (DungeonEventType.DUNGEON_TOPUP_CLEAN_RESULT, OnTopupCleanResult),
        (DungeonEventType.GET_COLLECT_STAR_SUCCESS, OnCollectStarSuccess), (DungeonEventType.DUNGEON_COLLECT_STAR_RESULT, OnCollectStarResult),
        (DungeonEventType.DUNGEON_RANK_LIST_RESULT, OnRankListResult), (DungeonEventType.DUNGEON_FIGHT_EXTRA_RESULT, OnFightExtraResult),
        (DungeonEventType.DUNGEON_GOLD_BUY_FIGHT_SUCCESS, OnGoldBuyFightSuccess),
    ];

    static float RealHeight => Config.RealHeight;

    protected override void Start()
    {
        if (map != null)
        {
            // The clip becomes as high as the screen with its top edge at the panel's origin: a
            // height of 960 gives a centre of -480 and a range from 0 to -960. Its x and width are
            // kept.
            var clip = map.ClipRegion;
            map.ClipRegion = new Vector4(clip.X, -RealHeight / 2, clip.Z, RealHeight);
        }
        // The stars come in from 170 to the right and the chests from 436 to the left of their
        // final places.
        SlideIn(star, new Vector3(0, 10 - RealHeight, 0), new Vector3(170, 10 - RealHeight, 0));
        SlideIn(reward, new Vector3(0, -RealHeight, 0), new Vector3(-436, -RealHeight, 0));
        rankList?.Node.SetActive(Config.IsShowVip);
        goBack?.onClick.Add(OnClickBack);
        rankList?.onClick.Add(OnClickRank);
        foreach (var box in Boxes) box?.onClick.Add(OnClickBox);
        mDesign?.onClick.Add(OnClickDesign);
        collectStarButton?.onClick.Add(OpenCollectStar);
        nextMap?.onClick.Add(OnClickNext);
        previousMap?.onClick.Add(OnClickPrevious);
        // The hero is a sprite without a button, so its clicks come through an event listener; it
        // opens the same popup as collectStarButton.
        if (collectStarHero != null) UIEventListener.Get(collectStarHero.Node).onClick = _ => OpenCollectStar();
        mModel = ModelManager.GetModel<DungeonModel>();
        mGlobalModel = ModelManager.GetModel<GlobalModel>();
        // OnDestroy walks the same list, so a new model event needs just an entry in Observers.
        foreach (var (name, observer) in Observers()) mModel.AddObserver(name, observer);
        mGlobalModel.AddObserver(GlobalEventType.UPDATE_USER_AFTER, OnUpdateUser);
        base.Start();
    }

    static void SlideIn(Node? group, Vector3 place, Vector3 from)
    {
        if (group == null) return;
        group.LocalPosition = place;
        // An existing tween is reused, so a group does not end up with two tweens moving it.
        var tween = group.GetComponent<TweenPosition>() ?? group.AddComponent<TweenPosition>();
        tween.from = from;
        tween.to = place;
        tween.method = EaseMethod.EaseOut;
        tween.ResetToBeginning();
        tween.PlayForward();
    }

    UIButton?[] Boxes => [copperBox, silverBox, goldBox];

    protected override void OnDestroy()
    {
        goBack?.onClick.Remove(OnClickBack);
        rankList?.onClick.Remove(OnClickRank);
        foreach (var box in Boxes) box?.onClick.Remove(OnClickBox);
        mDesign?.onClick.Remove(OnClickDesign);
        collectStarButton?.onClick.Remove(OpenCollectStar);
        nextMap?.onClick.Remove(OnClickNext);
        previousMap?.onClick.Remove(OnClickPrevious);
        // The model is null when the map is destroyed before Start has run. NodeId is cleared so
        // that a node requested for this map does not open on the next one.
        if (mModel != null)
        {
            // Observers builds new delegates on each call; they still match those added in Start,
            // because delegates for the same method on the same object compare equal.
            foreach (var (name, observer) in Observers()) mModel.RemoveObserver(name, observer);
            mModel.NodeId = 0;
        }
        mGlobalModel?.RemoveObserver(GlobalEventType.UPDATE_USER_AFTER, OnUpdateUser);
        nextDungeonEventHandler = null;
        fightSelectGO = boxRewardGO = fightEndRewardGO = nextAlertGO = collectStarGO = rankListGO = extraRewardGO = null;
    }

    protected override void CommitData()
    {
        if (mData == null) return;
        // An open node popup may show a node of the former data, so a redraw closes it.
        DestroyFightSelect();
        DrawPlayerBars();
        // Must come before DrawChests and DrawMarkers, which read the thresholds and node ids from
        // xmlData.
        xmlData = XmlModel.Get<XmlDungeon>(mData.dungeon_id);
        if (backGround != null)
        {
            DungeonPictures.Show(backGround, xmlData?.map_image);
            (backGround.Width, backGround.Height) = ((int)MapWidth, (int)MapHeight);
        }
        if (dungeonName != null) dungeonName.Text = UILabel.Escape(xmlData?.name ?? "");
        if (hasStars != null) hasStars.Text = Text(mData.cur_star);
        if (allStars != null) allStars.Text = "/" + Text(mData.all_stars);
        if (allStars != null && hasStars != null) allStars.Follow(hasStars);
        // The cast forces a fractional result, 15 of 30 giving 0.5 and not 0; a chapter with no
        // stars gives an empty bar, not a division by zero.
        if (mRewardProgress != null) mRewardProgress.value = mData.all_stars > 0 ? (float)mData.cur_star / mData.all_stars : 0;
        DrawChests();
        DrawCollectStar();
        DrawMarkers();
        // A node requested through the model opens last, once the map is drawn and the old popup
        // closed. Clearing the request keeps later redraws from opening it again.
        if (mModel is { NodeId: not 0 } model)
        {
            OnNodeClick(model.NodeId);
            model.NodeId = 0;
        }
        if (xmlData?.bgm_music is { Length: > 0 } music) AudioManager.GetInstance().PlayMusic(music, true);
    }

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The chapter's star thresholds in order; pieces that are not numbers count as 0.</summary>
    public int[] Thresholds() => [.. (xmlData?.star_level ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries)
        .Select(p => int.TryParse(p, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0)];

    void DrawChests()
    {
        var thresholds = Thresholds();
        (UIButton? box, UILabel? label, UISprite? light, string sprite)[] chests =
            [(copperBox, copperStarLabel, copperLight, "copper_normal"), (silverBox, silverStarLabel, silverLight, "silver_normal"), (goldBox, goldStarLabel, goldLight, "gold_normal")];
        for (int i = 0; i < chests.Length; i++)
        {
            var (box, label, light, sprite) = chests[i];
            // Copper is shown whatever the thresholds are; silver and gold each need their own.
            // "10,20" shows copper and silver and hides gold.
            bool shown = i == 0 || i < thresholds.Length;
            box?.Node.SetActive(shown);
            if (!shown || box == null) continue;
            // A chest without an entry in change counts as state 0. The state is part of the
            // sprite's name, so silver in state 1 uses "silver_normal1".
            int state = mData != null && i < mData.change.Length ? mData.change[i] : 0;
            // The four button states share one name, so hovering or pressing does not bring back
            // the picture of another state.
            string name = sprite + Text(state);
            (box.NormalSprite, box.HoverSprite, box.PressedSprite, box.DisabledSprite) = (name, name, name, name);
            if (box.Node.GetComponent<UISprite>() is { } face) face.SpriteName = name;
            if (label != null) label.Text = i < thresholds.Length ? Text(thresholds[i]) : "";
            light?.Node.SetActive(state == 1);
            if (light?.Node.GetComponent<TweenScale>() is { } pulse)
            {
                // The light and its pulse run in state 1 only; each redraw in that state restarts
                // the pulse from its beginning.
                pulse.Enabled = state == 1;
                if (state == 1)
                {
                    pulse.ResetToBeginning();
                    pulse.PlayForward();
                }
            }
        }
    }

    void OnUpdateUser(object? data) => DrawPlayerBars();

    /// <summary>
    /// Reads the user directly and needs no chapter data, so a user update can redraw the bars by
    /// itself as well as through CommitData.
    /// </summary>
    void DrawPlayerBars()
    {
        var user = GlobalModel.GetUser();
        if (levelLabel != null) levelLabel.Text = Text(user.level);
        // At the top level the bar is full and the label reads "Max", whatever the experience.
        // Below it, 30 of 120 gives 0.25, and a max_exp of 0 gives an empty bar.
        bool max = user.level >= user.max_level;
        if (mExpProgress != null) mExpProgress.value = max ? 1 : user.max_exp > 0 ? (float)user.exp / user.max_exp : 0;
        if (expLabel != null) expLabel.Text = max ? "Max" : Text(user.exp) + "/" + Text(user.max_exp);
        if (mVitProgress != null) mVitProgress.value = user.orders_max > 0 ? (float)user.orders / user.orders_max : 0;
        if (strengthLabel != null) strengthLabel.Text = Text(user.orders) + "/" + Text(user.orders_max);
        Logger.Log("OnUpdateUser!", false);
    }
}
