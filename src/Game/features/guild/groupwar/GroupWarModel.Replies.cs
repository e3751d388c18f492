/*
 * Turns the server's guild-war replies into model state and observer events. The model's
 * constructor registers the callbacks here by command number, and each gets the reply together
 * with the request it answers. A typical callback checks the result, reads fields through the
 * small helpers at the top, stores what several screens share, then notifies. Storing comes before
 * notifying because observers read the model's properties inside their handlers. Where one command
 * serves several queries, the request's own fields pick the branch, and pages of fight records go
 * to RecordChain instead of being announced here.
 */
namespace Game;

// The replies of dest 40 and the chat push. List and state replies carry their result under "actionResult"; the
// sign-up and the purchase are the result block themselves; a refused reply changes nothing and notifies nothing.
public partial class GroupWarModel
{
    public const string RewardTitle = "赴宴奖励", Bought = "兑换成功!", Refreshed = "刷新成功!";
    const int RewardDepth = 95;
    const string RewardButton = "确 定";

    static object? Entry(ASObject? map, string key) => ReplyValues.Entry(map, key);

    static bool Check(ASObject? response) => ActionResult.Check(Entry(response, "actionResult"), ActionResult.Type.LABEL);

    static bool CheckSelf(ASObject? response) => ActionResult.Check(response, ActionResult.Type.LABEL);

    /// <summary>
    /// A missing or unreadable number becomes 0, which several callbacks treat as a real case: a
    /// request without "cityid" takes the same path as one asking for cityid 0.
    /// </summary>
    static int Int(ASObject? map, string key) => ReplyValues.TryReadInt(Entry(map, key), out int value) ? value : 0;

    /// <summary>
    /// Only a real string passes; a number or a missing entry gives "", so callers need no null
    /// check.
    /// </summary>
    static string Text(ASObject? map, string key) => Entry(map, key) as string ?? "";

    static List<T> Rows<T>(ASObject? map, string key) where T : class => ReplyValues.Records<T>(Entry(map, key), "(40) " + key);

    /// <summary>
    /// A missing entry gives a new record with its default values, so callers can read fields such
    /// as signf straight from the result.
    /// </summary>
    static T Record<T>(ASObject? map, string key) where T : class, new() => Entry(map, key) is { } value ? ObjectHelper.Get<T>(value) : new T();

    static void Toast(string? text)
    {
        if (!string.IsNullOrEmpty(text)) StateHooks.Alerts.ShowToast(text);
    }

    void InitCallback(ASObject? response, ASObject? request)
    {
        if (!Check(response)) return;
        var war = Record<GroupWarValue>(response, "listvo");
        // Stored before the event so that an observer calling GetDayStatus already gets the new
        // states. That method reads index day - 1: day 1 is round[0].
        mDayStatus = war.round;
        NotifyAnObserver(GroupWarEventType.INIT_SUCCEED, war);
    }

    void SignListCallback(ASObject? response, ASObject? request)
    {
        if (!Check(response)) return;
        // The model keeps the very list it hands to observers, so a screen that alters it alters
        // mSignList too. The two ranking lists work the same way.
        mSignList = Rows<GroupWarSignValue>(response, "listvo");
        NotifyAnObserver(GroupWarEventType.GET_SIGN_LIST_SUCCEED, mSignList);
    }

    void SignCallback(ASObject? response, ASObject? request)
    {
        if (CheckSelf(response)) NotifyAnObserver(GroupWarEventType.SIGN_SUCCEED, null);
    }

    /// <summary>
    /// Shows the server's message without looking at a result; no state changes and no event
    /// follows.
    /// </summary>
    void RefreshCallback(ASObject? response, ASObject? request) => Toast(Text(response, "msg"));

    void AdditionCallback(ASObject? response, ASObject? request)
    {
        if (!Check(response)) return;
        NotifyAnObserver(GroupWarEventType.GET_ADDITION_SUCCEED,
            new GroupWarAdditionValue { order_num = Int(response, "order_num"), listvo = Rows<GroupWarAttributeValue>(response, "listvo") });
    }

    void PlayerRankCallback(ASObject? response, ASObject? request)
    {
        if (!Check(response)) return;
        mPlayerRanks = Rows<GroupWarPlayerRankValue>(response, "listvo");
        NotifyAnObserver(GroupWarEventType.GET_PLAYER_RANK_SUCCEED, mPlayerRanks);
    }

    void FamilyRankCallback(ASObject? response, ASObject? request)
    {
        if (!Check(response)) return;
        mFamilyRanks = Rows<GroupWarFamilyRankValue>(response, "listvo");
        NotifyAnObserver(GroupWarEventType.GET_FAMILY_RANK_SUCCEED, mFamilyRanks);
    }

