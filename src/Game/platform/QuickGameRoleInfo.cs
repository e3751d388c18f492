/*
 * Carries the player's role to the Pay, CreateRole, EnterGame and UpdateRole calls of IQuickSdk;
 * the caller turns numbers into text first, and a field it leaves unset goes out as an empty
 * string.
 */
namespace Game;

/// <summary>The role record handed to the SDK; every field is text.</summary>
public sealed class QuickGameRoleInfo
{
    public string serverName = "";
    public string serverID = "";
    public string gameRoleName = "";
    public string gameRoleID = "";
    public string gameRoleBalance = "";
    public string vipLevel = "";
    public string gameRoleLevel = "";
    public string partyName = "";
    public string roleCreateTime = "";
    public string profession = "";
    public string gameRoleGender = "";
    public string gameRolePower = "";
    public string partyId = "";
    public string professionId = "";
    public string partyRoleId = "";
    public string partyRoleName = "";
    public string friendlist = "";
}
