/*
 * Plays what the packed text fields of a skill cell ask for: each field is split by Parts, its
 * piece count is checked before indexing, and the pieces give placement, mirroring, sound and
 * timing. The release, projectile and hit methods share one contract: onFinish runs once,
 * immediately when no effect can be made, otherwise through a kept ReleaseEnd or EffectEnd, so the
 * waiting step goes on. Each opens the shake and overlay of its moment, and its end closes the
 * overlay under the same number. Overlays count release, projectile and hit as 2, 3, 4; shakes
 * count them as 1, 2, 3.
 */
using System.Globalization;
using System.Numerics;
using Platform.Engine;

namespace Game;

// The effects of a skill cell: release at the caster, the projectile, the hit on each target, the overlay and
// shake switches, sounds, and the words and one-shot effects at a card.
public sealed partial class BattleReplay
{
    /// <summary>
    /// Only "0" lets an effect turn; callers add the side test, which is an Enemy attacker for
    /// release and projectile but an Owner target for the hit.
    /// </summary>
    static bool Mirrored(string mirror) => mirror == "0";

    void PlaySound(string name, float frames)
    {
        // An empty name or "0" stands for no sound, so a cell can leave its sound piece unused.
        if (name is "" or "0" || !mScreen.Profile.Sounds) return;
        Log.Presentation($"sound {name}");
        AudioManager.GetInstance().PlaySound("Battle", name, Ts, frames * FRAME_TIME / Ts);
    }

    /// <summary>Plays the effect once at <paramref name="position"/> (screen space); it removes itself at its end.</summary>
    void PlayOnce(string id, Vector3 position)
    {
        var effect = mScreen.CreateAnimation(id);
        if (effect == null) return;
        effect.Node.LocalPosition = position;
        effect.loop = false;
        effect.destroyOnFinish = true;
        effect.Play();
        LogEffect(id, position, false, effect.framerate);
    }

    static void LogEffect(string id, Vector3 position, bool mirrored, int fps) =>
        Log.Presentation($"effect {id} at {position.X:0},{position.Y:0}{(mirrored ? " mirrored" : "")} fps {fps}");

    /// <summary>The release effect at the caster; reports done at its event frame, or at its end.</summary>
    public void PlayReleaseAnimation(UIBattleHalfBodyRender? attacker, UIBattleHalfBodyRender? defender, XmlSkillCell xml, Action onFinish)
    {
        // Pieces: 0 placement kind, 1 and 2 offset, 3 effect, 4 event frame, 5 mirroring, 6 sound,
        // 7 sound frames.
        var use = Parts(xml.use_effect_id);
        var effect = use.Length >= 8 && attacker != null ? mScreen.CreateAnimation(use[3]) : null;
        if (effect == null)
        {
            // The overlay may have been opened at another moment and be due to close at this one,
            // so it is closed even when no effect plays.
            HideOverlay(xml.scene_change, 2);
            onFinish();
            return;
        }
        ShowShaker(xml.injur_id, 1);
        ShowOverlay(xml.scene_change, 2);
        float dx = Float(use[1]), dy = Float(use[2]);
        bool mirrored = Mirrored(use[5]) && attacker!.Direction == BattleDirection.Enemy;
        if (mirrored)
        {
            effect.Invert(true);
            dy = -dy;
        }
        // Begin must fill the spare before its Report and Ended are handed out, since both read
        // the cell and callback stored there.
        var end = mReleaseEnds.Take(this).Begin(xml, onFinish);
        int eventFrame = Int(use[4]);
        // Frame 0 means report at the end only. With 12 sprites, frame 11 gets an event, while
        // frame 12 is never reached and Ended reports instead.
        if (eventFrame != 0)
        {
            if (eventFrame >= effect.SpriteNames.Count) Log.Presentation($"release {use[3]} ends before its event frame {eventFrame}");
            else effect.AddEvent(eventFrame, end.Report);
        }
        effect.onFinished = end.Ended;
        effect.loop = false;
        effect.destroyOnFinish = true;
        PlaySound(use[6], Float(use[7]));
        var own = attacker!.GetPosition(mScreen.ScreenNode);
        bool enemy = attacker.Direction == BattleDirection.Enemy;
        // Kinds "1" and "3" start from the caster, "2" from the opposite side's centre, "5" from
        // the caster's own, and "4" uses the offset alone. "6" takes only X from the defender and
        // "7" only Y; without a defender both give null. "6" reads its height again from the
        // field, so mirroring does not negate it.
        Vector3? at = use[0] switch
        {
            "1" or "3" => own + new Vector3(dx, dy, 0),
            "2" => Side(!enemy) + new Vector3(dx, dy, 0),
            "4" => new Vector3(dx, dy, 0),
            "5" => Side(enemy) + new Vector3(dx, dy, 0),
            "6" when defender != null => DefenderPoint(defender) is var d ? new Vector3(d.X + dx, Float(use[2]), d.Z) : null,
            "7" when defender != null => DefenderPoint(defender) is var d ? new Vector3(dx, d.Y + dy, d.Z) : null,
            _ => null,
        };
        // Without a position the fault is logged but the effect still plays where it was created,
        // because its end must still report to the step.
        if (at is { } position) effect.Node.LocalPosition = position;
        else if (use[0] is "6" or "7") LogRowFault("施放特效出错, Action:", use[0], " 没有被击中的英雄!!");
        else LogRowFault("未配置的释放特效类型:", use[3]);
        effect.Play();
        LogEffect(use[3], effect.Node.LocalPosition, mirrored, effect.framerate);
    }

