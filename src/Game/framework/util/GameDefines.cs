/*
 * Looks up the symbol and package flag of the one product row that LocalDefines.GameType selects,
 * so changing that constant switches both together.
 */
using static Game.GameEnum;

namespace Game;

/// <summary>The product's symbol and package flag; the flag is the first path segment of every content-host address.</summary>
public static class GameDefines
{
    public sealed record GameInfo(string Symbol, string PackageFlag);

    /// <summary>
    /// NONE has no row here: a GameType without one makes both properties below throw
    /// KeyNotFoundException when read.
    /// </summary>
    public static readonly IReadOnlyDictionary<GAME_TYPE, GameInfo> GamePackageFlag = new Dictionary<GAME_TYPE, GameInfo>
    {
        [GAME_TYPE.QZ1] = new("KOVRA", "qz"),
        [GAME_TYPE.QZ2] = new("KOVRA_2", "qz2"),
        [GAME_TYPE.QZ3] = new("KOVRA_3", "qz3"),
        [GAME_TYPE.QZ4] = new("KOVRA_4", "qz4"),
        [GAME_TYPE.QZ5] = new("KOVRA_5", "qz5"),
        [GAME_TYPE.QZ6] = new("KOVRA_6", "qz6"),
        [GAME_TYPE.VJ1] = new("BRISKA", "vj"),
        [GAME_TYPE.VJ2] = new("BRISKA_2", "vj2"),
    };

    /// <summary>
    /// With GameType at QZ2 this gives "qz2", and GlobalSymbol gives "KOVRA_2".
    /// </summary>
    public static string PackageFlag => GamePackageFlag[LocalDefines.GameType].PackageFlag;

    public static string GlobalSymbol => GamePackageFlag[LocalDefines.GameType].Symbol;
}
