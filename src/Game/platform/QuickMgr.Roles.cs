using System.Globalization;
using System.Text.Json;

namespace Game;

// The role reports to the SDK and the identifiers built for it.
public sealed partial class QuickMgr
{
    static readonly JsonSerializerOptions RoleJson = new() { IncludeFields = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>userId + (serverId mod 200) × 1000000 in 32-bit arithmetic (wrapping), as text; a server id that is no number counts as 0.</summary>
    public static string WrapQuickRoleId(string serverId, int userId)
    {
        int server = int.TryParse(serverId, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int parsed) ? parsed : 0;
        return unchecked(userId + server % 200 * 1000000).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The role id of the chosen server and the player.</summary>
    public static string WrapQuickRoleId() => WrapQuickRoleId(LoginModel.GetInstance().ChannelValue.serverid, GlobalModel.GetUser().id);

    /// <summary>roleId_serverId_serverTime_goodId_extraStr; an empty extraStr leaves the trailing "_".</summary>
    public static string WrapCpOrderStr(string roleId, string serverId, string goodId, string extraStr)
    {
        var id = roleId + "_" + serverId + "_" + TimeHelper.ServerTime.ToString(CultureInfo.InvariantCulture) + "_" + goodId + "_" + extraStr;
        Logger.Log("订单号:" + id, false);
        return id;
    }

    static string Gender(int sex) => sex == 1 ? "男" : "女";

    /// <summary>The role record of the current state.</summary>
    public QuickGameRoleInfo CreateRole()
    {
        var user = GlobalModel.GetUser();
        var server = LoginModel.GetInstance().ChannelValue;
        var role = new QuickGameRoleInfo
        {
            gameRoleBalance = "0",
            gameRoleID = WrapQuickRoleId(),
            gameRoleLevel = user.level.ToString(CultureInfo.InvariantCulture),
            gameRoleName = user.nickname ?? "",
            gameRoleGender = Gender(user.sex),
            partyName = "暂无军团",
            serverID = server.serverid,
            serverName = server.name,
            vipLevel = user.vip_lv.ToString(CultureInfo.InvariantCulture),
            roleCreateTime = TimeHelper.ServerTime.ToString(CultureInfo.InvariantCulture),
            gameRolePower = user.battle_num.ToString(CultureInfo.InvariantCulture),
            partyId = "1100",
            professionId = "11",
            profession = "无",
            partyRoleId = "1",
            partyRoleName = "无",
            friendlist = "无",
        };
        Logger.Log("CreateRole:" + JsonSerializer.Serialize(role, RoleJson), false);
        return role;
    }

    /// <summary>After the role-creation request, on SDK packages: the new role's id, name and gender.</summary>
    public void UpRoleInfoCreate(int serverId, int user_id, string nickname, int sex)
    {
        if (!EnvUtil.IsQuickPackage) return;
        Logger.Log("UpRoleInfoCreate:" + Bool(EnvUtil.IsChargeTest), false);
        var role = CreateRole();
        role.gameRoleID = WrapQuickRoleId(serverId.ToString(CultureInfo.InvariantCulture), user_id);
        role.gameRoleName = nickname;
        role.gameRoleGender = Gender(sex);
        Sdk.CreateRole(role);
    }

    public void UpRoleInfoEnterGame() => Sdk.EnterGame(CreateRole());

    /// <summary>A level or VIP change, once the SDK is initialised on an SDK package.</summary>
    public void UpRoleInfoLevelUp()
    {
        if (_inited && EnvUtil.IsQuickPackage) Sdk.UpdateRole(CreateRole());
    }
}