    Vector3 DefenderPoint(UIBattleHalfBodyRender defender) => defender.GetPosition(mScreen.ScreenNode);

    /// <summary>The projectile at the card of <paramref name="action"/>; reports done with it on arrival.</summary>
    public void PlayTrackAnimation(UIBattleHalfBodyRender? attacker, BattleActionValue action, XmlSkillCell xml, Action<BattleActionValue> onFinish)
    {
        // Pieces: 0 path kind, 1 effect, 2 mirroring, 3 sound, 4 sound frames.
        var track = Parts(xml.trajectory_effect_id);
        var target = mScreen.GetCard(BattleCardKey.Of(action));
        var effect = target != null && attacker != null && track.Length >= 5 ? mScreen.CreateAnimation(track[1]) : null;
        if (effect == null)
        {
            HideOverlay(xml.scene_change, 3);
            onFinish(action);
            return;
        }
        ShowShaker(xml.injur_id, 2);
        ShowOverlay(xml.scene_change, 3);
        bool enemy = attacker!.Direction == BattleDirection.Enemy;
        bool mirrored = Mirrored(track[2]) && enemy;
        if (mirrored) effect.Invert(true);
        PlaySound(track[3], Float(track[4]));
        var own = attacker.GetPosition(mScreen.ScreenNode);
        var aim = target!.GetPosition(mScreen.ScreenNode);
        Vector3 ownCentre = Side(enemy);
        Vector3 farCentre = Side(!enemy);
        // Half the screen plus half the effect puts the whole sprite past the border. With a
        // height of 960 and an effect of 100 this is 530, or -530 when the enemy attacks.
        float edge = (Config.RealHeight / 2 + effect.height / 2f) * (enemy ? -1 : 1);
        (Vector3 from, Vector3 to) = track[0] switch
        {
            "1" or "5" => (own, aim),
            "2" => (own, new Vector3(aim.X, edge, aim.Z)),
            "3" => (ownCentre, new Vector3(farCentre.X, edge, farCentre.Z)),
            "4" => (own, farCentre),
            "6" => (ownCentre, farCentre),
            _ => (own, aim),
        };
        // An unknown kind has already fallen back to the path from caster to target, so it is
        // logged and still flies.
        if (track[0] is not ("1" or "2" or "3" or "4" or "5" or "6")) LogRowFault("未配置的轨迹特效类型:", track[0]);
        // The distance decides how long the flight lasts, not the sprite count, so the effect
        // loops and onMoveFinished carries the report.
        effect.loop = true;
        effect.destroyOnFinish = true;
        effect.Node.LocalPosition = from;
        effect.onMoveFinished = mEffectEnds.Take(this).Begin(xml, 3, action, onFinish).Ended;
        effect.Play();
        // Speed is multiplied by Ts where waits are divided by it, so flights and delays shorten
        // together.
        effect.Move(TRACK_SPEED * Ts, to);
        LogEffect(track[1], from, mirrored, effect.framerate);
    }

