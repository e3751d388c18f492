using Game.Tests.Framework.Core;

namespace Game.Tests.WarFamily;

/// <summary>The battle records and the daily win rewards through the real client against the loopback server.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class WarFamilyRecordTests
{
    /// <summary>Records of today, of 30 hours ago and of yesterday evening, by the server's clock.</summary>
    public static ASObject Records()
    {
        long now = TimeHelper.ServerTime;
        long midnight = TimeHelper.ConvertDateTimeInt(TimeHelper.GetTime(now).Date);
        return new ASObject
        {
            ["actionResult"] = new ASObject { ["result"] = 1 },
            ["info"] = new object?[]
            {
                new ASObject { ["mtime"] = (int)now - 60, ["content"] = "你挑战了[ff0000]红名[-]，获得胜利，道场积分+5" },
                new ASObject { ["mtime"] = (int)now - 30 * 3600, ["content"] = "铁血战神挑战了你，你防守失败，道场积分-1" },
                new ASObject { ["mtime"] = (int)midnight - 2 * 3600, ["content"] = "你挑战了风云剑客，战斗失败，道场积分+1" },
            },
        };
    }
}
