using Wallguard.Engine.Audio;
using Wallguard.Skills;

namespace Wallguard.Audio;

/// <summary>
/// The loops heard while a skill works (the laser's beam while it is shown, the blade storm while it spins,
/// the slow field while it holds): each skill's module says every frame whether its loop plays, so however
/// the skill ends (its last use, a lesson, the stage's end) its loop fades out with it.
/// </summary>
internal sealed class RunningSounds
{
    private const float FadeOutSeconds = 0.15f;

    /// <summary>The loop of each skill, by its place in the catalogue.</summary>
    private readonly VoiceHandle[] voices = new VoiceHandle[SkillCatalogue.All.Count];

    public void Update(GameAudio audio)
    {
        var modules = SkillCatalogue.All;
        for (int i = 0; i < modules.Count; i++)
        {
            var module = modules[i];
            if (module.Cues.Running is { } loop)
            {
                bool working = module.IsWorking(out float x);
                Follow(audio, ref voices[i], loop, working, x);
            }
        }
    }

    private static void Follow(GameAudio audio, ref VoiceHandle voice, string loop, bool working, float x)
    {
        bool heard = audio.Audio.IsPlaying(voice);
        if (working && !heard)
        {
            // Refused while game time stands still; the next frame after it runs again tries anew.
            voice = audio.PlayBig(loop, 1f, x);
        }
        else if (!working && heard)
        {
            audio.Audio.Stop(voice, FadeOutSeconds);
            voice = VoiceHandle.None;
        }
    }
}