    /// <summary>The hit effect on the card of <paramref name="action"/>; reports done with it when the effect ends.</summary>
    public void PlayHittingAnimation(BattleActionValue action, XmlSkillCell xml, Action<BattleActionValue> onFinish)
    {
        // Pieces: 0 placement kind, 1 and 2 offset in whole units, 3 effect, 4 mirroring, 5 sound,
        // 6 sound frames.
        var hit = Parts(xml.hit_effect_id);
        var target = hit.Length >= 7 ? mScreen.GetCard(BattleCardKey.Of(action)) : null;
        var effect = target != null ? mScreen.CreateAnimation(hit[3]) : null;
        if (effect == null)
        {
            HideOverlay(xml.scene_change, 4);
            onFinish(action);
            return;
        }
        ShowShaker(xml.injur_id, 3);
        ShowOverlay(xml.scene_change, 4);
        int dx = Int(hit[1]), dy = Int(hit[2]);
        bool mirrored = Mirrored(hit[4]) && target!.Direction == BattleDirection.Owner;
        if (mirrored)
        {
            effect.Invert(true);
            dy = -dy;
        }
        PlaySound(hit[5], Float(hit[6]));
        var at = target!.GetPosition(mScreen.ScreenNode);
        // The offset is added to whichever base is chosen. Kind "2" with a card at (150, -200) and
        // offset (10, 30) gives (10, -170), or (10, -230) when mirrored.
        var position = hit[0] switch
        {
            "3" => mScreen.Profile.Centre(target.Direction),
            "2" => new Vector3(0, at.Y, at.Z),
            _ => at,
        } + new Vector3(dx, dy, 0);
        effect.Node.LocalPosition = position;
        // Hit effects never loop: the hit is over when its effect ends.
        effect.loop = false;
        effect.destroyOnFinish = true;
        effect.onFinished = mEffectEnds.Take(this).Begin(xml, 4, action, onFinish).Ended;
        effect.Play();
        LogEffect(hit[3], position, mirrored, effect.framerate);
    }

    public void ShowOverlay(string? parameter, int timing)
    {
        // Piece 1 is the moment that opens the overlay and piece 2 the one that closes it: 2 and 4
        // keep it from the release until the hit effect ends.
        var parts = Parts(parameter);
        if (parts.Length < 3 || parts[1] != timing.ToString(CultureInfo.InvariantCulture)) return;
        Log.Presentation($"overlay show {parameter}");
        mScreen.CreateOverlay(parts[0] == "2" ? 79 : 90, 0.3f / Ts);
    }

    public void HideOverlay(string? parameter, int timing)
    {
        var parts = Parts(parameter);
        if (parts.Length < 3 || parts[2] != timing.ToString(CultureInfo.InvariantCulture)) return;
        Log.Presentation($"overlay hide {parameter}");
        mScreen.CloseOverlay(0.2f / Ts);
    }

    public void ShowShaker(string? parameter, int timing)
    {
        var parts = Parts(parameter);
        // The switch is tested before the length, so a short field that is turned off is not
        // logged as a fault.
        if (parts.Length == 0 || parts[0] != "1") return;
        if (parts.Length < 5)
        {
            LogRowFault("Shaker配置错误:", parameter);
            return;
        }
        if (parts[2] != timing.ToString(CultureInfo.InvariantCulture)) return;
        float delay = Float(parts[3]) * FRAME_TIME / Ts, duration = Float(parts[4]) * FRAME_TIME / Ts;
        var type = parts[1] == "1" ? BattleSceneShaker.Type.Vertical : BattleSceneShaker.Type.Horizontal;
        // The spare holds type and duration through the wait and returns itself when it fires, so
        // shakes waiting at the same time each need their own.
        mScreen.Delay(delay, mShakes.Take(this).With(type, duration));
    }

    /// <summary>A floating sprite word at <paramref name="position"/> (screen space), raised by 80 units when asked.</summary>
    public void ShowText(Vector3 position, string name, bool offset, float scale)
    {
        Log.Presentation($"word {name}");
        var node = mScreen.TakeWord();
        if (node == null) return;
        node.Name = name;
        node.LocalScale = new Vector3(scale, scale, 1);
        node.LocalPosition = offset ? position + new Vector3(0, 80, 0) : position;
        var text = node.GetComponent<UIBattleTextRenderer>();
        text?.SetText(name);
        text?.StartTween(Ts);
    }

    /// <summary>A floating text label; nothing in the playback calls it.</summary>
    public void ShowLabel(Vector3 position, string name)
    {
        var node = AssetManager.LoadAtModule(UIBattleLabelRenderer.TemplateName, BattleView.Module)?.Instantiate(mScreen.ScreenNode);
        if (node == null) return;
        node.Name = name;
        node.LocalPosition = position + new Vector3(0, 80, 0);
        var label = node.GetComponent<UIBattleLabelRenderer>();
        label?.SetText(name);
        // Ts is not passed here, unlike in ShowText.
        label?.StartTween();
    }

    /// <summary>The skill cell's buff word, when its field has all five parts.</summary>
    public void ParseBuffEffect(XmlSkillCell? xml, Vector3 position)
    {
        // ApplyDamage calls this for each hit it applies, so a damage split in three can show the
        // word three times. Pieces 2 and 3 offset it from the card and 4 names the word; 0 and 1
        // are not read here.
        var parts = Parts(xml?.buf_effect);
        if (parts.Length < 5) return;
        ShowText(position + new Vector3(Float(parts[2]), Float(parts[3]), 0), parts[4], false, 1.5f);
    }
}
