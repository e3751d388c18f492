using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>
/// One row of the challenge tab: an opponent with the challenge button, and the one-key button on rows ranked
/// below the player; or the player's own row with the refresh button and its price, which tells the screen it is
/// the own row. Both challenges need two endurance, else the endurance shortage dialog opens and nothing is raised.
/// </summary>
public class UIArenaItemRenderer : UIArenaPlayerItemRenderer
{
    public const int EnduranceCost = 2;
    public const string ChargeSound = "kaigao";
    /// <summary>Where the entry effect starts, and how its figure moves each frame until x reaches <see cref="EntryEndX"/>.</summary>
    public static readonly Vector3 EntryStart = new(438, -190, 0);
    public const float EntryEndX = 236;

    public UILabel? statusLabel;
    public UILabel? rewardLabel;
    public UISprite?[] rewardIcon = [];
    public UIButton? dareBtn;
    public UIButton? refreshBtn;
    public UILabel? consumeLabel;
    public UILabel? guildLabel;
    public UIButton? mutiDareBtn;
    public ArenaDefianterInfoValue? mTempValue;
    public float mTime;
    public float mX = 406;
    public float mY;
    public float mAcc = 0.1f;

    protected override float LogoRise => 1;

    protected override void BindButtons()
    {
        statusLabel = OndraHelper.GetLabel(this, "Status");
        dareBtn = OndraHelper.GetButton(this, "dareBtn");
        refreshBtn = OndraHelper.GetButton(this, "RefreshBtn");
        consumeLabel = OndraHelper.GetLabel(this, "RefreshBtn/Consume");
        mutiDareBtn = OndraHelper.GetButton(this, "MutiDareBtn");
        dareBtn?.onClick.Add(OnClickDare);
        mutiDareBtn?.onClick.Add(OnClickMutiDare);
        refreshBtn?.onClick.Add(OnClickRefresh);
    }

    protected override void CommitData()
    {
        if (Data is not ArenaDefianterInfoValue value) return;
        bool own = DrawPlayer(value);
        background?.SpriteName = own ? OwnBackground : OtherBackground;
        dareBtn?.Node.SetActive(!own);
        // The refresh and its price belong to the own row; a rebound cell shows them no longer.
        refreshBtn?.Node.SetActive(own);
        if (own) consumeLabel?.Text = "消耗:[ffff00]" + ModelManager.GetModel<ArenaModel>().athleticsVal.refeash_gold + "[-]";
        statusLabel?.Text = "";
        mutiDareBtn?.Node.SetActive(ModelManager.GetModel<ArenaModel>().athleticsVal.order_num < value.order_num);
        if (own) eventHandler?.Invoke(ArenaEventType.MARK_MY_RANK, this);
    }

    public void OnClickDare() => Challenge(ArenaEventType.RANKING_FIGHT);

    public void OnClickMutiDare() => Challenge(ArenaEventType.RANKING_MORE_FIGHT);

    void Challenge(string type)
    {
        AudioManager.PlayButtonSound();
        AudioManager.GetInstance().PlaySound(ChargeSound);
        if (GlobalModel.GetUser().endurace < EnduranceCost)
        {
            ItemAlert.Show(ItemAlert.ENDURACE, 0);
            return;
        }
        eventHandler?.Invoke(type, this);
    }

    public void OnClickRefresh()
    {
        AudioManager.PlayButtonSound();
        eventHandler?.Invoke(ArenaEventType.REFRESH_CHALLENGE_LIST, null);
    }

    /// <summary>The player's figure slides in from the right along a falling curve, one step a frame, 22 steps.</summary>
    public void ShowEntryEffect()
    {
        mBody?.Node.LocalPosition = EntryStart;
        UpdateManager.GetInstance().AddTimerHandler(EntryStep, 0.001f, -1);
    }

    void EntryStep()
    {
        mAcc = 0.8f;
        mTime += 1;
        mX -= 8;
        mY = -(mAcc * mTime * mTime / 2);
        if (mX <= EntryEndX) UpdateManager.GetInstance().RemoveTimerHandler(EntryStep);
        if (mBody != null && !mBody.Node.IsDestroyed) mBody.Node.LocalPosition = new Vector3(mX, mY, 0);
    }

    protected override void OnDestroy()
    {
        UpdateManager.GetInstance().RemoveTimerHandler(EntryStep);
        base.OnDestroy();
    }
}
