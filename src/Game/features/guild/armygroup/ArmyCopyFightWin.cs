/*
 * Drives the fight panel of one guild boss. Setting Data redraws everything at once; the boss
 * comes from Data, while the fights left, the inspiration bonus and the purchase counts are read
 * from the model's current dungeon. A purchase passes the limit test, then a confirmation, then a
 * model request, and the model's event refreshes just the labels concerned. Closing only raises
 * COPY_FIGHT_CLOSE: ArmyCopyWin then destroys the panel and asks for the dungeon again.
 */
using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The open boss's fight panel in the guild dungeon (data: its <see cref="FamilyBpBossListVO"/>): portrait, name and
/// hit points, what it may drop, the inspiration bonus and the fights left, each with the gold price of the next
/// purchase from the player's VIP row. It follows every new dungeon state and closes itself once its boss is dead.
/// Limits are tested before any request; a price list shorter than its limit counts as the limit reached.
/// </summary>
public class ArmyCopyFightWin : Component
{
    public const string Template = "ArmyCopyFightWin";
    public const string UseFightsFirst = "请先使用完挑战次数";
    public const string FightLimit = "挑战次数已用完（可以提升VIP等级增加鼓舞次数）";
    public const string InspireLimit = "鼓舞次数已达到上限（可以提升VIP等级增加鼓舞次数）";
    public const string BossKilled = "Boss已被击杀，请前往下一关副本";
    const uint YesNo = Alert.YES | Alert.NO;
    const float StripY = 170;

    public TypeEventHandler? eventHandler;
    public UISprite? background, head, headIcon;
    public UIButton? fight, close, inspir, fightNum;
    public UILabel? eliteName, progressLabel, inspirLabel, inspirGold, fightNumLabel, fightNumGold;
    public UIProgressBar? progress;
    /// <summary>The portrait, name, bar and the two purchase rows, kept just above the attack button.</summary>
    public Node? infoGroup;
    public Node? itemListGO;
    public XmlBpDungeon? xmlData;
    ArmyGroupModel mModel = null!;
    FamilyBpBossListVO? mData;

    /// <summary>
    /// Assigning null keeps what is on screen, because CommitData returns early.
    /// </summary>
    public FamilyBpBossListVO? Data
    {
        get => mData;
        set
        {
            mData = value;
            CommitData();
        }
    }

    protected override void Awake()
    {
        // The model has to be in place before Data is first set, since CommitData reads it through
        // Dungeon.
        mModel = ModelManager.GetModel<ArmyGroupModel>();
        mModel.AddObserver(ArmyGroupEventType.FUBEN_INSPIR_PROC_SUCCESS, OnInspired);
        mModel.AddObserver(ArmyGroupEventType.OPEN_FAMILY_FUBEN_SUCCESS, OnDungeon);
        mModel.AddObserver(ArmyGroupEventType.FUBEN_BUY_PROC_SUCCESS, OnFightBought);
        fight?.onClick.Add(OnFight);
        close?.onClick.Add(OnClose);
        inspir?.onClick.Add(OnInspire);
        fightNum?.onClick.Add(OnBuyFight);
    }

    /// <summary>
    /// Read afresh on each use, so that handlers see the counts of the latest reply; null as long
    /// as the model has no dungeon.
    /// </summary>
    GetFamilyBpBossListVO? Dungeon => mModel.FamilyBpBossList;

    /// <summary>
    /// A missing row is logged and returned as null, which the callers treat as the purchase limit
    /// being reached.
    /// </summary>
    static XmlVip? Vip()
    {
        int level = ModelManager.GetModel<GlobalModel>().User.vip_lv;
        var row = XmlModel.Get<XmlVip>(level);
        if (row == null) Logger.Log("ArmyCopyFightWin: no XmlVip row " + level, true);
        return row;
    }

