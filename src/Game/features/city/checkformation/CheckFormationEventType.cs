/*
 * Holds the string constants that name the notices for formation, collection, tactics and stone
 * replies.
 */
namespace Game;

/// <summary>The notices of another player's lineup model.</summary>
public static class CheckFormationEventType
{
    public const string CHECK_OTHERS_FORMATION_SUCCEED = "CheckOthersFormationSucceed";
    /// <summary>
    /// The value contains "Formation", which the constant's name lacks.
    /// </summary>
    public const string CHECK_OTHERS_COLLECTION_SUCCEED = "CheckOthersFormationCollectionSucceed";
    public const string CHECK_OTHERS_TACTICS_SUCCEED = "CheckOthersTacticsSucceed";
    public const string CHECK_OTHERS_STONE_SUCCEED = "CheckOthersStoneSucceed";
}
