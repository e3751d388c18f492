using Platform.Audio;
using Platform.Engine;
using Platform.Resources;

namespace Game;

/// <summary>The runner's talk: a line of the dialogue table with its speaker and voice, the dialogue box, the voice
/// player, the opening animation and the function-open popup.</summary>
public partial class GuideController
{
    public const string VoiceFolder = "Guide";

    AudioSource? mSound;
    GuideTalker? mTalker;
    GuidePopup? mPopup;
    GuideAnimation? mAnimation;

    public GuideTalker? Talker => mTalker ??= OndraHelper.Get<GuideTalker>(this, "Talker");
    public GuidePopup? Popup => mPopup ??= OndraHelper.Get<GuidePopup>(this, "Popup");
    /// <summary>The opening animation; gone once its fade-out has ended.</summary>
    public GuideAnimation? Animation => mAnimation is { Node.IsDestroyed: false } live ? live : mAnimation = OndraHelper.Get<GuideAnimation>(this, "Animation");
    public AudioSource Sound => mSound ??= Node.GetComponent<AudioSource>() ?? Node.AddComponent<AudioSource>();

    /// <summary>Whether a row's male variant is used: always for <c>maleorfe</c> 0, for a male player when it is 1,
    /// never otherwise.</summary>
    public static bool IsMaleVariant(XmlTeach row, UserValue? user) => row.maleorfe == 0 || row.maleorfe == 1 && user?.sex == 1;

    /// <summary>The speaker of a line: "side,name flag,hero id"; the name is the player's when the flag is "0".</summary>
    public static (int HeroId, string Name, GuideTalker.Type Type) Speaker(string? field, UserValue? user)
    {
        var parts = (field ?? "").Split(',');
        int hero = parts.Length > 2 && int.TryParse(parts[2], out var id) ? id : 0;
        string name = parts.Length > 1 && parts[1] == "0" ? user?.nickname ?? "" : "";
        return (hero, name, parts[0] == "L" ? GuideTalker.Type.Left : GuideTalker.Type.Right);
    }

    /// <summary>A line of dialogue; without its row the guide goes on at once.</summary>
    public void CreateTalker(int teachID)
    {
        var row = XmlModel.Get<XmlTeach>(teachID);
        if (row == null)
        {
            NextAction();
            return;
        }
        bool male = IsMaleVariant(row, mUser);
        var (hero, name, type) = Speaker(male ? row.dialogue_m : row.dialogue_fe, mUser);
        ShowTalker(hero, name, row.dialogue, type, row.shake == 1, row.dark == 1);
        PlaySound(male ? row.dialogue_m_mp3 : row.dialogue_fe_mp3);
    }

    /// <summary>Shows the dialogue box (the hero's own name when none is given) and goes on at the next click anywhere.</summary>
    public void ShowTalker(int heroID, string? name, string? msg, GuideTalker.Type type, bool shake, bool dark)
    {
        var hero = XmlModel.Get<XmlHero>(heroID);
        if (string.IsNullOrEmpty(name) && hero != null) name = hero.name;
        Talker?.Show(hero?.body_img ?? "", name, msg, type, shake, dark);
        Overlay?.Show(Platform.UI.UIRect.Empty);
        AddClick(NextAction);
    }

    public void HideTalker()
    {
        Sound.Stop();
        Talker?.Hide();
        Overlay?.Hide();
        Blocking = false;
    }

    /// <summary>A voice of the guide's audio folder, cutting off the one playing; an empty or missing one only stops it.</summary>
    public void PlaySound(string? name)
    {
        if (!AudioManager.GetInstance().IsSound) return;
        var clip = string.IsNullOrEmpty(name) ? null : AssetManager.Load<AudioClip>(AssetURI.GetAudioPath(VoiceFolder, name));
        var voice = Sound;
        voice.Stop();
        if (clip == null) return;
        voice.Clip = clip;
        voice.Loop = false;
        voice.Play();
    }
}