    void PreliminaryCallback(ASObject? response, ASObject? request)
    {
        if (!Check(response)) return;
        // The type is read from the request: 2 to 5 are record pages, 1 is the current duels, and
        // anything else is dropped after the check.
        int type = Int(request, "type");
        if (type is >= 2 and <= 5)
        {
            RecordChain(8, response, request);
            return;
        }
        if (type != 1) return;
        // The finish flag and the countdown must be set before the event: the preliminary screen
        // tests both in its handler before it looks at the duels.
        mPreliminaryFinish = Int(response, "finish") == 1;
        CountTime = Int(response, "ctime");
        NotifyAnObserver(GroupWarEventType.GET_PRELIMINARY_THREE_SUCCEED, Rows<GroupWarReportValue>(response, "listvo"));
    }

    void Final1Callback(ASObject? response, ASObject? request)
    {
        if (!Check(response)) return;
        int round = Int(request, "round");
        if (Int(request, "cityid") == 0)
        {
            // Without a city, round 0 gives the buildings and rounds 1, 8, 16 and 32 give records;
            // round 4, for example, is ignored.
            if (round == 0) NotifyAnObserver(GroupWarEventType.GET_CITY_MASTER_SUCCEED, Rows<GroupWarBuildingInfoValue>(response, "citylist"));
            else if (RecordRounds.Contains(round)) RecordChain(9, response, request);
            return;
        }
        // Only the first bracket list is passed on, and an empty answer sends no bracket event.
        if (Brackets(response) is { Count: > 0 } brackets) NotifyAnObserver(GroupWarEventType.GET_CITY_INFO_SUCCEED, brackets[0]);
        // Without a first guild id the request wanted only the bracket, so CountTime keeps its
        // value. With one, the same reply raises both events, bracket first.
        if (Text(request, "ak_unique").Length == 0) return;
        CountTime = Int(response, "ctime");
        NotifyAnObserver(GroupWarEventType.GET_CITY_FIGHT_SUCCEED, Rows<GroupWarReportValue>(response, "listvo"));
    }

    /// <summary>A city's "battlelist": a list of bracket lists; an entry that is no list is left out with a warning.</summary>
    static List<List<GroupWarGroupInfoValue>> Brackets(ASObject? response)
    {
        var brackets = new List<List<GroupWarGroupInfoValue>>();
        // A missing entry, a non-list or a dictionary gives an empty result rather than null,
        // which the caller's Count test relies on.
        if (Entry(response, "battlelist") is not System.Collections.IList lists || lists is System.Collections.IDictionary) return brackets;
        foreach (var list in lists)
        {
            if (list is System.Collections.IList and not System.Collections.IDictionary) brackets.Add(ReplyValues.Records<GroupWarGroupInfoValue>(list, "(40,9) battlelist"));
            else Platform.Diagnostics.Log.Warning("(40,9) battlelist: an entry is not a bracket list");
        }
        return brackets;
    }

    void Final2Callback(ASObject? response, ASObject? request)
    {
        if (!Check(response)) return;
        int cityid = Int(request, "cityid");
        switch (Int(request, "type"))
        {
            case 0:
                var buildings = Rows<GroupWarBuildingInfoValue>(response, "citylist");
                // Refreshed for the overview and for a single stronghold alike, before either
                // event goes out.
                mFinalSignStatus = Record<GroupWarSigndataValue>(response, "signdata").signf;
                if (cityid == 0)
                {
                    NotifyAnObserver(GroupWarEventType.GET_STRONGHOLD_MASTER_SUCCEED, buildings);
                    break;
                }
                // The holder is picked from the reply's buildings by the requested id;
                // building_info is null when none matches.
                NotifyAnObserver(GroupWarEventType.GET_STRONGHOLD_INFO_SUCCEED, new GroupWarStrongholdMasterValue
                {
                    five_hero = Rows<GroupWarStrongholdHeroValue>(response, "herovo"), building_info = buildings.Find(b => b.cityid == cityid),
                });
                break;
            case 1:
                CountTime = Int(response, "ctime");
                NotifyAnObserver(GroupWarEventType.GET_STRONGHOLD_FIGHT_SUCCEED, Rows<GroupWarReportValue>(response, "listvo"));
                break;
            case 3:
                var sign = Record<GroupWarSigndataValue>(response, "signdata");
                mFinalSignStatus = sign.signf;
                NotifyAnObserver(GroupWarEventType.GET_STRONGHOLD_SIGN_SUCCEED, sign);
                break;
            case 2 or 4 or 5 or 6:
                RecordChain(10, response, request);
                break;
        }
    }

    void SignFinal2Callback(ASObject? response, ASObject? request)
    {
        // The message is shown on success and refusal alike; only an OK result raises the event.
        Toast(Text(response, "msg"));
        if (Int(response, "result") == ActionResult.OK) NotifyAnObserver(GroupWarEventType.STRONGHOLD_SIGN_SUCCEED, null);
    }