    public void CommitData()
    {
        if (mData == null) return;
        var vip = Vip();
        xmlData = XmlModel.Get<XmlBpDungeon>(mData.fuben_id);
        if (headIcon != null)
        {
            headIcon.Atlas = AssetManager.LoadAtCommon("HeadIcon", typeof(UIAtlas)) as UIAtlas;
            headIcon.SpriteName = xmlData?.head_icon ?? "";
        }
        eliteName?.Text = UILabel.Escape(xmlData?.name ?? "");
        progress?.value = UIArmyCopyItemRenderer.Share(mData.hp, mData.maxhp);
        progressLabel?.Text = mData.hp + "/" + mData.maxhp;
        var dungeon = Dungeon;
        inspirLabel?.Text = "鼓舞+" + (dungeon?.ht_add ?? 0) + "%";
        int inspired = dungeon?.inspir_proc ?? 0, bought = dungeon?.buy_proc ?? 0;
        // The number of purchases made doubles as the index of the next price: after two
        // inspirations, index 2 picks the third entry. Testing the limit first keeps Price from
        // logging an error when the limit is simply reached.
        ShowPrice(inspirGold, vip != null && inspired < vip.bpgw_time ? Price(vip.bpgw_cost, inspired, "bpgw_cost") : null);
        fightNumLabel?.Text = "剩余次数：" + (dungeon?.fightnum ?? 0);
        ShowPrice(fightNumGold, vip != null && bought < Entries(vip.bpfb_cost) ? Price(vip.bpfb_cost, bought, "bpfb_cost") : null);
        ShowRewards(xmlData?.mission_rewards ?? "");
    }

    void ShowRewards(string rewards)
    {
        // The strip is created once and reused, as this method runs again with each new dungeon
        // state.
        if (itemListGO == null && AssetManager.LoadAtModule(ItemListSprite.TemplateName, ModuleName.Dungeon)?.Instantiate(Node) is { } made)
        {
            made.LocalScale = Vector3.One;
            itemListGO = made;
        }
        if (itemListGO?.GetComponent<ItemListSprite>() is { } strip)
        {
            (strip.displayNum, strip.isTitle, strip.title) = (4, true, "有概率掉落");
            strip.Data = ItemListSprite.ItemValues(rewards);
            strip.Node.LocalPosition = new Vector3(0, StripY, 0);
        }
        // An empty reward string still splits into one entry, so the layout is never asked for
        // zero items; "a|b|c" gives 3.
        var layout = DungeonEliteFightController.Layout.For(rewards.Split('|').Length);
        background?.Height = layout.BackgroundHeight;
        fight?.Node.SetLocalY(layout.FightY);
        infoGroup?.SetLocalY(layout.FightY + 125);
        // Replaces the height ArmyCopyWin gave the panel when it was made. With a lift of 40 the
        // panel sits 40 lower, and the collider's centre moves up by the same 40, so the blocked
        // area stays where it was on the screen.
        Node.SetLocalY(-Config.RealHeight / 2 - layout.Lift);
        if (Node.GetComponent<UIBoxCollider>() is { } blocker) blocker.Center = new Vector2(0, layout.Lift);
    }

    /// <summary>The number of "|"-separated entries of a VIP price list.</summary>
    public static int Entries(string? list) => string.IsNullOrEmpty(list) ? 0 : list.Split('|').Length;

    /// <summary>The gold price of purchase <paramref name="index"/> (from 0): the second comma-separated number of that
    /// entry; null, with a log line, when the list has no such entry or it does not read.</summary>
    public static int? Price(string? list, int index, string field)
    {
        var entries = string.IsNullOrEmpty(list) ? [] : list.Split('|');
        // For "1,50|2,100", index 1 selects "2,100" and yields 100. An entry with fewer than two
        // fields, or a second field that is no integer, falls through to the log line.
        if (index >= 0 && index < entries.Length && entries[index].Split(',') is [_, var price, ..]
            && int.TryParse(price, NumberStyles.Integer, CultureInfo.InvariantCulture, out int gold)) return gold;
        Logger.Log("ArmyCopyFightWin: no price at " + index + " in " + field + " \"" + list + "\"", true);
        return null;
    }

