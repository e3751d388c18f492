/*
 * Plain string constants without behaviour; each value is its constant's own name in lower case,
 * so a rename has to change both sides.
 */
namespace Game;

/// <summary>The names of the training entries.</summary>
public static class TrainingEventType
{
    public const string TRAINING_GHOST = "training_ghost";
    public const string TRAINING_FATE = "training_fate";
    public const string TRAINING_DAOHENG = "training_daoheng";
    public const string TRAINING_TUJIAN = "training_tujian";
    public const string TRAINING_HELLBATTLE = "training_hellbattle";
    public const string TRAINING_FIGHTING = "training_fighting";
}
