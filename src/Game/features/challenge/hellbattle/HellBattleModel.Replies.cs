/*
 * Holds the handlers that run when the prison challenge's requests are answered. A handler
 * typically sends the screens a notice with the mapped reply, asks for the state again, or does
 * both. OnGetHellBattle is the centre: it stores the floors and stars that other code reads, or
 * resets a finished run, whose reply asks for the state once more. The goods exchange stands apart
 * from the run and works on table rows found through ExchangeRow.
 */
using System.Globalization;

namespace Game;

// The replies of dest 33: each checks its result block as the command has it, maps the reply and tells the screens.
public partial class HellBattleModel
{
    public const string ReliveSpent = "复活次数已用完，自动退出闯关";
    public const string AutoRunLost = "3星挑战失败，建议手动选择难度";
    public const string AttemptsSpent = "您今天的挑战次数已经用完";
    public const string BuyRefused = "勇闯监狱次数已达上限，提升VIP等级可以获得更多的使用次数";
    public const string SummaryTitle = "[ffd800]本次闯关总结";
    const string OkButton = "确 定";

    /// <summary>
    /// For replies that nest their result under "actionResult"; handlers whose reply is itself the
    /// result give the whole response to Check.
    /// </summary>
    static object? Block(ASObject? response) => ReplyValues.Entry(response, "actionResult");

    /// <summary>A run that passed every level, or lost every revive, is ended at once, unannounced; every state reply,
    /// failed or not, refreshes the store button's flag.</summary>
    void OnGetHellBattle(ASObject? response, ASObject? request)
    {
        if (ActionResult.Check(Block(response), ActionResult.Type.ALERT))
        {
            var state = ObjectHelper.Get<HellBattleVO>(response);
            // The floor counts levels passed. With 100 rows a floor of 99 still has level 100 to
            // play, while a floor of 100 ends the run.
            if (state.InRun && state.floor + 1 > XmlModel.GetAll<XmlHellArmy>().Count)
            {
                DoResetHellStatusRequest();
                // Leaves before the counters, the notice and the store request; the reset's reply
                // asks for the state again, and that pass does them.
                return;
            }
            // Checked after the last level, so a run that has passed everything ends without this
            // toast even with no revive left.
            if (state.InRun && state.relive < 1)
            {
                StateHooks.Alerts.ShowToast(ReliveSpent);
                DoResetHellStatusRequest();
                return;
            }
            mFloor = state.floor;
            // Turns the best level's id into a count of floors, the same measure as mFloor.
            mTopFloor = state.top_hell_id - LevelBase;
            mTopStar = state.top_star;
            mUseStar = state.consume_star;
            // The entry's red dot is lit while at least one attempt is left.
            GlobalModel.GetUser().SetExtIcon(RedDotSlot, state.reset_num > 0 ? 1 : 0);
            NotifyAnObserver(HellBattleEventType.GET_HELL_BATTLE_RESULT, state);
        }
        mSocketManager.PushMessage(Dest, StoreCmd, null);
    }

    /// <summary>
    /// Passes the reply on as it came, unmapped; the ranking panel receives it as its data.
    /// </summary>
    void OnGetHellOrder(ASObject? response, ASObject? request) => NotifyAnObserver(HellBattleEventType.GET_HELL_ORDER_RESULT, response);