    static void ShowPrice(UILabel? label, int? price)
    {
        if (label == null) return;
        // Without a price the label is hidden and keeps its old text.
        label.Node.SetActive(price != null);
        if (price is { } gold) label.Text = gold.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Attacks while fights are left; otherwise the purchase rules.</summary>
    public void OnFight()
    {
        if (mData == null) return;
        // A missing dungeon also fails this pattern and goes to OnBuyFight, which then returns
        // without doing anything.
        if (Dungeon is { fightnum: > 0 }) mModel.DoBeginFamilyFubenFight(mData.fuben_id);
        else OnBuyFight();
    }

    public void OnBuyFight()
    {
        var dungeon = Dungeon;
        if (dungeon == null) return;
        // Fights are sold one at a time and only once none are left.
        if (dungeon.fightnum > 0)
        {
            StateHooks.Alerts.ShowToast(UseFightsFirst);
            return;
        }
        var vip = Vip();
        // The order matters: Price is reached only below the limit, so its log line points to a
        // list that is too short or unreadable. The player sees the same toast in each of these
        // cases.
        if (vip == null || dungeon.buy_proc >= vip.bpfb_time || Price(vip.bpfb_cost, dungeon.buy_proc, "bpfb_cost") is not { } price)
        {
            StateHooks.Alerts.ShowToast(FightLimit);
            return;
        }
        // The model's method is passed uncalled and runs only if the player agrees.
        Confirm("是否花费" + price + "元宝购买一次挑战次数？", mModel.DoFubenBuyProc);
    }

    public void OnInspire()
    {
        var dungeon = Dungeon;
        if (dungeon == null) return;
        var vip = Vip();
        if (vip == null || dungeon.inspir_proc >= vip.bpgw_time || Price(vip.bpgw_cost, dungeon.inspir_proc, "bpgw_cost") is not { } price)
        {
            StateHooks.Alerts.ShowToast(InspireLimit);
            return;
        }
        Confirm("是否花费" + price + "元宝进行一次鼓舞（伤害+5%）？", mModel.DoFubenInspirProc);
    }

    static void Confirm(string text, Action onYes) => Alert.Show(text, "", YesNo, null, detail =>
    {
        // Any answer other than YES ends here, and no request is sent.
        if (detail == Alert.YES) onYes();
    });

    // The model has counted the purchase already; past the list's end the price stays as it was.
    void OnInspired(object? data)
    {
        // The event carries the new bonus as an int; with other data the label keeps its text
        // until the next full redraw.
        if (data is int bonus) inspirLabel?.Text = "鼓舞+" + bonus + "%";
        if (Dungeon is { } dungeon && Vip() is { } vip && dungeon.inspir_proc < Entries(vip.bpgw_cost))
            ShowPrice(inspirGold, Price(vip.bpgw_cost, dungeon.inspir_proc, "bpgw_cost"));
    }

    void OnFightBought(object? data)
    {
        // The event's data is ignored; both the fights left and the next price come from the
        // model's updated dungeon.
        if (Dungeon is not { } dungeon) return;
        fightNumLabel?.Text = "剩余次数：" + dungeon.fightnum;
        if (Vip() is { } vip && dungeon.buy_proc < Entries(vip.bpfb_cost)) ShowPrice(fightNumGold, Price(vip.bpfb_cost, dungeon.buy_proc, "bpfb_cost"));
    }

    void OnDungeon(object? data)
    {
        if (data is not GetFamilyBpBossListVO dungeon || mData == null) return;
        // Each reply brings its own list, so the boss is found again by fuben_id. If it is not
        // there, the panel keeps showing its previous state.
        var boss = dungeon.fblist.FirstOrDefault(b => b.fuben_id == mData.fuben_id);
        if (boss == null) return;
        // Redraws before the death test, so the final hit points are applied before the panel
        // closes.
        Data = boss;
        if (boss.hp > 0) return;
        StateHooks.Alerts.ShowToast(BossKilled);
        OnClose();
    }

    /// <summary>
    /// Also called by OnDungeon when the boss has died, so the button sound plays then too.
    /// </summary>
    public void OnClose()
    {
        AudioManager.PlayButtonSound();
        eventHandler?.Invoke(ArmyCopyWin.COPY_FIGHT_CLOSE, null);
    }

    protected override void OnDestroy()
    {
        // Mirrors the subscriptions in Awake; a handler left on the longer-lived model would be
        // called on a destroyed panel.
        mModel?.RemoveObserver(ArmyGroupEventType.FUBEN_INSPIR_PROC_SUCCESS, OnInspired);
        mModel?.RemoveObserver(ArmyGroupEventType.OPEN_FAMILY_FUBEN_SUCCESS, OnDungeon);
        mModel?.RemoveObserver(ArmyGroupEventType.FUBEN_BUY_PROC_SUCCESS, OnFightBought);
        fight?.onClick.Remove(OnFight);
        close?.onClick.Remove(OnClose);
        inspir?.onClick.Remove(OnInspire);
        fightNum?.onClick.Remove(OnBuyFight);
    }
}
