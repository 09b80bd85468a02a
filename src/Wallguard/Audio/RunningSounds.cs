using Wallguard.Battle;
using Wallguard.Battle.Skills;
using Wallguard.Config;
using Wallguard.Engine.Audio;

namespace Wallguard.Audio;

/// <summary>
/// The loops heard while a skill works: the laser's beam while it is shown, the blade storm while it spins,
/// the slow field while it holds. Each follows its skill's own state every frame, so however the skill ends
/// (its last use, a lesson, the stage's end) its loop fades out with it.
/// </summary>
internal sealed class RunningSounds
{
    private const float FadeOutSeconds = 0.15f;

    private VoiceHandle laser;
    private VoiceHandle blade;
    private VoiceHandle slowField;

    public void Update(GameAudio audio)
    {
        var tower = Tower.Instance;
        var range = SkillRange.Instance;
        Follow(audio, ref laser, Eu_SkillName.Laser, tower != null && tower.laser.ActiveInHierarchy, tower?.Transform.Position.X ?? 0f);
        Follow(audio, ref blade, Eu_SkillName.BladeStome, range != null && IsSpinning(range.BladeStome), range?.BladeStome.Transform.Position.X ?? 0f);
        Follow(audio, ref slowField, Eu_SkillName.SlowDown, range != null && range.IsSlowDownActive() && !range.SlowDown.isEnd, range?.SlowDown.Transform.Position.X ?? 0f);
    }

    private static bool IsSpinning(BladeStome blade) => blade.GameObject.ActiveInHierarchy && blade.state == BladeStomeState.Running;

    private static void Follow(GameAudio audio, ref VoiceHandle voice, Eu_SkillName skill, bool working, float x)
    {
        bool heard = audio.Audio.IsPlaying(voice);
        if (working && !heard)
        {
            // Refused while game time stands still; the next frame after it runs again tries anew.
            voice = audio.PlayBig(CueTable.Running(skill)!, 1f, x);
        }
        else if (!working && heard)
        {
            audio.Audio.Stop(voice, FadeOutSeconds);
            voice = VoiceHandle.None;
        }
    }
}
