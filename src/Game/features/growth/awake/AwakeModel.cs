using System.Globalization;
using System.Text;

namespace Game;

/// <summary>
/// The awakening requests (dest 2, and the melt of the awakening bag at (3,36)) and their replies. It keeps no
/// awakening data: each reply carries the whole hero, which the screens hand to the player state. Reached by its
/// type name as <see cref="IAwakeModel"/>.
/// </summary>
public class AwakeModel : Model, IAwakeModel
{
    const int Dest = 2, AddHeroCmd = 14, DressCmd = 15, AwakenCmd = 16, WashCmd = 17, ReplaceCmd = 18, BuyCmd = 19;
    const int BagDest = 3, MeltCmd = 36;
    const int RewardDepth = 95;
    const string RewardButton = "确 定";

    readonly SocketManager mSocket = SocketManager.GetInstance();
    int mHeroTid;

    public AwakeModel()
    {
        mSocket.RegisterCallback(BagDest, MeltCmd, MeltingAwakenItemCallback, true);
        mSocket.RegisterCallback(Dest, AddHeroCmd, AddAwakenHeroCallback, true);
        mSocket.RegisterCallback(Dest, DressCmd, DressAwakenItemCallback, true);
        mSocket.RegisterCallback(Dest, AwakenCmd, HeroAwakenCallback, true);
        mSocket.RegisterCallback(Dest, WashCmd, WashAwakenSkillCallback, true);
        mSocket.RegisterCallback(Dest, ReplaceCmd, ReplaceAwakenSkillCallback, true);
        // Buying fills the slot with the bought material, so its reply reads like a fill's.
        mSocket.RegisterCallback(Dest, BuyCmd, DressAwakenItemCallback, true);
    }

    public int HeroTid
    {
        get => mHeroTid;
        set => mHeroTid = value;
    }

    public void DoMeltingAwakenItemRequest(ASObject args) => mSocket.PushMessage(BagDest, MeltCmd, args);

    public void DoAddAwakenHeroRequest(ASObject args) => mSocket.PushMessage(Dest, AddHeroCmd, args);

    public void DoDressAwakenItemRequest(ASObject args) => mSocket.PushMessage(Dest, DressCmd, args);

    public void DoHeroAwakenRequest(ASObject args) => mSocket.PushMessage(Dest, AwakenCmd, args);

    public void DoWashAwakenSkillRequest(ASObject args) => mSocket.PushMessage(Dest, WashCmd, args);

    public void DoReplaceAwakenSkillRequest(ASObject args) => mSocket.PushMessage(Dest, ReplaceCmd, args);

    public void DoBuyDressAwakenItem(ASObject args) => mSocket.PushMessage(Dest, BuyCmd, args);

    /// <summary>
    /// The attribute lines of a material, each "name +value\n": the value flat for attributes of <c>num_type</c> 1,
    /// else in tenths shown as a percentage. Entries that do not read as "id,value" are left out.
    /// </summary>
    public static string AttributeText(XmlHeroAwakenDirect? material)
    {
        var text = new StringBuilder();
        foreach (var entry in (material?.add_attribute ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var pair = entry.Split(',');
            if (pair.Length < 2 || !int.TryParse(pair[0], out int id)
                || !double.TryParse(pair[1], NumberStyles.Float, CultureInfo.InvariantCulture, out double value)) continue;
            var cell = XmlModel.Get<XmlNumericBaseCell>(id);
            var shown = cell?.num_type == 1 ? Number(value) : Number(value / 10) + "%";
            text.Append(cell?.display).Append(" +").Append(shown).Append('\n');
        }
        return text.ToString();
    }

    static string Number(double value) => value.ToString(CultureInfo.InvariantCulture);

    static bool Checked(ASObject? response) => ActionResult.Check(ReplyValues.Entry(response, "actionResult"), true);

    static int RequestInt(ASObject? request, string key) =>
        ReplyValues.TryReadInt(ReplyValues.Entry(request, key), out int value) ? value : 0;

    /// <summary>The slot's record of a hero's skill list, or null (logged) when the list has no such slot.</summary>
    static AwakenSkillVO? Slot(List<AwakenSkillVO>? skills, int place, string what)
    {
        if (skills != null && place >= 1 && place <= skills.Count) return skills[place - 1];
        Logger.Log($"觉醒回复缺少{what}位置 {place}", false);
        return null;
    }

    /// <summary>The material filled into slot <paramref name="place"/> (1-4), 0 for an empty or unknown slot.</summary>
    public static int EquipAt(AwakeEquipVO? equip, int place) => place switch
    {
        1 => equip?.awaken_equip1 ?? 0,
        2 => equip?.awaken_equip2 ?? 0,
        3 => equip?.awaken_equip3 ?? 0,
        4 => equip?.awaken_equip4 ?? 0,
        _ => 0,
    };

    void MeltingAwakenItemCallback(ASObject? response, ASObject? request)
    {
        if (!Checked(response)) return;
        RewardPopup.Show(ReplyValues.Records<ResourceValue>(ReplyValues.Entry(response, "list"), "list"), null, "", RewardDepth, 0, RewardButton);
    }

    void AddAwakenHeroCallback(ASObject? response, ASObject? request)
    {
        if (!Checked(response)) return;
        NotifyAnObserver(AwakeEventType.AWAKE_HERO_INFO, ObjectHelper.Get<AwakeVO>(response));
    }

    void DressAwakenItemCallback(ASObject? response, ASObject? request)
    {
        if (!Checked(response)) return;
        var vo = ObjectHelper.Get<AwakeVO>(response);
        NotifyAnObserver(AwakeEventType.AWAKE_HERO_INFO, vo);
        var material = XmlModel.Get<XmlHeroAwakenDirect>(EquipAt(vo?.heroinfo?.awaken_equip, RequestInt(request, "place")));
        NotifyAnObserver(AwakeEventType.DRESS_AWAKEN_ITEM_RESULT, AttributeText(material));
    }

    void HeroAwakenCallback(ASObject? response, ASObject? request)
    {
        if (!Checked(response)) return;
        NotifyAnObserver(AwakeEventType.HERO_AWAKEN_RESULT, ObjectHelper.Get<AwakeVO>(response));
    }

    void WashAwakenSkillCallback(ASObject? response, ASObject? request)
    {
        if (!Checked(response)) return;
        var vo = ObjectHelper.Get<AwakeVO>(response);
        if (RequestInt(request, "op") == 1)
        {
            NotifyAnObserver(AwakeEventType.AWAKE_HERO_INFO, vo);
            NotifyAnObserver(AwakeEventType.WASH_AWAKEN_SKILL_RESULT, Slot(vo?.heroinfo?.awaken_wash_skill, RequestInt(request, "place"), "洗练技能"));
        }
        NotifyAnObserver(AwakeEventType.ON_OPEN_AWAKEN_SKILL_WASH, vo);
    }

    void ReplaceAwakenSkillCallback(ASObject? response, ASObject? request)
    {
        if (!Checked(response)) return;
        var vo = ObjectHelper.Get<AwakeVO>(response);
        int place = RequestInt(request, "place");
        var skill = Slot(vo?.heroinfo?.awaken_skill, place, "觉醒技能");
        if (skill != null) skill.place = place;
        NotifyAnObserver(AwakeEventType.AWAKE_HERO_INFO, vo);
        NotifyAnObserver(AwakeEventType.REPLACE_AWAKEN_SKILL_RESULT, skill);
    }
}