    void Final3Callback(ASObject? response, ASObject? request)
    {
        if (!Check(response)) return;
        // Taken from each accepted reply, record pages included, before the round is examined. The
        // palace popup enables its banquet button at 1 and shows it as taken at 2.
        mPartyStatus = Int(response, "canget");
        int round = Int(request, "round");
        if (RecordRounds.Contains(round))
        {
            RecordChain(12, response, request);
            return;
        }
        if (round == 0)
        {
            FinalTime = Int(response, "downtime");
            NotifyAnObserver(GroupWarEventType.GET_PALACE_MASTER_SUCCEED, Rows<GroupWarBuildingInfoValue>(response, "citylist"));
            NotifyAnObserver(GroupWarEventType.GET_PALACE_INFO_SUCCEED, Rows<GroupWarGroupInfoValue>(response, "battlelist"));
            return;
        }
        // Reached by rounds outside 0, 1, 8, 16 and 32, such as 4 or 2, which ask for a match's
        // duels.
        CountTime = Int(response, "ctime");
        NotifyAnObserver(GroupWarEventType.GET_PALACE_FIGHT_SUCCEED, Rows<GroupWarReportValue>(response, "listvo"));
    }

    void CelebrationCallback(ASObject? response, ASObject? request)
    {
        if (Check(response)) NotifyAnObserver(GroupWarEventType.GET_PALACE_PARTY_SUCCEED, Record<GroupWarPartyValue>(response, "listvo"));
    }

    void GetCelebrationCallback(ASObject? response, ASObject? request)
    {
        if (Check(response)) RewardPopup.Show(Rows<ResourceValue>(response, "listvo"), null, RewardTitle, RewardDepth, RewardPopup.NoAnimation, RewardButton);
    }

    void StoreInitCallback(ASObject? response, ASObject? request)
    {
        // The whole reply is mapped onto the record, so the result is read from the record itself.
        // A missing result block counts as refused, and its null message shows no toast.
        var store = ObjectHelper.Get<GroupWarStoreValue>(response);
        if (store.actionResult?.result == ActionResult.OK) NotifyAnObserver(GroupWarEventType.GET_STORE_SUCCEED, store);
        else Toast(store.actionResult?.msg);
    }

    void StoreBuyCallback(ASObject? response, ASObject? request)
    {
        if (!CheckSelf(response)) return;
        Toast(Bought);
        // The bought "sid" comes from the request, so observers learn which entry to update.
        NotifyAnObserver(GroupWarEventType.BUY_STORE_SUCCEED, Int(request, "sid"));
    }

    void StoreRefreshCallback(ASObject? response, ASObject? request)
    {
        if (!Check(response)) return;
        Toast(Refreshed);
        // The new stock is fetched with a second request, whose reply reaches observers through
        // StoreInitCallback.
        DoStoreInit();
    }

    void MessageCallback(ASObject? response, ASObject? request)
    {
        var message = ObjectHelper.Get<GroupWarMessageValue>(response);
        if (message.actionResult?.result == ActionResult.OK) NotifyAnObserver(GroupWarEventType.GET_MESSAGE_SUCCEED, message);
        else Toast(message.actionResult?.msg);
    }

    void OpenChatCallback(ASObject? response, ASObject? request)
    {
        if (!Check(response)) return;
        var lines = Rows<GroupWarChatMessageValue>(response, "listvo");
        // Flips the reply's order in place before observers see it: rows c, b, a are delivered as
        // a, b, c.
        lines.Reverse();
        // The chat price sits inside the result block, not beside the rows. A missing "gold" sets
        // the cost to 0, replacing the initial 5.
        mChatCost = Int(Entry(response, "actionResult") as ASObject, "gold");
        NotifyAnObserver(GroupWarEventType.GET_CHAT_LIST_SUCCEED, lines);
    }

    /// <summary>Only the check: the line itself reaches open chats through the push. A taken line is announced, so the
    /// chat empties its input then and a refused one keeps the text.</summary>
    void SendChatCallback(ASObject? response, ASObject? request)
    {
        // The event carries the text as it was sent, taken from the request.
        if (Check(response)) NotifyAnObserver(GroupWarEventType.SEND_CHAT_SUCCEED, Text(request, "msg"));
    }

    /// <summary>The chat notice: "cf" 1 reloads an open chat; nothing happens without one.</summary>
    void ChatNoticeCallback(ASObject? response, ASObject? request)
    {
        // An observer of the chat list event stands for an open chat, which saves a request when
        // nobody would show the answer.
        if (!HasObserver(GroupWarEventType.GET_CHAT_LIST_SUCCEED)) return;
        if (Text(response, "type") == "cf" && Int(response, "value") == 1) DoOpenChat();
    }
}
