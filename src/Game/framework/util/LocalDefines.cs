using static Game.GameEnum;

namespace Game;

/// <summary>The build's own constants: its product row and the channel defines the code compares.</summary>
public static partial class LocalDefines
{
    public const GAME_TYPE GameType = GAME_TYPE.QZ2;

    public const string CHARGE_TEST = "CHARGE_TEST";
    public const string NW_TEST = "NW_TEST";
    public const string NW_TEST_QUICK = "NW_TEST_QUICK";
    public const string NW_TEST_WHITE = "NW_TEST_WHITE";
}
