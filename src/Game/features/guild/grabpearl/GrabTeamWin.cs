using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The snatch team of three (data: the guild's members without the player, as a list of <see cref="MyCrewInfoValue"/>):
/// the members strongest first, the player in the first slot and the two strongest not called today picked into the
/// others. A pick fills the first empty slot, an unpick empties the member's; starting with every slot filled hands
/// the members' ids, the player's first, to the screen.
/// </summary>
public class GrabTeamWin : UIItemRenderer
{
    public const string Info = "进行龙珠抢夺必须组成3人队伍前往.\n请从你的帮派成员中选择本次抢夺的队员：";
    public const string PlayInfo = "玩家每天可对同一帮派成员免费召集1次.";
    public const string TooMany = "最多只能召集两位队员", NotFull = "请组织好一个3人队伍再开战";
    const float ListChrome = 460;
    const int FramePad = 34;
    public const int Picks = 2;

    public UILabel? mInfoLabel, mPlayInfoLabel;
    public UIListContent? mMemberList;
    public UIGrid? mTeamList;
    public UIButton? mPlayBtn, mReturnBtn;
    public readonly List<UIPlayCanvasItemRenderer> mDataList = [];
    /// <summary>Members in the team, the player counted.</summary>
    public int mDataNum;
    public ListCollection mMembers = new();
    Node? mCell;

    protected override void Start()
    {
        OndraHelper.GetNode(this, "Background")?.LocalPosition = new Vector3(0, Config.RealHeight * -0.5f, 0);
        mInfoLabel = OndraHelper.GetLabel(this, "Top/InfoLabel");
        mPlayInfoLabel = OndraHelper.GetLabel(this, "Bom/PlayInfoLabel");
        mInfoLabel?.Text = Info;
        mPlayInfoLabel?.Text = PlayInfo;
        mMemberList = OndraHelper.Get<UIListContent>(this, "Top/TopCanvas/ScrollView/ListContent");
        if (mMemberList != null)
        {
            mCell = AssetManager.LoadAtModule(UIGtMemberItemRenderer.Template, ModuleName.GrabPearl)?.Instantiate();
            mMemberList.ItemRenderer = mCell;
            mMemberList.eventHandler = OnMemberEvent;
        }
        Fit();
        mTeamList = OndraHelper.Get<UIGrid>(this, "Bom/BomCanvas/ScrollView/PlayCanvas");
        if (mTeamList != null)
            for (int i = 0; i < mTeamList.Node.ChildCount; i++)
                if (mTeamList.Node.GetChild(i).GetComponent<UIPlayCanvasItemRenderer>() is { } slot) mDataList.Add(slot);
        mPlayBtn = OndraHelper.GetButton(this, "Bom/PlayBtn");
        mReturnBtn = OndraHelper.GetButton(this, "Top/ReturnBtn");
        mPlayBtn?.onClick.Add(OnPlay);
        mReturnBtn?.onClick.Add(OnReturn);
        base.Start();
    }

    /// <summary>The member list takes the screen's height less the window's top and bottom parts.</summary>
    void Fit()
    {
        float h = Config.RealHeight - ListChrome;
        if (OndraHelper.Get<UIPanel>(this, "Top/TopCanvas/ScrollView") is { } panel)
        {
            var clip = panel.ClipRegion;
            panel.ClipRegion = new Vector4(clip.X, -h / 2, clip.Z, h);
        }
        OndraHelper.GetSprite(this, "Top/TopCanvas")?.Height = (int)h + FramePad;
    }

    protected override void CommitData()
    {
        var sorted = new List<MyCrewInfoValue>(Data as IEnumerable<MyCrewInfoValue> ?? []);
        sorted.Sort((a, b) => b.battle_num.CompareTo(a.battle_num));
        foreach (var slot in mDataList) slot.Data = null;
        int picked = 0;
        foreach (var member in sorted)
        {
            if (picked >= Picks) break;
            if (member.have_call) continue;
            member.selected = 1;
            picked++;
            if (picked < mDataList.Count) mDataList[picked].Data = member;
        }
        if (mDataList.Count > 0) mDataList[0].Data = GrabPearlModel.mine;
        mDataNum = picked + 1;
        mMembers = new ListCollection(sorted);
        mMemberList?.DataProvider = mMembers;
    }

    void OnMemberEvent(string type, object? data)
    {
        if (type == GrabPearlEventType.SELECTED_TEAMMATE && data is MyCrewInfoValue member) OnSelected(member);
    }

    /// <summary>A member's toggle changed; its <c>selected</c> holds the new state.</summary>
    public void OnSelected(MyCrewInfoValue member)
    {
        var seat = mDataList.FirstOrDefault(s => s.Member is { } m && m.user_id == member.user_id);
        if (member.selected == 1)
        {
            if (seat != null) return;
            if (mDataNum > Picks)
            {
                StateHooks.Alerts.ShowToast(TooMany);
                member.selected = 0;
                Redraw(member);
                return;
            }
            if (mDataList.FirstOrDefault(s => s.Member == null) is not { } empty) return;
            empty.Data = member;
            mDataNum++;
            return;
        }
        if (seat == null) return;
        seat.Data = null;
        mDataNum--;
    }

    void Redraw(MyCrewInfoValue member) => mMembers.UpdateItem(member);

    /// <summary>The members' ids joined by "|" in slot order, the player first; null while a slot is empty.</summary>
    public string? FightIds()
    {
        if (mDataList.Count == 0 || mDataList.Any(s => s.Member == null)) return null;
        return string.Join("|", mDataList.Select(s => s.Member!.user_id));
    }

    public void OnPlay()
    {
        AudioManager.PlayButtonSound();
        if (FightIds() is not { } ids)
        {
            StateHooks.Alerts.ShowToast(NotFull);
            return;
        }
        eventHandler?.Invoke(GrabPearlEventType.GO_PLAY, new ASObject { ["fight_ids"] = ids });
    }

    public void OnReturn()
    {
        AudioManager.PlayButtonSound();
        foreach (var member in mMembers.OfType<MyCrewInfoValue>()) member.selected = 0;
        Node.SetActive(false);
    }

    /// <summary>A member's call was bought: every entry of that member may be picked again.</summary>
    public void OnSetBuyData(object? data)
    {
        if (data is not ASObject args || !ReplyValues.TryReadInt(args.GetValueOrDefault("cuser_id"), out int id)) return;
        foreach (var member in mMembers.OfType<MyCrewInfoValue>().Where(m => m.user_id == id))
        {
            member.have_call = false;
            mMembers.UpdateItem(member);
        }
    }

    protected override void OnDestroy()
    {
        mPlayBtn?.onClick.Remove(OnPlay);
        mReturnBtn?.onClick.Remove(OnReturn);
        mCell?.DestroyImmediate();
        base.OnDestroy();
    }
}
