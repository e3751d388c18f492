using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// A match of the sixteen or the eight: both players' heads with the replay button once fought, the cheer button
/// before (enabled while the player may cheer on it). The player's own entries are named in green, others in white,
/// a guild on the next line in orange brackets.
/// </summary>
public class MatchBattleItemRenderer : UIItemRenderer
{
    public const string OwnColour = "[00ff9e]", OtherColour = "[ffffff]";

    public UIGrid? mGrid;
    public readonly List<UIItemRenderer> mGame = [];
    public UIButton? mImgCheer;
    public UIButton? mPlay;

    protected virtual string FigureTemplate => MatchMagicalHeadRenderController.TemplateName;

    protected override void Start()
    {
        mGrid = OndraHelper.Get<UIGrid>(this, "Grid");
        mImgCheer = OndraHelper.GetButton(this, "ImgClick");
        mPlay = OndraHelper.GetButton(this, "Play");
        mImgCheer?.onClick.Add(OnCheer);
        mPlay?.onClick.Add(OnPlay);
        mImgCheer?.Node.SetActive(false);
        mPlay?.Node.SetActive(false);
        base.Start();
    }

    /// <summary>A player's entry: green for the player's own, white for others, then the guild in orange brackets.</summary>
    public static string EntryName(int userId, string? name, string? guild) =>
        (userId == GlobalModel.GetUser().id ? OwnColour : OtherColour) + UILabel.Escape(name ?? "")
        + (string.IsNullOrEmpty(guild) ? "" : "\n[ff990e][[]" + UILabel.Escape(guild) + "]");

    protected override void CommitData()
    {
        if (Data is not MagicBattleInfo match) return;
        var left = MatchFigures.Figure(match.ak_hero_id, EntryName(match.ak, match.ak_name, match.ak_fn), match.win == 1, match.ak, match.battle_key ?? "");
        var right = MatchFigures.Figure(match.df_hero_id, EntryName(match.df, match.df_name, match.df_fn), match.win == 0, match.df, match.battle_key ?? "");
        foreach (var figure in mGame) MagicBattleRevise.Drop(figure.Node);
        mGame.Clear();
        var template = AssetManager.LoadAtModule(FigureTemplate, MatchMagicalController.Module);
        foreach (var data in new[] { left, right })
        {
            if (mGrid == null || template?.Instantiate(mGrid.Node) is not { } node || node.GetComponent<UIItemRenderer>() is not { } figure) continue;
            node.LocalScale = Vector3.One;
            node.LocalPosition = Vector3.Zero;
            figure.Data = data;
            figure.eventHandler = OnClickHero;
            mGame.Add(figure);
        }
        mGrid?.Reposition();
        bool fought = !string.IsNullOrEmpty(match.battle_key);
        mPlay?.Node.SetActive(fought);
        mImgCheer?.Node.SetActive(!fought);
        mImgCheer?.isEnabled = match.sup == 1;
    }

    public void OnCheer()
    {
        AudioManager.PlayButtonSound();
        eventHandler?.Invoke(MatchMagicalEventType.CHEER_CHECK, Data);
    }

    public void OnPlay()
    {
        AudioManager.PlayButtonSound();
        eventHandler?.Invoke(MatchMagicalEventType.PLAY, Data);
    }

    public void OnClickHero(string type, object? data)
    {
        if (type == MatchMagicalEventType.CHECK_HERO && data is ASObject figure && MatchFigures.UserId(figure) is var userid and not 0)
            CheckFormationPopup.Show(userid, "", "");
    }

    protected override void OnDestroy()
    {
        mImgCheer?.onClick.Remove(OnCheer);
        mPlay?.onClick.Remove(OnPlay);
        base.OnDestroy();
    }
}