    void OnResetHellStatus(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(Block(response), ActionResult.Type.ALERT)) return;
        mFloor = 0;
        var rewards = ReplyValues.Records<ResourceValue>(ReplyValues.Entry(response, "reward"), "reward");
        // A run that earned nothing ends without a popup.
        if (rewards.Count > 0) RewardPopup.Show(rewards, null, SummaryTitle, 58, RewardPopup.NoAnimation, OkButton);
        // The new state is what takes the screen from the run back to the entry.
        DoGetHellBattleRequest();
    }

    void OnInitBreakHell(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(Block(response), ActionResult.Type.NONE))
        {
            // The refusal is not the end: on this notice the screen asks what another attempt
            // costs.
            NotifyAnObserver(HellBattleEventType.INIT_BREAK_HELL_FALSE_RESULT, null);
            return;
        }
        // A new run starts with no level passed, and this reply does not go through
        // OnGetHellBattle, which would otherwise set the floor.
        mFloor = 0;
        NotifyAnObserver(HellBattleEventType.INIT_BREAK_HELL_RESULT, ObjectHelper.Get<HellBattleVO>(response));
    }

    /// <summary>
    /// Yesterday's bonus and the one chosen during the run lead to the same next step, the run
    /// status view.
    /// </summary>
    void OnChooseYesterdayAtt(ASObject? response, ASObject? request) => GoToPlay(response);

    void OnAddCurAtt(ASObject? response, ASObject? request) => GoToPlay(response);

    void GoToPlay(ASObject? response)
    {
        if (ActionResult.Check(Block(response), ActionResult.Type.ALERT))
            NotifyAnObserver(HellBattleEventType.GO_TO_PLAY, ObjectHelper.Get<HellBattleVO>(response));
    }

    /// <summary>Runs after the battle model's handler, which has shown a refusal and plays a success. A reply without
    /// a fight record is a failure too: nothing is announced and no state is asked.</summary>
    void OnStartBreakHell(ASObject? response, ASObject? request)
    {
        if (response?.GetValueOrDefault("data") is not BattleFightValue fight)
        {
            Logger.Log("炼狱战斗回复没有战斗记录", true);
            return;
        }
        if (fight.actionResult?.result != ActionResult.OK) return;
        mSilver = fight.silver;
        // Sent before the state is asked for, so the reward panel is already open when the new
        // state changes the panels beneath it.
        NotifyAnObserver(HellBattleEventType.START_BREAK_HELL_RESULT, fight.hellreward);
        // Counts the win at once; the state asked for next overwrites the floor with the reply's
        // own value. A lost fight leaves it unchanged.
        if (fight.win == 1) mFloor++;
        DoGetHellBattleRequest();
    }

    void OnPreBuyHell(ASObject? response, ASObject? request)
    {
        if (ActionResult.Check(Block(response), ActionResult.Type.NONE))
        {
            NotifyAnObserver(HellBattleEventType.PRE_BUY_HELL_RESULT, ObjectHelper.Get<HellBattleBuyVO>(response));
            return;
        }
        // Strictly above: a player exactly at TopBuyVip still gets the offer to recharge, and only
        // higher levels are told that the attempts are spent.
        if (GlobalModel.GetUser().vip_lv > TopBuyVip)
        {
            StateHooks.Alerts.ShowToast(AttemptsSpent);
            return;
        }
        // The callback ignores which answer was given, so the recharge popup follows whenever the
        // alert reports back.
        Alert.Show(BuyRefused, "提示", Alert.YES, null, _ => RechargePopup.Show(1, null));
    }

    void OnBuyHellReset(ASObject? response, ASObject? request)
    {
        // A bought attempt is used straight away: the run is started without a further press.
        if (ActionResult.Check(response, ActionResult.Type.ALERT)) DoInitBreakHellRequest();
    }

    void OnOpenHellStoreCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(Block(response), ActionResult.Type.LABEL)) return;
        // An fcount of 1 or more raises the flag; a missing or unreadable one sends false, which
        // takes the dot off the button.
        bool open = ReplyValues.TryReadInt(ReplyValues.Entry(response, "fcount"), out int count) && count >= 1;
        NotifyAnObserver(HellBattleEventType.OPEN_HELL_STORE_SUCCEED, open);
    }

    void OnPassThree(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(Block(response), ActionResult.Type.LABEL)) return;
        var run = ObjectHelper.Get<HellBattleAutoVO>(response);
        // One lost fight in the list is enough for the toast, and a reply without a list raises
        // none. The run is announced in either case.
        if (run.listvo?.Any(l => l.win == 0) == true) StateHooks.Alerts.ShowToast(AutoRunLost);
        NotifyAnObserver(HellBattleEventType.PASS_THREE_RESULT, run);
    }

    void OnBuyUnderHell(ASObject? response, ASObject? request)
    {
        // The notice has no payload; the screen shows the gift from the record it kept when the
        // purchase was asked for.
        if (ActionResult.Check(response, ActionResult.Type.NONE)) NotifyAnObserver(HellBattleEventType.BUY_UNDER_HELL_SUCCESS, null);
    }

    /// <summary>Ids the table lacks are skipped.</summary>
    void OnHellExchangeList(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(Block(response), ActionResult.Type.NONE)) return;
        // Hangs each entry on its table row, so the notice carries no data and readers take the
        // values from the rows.
        foreach (var vo in ReplyValues.Records<HellExchangeVO>(ReplyValues.Entry(response, "exchangelist"), "exchangelist"))
            if (ExchangeRow(vo.exid) is { } row) row.vo = vo;
        NotifyAnObserver(HellBattleEventType.HELL_EXCHANGE_LIST_SUCCESS, null);
    }

    /// <summary>Shows what the exchange gave when its kind names a table; an exchange whose row is missing or gives
    /// nothing stops unannounced.</summary>
    void OnHellExchangeGoods(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(response, ActionResult.Type.NONE)) return;
        // Id and amount are taken from the request, so the notice tells listeners what was asked
        // for.
        ReplyValues.TryReadInt(ReplyValues.Entry(request, "exid"), out int exid);
        ReplyValues.TryReadInt(ReplyValues.Entry(request, "num"), out int num);
        var done = new ASObject { ["exid"] = exid, ["num"] = num };
        var row = ExchangeRow(mExid);
        if (row == null)
        {
            Logger.Log("炼狱兑换没有配置: " + mExid, true);
            return;
        }
        if (string.IsNullOrEmpty(row.exchage_things)) return;
        // An entry that cannot be turned into a record only skips the popup; the exchange is still
        // announced.
        if (ExchangeGain(row.exchage_things, num) is { } gain) RewardPopup.Show([gain], null, "", 95, RewardPopup.NoAnimation, OkButton);
        NotifyAnObserver(HellBattleEventType.EXCHANGE_GOODS_RESULT, done);
    }

    /// <summary>"kind,key,count" times <paramref name="num"/> as the record it stands for; null for a kind outside the
    /// tables, a key no row has, or an entry that is no such triple.</summary>
    public static ResourceValue? ExchangeGain(string things, int num)
    {
        // "2,1001,5" with num 3 looks up fragment 1001 and, if its row exists, gives 15 of it as
        // "item_freagment". Parts after the third are ignored.
        var parts = things.Split(',');
        if (parts.Length < 3 || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int kind)
            || !long.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out long count))
        {
            Logger.Log("炼狱兑换内容无法读取: " + things, true);
            return null;
        }
        // The key stays text for the lookups. For kind 8 it names a debris row, and the record
        // takes the id of the hero that row composes, so both rows must exist. A kind without a
        // table, such as 5, ends with a null id and an empty ctype.
        string key = parts[1];
        (int? id, string ctype) = kind switch
        {
            1 => (XmlModel.Get<XmlItemArm>(key)?.id, "item"),
            2 => (XmlModel.Get<XmlItemFragment>(key)?.id, "item_freagment"),
            3 => (XmlModel.Get<XmlItemTreasure>(key)?.id, "treasure"),
            4 => (XmlModel.Get<XmlItemTreasureFragment>(key)?.id, "treasure_freagment"),
            6 => (XmlModel.Get<XmlItemDirect>(key)?.id, "item_consume"),
            7 => (XmlModel.Get<XmlHero>(key)?.id, "hero"),
            8 => (XmlModel.Get<XmlHerosDebris>(key) is { } debris ? XmlModel.Get<XmlHero>(debris.compose_hero_id)?.id : null, "hero_fragment"),
            9 => (XmlModel.Get<XmlResourceBaseCell>(key)?.id, "resource"),
            _ => ((int?)null, ""),
        };
        if (id == null)
        {
            // Only a known kind whose key finds no row is logged; an unknown kind has an empty
            // ctype and gives null silently.
            if (ctype.Length > 0) Logger.Log($"炼狱兑换找不到 {ctype} {key}", true);
            return null;
        }
        // The count is a long, so the product is computed in 64 bits even though num is an int.
        return new ResourceValue { id = id.Value, num = num * count, ctype = ctype };
    }

    void OnGetQuickView(ASObject? response, ASObject? request)
    {
        // A failed preview sends no notice, so the screen opens no popup.
        if (ActionResult.Check(Block(response), ActionResult.Type.NONE))
            NotifyAnObserver(HellBattleEventType.HELL_GET_QUICK_VIEW_SUCCESS,
                ReplyValues.Records<ResourceValue>(ReplyValues.Entry(response, "rewardinfo"), "rewardinfo"));
    }

    void OnChooseConsume(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(response, ActionResult.Type.NONE)) return;
        // The choice changes the run, so its state is asked for again; the notice that follows
        // only says that the choice was accepted and carries no data.
        DoGetHellBattleRequest();
        NotifyAnObserver(HellBattleEventType.HELL_CHOOSE_CONSUME_SUCCESS, null);
    }
}
