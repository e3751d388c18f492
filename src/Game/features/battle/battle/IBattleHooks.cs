namespace Game;

/// <summary>
/// What the battle model asks of features built after it: the idle battle's state, the campaign's and the demon
/// tower's first-fight rules, the tutorial, and the chosen server. Those features install their implementation in
/// <see cref="BattleHooks.Features"/>; until then <see cref="LoggingBattleHooks"/> answers harmlessly.
/// </summary>
public interface IBattleHooks
{
    /// <summary>Switches the idle battle's automatic boss challenge off.</summary>
    void StopAutoChallenge();

    /// <summary>The idle battle's automatic boss challenge is on (<c>HandUpModel.mIsAutoChallenge</c>).</summary>
    bool IsAutoChallenge => false;

    /// <summary>The idle battle's boss fight is on.</summary>
    bool IsInBossBattle { get; set; }

    /// <summary>The campaign node has not been beaten, or only below <paramref name="degree"/>.</summary>
    bool IsFirstFightTheNode(int nodeId, int degree);

    /// <summary>The demon tower floor is above the best floor reached.</summary>
    bool IsFirstFightTheFloor(int floor);

    /// <summary>Starts the tutorial at <paramref name="step"/>.</summary>
    void GuideExecute(int step);

    /// <summary>Shows the story pop-up <paramref name="id"/> and calls <paramref name="onClose"/> when it closes.</summary>
    void ShowGuideStory(int id, VoidEventHandler onClose);

    /// <summary>The chosen server's id, part of the local-settings key of the battle speed.</summary>
    int ServerId { get; }
}
