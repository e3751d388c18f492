/*
 * Dresses the two background halves from one atlas and starts the scene's music when a
 * BattleSceneValue arrives; destroying the node calls PlayMusicBack.
 */
using Platform.UI;

namespace Game;

/// <summary>The team battle's background, two halves of the scene's picture, and its music while it stands.</summary>
public class BattleTeamSceneController : UIScriptBehaviour
{
    UISprite? mPart1;
    UISprite? mPart2;

    protected override void Start()
    {
        mPart1 = OndraHelper.GetSprite(this, "Part1");
        mPart2 = OndraHelper.GetSprite(this, "Part2");
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not BattleSceneValue scene) return;
        var atlas = AssetManager.Load<UIAtlas>(AssetURI.GetBattleScenePath(scene.name ?? ""));
        // Both halves come from the same atlas by suffix: "chengshifeixu" gives "chengshifeixu_1"
        // and "chengshifeixu_2". A half the template lacks is skipped.
        foreach (var (part, suffix) in new[] { (mPart1, "_1"), (mPart2, "_2") })
        {
            if (part == null) continue;
            part.Atlas = atlas;
            part.SpriteName = scene.name + suffix;
        }
        AudioManager.GetInstance().PlayMusic(scene.music, false);
    }

    protected override void OnDestroy() => AudioManager.GetInstance().PlayMusicBack();
}
